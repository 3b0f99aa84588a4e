using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>A burst picture at a random turn that shrinks and fades over <see cref="fadeTime"/> seconds of play, then removes itself; a paused session holds it.</summary>
public sealed class vq_tapPoof : Component
{
    private const int FullTurn = 360;

    public float fadeTime = 1;

    public float initFadet;

    public Vec3 initScale;

    private Renderer? _renderer;

    protected override void OnFirstFrame()
    {
        initFadet = fadeTime;
        initScale = Transform.LocalScale;
        Transform.LocalRotation = Runtime.Current.Device.Random.Next(FullTurn);
        _renderer = GetComponentInChildren<Renderer>();
    }

    protected override void OnFrame()
    {
        if (Gameplay.Paused)
        {
            return;
        }
        fadeTime -= Gameplay.Context?.Time.DeltaTime ?? 0;
        var left = System.Math.Max(0, fadeTime / initFadet);
        if (_renderer is not null)
        {
            _renderer.Color = Color.White with { A = left };
        }
        Transform.LocalScale = initScale * left;
        if (fadeTime <= 0)
        {
            Object.Destroy();
        }
    }
}
