using System;
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Numerals.Scripts.DrawingNumber;
using Pello.Engine;

namespace Letters;

/// <summary>
/// The template of a letter to trace, drag or write, made from its strokes: the plain letter (also the mask its
/// painting is measured on), the guide under the painting, the painting itself, a guide point every
/// <see cref="SlotStep"/> along each stroke, the hint path through every stroke in writing order (its points listed
/// backwards, as the hand runs them), the drag collider and a sparkle for each point when it is done.
/// </summary>
public static class LetterTemplates
{
    /// <summary>Guide points along a stroke, file units apart at most.</summary>
    public const double SlotStep = 14;

    /// <summary>A guide point answers a finger this close, world units.</summary>
    public const double SlotRadius = 0.45;

    /// <summary>The round brush: wider than the letter's stroke, so a finger along its middle covers it.</summary>
    public const int BrushPixels = 128;

    /// <summary>The hint path: a point every so many file units along the strokes.</summary>
    private const double HintStep = 6;

    private static readonly Lazy<ArtPart> SparkleArt = new(static () => VectorArt.Parse(
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 24 24"><path d="M12 1 L14.6 9.4 L23 12 L14.6 14.6 L12 23 L9.4 14.6 L1 12 L9.4 9.4 Z" fill="#F3A425"/><path d="M12 3.5 L14 10 L20.5 12 L14 14 L12 20.5 L10 14 L3.5 12 L10 10 Z" fill="#FFCB35"/><circle cx="10.5" cy="10.5" r="1.6" fill="#FFE78C"/></svg>""",
        "letters/sparkle")!.Whole);

    private static readonly Dictionary<char, Template> Made = [];
    private static readonly Lazy<Texture> Brush = new(RoundBrush);

    public static Template Of(char letter)
    {
        if (!Made.TryGetValue(letter, out var template))
        {
            template = new Template("Letter " + letter, () => Build(letter));
            Made[letter] = template;
        }
        return template;
    }

    /// <summary>The sparkle as a sprite a world unit across, for particles.</summary>
    public static Sprite SparkleSprite => SparkleArt.Value.ToSprite(1, 24);

    /// <summary>The painter of a surface, with the round brush.</summary>
    public static Template RenderCamera { get; } = new("Render Camera", static () => new SceneObject("Render Camera")
    {
        Components = { new RenderCameraController { _brushMaterial = [Brush.Value] } },
    });

    /// <summary>The points of the strokes in writing order, every <paramref name="step"/> file units at most, each stroke's ends included.</summary>
    public static List<List<Vec2>> Spaced(char letter, double step)
    {
        var strokes = new List<List<Vec2>>();
        foreach (var stroke in LetterShapes.Strokes(letter))
        {
            var points = new List<Vec2> { stroke[0] };
            for (var i = 1; i < stroke.Length; i++)
            {
                var a = stroke[i - 1];
                var b = stroke[i];
                var n = Math.Max(1, (int)Math.Ceiling((b - a).Length / step));
                for (var k = 1; k <= n; k++)
                {
                    points.Add(Vec2.Lerp(a, b, (double)k / n));
                }
            }
            strokes.Add(points);
        }
        return strokes;
    }

    private static SceneObject Build(char letter)
    {
        var box = LetterArt.Box(letter);
        var mask = LetterArt.Raster(letter);
        var plain = new SpriteRenderer { Sprite = new Sprite(mask, LetterArt.PixelsPerUnit, name: "letter " + letter), SortingLayer = LettersLayers.Play, Order = LettersLayers.PlainOrder };
        var painting = DrawingRenderer.Surface("Drawing", mask, mask.Width / LetterArt.PixelsPerUnit, LettersLayers.Play, LettersLayers.PaintOrder);
        var guide = new ArtRenderer { Art = LetterArt.Guide(letter), PixelsPerUnit = LetterArt.FilePerUnit, SortingLayer = LettersLayers.Play, Order = LettersLayers.GuideOrder };
        var surface = new DrawingController
        {
            ProgressMode = PicProgressMode.Points,
            _maskSprite = painting.GetComponent<DrawingRenderer>()!.Sprite,
            _drawingRenderer = painting.GetComponent<DrawingRenderer>(),
            _contourRenderer = guide,
            _renderCameraPrefab = RenderCamera,
        };
        var hint = new SceneObject("Hint");
        var root = new SceneObject("Letter " + letter)
        {
            Components =
            {
                plain,
                surface,
                new DrawingLetter { _tutorialWaypoints = hint.Transform, _goldenGlowEffect = Sparkle },
                new BoxCollider { Size = new Vec2(box.Width, box.Height) / LetterArt.FilePerUnit },
            },
            Children = { new SceneObject("Guide") { Components = { guide } }, painting },
        };
        var index = 0;
        foreach (var stroke in Spaced(letter, SlotStep))
        {
            foreach (var point in stroke)
            {
                var slot = new DrawingSlot();
                surface._slots.Add(slot);
                var at = LetterArt.World(point, box);
                root.Add(new SceneObject("Slot " + index++.ToString(Device.Invariant))
                {
                    Components = { new CircleCollider { Radius = SlotRadius, IsTrigger = true }, slot },
                }).Transform.LocalPosition = new Vec3(at, 0);
            }
        }
        // The hand runs a path from its last point to its first: the way is listed backwards.
        var way = new List<Vec2>();
        foreach (var stroke in Spaced(letter, HintStep))
        {
            way.AddRange(stroke);
        }
        for (var i = way.Count - 1; i >= 0; i--)
        {
            hint.Add(new SceneObject("Point")).Transform.LocalPosition = new Vec3(LetterArt.World(way[i], box), 0);
        }
        root.Add(hint);
        return root;
    }

    /// <summary>A burst of gold over a picture as each of its parts is done.</summary>
    public static Template Burst { get; } = new("Burst", static () => new SceneObject("Burst")
    {
        Components =
        {
            new ArtRenderer { Art = SparkleArt.Value, PixelsPerUnit = 8, SortingLayer = LettersLayers.Effects },
            new PopAndFade { Seconds = 0.8, FromScale = 0.3, ToScale = 1.6 },
        },
    });

    /// <summary>A gold sparkle that pops and fades on a guide point.</summary>
    private static Template Sparkle { get; } = new("Sparkle", static () => new SceneObject("Sparkle")
    {
        Components =
        {
            new ArtRenderer { Art = SparkleArt.Value, PixelsPerUnit = LetterArt.FilePerUnit, SortingLayer = LettersLayers.Effects },
            new PopAndFade { Seconds = 0.6, FromScale = 0.4, ToScale = 1.4 },
        },
    });

    private static Texture RoundBrush()
    {
        var brush = new Texture(BrushPixels, BrushPixels, "round brush", readable: true);
        var r = BrushPixels / 2.0;
        for (var y = 0; y < BrushPixels; y++)
        {
            for (var x = 0; x < BrushPixels; x++)
            {
                var d = Math.Sqrt(((x + 0.5 - r) * (x + 0.5 - r)) + ((y + 0.5 - r) * (y + 0.5 - r)));
                brush.SetPixel(x, y, d <= r - 1 ? Color.White : d <= r ? Color.White.WithAlpha((float)(r - d)) : Color.Clear);
            }
        }
        return brush;
    }
}
