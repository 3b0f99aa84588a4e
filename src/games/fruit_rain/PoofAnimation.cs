using Pello.Engine;

namespace Games.FruitRain;

/// <summary>A puff that turns at random, then fades and shrinks to nothing over <see cref="_fadeTime"/> seconds and goes.</summary>
public sealed class PoofAnimation : Component
{
    public float _fadeTime = 1;
    public float _initFadet;
    public Vec3 _initScale;
    public Renderer? _renderer;

    protected override void OnCreated()
    {
        _initFadet = _fadeTime;
        _initScale = Transform.LocalScale;
        Transform.LocalRotation = FruitRandom.Below(360);
        _renderer = GetComponentInChildren<Renderer>();
    }

    protected override void OnFrame()
    {
        _fadeTime -= (float)Time.DeltaTime;
        var k = System.Math.Max(_fadeTime, 0) / _initFadet;
        if (_renderer is not null)
        {
            _renderer.Color = new Color(1, 1, 1, (float)k);
        }
        Transform.LocalScale = _initScale * k;
        if (_fadeTime <= 0)
        {
            Object.Destroy();
        }
    }
}
