using System;
using Minigames.Common;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Letters;

/// <summary>
/// The bubbles page's templates: the bubble (three looks of a round soap bubble, each breaking into four curved
/// pieces), its puffs, the pieces, and the progress bar along the top edge. The templates are hidden objects of the
/// page, copied by its pools.
/// </summary>
internal static class LetterBubbles
{
    /// <summary>The letter on a bubble: this share of its writing size, within the 2.2-unit bubble.</summary>
    public const float LetterShare = 0.24f;

    private const double BubbleFilePerUnit = 100;
    private const double BubbleRadius = 1.1;

    /// <summary>The bubble looks: rim, body, light.</summary>
    private static readonly (string Rim, string Body)[] Looks = [("#5FD0C3", "#BFEFF0"), ("#97D4FF", "#D8EEFF"), ("#C5A8F7", "#EADFFF")];

    /// <summary>The page's mechanic with its hidden templates and its bar.</summary>
    public static BubblesMechanics Mechanics(out SceneObject templates, out SceneObject bar)
    {
        var piece = Piece("Piece");
        var puff = Piece("Puff");
        var letter = new SpriteRenderer { SortingLayer = LettersLayers.Play };
        var bubble = new LetterBubbleController
        {
            _bubbles = Descs(),
            _puffs = [Puff()],
            _letterSpriteRenderer = letter,
            _gibsPrefab = piece.GetComponent<GibsController>(),
            _puffPrefab = puff.GetComponent<GibsController>(),
            _explodeSounds = [LettersSounds.Pop],
            _explosionVFX = Flash,
        };
        var bubbleObject = new SceneObject("Bubble")
        {
            Components = { new SpriteRenderer { SortingLayer = LettersLayers.Play }, new CircleCollider { Radius = BubbleRadius, IsTrigger = true }, new AudioSource(), bubble },
            Children = { new SceneObject("Letter") { Components = { letter } } },
        };
        templates = new SceneObject("Templates") { Children = { bubbleObject.Hidden(), piece.Hidden(), puff.Hidden() } }.Hidden();
        var fill = new Image { Sprite = BarArt("#FFCB35", "#F3A425"), Fill = ImageFill.Horizontal, FillOrigin = FillOrigin.Left, FillAmount = 0 };
        var back = new Image { Sprite = BarArt("#F3DCB8", "#E9CFA4") };
        var progress = new ProgressBar { _background = back, _fill = fill };
        bar = UiTree.Canvas("Bubbles Bar", sortingOrder: 3).With(
            UiTree.Node("Bar").Anchor(0.5, 1).Pivot(0.5, 1).At(0, -36).Size(520, 44).Attach(back, progress).With(UiTree.Node("Fill").Stretch().Attach(fill)));
        templates.Transform.LocalPosition = new Vec3(0, -50, 0);
        return new BubblesMechanics { _bubblePrefab = bubble, _progressBar = progress, _voicesAfterFinish = SessionTemplate.VoicesAfterFinish };
    }

    private static BubbleDesc[] Descs()
    {
        var descs = new BubbleDesc[Looks.Length];
        for (var i = 0; i < Looks.Length; i++)
        {
            var (rim, body) = Looks[i];
            var parts = new Sprite[4];
            for (var k = 0; k < parts.Length; k++)
            {
                var a0 = (k * 90) + 10;
                parts[k] = Art("letters/bubble" + i + "/part" + k, FormattableString.Invariant($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 220 220"><path d="{ArcPath(110, 110, 96, a0, a0 + 70)}" fill="none" stroke="{rim}" stroke-width="12" stroke-linecap="round"/></svg>"""), BubbleFilePerUnit);
            }
            descs[i] = new BubbleDesc
            {
                MainImage = Art("letters/bubble" + i, FormattableString.Invariant($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 220 220"><circle cx="110" cy="110" r="100" fill="{rim}"/><circle cx="108" cy="107" r="92" fill="{body}"/><path d="{ArcPath(110, 110, 74, 110, 165)}" fill="none" stroke="#FFFFFF" stroke-width="12" stroke-linecap="round"/><circle cx="64" cy="58" r="7" fill="#FFFFFF"/></svg>"""), BubbleFilePerUnit),
                Parts = parts,
            };
        }
        return descs;
    }

    private static Sprite Puff() => Art("letters/puff", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"><circle cx="20" cy="20" r="17" fill="#D8EEFF"/><circle cx="15" cy="14" r="5" fill="#FFFFFF"/></svg>""", BubbleFilePerUnit);

    private static SceneObject Piece(string name) => new(name)
    {
        Components = { new SpriteRenderer { SortingLayer = LettersLayers.Effects }, new GibsController() },
    };

    /// <summary>A soft gold flash where a bubble burst.</summary>
    private static Template Flash { get; } = new("Flash", static () => new SceneObject("Flash")
    {
        Components =
        {
            new SpriteRenderer { Sprite = Art("letters/flash", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><circle cx="50" cy="50" r="46" fill="#FFE78C" opacity="0.5"/><circle cx="50" cy="50" r="26" fill="#FFFFFF" opacity="0.6"/></svg>""", BubbleFilePerUnit / 2), SortingLayer = LettersLayers.Effects },
            new PopAndFade { Seconds = 0.35, FromScale = 0.6, ToScale = 1.5 },
        },
    });

    private static Sprite BarArt(string body, string rim) => Art("letters/bar" + body, FormattableString.Invariant($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 520 44"><rect x="0" y="0" width="520" height="44" rx="22" fill="{rim}"/><rect x="4" y="3" width="512" height="36" rx="18" fill="{body}"/></svg>"""), 1);

    private static string ArcPath(double cx, double cy, double r, double from, double to)
    {
        double X(double a) => cx + (r * Math.Cos(a * Math.PI / 180));
        double Y(double a) => cy - (r * Math.Sin(a * Math.PI / 180));
        return FormattableString.Invariant($"M{X(from):0.##} {Y(from):0.##} A{r} {r} 0 0 0 {X(to):0.##} {Y(to):0.##}");
    }

    private static Sprite Art(string key, string svg, double pixelsPerUnit) => VectorArt.Parse(svg, key)!.Whole.ToSprite(1, pixelsPerUnit);
}
