using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>The look an award has before it is earned: the pale badge with the grey lock, rasterised once a run when first shown.</summary>
internal static class AwardArt
{
    private const string LockedBadgeId = "badge_locked";
    private const string LockedBadgePath = "art/ui/badge_locked";

    /// <summary>Texture pixels per file unit: sharp for the detail's big badge on windows up to twice the screen's size.</summary>
    private const double BadgeScale = 2;

    /// <summary>The locked badge's texture; none when the drawing is missing.</summary>
    public static Texture? LockedBadge()
    {
        if (Resources.Load<Sprite>(LockedBadgePath) is { } made)
        {
            return made.Texture;
        }
        Resources.Register(LockedBadgePath, static () => FurnitureArt.Part(FurnitureArt.DialogFile, LockedBadgeId)?.ToSprite(BadgeScale));
        return Resources.Load<Sprite>(LockedBadgePath)?.Texture;
    }

    /// <summary>
    /// The badge of an award's card or detail, <paramref name="size"/> across: it shows the locked badge until the
    /// award's view puts the earned picture in, and its button, which opens nothing by itself, is the part a finger
    /// taps.
    /// </summary>
    public static SceneObject Badge(double size) =>
        UiTree.Node("Picture").Attach(new WidgetTexture { MainTexture = LockedBadge(), PreserveAspect = true }, new Button { Transition = Transition.None }).Size(size, size);
}
