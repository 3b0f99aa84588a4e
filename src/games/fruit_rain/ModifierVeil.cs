using Pello.Engine;

namespace Games.FruitRain;

/// <summary>A light veil over the orchard while a time modifier is in force: frosty blue while the world runs slow, warm while it runs fast.</summary>
public sealed class ModifierVeil : Component
{
    /// <summary>Share of the veil's full strength it moves a second.</summary>
    private const double FadeRate = 3;

    public static readonly Color Frost = Color.Hex("#97D4FF") with { A = 0.28f };
    public static readonly Color Heat = Color.Hex("#FF9130") with { A = 0.18f };

    public SpriteRenderer? _veil;

    protected override void OnCreated() => _veil ??= GetComponent<SpriteRenderer>();

    protected override void OnFrame()
    {
        if (_veil is null || (FruitRainGame.CurrentModifer is not (GameModifer.SlowModifer or GameModifer.FastModifer) && _veil.Color.A == 0))
        {
            return;
        }
        var target = FruitRainGame.CurrentModifer switch
        {
            GameModifer.SlowModifer => Frost,
            GameModifer.FastModifer => Heat,
            _ => _veil.Color with { A = 0 },
        };
        var step = (float)(FadeRate * Time.UnscaledDeltaTime);
        var colour = target.A > 0 ? target with { A = _veil.Color.A } : _veil.Color;
        _veil.Color = colour with { A = System.Math.Clamp(target.A, colour.A - step, colour.A + step) };
    }
}
