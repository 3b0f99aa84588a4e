using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Minigames.Common;
using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Bundles;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The boards of both games, made from a picture cut by <see cref="PieceCutter"/>: the faint empty board with a
/// ghost of the picture and its cuts, a slot for every piece, the wooden frame over them, and the pieces, each the
/// picture seen through its outline with a soft edge. A copy cuts the picture anew, so its knobs fall differently.
/// </summary>
internal static class BoardTemplates
{
    /// <summary>A gallery board's rectangle is eight screens wide, its picture in the first one.</summary>
    public const double GalleryWidth = 8 * 1920;

    /// <summary>The gallery board's pivot: the middle of its first screen.</summary>
    private const double GalleryPivot = 1.0 / 16;

    /// <summary>How much of the picture the empty board shows, to tell where the pieces go.</summary>
    private const float GhostAlpha = 0.22f;

    private static readonly Vec2 FrameSize = new(1760, 1060);

    /// <summary>The board of a gallery picture shipped in <paramref name="bundle"/> as the record <paramref name="asset"/>; none when the record is no board or its picture is not there.</summary>
    public static Template? FromBundle(ContentBundle bundle, string asset)
    {
        if (!bundle.TryLoadAsset<BoardRecord>(asset, out var record) || record is not { IsValid: true })
        {
            return null;
        }
        if (!bundle.TryLoadAsset<TextAsset>(record.picture, out var text) || text is null || VectorArt.Parse(text.Text, bundle.name + "/" + record.picture) is not { } art)
        {
            return null;
        }
        return Gallery(asset, art, record.columns, record.rows);
    }

    /// <summary>A gallery board of <paramref name="picture"/> in <paramref name="columns"/> x <paramref name="rows"/> pieces.</summary>
    public static Template Gallery(string name, VectorArt picture, int columns, int rows) => new(name, () =>
    {
        var board = Board(picture, columns, rows, out var slots, out var pieces);
        board.Anchor(GalleryPivot, 0.5).Pivot(0.5, 0.5).At(PuzzlesArt.OnCanvas(PuzzlesArt.BoardMiddle).X, PuzzlesArt.OnCanvas(PuzzlesArt.BoardMiddle).Y);
        return UiTree.Node(name).Size(GalleryWidth, PuzzlesArt.Canvas.Y).Pivot(GalleryPivot, 0.5).With(board)
            .Attach(new PuzzleBoardView { _puzzlePieces = pieces, _pieceSlots = slots });
    });

    /// <summary>A jigsaw picture in <paramref name="columns"/> x <paramref name="rows"/> pieces, named aloud by <paramref name="voice"/> as <paramref name="finish"/> brings it alive.</summary>
    /// <remarks>
    /// The frame stands beside the picture rather than in it: a finished picture gives way to its finish, which
    /// then plays inside the frame, as a gallery board's picture stays framed to its end.
    /// </remarks>
    public static Template Jigsaw(string name, VectorArt picture, int columns, int rows, Template finish, string voice) => new(name, () =>
    {
        var board = Board(picture, columns, rows, out var slots, out var pieces, framed: false);
        var middle = PuzzlesArt.OnCanvas(PuzzlesArt.BoardMiddle);
        var size = PuzzlesArt.PictureSize * PuzzlesArt.BoardScale;
        // The picture, which its rules take their name from, and its frame.
        board.Name = name;
        return UiTree.Node(name + " board").Size(size.X, size.Y).At(middle.X, middle.Y).With(
            board.Attach(new Puzzle { _puzzlePieces = pieces, _pieceSlots = slots, _animatorPrefab = finish, _soundID = voice }),
            Frame());
    });

    /// <summary>The picture's rectangle on the board, with everything of the board in it, and the slots and pieces of one cut.</summary>
    private static SceneObject Board(VectorArt picture, int columns, int rows, out List<PieceSlot> slots, out List<Template> pieces, bool framed = true)
    {
        var cuts = PieceCutter.Cut(new Rect(0, 0, PuzzlesArt.PictureSize.X, PuzzlesArt.PictureSize.Y), columns, rows, Runtime.Current.Device.Random);
        var size = PuzzlesArt.PictureSize * PuzzlesArt.BoardScale;
        var slotRow = UiTree.Node("Slots").Stretch();
        slots = [];
        pieces = [];
        var cellSize = new Vec2(PuzzlesArt.PictureSize.X / columns, PuzzlesArt.PictureSize.Y / rows) * PuzzlesArt.BoardScale;
        foreach (var cut in cuts)
        {
            var at = OnBoard(cut.Home);
            var slot = UiTree.Node("Slot " + cut.Index).Size(cellSize.X, cellSize.Y).At(at.X, at.Y)
                .Attach(new Image { Color = Color.Clear }, new PieceSlot { _index = cut.Index, _sparkle = Sparkle });
            slotRow.Add(slot);
            slots.Add(slot.GetComponent<PieceSlot>()!);
            pieces.Add(Piece(picture, cut));
        }
        var board = UiTree.Node("Picture").Size(size.X, size.Y).With(
            Picture("Empty", PuzzlesArt.Part(PuzzlesArt.Props, "board_empty"), size),
            Picture("Ghost", picture.Whole, size, GhostAlpha),
            Picture("Cuts", Outlines(picture, cuts), size),
            slotRow);
        return framed ? board.With(Frame()) : board;
    }

