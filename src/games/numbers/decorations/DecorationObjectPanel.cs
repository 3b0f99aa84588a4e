using Minigames.Numerals.Scripts.Utils;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts.DecorationObjectBehaviour;

/// <summary>A panel that slides in holding a number of decoration pieces of one kind, laid out by its layout.</summary>
public sealed class DecorationObjectPanel : Component, ITweenAnimation
{
    public Template[] _decorationObjects = [];

    private PositionTween? _tweenPosition;

    /// <summary>Shows and slides in the panel, with <paramref name="countObjects"/> pieces of kind <paramref name="typeObjects"/> when it has that kind.</summary>
    public void Initialization(int countObjects, int typeObjects)
    {
        Object.SetActive(true);
        PlayForward();
        if (typeObjects < 0 || typeObjects >= _decorationObjects.Length)
        {
            return;
        }
        for (var i = 0; i < countObjects; i++)
        {
            _decorationObjects[typeObjects].Instantiate(Object);
        }
        UiLayout.Rebuild(Object);
    }

    /// <summary>Slides out and removes every piece.</summary>
    public void Clear()
    {
        PlayReverse();
        foreach (var child in Object.Children)
        {
            child.Destroy();
        }
    }

    public void PlayForward() => TweenPanel.SlideIn(_tweenPosition);

    public void PlayReverse() => TweenPanel.SlideOut(_tweenPosition);

    protected override void OnCreated() => _tweenPosition = GetComponent<PositionTween>();
}
