using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// One award on the awards board: a small white card with the award's badge and its title below. An award not
/// yet earned shows the locked badge; an earned one its own badge with a green tick, and a tap on the badge opens
/// the award's own board.
/// </summary>
internal static class AwardCardTemplate
{
    public const string Name = "AwardCard";

    /// <summary>The card's drawing is 300 x 220: the badge centred 78 below its top, the title between 150 and 196.</summary>
    public const double Width = 300;
    public const double Height = 220;

    private const string CardId = "award_card";
    private const double BadgeSize = 120;
    private const double BadgeY = (Height / 2) - 78;
    private const double TitleY = (Height / 2) - 173;
    private const double TitleWidth = 270;
    private const double TitleHeight = 46;
    private const double TitleSize = 28;

    /// <summary>The tick sits on the badge's lower right.</summary>
    private const double TickSize = 56;
    private static readonly Vec2 TickAt = new(55, BadgeY - 40);

    public static Template Create(Template detail) => new(Name, () => Build(detail));

    private static SceneObject Build(Template detail)
    {
        var title = FurnitureArt.Label(TitleSize, FurnitureArt.Ink);
        var titleBox = UiTree.Node("Title").Attach(title).Anchor(0.5, 0.5).At(0, TitleY).Size(TitleWidth, TitleHeight);
        var badge = AwardArt.Badge(BadgeSize).Anchor(0.5, 0.5).At(0, BadgeY);
        var tick = FurnitureArt.Picture("Tick", FurnitureArt.DialogFile, "checkmark").Anchor(0.5, 0.5).At(TickAt.X, TickAt.Y).Size(TickSize, TickSize);
        var view = new AchievementView { title = titleBox, picture = badge, detailViewPrefab = detail, completedElements = [tick] };
        badge.GetComponent<Button>()!.Clicked.AddListener(view.OnClick);
        // It clicks only while the award is earned: a locked badge's button is off.
        badge.Add(new Tolvo.Audio.ButtonClickSound());
        return FurnitureArt.Picture(Name, FurnitureArt.DialogFile, CardId).Attach(view).With(
            badge,
            tick,
            titleBox);
    }
}
