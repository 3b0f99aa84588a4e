/*
 * Describes each thrown object and effect as a template whose build function assembles a fresh
 * object. Of and All turn a FruitKind into a template, and Build chooses the cuttable component
 * from the kind and the tutorial flag, then adds body, drawing, glow and halves as the kind asks.
 * Popup, Splat and Poof are handed to those components as the effects of a cut, while Blast is
 * given to the game by the scene. Because the tables are static fields, their order in the source
 * matters.
 */
using System;
using System.Linq;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Games.FruitRain;

/// <summary>
/// The thrown objects and their effects as templates. An object is a body with a round trigger and its drawing;
/// a fruit also carries its two halves, bodies of their own switched off until the cut. Gold fruit shine and
/// specials glow while they fly.
/// </summary>
internal static class FruitTemplates
{
    /// <summary>Thrown objects fall at this share of standard gravity.</summary>
    private const double GravityScale = 0.4;

    private const float PoofSeconds = 0.45f;
    private const float BlastSeconds = 0.7f;
    private const double PopupSeconds = 1.1;
    private const double SplatSeconds = 1.4;

    /// <summary>
    /// Has to stay above Ordinary and Pepper: static fields are initialised in source order, and a
    /// kind built earlier would receive the default colour instead.
    /// </summary>
    public static readonly Color Red = Color.Hex("#F04357");

    /// <summary>
    /// The position counts as well as the content, since the scene takes the first entry as the
    /// tutorial's fruit.
    /// </summary>
    public static readonly FruitKind[] Ordinary =
    [
        new("Apple", "apple", 10, Red),
        new("Strawberry", "strawberry", 10, Color.Hex("#FF5C74")),
        new("Pear", "pear", 10, Color.Hex("#BFE37F")),
        new("Orange", "orange", 10, Color.Hex("#FF9130")),
        new("Plum", "plum", 10, Color.Hex("#9B73E0")),
    ];

    /// <summary>
    /// Build recognises this kind by reference, so an equal copy made elsewhere would be built as
    /// an ordinary fruit.
    /// </summary>
    public static readonly FruitKind Gold = new("GoldApple", "gold_apple", 50, Color.Hex("#FFCB35"), Glow: Color.Hex("#FFE78C"));
    public static readonly FruitKind Clock = new("Clock", "clock", 5, Color.Hex("#5FD0C3"), Halves: false, Glow: Color.Hex("#9BE3D8"));
    /// <summary>
    /// The cone and TNT are the kinds with a negative score, and they carry no glow to set them
    /// apart from the rewarding specials.
    /// </summary>
    public static readonly FruitKind Cone = new("Cone", "cone", -20, Color.Hex("#B5744A"), Halves: false);
    public static readonly FruitKind Tnt = new("Tnt", "tnt", -30, Color.Hex("#FF9130"), Halves: false);
    public static readonly FruitKind Pepper = new("Pepper", "pepper", 5, Red, Halves: false, Glow: Color.Hex("#FFBB6B"));
    public static readonly FruitKind Frozen = new("Frozen", "frozen", 5, Color.Hex("#97D4FF"), Halves: false, Glow: Color.Hex("#CDEBFF"));
    public static readonly FruitKind Honey = new("Honey", "honey", 10, Color.Hex("#FFCB35"), Halves: false, Glow: Color.Hex("#FFE78C"));

    public static readonly Template Popup = new("ScorePopup", BuildPopup);
    public static readonly Template Splat = new("Splat", BuildSplat);
    public static readonly Template Poof = Burst("Poof", "poof", 1.2, PoofSeconds);
    public static readonly Template Blast = Burst("Blast", "blast", 2.6, BlastSeconds);

    public static Template[] OrdinaryTemplates() => [.. Ordinary.Select(static kind => Of(kind))];

    /// <summary>A kind's template: a gold fruit for <see cref="Gold"/>, a special object for those with a glow and no halves, else an ordinary one.</summary>
    public static Template Of(FruitKind kind, bool tutorial = false) => new(kind.Name, () => Build(kind, tutorial));

