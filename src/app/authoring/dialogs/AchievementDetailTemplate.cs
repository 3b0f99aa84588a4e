using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// An award's own board, opened from its card: the award's title on the ribbon, its badge big in the middle on a
/// sunburst, a line of praise below, and the red cross on the rim that closes it. The dialog's context names the
/// award.
/// </summary>
internal static class AchievementDetailTemplate
{
    public const string Name = "AchievementDialog";

    /// <summary>
    /// The awards' own board, so the award covers the list it came from, close button on close button. The board
    /// is 1060 x 660, its middle 330 below its top: the badge centred 300 below it on a sunburst that reaches from
    /// the ribbon to the words, the words centred 540 below it.
    /// </summary>
    private const string BoardId = AwardsDialogTemplate.BoardId;
    private const double Middle = AwardsDialogTemplate.Middle;
    private const double BadgeSize = 210;
    private const double BadgeY = Middle - 300;
    private const double BurstSize = 350;
    private const double WordsY = Middle - 540;
    private const double WordsWidth = 900;
    private const double WordsHeight = 80;
    private const double WordsSize = 38;

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var title = DialogBoard.Title();
        var words = DialogBoard.Words(WordsSize);
        var wordsBox = UiTree.Node("Description").Attach(words).Anchor(0.5, 0.5).At(0, WordsY).Size(WordsWidth, WordsHeight);
        var burst = FurnitureArt.Picture("Burst", FurnitureArt.DialogFile, "star_burst").Anchor(0.5, 0.5).At(0, BadgeY).Size(BurstSize, BurstSize);
        var badge = AwardArt.Badge(BadgeSize).Anchor(0.5, 0.5).At(0, BadgeY);
        var close = DialogBoard.ResultButton("Close", "gate_close", ModalResultEnum.Cancel, DialogBoard.CloseSize).Anchor(0.5, 0.5).At(AwardsDialogTemplate.CloseAt.X, AwardsDialogTemplate.CloseAt.Y);
        // A dialog made from a template is silent; its close button clicks for itself.
        close.Add(new Tolvo.Audio.ButtonClickSound());
        var board = DialogBoard.Board(BoardId, title, burst, badge, wordsBox, close);
        board.Add(new AchievementView { title = title.Object, description = wordsBox, picture = badge, completedElements = [burst] });
        return DialogBoard.Canvas(Name, board, DialogBoard.StackedSortingOrder, new DialogController { content = board }, new BackKeyDialog());
    }
}
