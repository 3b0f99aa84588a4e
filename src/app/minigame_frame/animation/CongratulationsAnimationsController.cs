using System.Collections;
using Pello.Engine;

namespace Minigames.Numerals.Scripts.Animation;

/// <summary>
/// Plays a congratulation's pieces together: all but the last run on their own, the last is awaited, and then
/// the controller's object goes. A caller makes it from a template and waits on <see cref="PlayAnimations"/>.
/// </summary>
public sealed class CongratulationsAnimationsController : Component
{
    public CongratulationsAnimations[] _animations = [];

    public IEnumerator PlayAnimations(float duration)
    {
        for (var i = 0; i < _animations.Length - 1; i++)
        {
            _animations[i].StartRoutine(_animations[i].PlayAnimations(duration));
        }
        if (_animations.Length > 0)
        {
            var last = _animations[^1];
            yield return last.StartRoutine(last.PlayAnimations(duration));
        }
        Object.Destroy();
    }
}
