using System;

namespace Pello.Engine;

/// <summary>
/// Shows one art part at the real pixel size it covers on screen: asks for the size step it needs, keeps showing
/// the size it has until the new one lands, and lets a size it left behind go. Placed by a pivot in file units,
/// <c>pixelsPerUnit</c> file units to a local unit, y turned up.
/// </summary>
internal sealed class ArtImage(ArtPart part, Vec2 pivot)
{
    /// <summary>Steps a shown texture may be too large by before a smaller one is asked for: 4 steps is twice the size.</summary>
    private const int ShrinkSteps = 4;

    private static readonly (float, float, float, float) WholeTexture = (0, 0, 1, 1);

    private ArtSystem? _system;
    private ArtTexture? _shown;
    private ArtTexture? _wanted;
    private int _bucket;
    private bool _freed;

    // The finite scales seen so far that fall in one size step, and that step: the step only grows with the scale,
    // so a scale between two of them needs no logarithm, which a part held at one size would pay every frame.
    private double _stepLow = double.PositiveInfinity;
    private double _stepHigh = double.NegativeInfinity;
    private int _step;

    public ArtPart Part { get; } = part;

    /// <summary>The point in file units that sits on the local origin.</summary>
    public Vec2 Pivot { get; } = pivot;

    /// <summary>What is drawn now, ready or not.</summary>
    public ArtTexture? Shown => _shown;

    public bool HasPicture => _shown is { IsReady: true };

    /// <summary>Texture pixels per file unit that a part drawn through <paramref name="localToScreen"/> needs.</summary>
    public static double ScaleFor(in Affine localToScreen, double pixelsPerUnit)
    {
        var s = localToScreen.LossyScale;
        return Math.Max(Math.Abs(s.X), Math.Abs(s.Y)) * Screen.PixelScale / pixelsPerUnit;
    }

    /// <summary>Asks for the size that <paramref name="scale"/> needs when it moved far enough, and swaps in a size that landed.</summary>
    public void Update(double scale, SceneObject owner)
    {
        _system ??= ArtSystem.Of();
        DropFreed();
        var bucket = StepOf(scale);
        if ((_wanted ?? _shown) is null || bucket > _bucket || bucket < _bucket - ShrinkSteps)
        {
            Want(bucket, owner);
        }
        if (_wanted is { IsReady: true } landed)
        {
            if (_shown is { } old)
            {
                _system.Release(old, freeIfUnused: true);
            }
            _shown = landed;
            _wanted = null;
        }
    }

    /// <summary>
    /// Lets both textures go at once where nothing else shows them, rather than when their scenes unload, for an
    /// image hidden for long; <see cref="Restore"/> draws the size it showed again.
    /// </summary>
    public void Free()
    {
        if (_shown is null && _wanted is null)
        {
            return;
        }
        Detach(free: true);
        _freed = true;
    }

    /// <summary>
    /// After <see cref="Free"/>, asks for the size the image showed and draws it at once on this thread, so the
    /// image is whole from its next update rather than empty until the art worker gets to it.
    /// </summary>
    public void Restore(SceneObject owner)
    {
        if (!_freed)
        {
            return;
        }
        Want(_bucket, owner);
        if (_wanted is { } wanted)
        {
            _system!.Complete(wanted);
        }
    }

    /// <summary>Adds the shown texture's quad, placed through <paramref name="localToScreen"/>.</summary>
    public void Emit(DrawContext context, in Affine localToScreen, double pixelsPerUnit, Color tint, int layer, int order, double depth)
    {
        if (_shown?.Texture is not { } texture)
        {
            return;
        }
        context.AddQuad(texture, WholeTexture, LocalBounds(pixelsPerUnit), localToScreen, tint, layer, order, depth);
    }

    /// <summary>The local rectangle the shown texture covers; the part's box before anything landed.</summary>
    public Rect LocalBounds(double pixelsPerUnit)
    {
        var b = _shown is { IsReady: true } s ? s.Bounds : Part.Box ?? new Rect(Pivot.X, Pivot.Y, 0, 0);
        return new Rect((b.X - Pivot.X) / pixelsPerUnit, -(b.YMax - Pivot.Y) / pixelsPerUnit, b.Width / pixelsPerUnit, b.Height / pixelsPerUnit);
    }

    /// <summary>
    /// Lets go of both textures: their scenes still own them until they unload, or with <paramref name="free"/> each
    /// goes at once when nothing else shows it.
    /// </summary>
    public void Detach(bool free = false)
    {
        if (_system is null)
        {
            return;
        }
        if (_shown is { } shown)
        {
            _system.Release(shown, freeIfUnused: free);
        }
        if (_wanted is { } wanted)
        {
            _system.Release(wanted, freeIfUnused: free);
        }
        _shown = _wanted = null;
    }

    /// <summary>The size step of <paramref name="scale"/>, as <see cref="ArtSystem.BucketOf"/> gives it.</summary>
    private int StepOf(double scale)
    {
        if (scale >= _stepLow && scale <= _stepHigh)
        {
            return _step;
        }
        var step = ArtSystem.BucketOf(scale);
        if (!double.IsFinite(scale))
        {
            return step;
        }
        if (step != _step || _stepLow > _stepHigh)
        {
            _step = step;
            _stepLow = _stepHigh = scale;
        }
        else
        {
            _stepLow = Math.Min(_stepLow, scale);
            _stepHigh = Math.Max(_stepHigh, scale);
        }
        return step;
    }

    private void Want(int bucket, SceneObject owner)
    {
        _freed = false;
        if (_wanted is { } previous)
        {
            _system!.Release(previous, freeIfUnused: true);
        }
        _bucket = bucket;
        _wanted = _system!.Acquire(Part, bucket, ArtSystem.SceneOf(owner));
        if (_wanted == _shown)
        {
            _system.Release(_wanted, freeIfUnused: false);
            _wanted = null;
        }
    }

    /// <summary>A texture freed under us (its scene unloaded while this stayed) is asked for again.</summary>
    private void DropFreed()
    {
        if (_shown is { IsFreed: true } shown)
        {
            _system!.Release(shown, freeIfUnused: false);
            _shown = null;
        }
        if (_wanted is { IsFreed: true } wanted)
        {
            _system!.Release(wanted, freeIfUnused: false);
            _wanted = null;
        }
    }
}