    /// <summary>
    /// Runs once for each object made, so no two share a glow, a half or a component.
    /// </summary>
    private static SceneObject Build(FruitKind kind, bool tutorial)
    {
        var glow = kind.Glow is { } glowColor ? Glow(glowColor) : null;
        // The first match wins. The tutorial cases stand first and apply to any kind; Gold is
        // tested before the rest as it has halves too. A cone outside the tutorial has no halves
        // and becomes a SpecialCuttableObject even though its glow is null. TNT gets no poof
        // there, since the game holds the blast for it.
        CuttableObject cuttable = (kind, tutorial) switch
        {
            (_, true) when kind.Halves => new TutorialCuttableObject(),
            (_, true) => new SpecialTutorialCuttableObject { _glow = glow, _destroyAnimation = Poof },
            _ when ReferenceEquals(kind, Gold) => new GoldCuttableObject { _sunshineEffect = glow, _destroyAnimation = Poof },
            _ when !kind.Halves => new SpecialCuttableObject { _glow = glow, _destroyAnimation = ReferenceEquals(kind, Tnt) ? null : Poof },
            _ => new CuttableObject(),
        };
        cuttable._score = kind.Score;
        cuttable._splatColor = kind.Splat;
        cuttable._scoreTextAnimation = Popup;
        // Only kinds with halves leave a splat; the others still receive a colour above but have
        // no splat to paint.
        cuttable._splatAnimation = kind.Halves ? Splat : null;
        // These impulses and GravityScale together settle how high and wide a throw goes, so
        // retune them as a set.
        cuttable._minImpulseForce = new Vec2(0.3, 7);
        cuttable._maxImpulseForce = new Vec2(1.7, 7.9);
        cuttable._forceCoefForSlice = new Vec2(1.2, 2);
        var root = new SceneObject(kind.Name)
        {
            Components =
            {
                new Rigidbody { GravityScale = GravityScale },
                new CircleCollider { Radius = FruitArt.TouchRadius, IsTrigger = true },
                new ArtRenderer { Art = FruitArt.Piece(kind.Art), PixelsPerUnit = FruitArt.PiecePixelsPerUnit, SortingLayer = FruitLayers.ActiveObjects },
                cuttable,
            },
        };
        if (glow is not null)
        {
            root.Add(glow);
            // Specials glow from the start. A gold fruit's glow begins switched off and is held by
            // its component as _sunshineEffect, through which it can be turned on.
            glow.SetActive(cuttable is not GoldCuttableObject);
        }
        if (kind.Halves)
        {
            // The halves are built only here, so a kind without them leaves both piece fields
            // unset.
            cuttable._leftPiece = Half(kind, "l", -FruitArt.HalfOffset, root);
            cuttable._rightPiece = Half(kind, "r", FruitArt.HalfOffset, root);
        }
        return root;
    }

    /// <summary>A half, a body of its own beside the middle, its drawing placed back over the whole; switched off until the cut.</summary>
    private static Rigidbody Half(FruitKind kind, string side, double offset, SceneObject root)
    {
        var picture = FruitArt.Picture("Picture", FruitArt.Piece($"{kind.Art}_{side}"), FruitArt.PiecePixelsPerUnit, FruitLayers.ActiveObjects);
        // Cancels the half's own offset: the left half sits at -0.35 and its picture at +0.35
        // within it, so the drawing lies exactly over the whole fruit, while the body turns about
        // a point nearer the half's middle.
        picture.Transform.LocalPosition = new Vec3(-offset, 0, 0);
        // At 0.8 of standard gravity the halves drop faster than the whole fruit at 0.4.
        var body = new Rigidbody { GravityScale = GravityScale * 2 };
        var half = new SceneObject("Half_" + side) { Components = { body }, Children = { picture } };
        half.Transform.LocalPosition = new Vec3(offset, 0, 0);
        half.SetActive(false);
        root.Add(half);
        return body;
    }

