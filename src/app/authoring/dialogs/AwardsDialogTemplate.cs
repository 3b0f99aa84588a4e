using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// The awards board, opened from the menu: "My awards" on the ribbon, a card for every award in rows of three,
/// and the red cross on the rim that closes it. Earned awards show their badges; the rest their locks.
/// </summary>
internal static class AwardsDialogTemplate
{
    public const string Name = "AwardsDialog";

    public const string BoardId = "awards_board";

    /// <summary>The board is 1060 x 660, its middle 330 below its top; inside its dashes (124 to 588) two rows of three cards.</summary>
    public const double Middle = 330;
    private const int CardsPerRow = 3;
    private const int Rows = 2;
    private const double CellWidth = AwardCardTemplate.Width + 20;
    private const double CellHeight = AwardCardTemplate.Height + 4;
    private const double CardsY = Middle - 360;

    /// <summary>The close button on the rim right of the ribbon, which spans 280 either side of the middle.</summary>
    public static readonly Vec2 CloseAt = new(410, Middle - 82);

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var title = DialogBoard.Title();
        var cards = UiTree.Node("Cards").Attach(new WidgetGrid { CellWidth = CellWidth, CellHeight = CellHeight, MaxPerLine = CardsPerRow })
            .Anchor(0.5, 0.5).At(0, CardsY).Size(CellWidth * CardsPerRow, CellHeight * Rows);
        var close = DialogBoard.ResultButton("Close", "gate_close", ModalResultEnum.Cancel, DialogBoard.CloseSize).Anchor(0.5, 0.5).At(CloseAt.X, CloseAt.Y);
        var board = DialogBoard.Board(BoardId, title, cards, close);
        board.Add(new AwardsListView { viewPrefab = AwardCardTemplate.Create(AchievementDetailTemplate.Create()), container = cards });
        board.Add(new MessageDialogView { titleLabel = title.Object });
        return DialogBoard.Canvas(Name, board, DialogBoard.SortingOrder, new DialogController { content = board }, new BackKeyDialog());
    }
}
