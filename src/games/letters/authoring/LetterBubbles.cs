/*
 * Builds, entirely in code, what the bubble-popping page needs: a hidden tree of objects to copy
 * and a canvas with the progress bar. Mechanics is the entry point; it wires the controllers to
 * renderers and sprites, hands the two trees back through its out parameters and returns the
 * mechanic that refers into them. The pictures are SVG strings assembled from the constants and
 * passed through Art, which sets their scale. Track and Fill draw the bar's two layers from the
 * same channel sizes, so a change to one has to suit the other.
 */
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
    /// <summary>
    /// Half of the 220-unit drawing at 100 file units a world unit, so the collider reaches the
    /// edge of the picture's box, 0.1 beyond the drawn rim, whose radius is 100 file units. Change
    /// it together with the drawing.
    /// </summary>
    private const double BubbleRadius = 1.1;

    /// <summary>The progress bar, in screen units: the pill, the channel the gold fills, and the goal star over its end.</summary>
    private const int BarWidth = 520;
    private const int BarHeight = 60;
    /// <summary>
    /// Measured from the pill's left end: the channel runs from 20 to 460 of the 520, leaving the
    /// right end to the goal star.
    /// </summary>
    private const int ChannelLeft = 20;
    private const int ChannelWidth = 440;
    private const int ChannelHeight = 28;
    private const int ChannelDrop = 2;
    /// <summary>
    /// Taller than the bar on purpose of the layout: centred 22 in from the right end, it spans 456
    /// to 540, covering the channel's last 4 units and standing 20 past the pill.
    /// </summary>
    private const int BarStar = 84;

    /// <summary>The bubble looks: rim, body, light.</summary>
    private static readonly (string Rim, string Body)[] Looks = [("#5FD0C3", "#BFEFF0"), ("#97D4FF", "#D8EEFF"), ("#C5A8F7", "#EADFFF")];

    /// <summary>The page's mechanic with its hidden templates and its bar.</summary>
    public static BubblesMechanics Mechanics(out SceneObject templates, out SceneObject bar)
    {
        var piece = Piece("Piece");
        var puff = Piece("Puff");
        // This one renderer is both given to the controller and placed on the "Letter" child
        // below; two separate instances would leave the controller holding one that is not in the
        // tree.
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
        // Starts empty and fills from the left, the direction in which the step marks are counted.
        var fill = new Image { Sprite = BarArt("fill", ChannelWidth, ChannelHeight, Fill()), Fill = ImageFill.Horizontal, FillOrigin = FillOrigin.Left, FillAmount = 0, RaycastTarget = false };
        var back = new Image { Sprite = BarArt("track", BarWidth, BarHeight, Track()), RaycastTarget = false };
        // Holds the same two images that are attached to the nodes below, so what it changes is
        // what the canvas shows.
        var progress = new ProgressBar { _background = back, _fill = fill };
        bar = UiTree.Canvas("Bubbles Bar", sortingOrder: 3).With(
            UiTree.Node("Bar").Anchor(0.5, 1).Pivot(0.5, 1).At(0, -30).Size(BarWidth, BarHeight).Attach(back, progress).With(
                UiTree.Node("Fill").Anchor(0, 0.5).Pivot(0, 0.5).At(ChannelLeft, -ChannelDrop).Size(ChannelWidth, ChannelHeight).Attach(fill),
                UiTree.Picture("Goal", LettersArt.Part(LettersArt.UiFile, "star_full"), preserveAspect: true).Anchor(1, 0.5).Pivot(0.5, 0.5).At(-22, -2).Size(BarStar, BarStar)));
        // Puts the hidden originals 50 units below their parent's origin, apart from the play area
        // round it.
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
                // Each piece spans 70 degrees of its quarter, leaving 20 between neighbours: 10 to
                // 80, 100 to 170, 190 to 260, 280 to 350. Every piece keeps the full 220 box, so
                // four sprites at the bubble's own position form its ring.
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

    /// <summary>A cream pill with a sunk channel the gold fills, in as many steps as right bubbles; the shared gold star at its end is the goal.</summary>
    private static string Track()
    {
        var marks = new System.Text.StringBuilder();
        // Marks only the inner boundaries, one fewer than the steps, as the channel's ends need
        // none. With a total of 5, say, the first would stand at 20 + 440 / 5 = 108.
        for (var k = 1; k < BubblesMechanics.DefaultTotal; k++)
        {
            var x = ChannelLeft + (ChannelWidth * k / (double)BubblesMechanics.DefaultTotal);
            marks.Append(FormattableString.Invariant($"""<path d="M{x:0.#} {BarHeight / 2.0 - 8:0.#} V{BarHeight / 2.0 + 10:0.#}" stroke="#E9CFA4" stroke-width="5"/>"""));
        }
        // Centres the channel in the bar's height: (60 - 28) / 2 = 16.
        var top = (BarHeight - ChannelHeight) / 2.0;
        return FormattableString.Invariant($"""<rect x="0" y="6" width="{BarWidth}" height="{BarHeight - 6}" rx="{(BarHeight - 6) / 2.0}" fill="#E9CFA4"/><rect x="0" y="2" width="{BarWidth}" height="{BarHeight - 6}" rx="{(BarHeight - 6) / 2.0}" fill="#F3DCB8"/><rect x="0" y="0" width="{BarWidth - 6}" height="{BarHeight - 10}" rx="{(BarHeight - 10) / 2.0}" fill="#FFF4DE"/><path d="M28 8 H{BarWidth / 2}" stroke="#FFFFFF" stroke-width="5"/><rect x="{ChannelLeft}" y="{top}" width="{ChannelWidth}" height="{ChannelHeight}" rx="{ChannelHeight / 2.0}" fill="#D39A66" opacity="0.55"/><rect x="{ChannelLeft}" y="{top + 4}" width="{ChannelWidth}" height="{ChannelHeight - 4}" rx="{(ChannelHeight - 4) / 2.0}" fill="#F3DCB8"/>{marks}""");
    }

    /// <summary>The gold that fills the channel: shade below, base above and left, one light along the top.</summary>
    private static string Fill()
    {
        var marks = new System.Text.StringBuilder();
        for (var k = 1; k < BubblesMechanics.DefaultTotal; k++)
        {
            // The same steps as on the track but without ChannelLeft, since the fill's node
            // already starts there; the marks of both layers line up only while the two formulas
            // agree.
            var x = ChannelWidth * k / (double)BubblesMechanics.DefaultTotal;
            marks.Append(FormattableString.Invariant($"""<path d="M{x:0.#} 9 V{ChannelHeight - 6}" stroke="#F3A425" stroke-width="4"/>"""));
        }
        return FormattableString.Invariant($"""<rect x="0" y="0" width="{ChannelWidth}" height="{ChannelHeight}" rx="{ChannelHeight / 2.0}" fill="#F3A425"/><rect x="0" y="0" width="{ChannelWidth - 2}" height="{ChannelHeight - 4}" rx="{(ChannelHeight - 4) / 2.0}" fill="#FFCB35"/><path d="M14 7 H{ChannelWidth - 16}" stroke="#FFE78C" stroke-width="5"/>{marks}""");
    }

    /// <summary>
    /// One file unit is one screen unit here, so the width and height passed in should equal the
    /// node's size.
    /// </summary>
    private static Sprite BarArt(string name, int width, int height, string body) =>
        Art("letters/bar/" + name, FormattableString.Invariant($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" stroke-linecap="round" stroke-linejoin="round">{body}</svg>"""), 1);

    /// <summary>
    /// Angles are in degrees, counter-clockwise from the right, because y is subtracted in SVG's
    /// downward frame. The arc flags are fixed at zero, so "to" must exceed "from" by less than
    /// 180. From 10 to 80 at radius 96 about (110, 110) gives "M204.54 93.33 A96 96 0 0 0 126.67
    /// 15.46".
    /// </summary>
    private static string ArcPath(double cx, double cy, double r, double from, double to)
    {
        double X(double a) => cx + (r * Math.Cos(a * Math.PI / 180));
        double Y(double a) => cy - (r * Math.Sin(a * Math.PI / 180));
        return FormattableString.Invariant($"M{X(from):0.##} {Y(from):0.##} A{r} {r} 0 0 0 {X(to):0.##} {Y(to):0.##}");
    }

    /// <summary>
    /// A sprite's world size is its viewBox over pixelsPerUnit: 220 / 100 makes the bubble 2.2
    /// units wide, 100 / 50 the flash 2. Parse can return null, which would throw here, so the SVG
    /// strings must stay well formed.
    /// </summary>
    private static Sprite Art(string key, string svg, double pixelsPerUnit) => VectorArt.Parse(svg, key)!.Whole.ToSprite(1, pixelsPerUnit);
}
