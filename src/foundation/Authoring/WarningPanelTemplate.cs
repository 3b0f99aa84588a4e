using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// The warning panel: a cream box over the dimmed screen, its parts authored off until a call shows them: title,
/// message, picture, toggle, a turning busy indicator, and a green tick (accept) and a red cross (cancel) across
/// the bottom edge. No words label the buttons.
/// </summary>
internal static class WarningPanelTemplate
{
    /// <summary>The dim over the screen: the eyes' dark tone, half seen.</summary>
    private static readonly Color Dim = Color.Hex("#38202B").WithAlpha(0.55f);

    /// <summary>The box is 760 x 500; its title starts 50 below its top and the buttons' centres lie 24 above its bottom, 260 apart.</summary>
    private const double TitleTop = 50;
    private const double ButtonRowY = 24;
    private const double ButtonGap = 100;
    private const double TextWidth = 640;

    /// <summary>The message fills the box between the title and the buttons, its lines centred there; a busy indicator sits below it.</summary>
    private const double MessageTop = 130;
    private const double MessageHeight = 180;
    private const double IndicatorY = 130;
    private const double IndicatorSize = 110;

    public static Template Create() => new(WarningPanel.prefab_path, Build);

    private static SceneObject Build()
    {
        var title = ServiceArt.Label(44, bold: true);
        var message = ServiceArt.Label(34);
        var picture = new Image { PreserveAspect = true };
        var indicator = new ArtPicture { Art = ServiceArt.Part(ServiceArt.LoadingFile, "loading_rays"), Fill = ImageFill.Radial, FillOrigin = FillOrigin.Top, RaycastTarget = false };
        var toggleLabel = ServiceArt.Label(30);
        toggleLabel.Alignment = TextAnchor.MiddleLeft;
        var check = new ArtPicture { Art = ServiceArt.Part(ServiceArt.WarningFile, "toggle_tick"), RaycastTarget = false };
        var toggle = new Toggle { Checkmark = check, Transition = Transition.None };
        var accept = new Button();
        var cancel = new Button();
        var box = ServiceArt.Picture("Box", ServiceArt.WarningFile, "warning_panel", hitsPointer: true).Anchor(0.5, 0.5).With(
            UiTree.Node("Title").Attach(title).Anchor(0.5, 1).Pivot(0.5, 1).At(0, -TitleTop).Size(TextWidth, 64).Hidden(),
            UiTree.Node("Message").Attach(message).Anchor(0.5, 1).Pivot(0.5, 1).At(0, -MessageTop).Size(TextWidth, MessageHeight).Hidden(),
            UiTree.Node("Image").Attach(picture).Anchor(0.5, 0.5).At(0, 20).Size(360, 300).Hidden(),
            UiTree.Node("Indicator").Attach(indicator).Anchor(0.5, 0).At(0, IndicatorY).Size(IndicatorSize, IndicatorSize).With(
                ServiceArt.Picture("Sun", ServiceArt.LoadingFile, "loading_sun").Attach(new StayUpright()).Stretch()).Hidden(),
            UiTree.Node("Toggle").Attach(toggle).Anchor(0.5, 0).At(0, 130).Size(420, 80).With(
                ServiceArt.Picture("Box", ServiceArt.WarningFile, "toggle_box", hitsPointer: true).Anchor(0, 0.5).Pivot(0, 0.5).With(
                    UiTree.Node("Tick").Attach(check).Stretch()),
                UiTree.Node("Label").Attach(toggleLabel).Anchors(0, 0, 1, 1).Pivot(0, 0.5).At(100, 0).Size(-100, 0)).Hidden(),
            UiTree.Row("Buttons", ButtonGap,
                Button("Accept", "tick", accept),
                Button("Cancel", "cross", cancel)).Anchor(0.5, 0).Pivot(0.5, 0.5).At(0, ButtonRowY).Size(TextWidth, 160));
        var panel = new WarningPanel
        {
            tigle_text = title,
            warning_text = message,
            toggle = toggle,
            toggle_text = toggleLabel,
            image = picture,
            process_indicator = indicator,
            accept_button = accept,
            cancel_button = cancel,
        };
        return UiTree.Node("WarningPanel").Attach(new Image { Color = Dim }, panel).Stretch().With(box);
    }

    private static SceneObject Button(string name, string id, Button button) =>
        ServiceArt.Picture(name, ServiceArt.WarningFile, id, hitsPointer: true).Attach(button).Hidden();
}