    /// <summary>A soft halo behind a special object, breathing.</summary>
    private static SceneObject Glow(Color color)
    {
        // Dividing by 1.5 enlarges the drawing: a 200-unit box spans 2.25 world units against the
        // fruit's 1.5. Order -1 puts it behind the fruit in the same layer.
        var glow = FruitArt.Picture("Glow", FruitArt.Piece("glow"), FruitArt.PiecePixelsPerUnit / 1.5, FruitLayers.ActiveObjects, order: -1);
        glow.GetComponent<ArtRenderer>()!.Color = color;
        // The curves begin and end at 0.9, so the loop has no jump where it restarts every 1.2
        // seconds.
        var breathe = new AnimationClip("Breathe") { WrapMode = WrapMode.Loop };
        breathe.Animate(string.Empty, ClipProperty.ScaleX, Curve.Smooth((0, 0.9), (0.6, 1.1), (1.2, 0.9)));
        breathe.Animate(string.Empty, ClipProperty.ScaleY, Curve.Smooth((0, 0.9), (0.6, 1.1), (1.2, 0.9)));
        glow.Add(new Animation { Clip = breathe, Clips = { breathe } });
        return glow;
    }

    private static SceneObject BuildPopup()
    {
        // The last key stands at PopupSeconds, which makes that constant the clip's length. Only
        // the scale is animated, on the root, and the text child follows it.
        var pop = new AnimationClip("Pop");
        pop.Animate(string.Empty, ClipProperty.ScaleX, Curve.Smooth((0, 0.4), (0.15, 1.2), (0.3, 1), (PopupSeconds, 0.8)));
        pop.Animate(string.Empty, ClipProperty.ScaleY, Curve.Smooth((0, 0.4), (0.15, 1.2), (0.3, 1), (PopupSeconds, 0.8)));
        return new SceneObject("ScorePopup")
        {
            Components = { new Animation { Clip = pop, Clips = { pop }, PlayOnEnable = false }, new ScoreTextAnimation() },
            Children =
            {
                new SceneObject("Text")
                {
                    Components =
                    {
                        new TextRenderer { FontSize = 0.7, Bold = true, OutlineColor = Color.Hex("#70263A"), OutlineWidth = 0.07 },
                    },
                },
            },
        };
    }

    private static SceneObject BuildSplat()
    {
        // The stain spreads within 0.25 seconds, stays nearly opaque until 0.8, then fades to
        // nothing at SplatSeconds. Its renderer gets no drawing here; the three candidates go to
        // SplatAnimation.
        var fade = new AnimationClip("Fade");
        fade.Animate(string.Empty, ClipProperty.ScaleX, Curve.Smooth((0, 0.5), (0.12, 1.1), (0.25, 1), (SplatSeconds, 1)));
        fade.Animate(string.Empty, ClipProperty.ScaleY, Curve.Smooth((0, 0.5), (0.12, 1.1), (0.25, 1), (SplatSeconds, 1)));
        fade.Animate(string.Empty, ClipProperty.ColorA, Curve.Smooth((0, 0.9), (0.8, 0.8), (SplatSeconds, 0)));
        return new SceneObject("Splat")
        {
            Components =
            {
                new ArtRenderer { PixelsPerUnit = FruitArt.PiecePixelsPerUnit / 1.3, SortingLayer = FruitLayers.Play },
                new Animation { Clip = fade, Clips = { fade }, PlayOnEnable = false },
                new SplatAnimation { _sprites = [FruitArt.Piece("splat_1"), FruitArt.Piece("splat_2"), FruitArt.Piece("splat_3")] },
            },
        };
    }

    /// <summary>A puff that turns at random, then fades and shrinks away.</summary>
    private static Template Burst(string name, string art, double scale, float seconds) => new(name, () =>
    {
        // Dividing by the scale enlarges the puff: at 2.6 a 200-unit box covers 1.5 × 2.6 = 3.9
        // world units.
        var burst = FruitArt.Picture(name, FruitArt.Piece(art), FruitArt.PiecePixelsPerUnit / scale, FruitLayers.Effects);
        burst.Add(new PoofAnimation { _fadeTime = seconds });
        return burst;
    });

    /// <summary>Each of <paramref name="kinds"/> as a template.</summary>
    public static Template[] All(params FruitKind[] kinds) => Array.ConvertAll(kinds, static kind => Of(kind));
}
