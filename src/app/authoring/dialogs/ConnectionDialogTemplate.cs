using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// The warning that something needs the internet: "No internet" on the ribbon, the sad unplugged cloud, a line on
/// what needs it, and the green tick that closes it. It also goes when the user comes back to the app.
/// </summary>
internal static class ConnectionDialogTemplate
{
    public const string Name = "ConnectionDialog";

    /// <summary>The board is 620 x 480, its middle 240 below its top: cloud and words side by side centred 220 below it, the tick 360.</summary>
    private const string BoardId = "dialog";
    private const double Middle = 240;
    private const double RowY = Middle - 220;
    private const double CloudWidth = 180;
    private const double CloudHeight = CloudWidth * 300 / 360;
    private const double CloudX = -170;
    private const double WordsX = 85;
    private const double WordsWidth = 320;
    private const double WordsHeight = 150;
    private const double WordsSize = 34;
    private const double ButtonY = Middle - 360;

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var title = DialogBoard.Title();
        var words = DialogBoard.Words(WordsSize);
        var wordsBox = UiTree.Node("Text").Attach(words).Anchor(0.5, 0.5).At(WordsX, RowY).Size(WordsWidth, WordsHeight);
        // The cloud of the base library's own no-connection warning, one drawing for both.
        var cloud = UiTree.Node("Picture").Attach(new Image { Sprite = Resources.Load<Sprite>(Tolvo.WarningPanel.NoConnectionSprite), PreserveAspect = true, RaycastTarget = false })
            .Anchor(0.5, 0.5).At(CloudX, RowY).Size(CloudWidth, CloudHeight);
        var board = DialogBoard.Board(BoardId, title,
            cloud,
            wordsBox,
            DialogBoard.ResultButton("Ok", "confirm", ModalResultEnum.Ok).Anchor(0.5, 0.5).At(0, ButtonY));
        board.Add(new MessageDialogView { titleLabel = title.Object, textLabel = wordsBox });
        return DialogBoard.Canvas(Name, board, DialogBoard.SortingOrder, new DialogController { content = board }, new BadConnectionDialogController());
    }
}
