using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Rating;

namespace Tolvo;

/// <summary>
/// The rating dialog as the rating scene and its template show it: the screen dims, and on the dialog panel, under
/// the app's name on its ribbon, the request's words sit above a row of five stars, the last two of which are a positive rating; a green heart below
/// rates and a red cross at the corner closes. The heart waits, pale and still, until a star is chosen.
/// </summary>
internal static class RateMeDialog
{
    public const int StarCount = 5;
    public const int FirstPositiveStar = 3;

    /// <summary>The panel's order among the overlays: above the banner, below service panels.</summary>
    public const int PanelOrder = 10;

    /// <summary>The dialog panel is drawn 620 x 480 and shown at this scale.</summary>
    private const double CardScale = 1.3;

    /// <summary>Places on the dialog drawing, in its units from the top left.</summary>
    private const double CentreX = 310;
    private const double TitleY = 64;
    private const double TextY = 184;
    private const double StarsY = 304;
    private const double StarStep = 100;
    private const double StarScale = 0.78;
    private const double RateY = 446;
    private const double RateScale = 0.72;
    private const double CloseX = 590;
    private const double CloseY = 106;
    private const double CloseScale = 0.62;

    /// <summary>The heart's pulse once it may be pressed: a little larger and back, on real time.</summary>
    private const double PulseSeconds = 1.1;
    private const double PulseScale = 1.08;

    /// <summary>The ribbon's word: the app's name.</summary>
    private const string Title = "Pello";

    /// <summary>The waiting drawing shows only while the button cannot be pressed.</summary>
    private static readonly ColorBlock WaitingShown = new(Color.Clear, Color.Clear, Color.White, 0.15);

    /// <summary>The dim's colour: the eyes' dark tone; its opacity is the panel's to animate.</summary>
    private static readonly Color Dim = Color.Hex("#38202B").WithAlpha(0);

    public static SceneObject Build()
    {
        var text = ServicesArt.Label(40, bold: true);
        text.Wrap = true;
        var title = ServicesArt.Label(44, bold: true, Color.White);
        title.Content = Title;
        var card = ServicesArt.Picture("Card", ServicesArt.DialogFile, "dialog", CardScale).Anchor(0.5, 0.5).Pivot(0.5, 0.5).At(0, 0).With(
            UiTree.Node("Title").Attach(title).AtFilePoint(CentreX, TitleY, CardScale).Size(380 * CardScale, 56 * CardScale),
            UiTree.Node("Text").Attach(text, new TextScript()).AtFilePoint(CentreX, TextY, CardScale).Size(500 * CardScale, 110 * CardScale),
            Stars().AtFilePoint(CentreX, StarsY, CardScale).Size(StarStep * StarCount * CardScale, 120 * StarScale * CardScale),
            RateButton().AtFilePoint(CentreX, RateY, CardScale),
            ServicesArt.Picture("Close", ServicesArt.DialogFile, "gate_close", CloseScale * CardScale, hitsPointer: true)
                .Attach(new Button { Transition = Transition.None }, new CloseButton()).AtFilePoint(CloseX, CloseY, CardScale));
        return UiTree.Node("RateMePanel").Attach(new Image { Color = Dim }, new PanelScript { order = PanelOrder }).Stretch().With(card);
    }

    private static SceneObject Stars()
    {
        var row = UiTree.Row("Stars", StarStep * CardScale - (120 * StarScale * CardScale));
        for (var i = 0; i < StarCount; i++)
        {
            row.Add(ServicesArt.Picture("Star" + (i + 1), ServicesArt.UiFile, "star_full", StarScale * CardScale, hitsPointer: true)
                .Attach(new StarScript { positive = i >= FirstPositiveStar }));
        }
        return row;
    }

    private static SceneObject RateButton()
    {
        var pulse = new AnimationClip("rate_pulse") { WrapMode = WrapMode.Loop }
            .Animate(string.Empty, ClipProperty.ScaleX, Curve.Smooth((0, 1), (PulseSeconds / 2, PulseScale), (PulseSeconds, 1)))
            .Animate(string.Empty, ClipProperty.ScaleY, Curve.Smooth((0, 1), (PulseSeconds / 2, PulseScale), (PulseSeconds, 1)));
        var animation = new Animation { Clip = pulse, Unscaled = true };
        // Until a star is chosen the pale drawing lies over the green one, opaque, so the card's edge never shows through.
        var waiting = ServicesArt.Picture("Waiting", ServicesArt.ServicesFile, "rate_button_waiting", RateScale * CardScale).Stretch();
        var button = new Button { TargetGraphic = waiting.GetComponent<ArtPicture>(), Colors = WaitingShown };
        return ServicesArt.Picture("Rate", ServicesArt.ServicesFile, "rate_button", RateScale * CardScale, hitsPointer: true)
            .Attach(button, animation, new RateButtonScript { animator = animation }).With(waiting);
    }
}
