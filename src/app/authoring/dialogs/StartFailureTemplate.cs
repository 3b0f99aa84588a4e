using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Project;

/// <summary>
/// What shows when the app cannot start: the dialog board over the start-up screen with the app's name on its ribbon and one plain sentence, in the
/// language of the texts when they have loaded, and no button, as there is nothing the child could do about it.
/// </summary>
public static class StartFailureTemplate
{
    public const string Name = "StartFailure";

    /// <summary>The sentence's text key; the English words stand in while no text table has loaded.</summary>
    public const string TextKey = "start_failed_text";

    public const string EnglishText = "Pello cannot open its games. Please install it again.";

    /// <summary>The ribbon holds the app's name, the same in every language.</summary>
    private const string AppName = "Pello";

    private const string BoardId = "dialog";
    private const double WordsWidth = 480;
    private const double WordsHeight = 220;
    private const double WordsSize = 38;

    /// <summary>Puts the panel over the screen, kept whatever scene the start-up goes on to; gives its root.</summary>
    public static SceneObject Show()
    {
        var sentence = LocalizationManager.localization_text is { } table ? table[TextKey, EnglishText] : EnglishText;
        var words = DialogBoard.Words(WordsSize);
        var title = DialogBoard.Title();
        title.Content = AppName;
        var board = DialogBoard.Board(BoardId, title,
            UiTree.Node("Text").Attach(words).Anchor(0.5, 0.5).At(0, 0).Size(WordsWidth, WordsHeight));
        words.Content = sentence;
        var root = Scene.Active.Add(DialogBoard.Canvas(Name, board, DialogBoard.StackedSortingOrder));
        root.KeepAcrossScenes();
        return root;
    }
}
