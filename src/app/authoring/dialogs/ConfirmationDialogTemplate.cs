using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// A yes-or-no question on a board: its title on the ribbon, its words in the middle, the green tick that says
/// yes and the red cross that says no. The back key closes it by its name, as a no.
/// </summary>
internal static class ConfirmationDialogTemplate
{
    /// <summary>Its copies are "ConfirmationDialog(Clone)", the name the back key looks for.</summary>
    public const string Name = "ConfirmationDialog";

    /// <summary>The board is 620 x 480, its middle 240 below its top: the words centred 190 below it, the buttons 340.</summary>
    private const string BoardId = "dialog";
    private const double Middle = 240;
    private const double WordsY = Middle - 190;
    private const double WordsWidth = 500;
    private const double WordsHeight = 120;
    private const double WordsSize = 36;
    private const double ButtonsY = Middle - 340;
    private const double ButtonsApart = 90;

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var title = DialogBoard.Title();
        var words = DialogBoard.Words(WordsSize);
        var wordsBox = UiTree.Node("Text").Attach(words).Anchor(0.5, 0.5).At(0, WordsY).Size(WordsWidth, WordsHeight);
        var board = DialogBoard.Board(BoardId, title,
            wordsBox,
            DialogBoard.ResultButton("Yes", "confirm", ModalResultEnum.Ok).Anchor(0.5, 0.5).At(-ButtonsApart, ButtonsY),
            DialogBoard.ResultButton("No", "gate_close", ModalResultEnum.Cancel).Anchor(0.5, 0.5).At(ButtonsApart, ButtonsY));
        board.Add(new MessageDialogView { titleLabel = title.Object, textLabel = wordsBox });
        return DialogBoard.Canvas(Name, board, DialogBoard.StackedSortingOrder, new DialogController { content = board });
    }
}
