using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Ads;

namespace Tolvo.Local;

/// <summary>
/// The stand-in's samples, each plainly labelled as one: a cream strip with an "AD" badge for the banner, and for
/// the full-screen kinds the dialog panel over a turning sunburst on the sky, a sunny picture, a line saying no
/// real advertisement is shown, a cross, and for a rewarded one a timer that fills.
/// </summary>
internal static class LocalAdTemplates
{
    public const string BannerText = "Sample banner advertisement";
    public const string InterstitialTitle = "Sample advertisement";
    public const string RewardedTitle = "Sample rewarded advertisement";
    public const string Note = "A sample: this app shows no real advertisements.";
    public const string RewardText = "Reward earned!";

    /// <summary>The dialog panel is drawn 620 x 480; shown at this scale it nearly fills the screen's height.</summary>
    private const double CardScale = 1.25;

    /// <summary>Places on the dialog drawing, in its units from the top left: the ribbon's title, the picture, the note, the timer and the cross.</summary>
    private const double CentreX = 310;
    private const double TitleY = 64;
    private const double PictureY = 222;
    private const double PictureScale = 0.72;
    private const double NoteY = 362;
    private const double TimerY = 396;
    private const double TimerScale = 0.7;
    private const double CloseX = 590;
    private const double CloseY = 106;
    private const double CloseScale = 0.62;

    /// <summary>The sunburst behind the card, turning slowly.</summary>
    private const double BurstSize = 1000;
    private const double BurstDegreesPerFrame = 0.08;

    /// <summary>Where the banner's words lie on its 560 x 100 drawing.</summary>
    private const double BadgeX = 62;
    private const double BadgeY = 39;
    private const double TextX = 334;

    public static SceneObject Banner()
    {
        var badge = ServicesArt.Label(28, bold: true, Color.White);
        badge.Content = "AD";
        var text = ServicesArt.Label(27);
        text.Content = BannerText;
        return ServicesArt.Picture("SampleBanner", ServicesArt.ServicesFile, "ad_banner", hitsPointer: true).Hidden().With(
            UiTree.Node("Badge").Attach(badge).AtFilePoint(BadgeX, BadgeY, 1).Size(90, 50),
            UiTree.Node("Text").Attach(text).AtFilePoint(TextX, BadgeY, 1).Size(390, 50));
    }

    public static SceneObject Fullscreen(AdKind kind)
    {
        var rewarded = kind == AdKind.Rewarded;
        var screen = new LocalAdScreen { kind = kind };
        var close = new Button { Transition = Transition.None };
        close.Clicked.Add(screen.Close);
        var title = ServicesArt.Label(36, bold: true, Color.White);
        title.Content = rewarded ? RewardedTitle : InterstitialTitle;
        var note = ServicesArt.Label(26);
        note.Content = Note;
        var cross = ServicesArt.Picture("Close", ServicesArt.DialogFile, "gate_close", CloseScale * CardScale, hitsPointer: true).Attach(close).AtFilePoint(CloseX, CloseY, CardScale);
        screen.closeButton = cross;
        var card = ServicesArt.Picture("Card", ServicesArt.DialogFile, "dialog", CardScale).Anchor(0.5, 0.5).Pivot(0.5, 0.5).At(0, 0).With(
            UiTree.Node("Title").Attach(title).AtFilePoint(CentreX, TitleY, CardScale).Size(400 * CardScale, 50 * CardScale),
            ServicesArt.Picture("Picture", ServicesArt.ServicesFile, "ad_picture", PictureScale * CardScale).AtFilePoint(CentreX, PictureY, CardScale),
            UiTree.Node("Note").Attach(note).AtFilePoint(CentreX, rewarded ? NoteY - 20 : NoteY, CardScale).Size(520 * CardScale, 40 * CardScale),
            cross);
        if (rewarded)
        {
            card.Add(Timer(screen));
            var reward = ServicesArt.Label(30, bold: true);
            reward.Content = RewardText;
            var rewardNote = UiTree.Node("Reward").Attach(reward).AtFilePoint(CentreX, TimerY, CardScale).Size(520 * CardScale, 40 * CardScale).Hidden();
            card.Add(rewardNote);
            screen.rewardNote = rewardNote;
        }
        var burst = ServicesArt.Picture("Burst", ServicesArt.DialogFile, "star_burst").Anchor(0.5, 0.5).Pivot(0.5, 0.5).Size(BurstSize, BurstSize)
            .Attach(new EndlessRotation { speed = new Vec3(0, 0, BurstDegreesPerFrame) });
        return UiTree.Node(kind == AdKind.Rewarded ? "SampleRewarded" : "SampleInterstitial")
            .Attach(new Image { Color = ServicesArt.Sky }, screen).Stretch().With(burst, card);
    }

    private static SceneObject Timer(LocalAdScreen screen)
    {
        var fill = ServicesArt.Picture("Fill", ServicesArt.ServicesFile, "ad_timer_fill", TimerScale * CardScale).Stretch();
        var picture = fill.GetComponent<ArtPicture>()!;
        picture.Fill = ImageFill.Horizontal;
        picture.FillOrigin = FillOrigin.Left;
        picture.FillAmount = 0;
        screen.timerFill = picture;
        var timer = ServicesArt.Picture("Timer", ServicesArt.ServicesFile, "ad_timer", TimerScale * CardScale).AtFilePoint(CentreX, TimerY, CardScale).With(fill);
        screen.timer = timer;
        return timer;
    }
}
