using System;
using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The camera's white flash over the whole screen: opaque at a photo, it fades in about a tenth of a second of play. A paused session holds it.</summary>
public sealed class vq_photoFlash : Component
{
    /// <summary>The flash's picture is stretched this much, over the whole screen.</summary>
    public const double CoverScale = 18000;

    /// <summary>The share of the way to clear the flash moves each second of play.</summary>
    private const double FadeRate = 10;

    private static readonly Color Opaque = Color.White;

    public Color currentColor = Color.White with { A = 0 };

    public Color zeroColor = Color.White with { A = 0 };

    public Renderer? spRenderer;

    /// <summary>The flash at its brightest.</summary>
    public void Flash() => currentColor = Opaque;

    protected override void OnFirstFrame()
    {
        spRenderer = GetComponentInChildren<Renderer>(includeInactive: true);
        Transform.LocalScale = new Vec3(CoverScale, CoverScale, CoverScale);
        Apply();
    }

    protected override void OnFrame()
    {
        if (Gameplay.Paused)
        {
            return;
        }
        var delta = Gameplay.Context?.Time.DeltaTime ?? 0;
        currentColor = Color.Lerp(currentColor, zeroColor, Math.Min(1, delta * FadeRate));
        Apply();
    }

    private void Apply()
    {
        if (spRenderer is not null)
        {
            spRenderer.Color = currentColor;
        }
    }
}
