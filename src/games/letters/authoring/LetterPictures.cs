using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Minigames.Common;
using Pello.Engine;

namespace Letters;

/// <summary>
/// The pictures of the letters' first words, each made of parts to colour in order. A picture is one drawing in
/// <c>art/games/letters/pictures/</c>, 300 file units square: each top-level group is a part, painted back to front,
/// with its own colour as <c>fill</c> and its edge, a darker tone of it, as <c>data-edge</c>. The group's first child
/// is the part's shape (one shape, or a group of plain shapes); the others are its details, which show when the
/// picture is done and keep their colours, unless marked <c>data-tint="pen"</c>. A picture serves every word of
/// the same object in either alphabet; it stands six world units high.
/// </summary>
public static class LetterPictures
{
    public const double FilePerUnit = 50;
    private const string Folder = "art/games/letters/pictures/";
    private const double Box = 300;
    private const double PixelsPerFile = LetterArt.PixelsPerUnit / FilePerUnit;

    /// <summary>The width of a part's edge; half of it shows outside the shape, round the colour.</summary>
    private const int EdgeWidth = 10;

    /// <summary>How far up and left a shape's lit face stands from its shade, in file units.</summary>
    private const string LitShift = "translate(-7 -9)";

    /// <summary>How much the lit face lightens the pen's colour on a picture done.</summary>
    private const string LitOpacity = "0.2";

    /// <summary>A part: its name, its shape as plain SVG shapes, its own colour and its edge, and its details (SVG, whether they keep their colour).</summary>
    private sealed record Part(string Name, string Shape, string Fill, string Edge, (string Svg, bool KeepColor)[] Details);

    /// <summary>The drawing of each word's first picture, in either alphabet.</summary>
    private static readonly Dictionary<string, string> ByWord = new(StringComparer.Ordinal)
    {
        ["APPLE"] = "apple",
        ["ЯБЛОКО"] = "apple",
        ["BALL"] = "ball",
        ["МЯЧ"] = "ball",
        ["CAT"] = "cat",
        ["КОТ"] = "cat",
        ["DOG"] = "dog",
        ["EGG"] = "egg",
        ["FISH"] = "fish",
        ["РЫБА"] = "fish",
        ["GIFT"] = "gift",
        ["HAT"] = "hat",
        ["IGLOO"] = "igloo",
        ["JAM"] = "jam",
        ["KITE"] = "kite",
        ["LEAF"] = "leaf",
        ["MOON"] = "moon",
        ["ЛУНА"] = "moon",
        ["NEST"] = "nest",
        ["OWL"] = "owl",
        ["СОВА"] = "owl",
        ["PEAR"] = "pear",
        ["ГРУША"] = "pear",
        ["QUEEN"] = "queen",
        ["RING"] = "ring",
        ["SUN"] = "sun",
        ["TREE"] = "tree",
        ["UFO"] = "ufo",
        ["VAN"] = "van",
        ["WHALE"] = "whale",
        ["FOX"] = "fox",
        ["YOYO"] = "yoyo",
        ["ZEBRA"] = "zebra",
        ["АРБУЗ"] = "watermelon",
        ["БАНАН"] = "banana",
        ["ВАЗА"] = "vase",
        ["ДОМ"] = "house",
        ["ЕЛЬ"] = "fir",
        ["ЁЖ"] = "hedgehog",
        ["ЖУК"] = "beetle",
        ["ЗОНТ"] = "umbrella",
        ["ИГЛА"] = "needle",
        ["ЙОГУРТ"] = "yogurt",
        ["НОСОК"] = "sock",
        ["ОБЛАКО"] = "cloud",
        ["ПЧЕЛА"] = "bee",
        ["ТОРТ"] = "cake",
        ["УТКА"] = "duck",
        ["ФЛАГ"] = "flag",
        ["ХЛЕБ"] = "bread",
        ["ЦВЕТОК"] = "flower",
        ["ЧАСЫ"] = "clock",
        ["ШАР"] = "balloons",
        ["ЩЁТКА"] = "toothbrush",
        ["ПОДЪЁМ"] = "cablecar",
        ["СЫР"] = "cheese",
        ["ПЕНЬ"] = "stump",
        ["ЭСКИМО"] = "icecream",
        ["ЮЛА"] = "top",
    };

