using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>Fades its picture in from nothing when it first shows.</summary>
public sealed class FadeInAtStart : Component
{
    protected override void OnFirstFrame()
    {
        if (GetComponent<ImageFade>() is { } fade)
        {
            StartRoutine(fade.FadeImage(fadeAway: false));
        }
    }
}
