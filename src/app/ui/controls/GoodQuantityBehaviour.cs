using Pello.Engine;
using Project.Events;

namespace Project.Behaviours;

/// <summary>Shows its object by a good: at start and at every event about goods its object is on exactly when <see cref="inverse"/> is.</summary>
public sealed class GoodQuantityBehaviour : Component, IEventListener<GoodEvent>
{
    public Good? good;

    /// <summary>Kept with the behaviour; nothing reads it.</summary>
    public int balance;

    public bool inverse;

    public void HandleEvent(GoodEvent e) => Refresh();

    protected override void OnCreated() => Notification<GoodEvent>.AddListener(this);

    protected override void OnFirstFrame() => Refresh();

    protected override void OnDestroyed() => Notification<GoodEvent>.RemoveListener(this);

    private void Refresh()
    {
        if (good is not null)
        {
            Object.SetActive(inverse);
        }
    }
}
