using System;
using System.Collections.Generic;
using Minigames.Common;
using Pello.Engine;

namespace Letters;

/// <summary>
/// The pictures of the letters' first words, each made of parts to colour in order: a part is a shape (its mask
/// and its outline) and the details that show on it when the picture is done. A picture serves every word of the
/// same object in either alphabet. Drawn in file units, 300 square, the picture six world units high.
/// </summary>
public static class LetterPictures
{
    public const double FilePerUnit = 50;
    private const double Box = 300;
    private const double PixelsPerFile = LetterArt.PixelsPerUnit / FilePerUnit;

    /// <summary>A part: its name, its shape as SVG path data, its outline colour, and its details (SVG, whether they keep their colour).</summary>
    private sealed record Part(string Name, string Shape, string Edge, (string Svg, bool KeepColor)[] Details);

    private static readonly Dictionary<string, Part[]> Objects = new()
    {
        ["apple"] =
        [
            new("Apple", "M150 262 C92 292 34 240 38 172 C42 106 96 84 150 108 C204 84 258 106 262 172 C266 240 208 292 150 262 Z", "#C72C4D",
                [("""<path d="M84 150 C90 124 110 112 128 116" fill="none" stroke="#FFFFFF" stroke-width="12" opacity="0.8"/>""", true)]),
            new("Leaf", "M158 92 C160 54 196 30 236 36 C232 74 200 98 158 92 Z", "#348D4B",
                [("""<path d="M166 86 C186 70 204 58 222 46" fill="none" stroke="#2F1B26" stroke-width="4" opacity="0.35"/>""", true)]),
            new("Stem", "M142 110 C140 84 136 62 126 42 L140 36 C152 58 156 84 158 110 Z", "#8F5539", []),
        ],
    };

    /// <summary>The words whose first picture each object is, in either alphabet.</summary>
    private static readonly Dictionary<string, string> ByWord = new(StringComparer.Ordinal)
    {
        ["APPLE"] = "apple",
        ["ЯБЛОКО"] = "apple",
    };

    private static readonly Dictionary<string, Template> Made = [];
    private static readonly Dictionary<string, VectorArt?> Drawn = [];

    /// <summary>The template of <paramref name="word"/>'s picture, or none when it has none yet.</summary>
    public static Template? For(string word) => ByWord.TryGetValue(word, out var id) ? Template(id) : null;

    /// <summary>The whole coloured picture of <paramref name="word"/>, for its tile, or none.</summary>
    public static ArtPart? Icon(string word) => ByWord.TryGetValue(word, out var id) ? Whole(id) : null;

    private static Template Template(string id)
    {
        if (!Made.TryGetValue(id, out var template))
        {
            template = new Template("Picture " + id, () => Build(id));
            Made[id] = template;
        }
        return template;
    }

    private static SceneObject Build(string id)
    {
        var picture = new DrawingPicture { _goldenExplosion = LetterTemplates.Burst };
        var root = new SceneObject("Picture " + id);
        var order = 0;
        foreach (var part in Objects[id])
        {
            var mask = Raster(id + "/" + part.Name + "/mask", $"""<path d="{part.Shape}" fill="#FFFFFF"/>""");
            var painting = DrawingRenderer.Surface("Drawing", mask, mask.Width / LetterArt.PixelsPerUnit, LettersLayers.Play, order + 1);
            var outline = new ArtRenderer { Art = Art(id + "/" + part.Name + "/outline", $"""<path d="{part.Shape}" fill="#FFFFFF" stroke="{part.Edge}" stroke-width="7"/>"""), PixelsPerUnit = FilePerUnit, SortingLayer = LettersLayers.Play, Order = order };
            var contour = new ArtRenderer { Art = Art(id + "/" + part.Name + "/edge", $"""<path d="{part.Shape}" fill="none" stroke="{part.Edge}" stroke-width="7"/>"""), PixelsPerUnit = FilePerUnit, SortingLayer = LettersLayers.Play, Order = order + 2 };
            var surface = new DrawingController
            {
                _maskSprite = painting.GetComponent<DrawingRenderer>()!.Sprite,
                _drawingRenderer = painting.GetComponent<DrawingRenderer>(),
                _contourRenderer = contour,
                _renderCameraPrefab = LetterTemplates.RenderCamera,
            };
            var partObject = new SceneObject(part.Name)
            {
                Components = { new SpriteRenderer { Sprite = new Sprite(mask, LetterArt.PixelsPerUnit), SortingLayer = LettersLayers.Play }, surface },
                Children = { new SceneObject("Paper") { Components = { outline } }, painting, new SceneObject("Edge") { Components = { contour } } },
            };
            var k = 0;
            foreach (var (svg, keep) in part.Details)
            {
                var detail = new DrawingInnerItem { _keepColor = keep };
                partObject.Add(new SceneObject("Detail") { Components = { new ArtRenderer { Art = Art(id + "/" + part.Name + "/detail" + k++, svg), PixelsPerUnit = FilePerUnit, SortingLayer = LettersLayers.Play, Order = order + 3 }, detail } });
                surface._innerObjects.Add(detail);
            }
            picture._drawingControllers.Add(surface);
            root.Add(partObject);
            order += 4;
        }
        root.Add(picture);
        return root;
    }

    private static ArtPart? Whole(string id)
    {
        var body = string.Empty;
        foreach (var part in Objects[id])
        {
            body += $"""<path d="{part.Shape}" fill="{part.Edge}" stroke="{part.Edge}" stroke-width="7"/>""";
            foreach (var (svg, _) in part.Details)
            {
                body += svg;
            }
        }
        return Art(id + "/icon", body);
    }

    private static Texture Raster(string key, string body) =>
        ArtSystem.Of().Complete(ArtSystem.Of().RequestExact(Art(key, body)!, PixelsPerFile)) ?? throw new InvalidOperationException("The picture part " + key + " is not drawn.");

    private static ArtPart? Art(string key, string body)
    {
        key = "letters/pictures/" + key;
        if (!Drawn.TryGetValue(key, out var art))
        {
            art = VectorArt.Parse(FormattableString.Invariant($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Box} {Box}" stroke-linecap="round" stroke-linejoin="round">{body}</svg>"""), key);
            Drawn[key] = art;
        }
        return art?.Whole;
    }
}
