using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// The quality menu: the garlanded cream panel with the level's name above a green bar that fills with the level,
/// between an orange arrow down and an orange arrow up.
/// </summary>
public static class QualityMenuTemplate
{
    public const string Name = "QualityMenu";

    private const string UiFile = "art/ui.svg";

    /// <summary>The loading bar's drawing is 640 x 88; its trough lies 14 in from the left and 28 up from the bottom, 612 x 36.</summary>
    private const double BarFileWidth = 640;
    private const double BarFileHeight = 88;
    private const double TroughX = 14;
    private const double TroughBottom = 28;
    private const double TroughWidth = 612;
    private const double TroughHeight = 36;

    /// <summary>The row of arrows and bar sits below the panel's middle, the name above it; arrows and bar stay 10 apart.</summary>
    private const double BarWidth = 280;
    private const double ArrowSize = 120;
    private const double ArrowX = 210;
    private const double RowY = -40;
    private const double NameY = 72;

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var name = ServiceArt.Label(48, bold: true);
        var down = new PointerClickHandler();
        var up = new PointerClickHandler();
        var fill = FillArea();
        var menu = new QualitySettingsMenu { levelName = name, fillProgress = fill.Rect(), increaseLevel = up, decreaseLevel = down };
        return ServiceArt.Picture(Name, UiFile, "dialog_panel").Anchor(0.5, 0.5).Attach(menu).With(
            UiTree.Node("LevelName").Attach(name).At(0, NameY).Size(480, 70),
            Arrow("Decrease", "button_back", down).At(-ArrowX, RowY),
            Bar(fill).At(0, RowY),
            Arrow("Increase", "button_next", up).At(ArrowX, RowY));
    }

    private static SceneObject Arrow(string name, string id, PointerClickHandler handler) =>
        ServiceArt.Picture(name, UiFile, id, hitsPointer: true).Attach(new Button(), handler).Size(ArrowSize, ArrowSize);

    /// <summary>The loading bar's drawing at <see cref="BarWidth"/>, the fill area in its trough.</summary>
    private static SceneObject Bar(SceneObject fillArea)
    {
        var k = BarWidth / BarFileWidth;
        return ServiceArt.Picture("Bar", ServiceArt.LoadingFile, "loading_bar").Size(BarWidth, BarFileHeight * k).With(
            UiTree.Node("Trough").Anchor(0, 0).Pivot(0, 0).At(TroughX * k, TroughBottom * k).Size(TroughWidth * k, TroughHeight * k).With(fillArea));
    }

    /// <summary>A masked area from the trough's left whose right anchor the menu moves; the fill's drawing lies under it at full length.</summary>
    private static SceneObject FillArea()
    {
        var k = BarWidth / BarFileWidth;
        var drawing = ServiceArt.Picture("Fill", ServiceArt.LoadingFile, "loading_fill").Anchor(0, 0).Pivot(0, 0).At(-TroughX * k, -TroughBottom * k).Size(BarWidth, BarFileHeight * k);
        return UiTree.Node("FillArea").Attach(new Mask { ShowGraphic = false }).Anchors(0, 0, 1, 1).Pivot(0, 0).Size(0, 0).With(drawing);
    }
}
