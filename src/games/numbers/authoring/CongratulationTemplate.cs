using Minigames.Numerals.Scripts.Animation;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// A number's end: a bouquet of lollipops on its glow drops in beside the lollipop just made, with a pop, sweets
/// and stars burst out round it, and it rises away again.
/// </summary>
internal static class CongratulationTemplate
{
    private const double BouquetScale = 0.7;
    private const double DropFrom = 22;

    /// <summary>Where the bouquet comes to rest: to the right of the lollipop in the middle, background units.</summary>
    private static readonly Vec2 Rest = new(1210, 420);
    private const double SlideSeconds = 0.5;
    private const string PopSound = "confetti_pop";

    private static readonly string[] Sweets = ["decor_star_gold", "decor_flower_yellow", "decor_triangle_blue", "decor_star_teal", "decor_flower_blue"];

    /// <summary>The sweets' pictures, rasterised once for the run: every number's end shows them.</summary>
    private static Sprite?[]? sweetSprites;

    public static Template Create() => new("Congratulation", Build);

    private static SceneObject Build()
    {
        var bursts = new ParticleSystem[Sweets.Length];
        var piece = Pictures.Of("Bouquet", NumbersArt.Congratulation, "congratulation", BouquetScale, NumbersLayers.Popups, 1);
        sweetSprites ??= System.Array.ConvertAll(Sweets, static id => NumbersArt.Part(NumbersArt.Boxes, id)?.ToSprite(1, NumbersArt.UnitsPerWorld));
        for (var i = 0; i < Sweets.Length; i++)
        {
            bursts[i] = Burst(sweetSprites[i]);
            piece.Add(new SceneObject(Sweets[i]) { Components = { bursts[i] } }.Hidden());
        }
        var rest = NumbersArt.World(Rest.X, Rest.Y);
        var above = rest with { Y = rest.Y + DropFrom };
        piece.Transform.LocalPosition = above;
        piece.Attach(
            new PositionTween { From = above, To = rest, Duration = SlideSeconds, Ease = Ease.OutBack },
            new CongratulationsAnimations { _particalSystems = bursts, congratulationSound = Sound() });
        return new SceneObject("Congratulation")
        {
            Components = { new CongratulationsAnimationsController { _animations = [piece.GetComponent<CongratulationsAnimations>()!] } },
            Children = { piece },
        };
    }

    /// <summary>One kind of sweet bursting out round the bouquet and falling softly.</summary>
    private static ParticleSystem Burst(Sprite? sweet) => new()
    {
        Sprite = sweet,
        Loop = false,
        PlayOnEnable = false,
        RateOverTime = 0,
        Bursts = { new ParticleBurst(0, 7) },
        StartLifetime = new ValueRange(1.4, 2.2),
        StartSize = new ValueRange(0.9, 1.5),
        StartSpeed = new ValueRange(6, 11),
        StartRotation = new ValueRange(0, 360),
        AngularSpeed = new ValueRange(-200, 200),
        Gravity = new Vec2(0, -9),
        Shape = ParticleShape.Circle,
        ShapeRadius = 2,
        SortingLayer = NumbersLayers.Popups,
        Order = 2,
        ColorOverLifetime = new ColorGradient((0, Color.White), (0.75, Color.White), (1, new Color(1, 1, 1, 0))),
    };

    private static AudioClip? Sound() => LocalizationManager.storage is { } storage && storage.TryGetSoundNonLang(PopSound, out var clip) ? clip : null;
}
