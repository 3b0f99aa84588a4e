using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Rating;

namespace Tolvo;

/// <summary>
/// The review panel for a results screen: over a dim, the dialog panel asks for a review in words for a grown-up,
/// with a green heart that accepts and a red cross that declines. It is authored switched off; the controller opens
/// it. The review page is this app's store page.
/// </summary>
public static class ReviewPanel
{
    public const string Question = "Does your child enjoy Pello? A review in the store helps us a lot.";

    private const double CardScale = 1.1;
    private const double CentreX = 310;
    private const double TitleY = 64;
    private const double TextY = 250;
    private const double ButtonsY = 446;
    private const double ButtonGap = 130;
    private const double ButtonScale = 0.72;

    private static readonly Color Dim = Color.Hex("#38202B").WithAlpha(100 / 255f);

    /// <summary>A canvas holding the controller and its panel, for a scene to include.</summary>
    public static SceneObject Build(int sortingOrder = 20)
    {
        var controller = new BeggerController { AndroidUrl = ConstSettings.GetApplicationMarketURL() };
        var accept = new Button();
        accept.Clicked.Add(controller.Accept);
        var dismiss = new Button();
        dismiss.Clicked.Add(controller.Dismiss);
        var title = ServicesArt.Label(44, bold: true, Color.White);
        title.Content = "Pello";
        var text = ServicesArt.Label(38, bold: true);
        text.Wrap = true;
        text.Content = Question;
        var card = ServicesArt.Picture("Card", ServicesArt.DialogFile, "dialog", CardScale).Anchor(0.5, 0.5).Pivot(0.5, 0.5).At(0, 0).With(
            UiTree.Node("Title").Attach(title).AtFilePoint(CentreX, TitleY, CardScale).Size(380 * CardScale, 56 * CardScale),
            UiTree.Node("Text").Attach(text).AtFilePoint(CentreX, TextY, CardScale).Size(500 * CardScale, 200 * CardScale),
            ServicesArt.Picture("Accept", ServicesArt.ServicesFile, "rate_button", ButtonScale * CardScale, hitsPointer: true).Attach(accept)
                .AtFilePoint(CentreX - ButtonGap, ButtonsY, CardScale),
            ServicesArt.Picture("Dismiss", ServicesArt.DialogFile, "gate_close", ButtonScale * CardScale, hitsPointer: true).Attach(dismiss)
                .AtFilePoint(CentreX + ButtonGap, ButtonsY, CardScale));
        var panel = UiTree.Node("BeggerPanel").Attach(new Image { Color = Dim }).Stretch().With(card).Hidden();
        controller.BeggerPanel = panel;
        return UiTree.Canvas("ReviewCanvas", sortingOrder).Attach(controller).With(panel);
    }
}
