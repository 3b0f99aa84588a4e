using System;

namespace Pello.Engine;

/// <summary>Evaluates an <see cref="Ease"/> at a share of the duration; 0 and 1 map to exactly 0 and 1.</summary>
public static class Easing
{
    /// <summary>How far back curves pull back before they go.</summary>
    private const double BackOvershoot = 1.70158;

    /// <summary>Back overshoot for the in-out curve, scaled so that each half pulls back as far as the plain curve.</summary>
    private const double BackOvershootInOut = BackOvershoot * 1.525;

    /// <summary>One swing of an elastic curve, as a share of the duration.</summary>
    private const double ElasticPeriod = 0.3;

    /// <summary>The ease a tween takes when none is set.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>The eased share for <paramref name="t"/>, which is clamped to 0..1.</summary>
    public static double Evaluate(Ease ease, double t)
    {
        if (t <= 0)
        {
            return 0;
        }
        if (t >= 1)
        {
            return 1;
        }
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
            Ease.OutSine => Math.Sin(t * Math.PI / 2),
            Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
            Ease.InOutQuad => t < 0.5 ? 2 * t * t : 1 - (Math.Pow((-2 * t) + 2, 2) / 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Math.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5 ? 4 * t * t * t : 1 - (Math.Pow((-2 * t) + 2, 3) / 2),
            Ease.InBack => InBack(t),
            Ease.OutBack => 1 - InBack(1 - t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => 1 - InElastic(1 - t),
            Ease.InOutElastic => t < 0.5 ? InElastic(2 * t) / 2 : 1 - (InElastic(2 - (2 * t)) / 2),
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5 ? (1 - OutBounce(1 - (2 * t))) / 2 : (1 + OutBounce((2 * t) - 1)) / 2,
            _ => t,
        };
    }

    private static double InBack(double t) => ((BackOvershoot + 1) * t * t * t) - (BackOvershoot * t * t);

    private static double InOutBack(double t)
    {
        const double c = BackOvershootInOut;
        return t < 0.5
            ? Math.Pow(2 * t, 2) * ((((c + 1) * 2 * t) - c) / 2)
            : ((Math.Pow((2 * t) - 2, 2) * (((c + 1) * ((t * 2) - 2)) + c)) + 2) / 2;
    }

    private static double InElastic(double t)
    {
        if (t <= 0)
        {
            return 0;
        }
        if (t >= 1)
        {
            return 1;
        }
        var shift = ElasticPeriod / 4;
        return -(Math.Pow(2, 10 * (t - 1)) * Math.Sin((t - 1 - shift) * (2 * Math.PI) / ElasticPeriod));
    }

    private static double OutBounce(double t)
    {
        // Four falling arcs, each a parabola reaching 1 at its ends; the constants give arcs of shrinking height.
        const double n = 7.5625;
        const double d = 2.75;
        if (t < 1 / d)
        {
            return n * t * t;
        }
        if (t < 2 / d)
        {
            t -= 1.5 / d;
            return (n * t * t) + 0.75;
        }
        if (t < 2.5 / d)
        {
            t -= 2.25 / d;
            return (n * t * t) + 0.9375;
        }
        t -= 2.625 / d;
        return (n * t * t) + 0.984375;
    }
}