    private static SceneObject Frame() => Picture("Frame", PuzzlesArt.Part(PuzzlesArt.Props, "board_frame"), FrameSize * PuzzlesArt.BoardScale);

    /// <summary>One piece: the picture through its outline, its edge over it; it lifts onto the held layer when dragged.</summary>
    private static Template Piece(VectorArt picture, PieceCut cut) => new("Piece " + cut.Index, () =>
    {
        var size = cut.Box.Size * PuzzlesArt.BoardScale;
        var edge = new ArtPicture { Art = Edge(picture, cut), RaycastTarget = false };
        return UiTree.Node("Piece " + cut.Index).Size(size.X, size.Y).Pivot(cut.HomeInBox.X, cut.HomeInBox.Y)
            .With(UiTree.Node("Edge").Attach(edge).Stretch())
            .Attach(
                new ArtPicture { Art = picture.Whole.ClipTo(cut.Outline, cut.Box) },
                new CanvasGroup(),
                new Canvas(),
                new PuzzlePiece
                {
                    _index = cut.Index,
                    _sizeParentPanel = PuzzlesArt.ThumbnailSide,
                    DragLayer = PuzzlesLayers.Held,
                    PickSound = PuzzlesSoundTable.Pick,
                    SnapSound = PuzzlesSoundTable.Snap,
                    BackSound = PuzzlesSoundTable.Back,
                });
    });

    /// <summary>The burst where a piece snaps in.</summary>
    public static Template Sparkle { get; } = new("Sparkle", static () =>
        Picture("Sparkle", PuzzlesArt.Part(PuzzlesArt.Props, "snap_sparkle"), new Vec2(240, 240)).Attach(new PopAndFade { FromScale = 0.5, ToScale = 1.4 }));

    /// <summary>A file point of the picture on the board, from the picture's middle, y up.</summary>
    private static Vec2 OnBoard(Vec2 file) => new((file.X - (PuzzlesArt.PictureSize.X / 2)) * PuzzlesArt.BoardScale, ((PuzzlesArt.PictureSize.Y / 2) - file.Y) * PuzzlesArt.BoardScale);

    private static SceneObject Picture(string name, ArtPart? art, Vec2 size, float alpha = 1) =>
        UiTree.Node(name).Size(size.X, size.Y).Attach(new ArtPicture { Art = art, RaycastTarget = false, Color = Color.White.WithAlpha(alpha) });

    /// <summary>The piece's edge, drawn inside its outline: a darker rim, and a light one along the top and left.</summary>
    private static ArtPart? Edge(VectorArt picture, PieceCut cut)
    {
        var box = cut.Box;
        var svg = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{box.X} {box.Y} {box.Width} {box.Height}\" stroke-linejoin=\"round\" fill=\"none\">")
            .Append(CultureInfo.InvariantCulture, $"<defs><path id=\"o\" d=\"{cut.Outline}\"/><clipPath id=\"c\"><use href=\"#o\"/></clipPath></defs><g clip-path=\"url(#c)\">")
            .Append("<use href=\"#o\" stroke=\"#5A3A2A\" stroke-opacity=\".5\" stroke-width=\"9\"/>")
            .Append("<use href=\"#o\" x=\"3\" y=\"3\" stroke=\"#FFFFFF\" stroke-opacity=\".45\" stroke-width=\"4\"/></g></svg>")
            .ToString();
        return VectorArt.Parse(svg, picture.Path + "/edge " + cut.Index.ToString(CultureInfo.InvariantCulture) + " " + cut.Outline.GetHashCode(System.StringComparison.Ordinal).ToString(CultureInfo.InvariantCulture))?.Whole;
    }

    /// <summary>The cuts of the picture, faint on the empty board.</summary>
    private static ArtPart? Outlines(VectorArt picture, List<PieceCut> cuts)
    {
        var svg = new StringBuilder("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1600 900\" stroke-linejoin=\"round\" fill=\"none\" stroke=\"#B5744A\" stroke-opacity=\".45\" stroke-width=\"4\" stroke-dasharray=\"14 12\" stroke-linecap=\"round\">");
        var key = new StringBuilder();
        foreach (var cut in cuts)
        {
            svg.Append("<path d=\"").Append(cut.Outline).Append("\"/>");
            key.Append(cut.Outline.GetHashCode(System.StringComparison.Ordinal));
        }
        return VectorArt.Parse(svg.Append("</svg>").ToString(), picture.Path + "/cuts " + key.ToString().GetHashCode(System.StringComparison.Ordinal).ToString(CultureInfo.InvariantCulture))?.Whole;
    }
}
