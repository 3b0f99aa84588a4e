using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// What the shell's board dialogs share with the pause dialog: the canvas over the scene, the soft dim that holds
/// the taps meant for what lies behind, the wooden board of the dialog sheet with its title on the ribbon, and
/// the round buttons. Positions on a board are from its middle, y up, in the drawing's own units.
/// </summary>
internal static class DialogBoard
{
    /// <summary>Above the menu's switches and the game's HUD.</summary>
    public const int SortingOrder = 30;

    /// <summary>A dialog opened from another one draws above it.</summary>
    public const int StackedSortingOrder = SortingOrder + 2;

    public const double TitleSize = 46;

    /// <summary>Every board's ribbon is 560 wide and centred; its words keep to its straight middle, clear of its folded ends.</summary>
    public const double TitleWidth = 420;

    /// <summary>The ribbon's words are centred 64 below the top of every board drawing.</summary>
    public const double TitleDrop = 64;

    public const double TitleHeight = 64;

    /// <summary>Round buttons on a board: a finger's width on the smallest screen.</summary>
    public const double ButtonSize = 120;

    /// <summary>The close button that sits on a board's rim, right of the ribbon.</summary>
    public const double CloseSize = 100;

    /// <summary>The eyes' tone, thinly over the scene.</summary>
    public static readonly Color Dim = Color.Hex("#38202B").WithAlpha(0.28f);

    /// <summary>Over another dialog the dim is deeper, so the board below and its buttons step back.</summary>
    private static readonly Color StackedDim = Color.Hex("#38202B").WithAlpha(0.45f);

    private static readonly Color RibbonText = Color.White;
    private static readonly Color RibbonEdge = Color.Hex("#B8414A");

    /// <summary>The white title with the ribbon's dark edge round its letters.</summary>
    public static Text Title()
    {
        var title = FurnitureArt.Label(TitleSize, RibbonText);
        title.OutlineColor = RibbonEdge;
        title.OutlineWidth = 3;
        return title;
    }

    /// <summary>
    /// The board <paramref name="id"/> of the dialog sheet, centred on the screen, catching the pointer, with
    /// <paramref name="title"/> on its ribbon; <paramref name="children"/> go on it.
    /// </summary>
    public static SceneObject Board(string id, Text title, params SceneObject[] children)
    {
        var board = FurnitureArt.Picture("Box", FurnitureArt.DialogFile, id, hitsPointer: true).Anchor(0.5, 0.5);
        var ribbonY = (board.Rect().SizeDelta.Y / 2) - TitleDrop;
        return board.With(children).With(UiTree.Node("Title").Attach(title).Anchor(0.5, 0.5).At(0, ribbonY).Size(TitleWidth, TitleHeight));
    }

    /// <summary>The dialog's root: a canvas with <paramref name="parts"/>, a dim over the whole screen, and the board.</summary>
    public static SceneObject Canvas(string name, SceneObject board, int sortingOrder, params Component[] parts) =>
        UiTree.Canvas(name, sortingOrder).Attach(parts).With(UiTree.Panel("Dim", sortingOrder > SortingOrder ? StackedDim : Dim), board);

    /// <summary>A round button of the dialog sheet that closes its dialog with <paramref name="result"/>.</summary>
    public static SceneObject ResultButton(string name, string id, ModalResultEnum result, double size = ButtonSize) =>
        FurnitureArt.Picture(name, FurnitureArt.DialogFile, id, hitsPointer: true).Attach(new Button(), new DialogButton { modalResult = result }).Size(size, size);

    /// <summary>A text on the cream of a board, in the ink colour, that shrinks to fit and wraps.</summary>
    public static Text Words(double size)
    {
        var words = FurnitureArt.Label(size, FurnitureArt.Ink);
        words.Wrap = true;
        return words;
    }
}
