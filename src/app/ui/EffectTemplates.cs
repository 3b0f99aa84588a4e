/*
 * Supplies particle effects built in code: Register stores templates under fixed paths, each with
 * its own builder, and HelperEffects calls it before loading one by path. Each builder returns an
 * object with one particle system on its root and another on each child, which is why
 * EffectController gathers the children's systems too. The pictures come from the shared
 * EffectSprites. Nothing here removes an effect once its particles are gone; that is left to
 * whoever placed it.
 */
using Pello.Engine;

namespace Zarn;

/// <summary>
/// The shared effects as templates under "Assets/Effects/", in the house colours: a golden glow and a clock glow
/// that shimmer until removed, a burst of dumplings and stars, and two tap sparkles. Sizes are for a size of 1 (a
/// glow about one unit across); games multiply them.
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// These paths are both the keys the templates are registered under and what
    /// HelperEffects.PathOf returns, so a change here reaches both sides.
    /// </summary>
    public const string Folder = "Assets/Effects/";
    public const string GoldenGlow = Folder + "GoldenGlow";
    public const string ClockGlow = Folder + "ClockGlow";
    public const string BulkPelmen = Folder + "BulkPelmen";
    public const string TapClock = Folder + "TapClock";
    public const string TapGolden = Folder + "TapGolden";

    /// <summary>
    /// Glow and Tap take these as light and deep pairs: the light tone colours the glow or flash,
    /// and the deep one is the far end of the small particles' colour range.
    /// </summary>
    private static readonly Color StarLight = Color.Hex("#FFE78C");
    private static readonly Color StarBase = Color.Hex("#FFCB35");
    private static readonly Color TimerLight = Color.Hex("#5FD0C3");
    private static readonly Color TimerBase = Color.Hex("#1FAAA7");
    /// <summary>
    /// White with no alpha rather than black, so a gradient between this and Color.White changes
    /// only the opacity and never darkens the tint on the way.
    /// </summary>
    private static readonly Color Clear = new(1, 1, 1, 0);

    /// <summary>Particles fade in quickly, hold, and fade out.</summary>
    private static readonly ColorGradient FadeInOut = new((0, Clear), (0.15, Color.White), (0.7, Color.White), (1, Clear));

    /// <summary>Particles start full and fade out.</summary>
    private static readonly ColorGradient FadeOut = new((0, Color.White), (0.6, Color.White), (1, Clear));

    /// <summary>Makes the five templates resources, once per run.</summary>
    public static void Register()
    {
        // HelperEffects calls this for every effect, so repeats must cost little. The golden glow
        // stands for the whole set: if anything is already registered at its path, none of the
        // five is added.
        if (Resources.Load<Template>(GoldenGlow) is not null)
        {
            return;
        }
        Resources.Register(GoldenGlow, new Template("GoldenGlow", static () => Glow("GoldenGlow", StarLight, StarBase)));
        Resources.Register(ClockGlow, new Template("ClockGlow", static () => Glow("ClockGlow", TimerLight, TimerBase)));
        Resources.Register(BulkPelmen, new Template("BulkPelmen", Burst));
        Resources.Register(TapClock, new Template("TapClock", static () => Tap("TapClock", TimerLight, TimerBase)));
        // The name passed here does more than label the object: Tap compares it to choose the
        // picture, so it must stay the same in both places.
        Resources.Register(TapGolden, new Template("TapGolden", static () => Tap("TapGolden", StarLight, StarBase)));
    }

    /// <summary>A soft glow breathing in place, with twinkles coming and going around it.</summary>
    private static SceneObject Glow(string name, Color light, Color deep)
    {
        var sprites = EffectSprites.Of();
        return new SceneObject(name)
        {
            Components =
            {
                new ParticleSystem
                {
                    // Three glows a second living 1.4 seconds overlap, about four at a time, which
                    // hides each one's fading. The burst of two at time 0 makes the glow show at
                    // once instead of after the first third of a second.
                    Sprite = sprites.Glow,
                    RateOverTime = 3,
                    Bursts = { new ParticleBurst(0, 2) },
                    StartLifetime = 1.4,
                    StartSize = new ValueRange(0.9, 1.1),
                    StartSpeed = 0,
                    StartColor = light with { A = 0.7f },
                    SizeOverLifetime = Curve.Smooth((0, 0.7), (0.5, 1), (1, 0.9)),
                    ColorOverLifetime = FadeInOut,
                },
            },
            Children =
            {
                new SceneObject("Twinkles")
                {
                    Components =
                    {
                        new ParticleSystem
                        {
                            // Six a second, each living 0.6 to 1 second, keeps roughly four to six
                            // twinkles alive. They have no colour gradient; growing from size 0
                            // and shrinking back to it hides their coming and going. Order 1 lifts
                            // them over the glow until EffectController.SetOrderInLayer gives all
                            // systems one order.
                            Sprite = sprites.Sparkle,
                            RateOverTime = 6,
                            Bursts = { new ParticleBurst(0, 3) },
                            StartLifetime = new ValueRange(0.6, 1),
                            StartSize = new ValueRange(0.16, 0.28),
                            StartSpeed = new ValueRange(0.1, 0.3),
                            StartRotation = new ValueRange(0, 45),
                            StartColor = new ColorRange(Color.White, deep),
                            Shape = ParticleShape.Circle,
                            ShapeRadius = 0.45,
                            SizeOverLifetime = Curve.Smooth((0, 0), (0.4, 1), (1, 0)),
                            Order = 1,
                        },
                    },
                },
            },
        };
    }

    /// <summary>Dumplings and stars thrown up and out, falling back and fading, over a quick flash.</summary>
    private static SceneObject Burst()
    {
        var sprites = EffectSprites.Of();
        // EffectController.SetSize scales only start sizes. At size 2 the dumplings grow from
        // 0.32–0.46 to 0.64–0.92, yet are still thrown at speed 3 to 5, so the burst gets chunkier
        // but not wider in its paths.
        return new SceneObject("BulkPelmen")
        {
            Components = { Flash(sprites, Color.Hex("#FFF4DE")) },
            Children =
            {
                Thrown("Dumplings", sprites.Dumpling, 7, new ValueRange(0.32, 0.46), new ValueRange(3, 5), Color.White),
                Thrown("Stars", sprites.Star, 9, new ValueRange(0.14, 0.26), new ValueRange(2.5, 4.5), new ColorRange(StarLight, Color.White)),
            },
        };
    }

    /// <summary>A ring of twinkles and stars flying out from a tap over a quick flash.</summary>
    private static SceneObject Tap(string name, Color light, Color deep)
    {
        var sprites = EffectSprites.Of();
        // Only the golden tap throws stars; any other name gets twinkles.
        var star = name == "TapGolden" ? sprites.Star : sprites.Sparkle;
        return new SceneObject(name)
        {
            Components = { Flash(sprites, light) },
            Children =
            {
                new SceneObject("Ring")
                {
                    Components =
                    {
                        new ParticleSystem
                        {
                            // No rate, no loop and one burst at time 0 give exactly eight pieces.
                            // At speeds of 1.6 to 2.4 over 0.45 to 0.65 seconds they fly about 0.7
                            // to 1.6 units. HelperEffects plays taps at speed 0.6, so the
                            // longest-lived piece lasts about 1.1 seconds there.
                            Sprite = star,
                            Duration = 0.1,
                            Loop = false,
                            RateOverTime = 0,
                            Bursts = { new ParticleBurst(0, 8) },
                            StartLifetime = new ValueRange(0.45, 0.65),
                            StartSize = new ValueRange(0.2, 0.32),
                            StartSpeed = new ValueRange(1.6, 2.4),
                            StartRotation = new ValueRange(-30, 30),
                            AngularSpeed = new ValueRange(-120, 120),
                            StartColor = new ColorRange(light, deep),
                            Shape = ParticleShape.Circle,
                            ShapeRadius = 0.05,
                            SizeOverLifetime = Curve.Smooth((0, 0.6), (0.3, 1), (1, 0.2)),
                            ColorOverLifetime = FadeOut,
                            Order = 1,
                        },
                    },
                },
            },
        };
    }

    /// <summary>One glow that swells and fades in a third of a second.</summary>
    private static ParticleSystem Flash(EffectSprites sprites, Color color) => new()
    {
        Sprite = sprites.Glow,
        Duration = 0.1,
        Loop = false,
        RateOverTime = 0,
        Bursts = { new ParticleBurst(0, 1) },
        StartLifetime = 0.35,
        StartSize = 1.1,
        StartSpeed = 0,
        StartColor = color with { A = 0.8f },
        SizeOverLifetime = Curve.Smooth((0, 0.5), (1, 1.3)),
        ColorOverLifetime = FadeOut,
    };

    /// <summary>Pieces thrown up and out that fall back, tumbling and fading.</summary>
    private static SceneObject Thrown(string name, Sprite? sprite, int count, ValueRange size, ValueRange speed, ColorRange color) => new(name)
    {
        Components =
        {
            new ParticleSystem
            {
                // Lifetime, speed and gravity belong together: a piece thrown straight up at 5
                // against a pull of 9 peaks after about 0.56 seconds, 1.4 units up, and is back at
                // its start after 1.1. Lives of 0.9 to 1.2 seconds therefore show the fall as well
                // as the rise; much shorter ones would vanish near the top.
                Sprite = sprite,
                Duration = 0.1,
                Loop = false,
                RateOverTime = 0,
                Bursts = { new ParticleBurst(0, count) },
                StartLifetime = new ValueRange(0.9, 1.2),
                StartSize = size,
                StartSpeed = speed,
                StartRotation = new ValueRange(-40, 40),
                AngularSpeed = new ValueRange(-200, 200),
                StartColor = color,
                Shape = ParticleShape.Cone,
                ShapeRadius = 0.1,
                ConeAngle = 55,
                Gravity = new Vec2(0, -9),
                ColorOverLifetime = FadeOut,
                Order = 1,
            },
        },
    };
}
