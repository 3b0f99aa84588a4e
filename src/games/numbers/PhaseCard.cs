using System.Collections.Generic;
using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// A wordless card that shows what to do in a phase: the first time the phase comes in a visit to the game it pops
/// up, stays a few seconds or until the first touch, and pops away; touches pass through it. Later rounds go
/// without it.
/// </summary>
public sealed class PhaseCard : Component
{
    private const double PopSeconds = 0.3;

    private static readonly HashSet<string> ShownThisVisit = [];
    private static Scene? visit;

    /// <summary>Which phase the card shows; one card a phase a visit.</summary>
    public string Key = string.Empty;

    /// <summary>How long the card stays unless touched.</summary>
    public double Seconds = 2.5;

    private double _age;
    private double _leaving = -1;

    protected override void OnFirstFrame()
    {
        if (!ReferenceEquals(visit, Object.Scene))
        {
            visit = Object.Scene;
            ShownThisVisit.Clear();
        }
        if (!ShownThisVisit.Add(Key))
        {
            Object.Destroy();
            return;
        }
        Transform.LocalScale = Vec3.Zero;
    }

    protected override void OnFrame()
    {
        _age += Time.DeltaTime;
        if (_leaving < 0 && (_age >= Seconds || (Input.PointerWentDown && _age > PopSeconds)))
        {
            _leaving = 0;
        }
        double scale;
        if (_leaving >= 0)
        {
            _leaving += Time.DeltaTime;
            scale = 1 - Easing.Evaluate(Ease.InBack, Mathx.Clamp01(_leaving / PopSeconds));
            if (_leaving >= PopSeconds)
            {
                Object.Destroy();
            }
        }
        else
        {
            scale = Easing.Evaluate(Ease.OutBack, Mathx.Clamp01(_age / PopSeconds));
        }
        Transform.LocalScale = new Vec3(scale, scale, 1);
    }
}
