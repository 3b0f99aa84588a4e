using System.Collections;
using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// Fades its object's picture (a renderer or an interface graphic) out or in over about a second of game time,
/// white with the fading alpha: the picture's colours must be in the drawing itself.
/// </summary>
public sealed class ImageFade : Component
{
    /// <summary>The fade, a step a frame, for the caller to run: from alpha 1 down (<paramref name="fadeAway"/>) or from 0 up; the last alpha shown is the last still inside 0 to 1.</summary>
    public IEnumerator FadeImage(bool fadeAway)
    {
        if (GetComponent<IColored>() is not { } image)
        {
            Log.Error("image is null");
            yield break;
        }
        var level = fadeAway ? 1.0 : 0.0;
        image.Color = Color.White.WithAlpha((float)level);
        yield return null;
        while (true)
        {
            level += fadeAway ? -Time.DeltaTime : Time.DeltaTime;
            if (fadeAway ? level < 0 : level > 1)
            {
                yield break;
            }
            image.Color = Color.White.WithAlpha((float)level);
            yield return null;
        }
    }
}
