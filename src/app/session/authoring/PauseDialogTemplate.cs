using Pello.Engine;
using Pello.Engine.Ui;
using Project.Buttons;
using Tolvo;

namespace Project;

/// <summary>
/// The pause dialog: while it is open the game gives way to the meadow, softly dimmed, and a wooden board with a
/// ribbon, wide enough for four buttons and no taller than its row, offers resume (green), restart (orange) and home (red); in a game with its own menu, back to that menu
/// too. No word is needed to use it; the ribbon says "Pause".
/// </summary>
internal static class PauseDialogTemplate
{
    public const string Name = "PauseDialog";

    private const int SortingOrder = DialogBoard.SortingOrder;
    private const string BoardId = "pause_board";
    private const double ButtonSize = 140;
    private const double ButtonGap = 12;
    private const int MostButtons = 4;

    /// <summary>The ribbon's title sits 64 below the board's top, the buttons' centres 232 below it, of 400.</summary>
    private const double TitleY = 200 - 64;
    private const double ButtonsY = 200 - 232;
    private const double RowWidth = (MostButtons * ButtonSize) + ((MostButtons - 1) * ButtonGap);


    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var title = DialogBoard.Title();
        var box = FurnitureArt.Picture("Box", FurnitureArt.DialogFile, BoardId, hitsPointer: true).Anchor(0.5, 0.5).With(
            UiTree.Node("Title").Attach(title).Anchor(0.5, 0.5).At(0, TitleY).Size(DialogBoard.TitleWidth, DialogBoard.TitleHeight),
            UiTree.Row("Buttons", ButtonGap,
                FurnitureArt.Button("Menu", FurnitureArt.UiFile, "button_back", ButtonSize, new ResumeMenuForGameWithMenu()),
                FurnitureArt.Button("Resume", FurnitureArt.DialogFile, "resume", ButtonSize, new ResumeGameButton()),
                FurnitureArt.Button("Restart", FurnitureArt.DialogFile, "restart", ButtonSize, new RestartGameButton()),
                FurnitureArt.Button("Home", FurnitureArt.DialogFile, "home", ButtonSize, new SwitchToSceneScript { scene = Scenes.SelectGame })).Anchor(0.5, 0.5).At(0, ButtonsY).Size(RowWidth, ButtonSize));
        var backdrop = UiTree.Node("Backdrop").Stretch().Attach(new ArtPicture { Art = VectorArt.Load(FurnitureArt.MeadowFile)?.Whole, RaycastTarget = true }).With(
            UiTree.Panel("Dim", DialogBoard.Dim)).Hidden();
        var view = new MessageDialogView { titleLabel = title.Object };
        var dialog = new DialogController { content = box };
        var pause = new PauseDialogController { followPanel = backdrop };
        return UiTree.Canvas(Name, SortingOrder).Attach(dialog, pause).With(backdrop, box.Attach(view));
    }
}
