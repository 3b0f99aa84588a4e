using System.Collections;
using Pello.Engine;

namespace Minigames.Numerals.Scripts.ChooseCandles;

/// <summary>A candle that drops to its place with its flame out and lights it on arrival.</summary>
public sealed class CandleMovement : Component
{
    /// <summary>World units a second.</summary>
    public double _speed = 5;

    public SceneObject? _fire;

    /// <summary>The drop to <paramref name="to"/>, for the caller to run.</summary>
    public IEnumerator StartMovement(Vec2 to)
    {
        _fire?.SetActive(false);
        var target = new Vec3(to, 0);
        while (this.IsAlive() && Transform.Position != target)
        {
            Transform.Position = new Vec3(Vec2.MoveTowards(Transform.Position.XY, to, _speed * Time.DeltaTime), 0);
            yield return null;
        }
        _fire?.SetActive(true);
    }
}