    private static readonly XmlReaderSettings ReaderSettings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };

    private static readonly Dictionary<string, Part[]?> Read = [];
    private static readonly Dictionary<string, Template> Made = [];
    private static readonly Dictionary<string, VectorArt?> Drawn = [];

    /// <summary>The template of <paramref name="word"/>'s picture, or none when it has none yet.</summary>
    public static Template? For(string word) => ByWord.TryGetValue(word, out var id) && Parts(id) is not null ? Template(id) : null;

    /// <summary>The whole coloured picture of <paramref name="word"/>, for its tile, or none.</summary>
    public static ArtPart? Icon(string word) => ByWord.TryGetValue(word, out var id) && Parts(id) is { } parts ? Whole(id, parts) : null;

    private static Template Template(string id)
    {
        if (!Made.TryGetValue(id, out var template))
        {
            template = new Template("Picture " + id, () => Build(id, Parts(id)!));
            Made[id] = template;
        }
        return template;
    }

    private static SceneObject Build(string id, Part[] parts)
    {
        var picture = new DrawingPicture { _goldenExplosion = LetterTemplates.Burst };
        var root = new SceneObject("Picture " + id);
        var order = 0;
        foreach (var part in parts)
        {
            var key = id + "/" + part.Name;
            var mask = Raster(key + "/mask", $"""<g fill="#FFFFFF">{part.Shape}</g>""");
            var painting = DrawingRenderer.Surface("Drawing", mask, mask.Width / LetterArt.PixelsPerUnit, LettersLayers.Play, order + 1);
            var paper = new ArtRenderer { Art = Art(key + "/paper", Edged(part, "#FFFFFF")), PixelsPerUnit = FilePerUnit, SortingLayer = LettersLayers.Play, Order = order };
            var surface = new DrawingController
            {
                _maskSprite = painting.GetComponent<DrawingRenderer>()!.Sprite,
                _drawingRenderer = painting.GetComponent<DrawingRenderer>(),
                _renderCameraPrefab = LetterTemplates.RenderCamera,
            };
            var partObject = new SceneObject(part.Name)
            {
                Components = { new SpriteRenderer { Sprite = new Sprite(mask, LetterArt.PixelsPerUnit), SortingLayer = LettersLayers.Play }, surface },
                Children = { new SceneObject("Paper") { Components = { paper } }, painting },
            };
            var details = new List<(string Svg, bool KeepColor)>(part.Details.Length + 1) { (Lit(part, 0, $"""fill="#FFFFFF" opacity="{LitOpacity}" """), true) };
            details.AddRange(part.Details);
            var k = 0;
            foreach (var (svg, keep) in details)
            {
                var detail = new DrawingInnerItem { _keepColor = keep };
                partObject.Add(new SceneObject("Detail") { Components = { new ArtRenderer { Art = Art(key + "/detail" + k++, svg), PixelsPerUnit = FilePerUnit, SortingLayer = LettersLayers.Play, Order = order + 2 }, detail } });
                surface._innerObjects.Add(detail);
            }
            picture._drawingControllers.Add(surface);
            root.Add(partObject);
            order += 3;
        }
        root.Add(picture);
        return root;
    }

    /// <summary>The picture as a whole in its own colours: each part in its shade, its lit face up and left, its details.</summary>
    private static ArtPart? Whole(string id, Part[] parts)
    {
        var body = new StringBuilder();
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            body.Append(Edged(part, part.Edge)).Append(Lit(part, i, $"""fill="{part.Fill}" """));
            foreach (var (svg, _) in part.Details)
            {
                body.Append(svg);
            }
        }
        return Art(id + "/icon", body.ToString());
    }

    /// <summary>The part's shape in <paramref name="fill"/> within its edge.</summary>
    private static string Edged(Part part, string fill) =>
        $"""<g fill="{part.Edge}" stroke="{part.Edge}" stroke-width="{EdgeWidth}">{part.Shape}</g><g fill="{fill}">{part.Shape}</g>""";

    /// <summary>The part's shape moved up and left, seen only through the shape itself: the lit face over the shade.</summary>
    private static string Lit(Part part, int index, string paint) =>
        $"""<defs><clipPath id="lit{index}">{part.Shape}</clipPath></defs><g clip-path="url(#lit{index})"><g {paint}transform="{LitShift}">{part.Shape}</g></g>""";

    private static Part[]? Parts(string id)
    {
        if (!Read.TryGetValue(id, out var parts))
        {
            parts = Load(Folder + id + ".svg");
            Read[id] = parts;
        }
        return parts;
    }

    /// <summary>The parts of the drawing <paramref name="file"/>; a drawing missing, unreadable or with a part not as described logs an error and gives none.</summary>
    private static Part[]? Load(string file)
    {
        var path = Path.Combine(Runtime.Exists && Runtime.Current.Folders is { } folders ? folders.Content : Path.Combine(AppContext.BaseDirectory, "content"), file);
        XElement? root;
        try
        {
            using var reader = XmlReader.Create(path, ReaderSettings);
            root = XDocument.Load(reader).Root;
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            Log.Error("The letters picture " + file + " cannot be read: " + e.Message);
            return null;
        }
        var parts = new List<Part>();
        foreach (var group in root?.Elements() ?? [])
        {
            if (group.Name.LocalName != "g")
            {
                continue;
            }
            var children = new List<XElement>(group.Elements());
            if (group.Attribute("id")?.Value is not { } name || group.Attribute("fill")?.Value is not { } fill || group.Attribute("data-edge")?.Value is not { } edge || children.Count == 0)
            {
                Log.Error("The letters picture " + file + " has a part without its name, colour, edge or shape.");
                return null;
            }
            var shape = children[0].Name.LocalName == "g" ? string.Concat(children[0].Elements()) : children[0].ToString();
            var details = new (string, bool)[children.Count - 1];
            for (var i = 1; i < children.Count; i++)
            {
                details[i - 1] = ($"""<g fill="{fill}">{children[i]}</g>""", children[i].Attribute("data-tint")?.Value != "pen");
            }
            parts.Add(new Part(name, shape, fill, edge, details));
        }
        if (parts.Count == 0)
        {
            Log.Error("The letters picture " + file + " has no parts.");
            return null;
        }
        return [.. parts];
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
