using System.Collections;
using Pello.Engine;

namespace Project.Actions;

/// <summary>Each time it is enabled, counts <see cref="seconds"/> down a second of game time apart on its first label, replaying its animation at each number, then hides its object.</summary>
public sealed class Countdown : Component
{
    public int seconds = 3;

    private readonly WaitSeconds _second = new(1);

    protected override void OnEnabled() => StartRoutine(Count());

    private IEnumerator Count()
    {
        var n = seconds;
        while (n > 0)
        {
            UIHelper.SetText(Object, n.ToString(Device.Invariant));
            if (GetComponent<Animation>() is { } animation)
            {
                animation.Play();
            }
            n--;
            yield return _second;
        }
        Object.SetActive(false);
    }
}
