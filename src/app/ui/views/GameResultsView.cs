using Pello.Engine;
using Project.Views;

namespace Project;

/// <summary>
/// The session's result screen: the score counts up from the old value to the session's, the new-record label
/// shows for a record, the stars show the session's and Pello is pleased. <see cref="Stars"/> holds the stars of
/// the last such screen, which the score views react to at five.
/// </summary>
public sealed class GameResultsView : Component
{
    private const string PleasedMood = "funny";

    public static int Stars;

    public ScoreView? scoreView;

    public SceneObject? newRecordLabel;

    public StarsView? starsView;

    public AvatarControllerBase? avatarController;

    protected override void OnFirstFrame() => UpdateView();

    public void UpdateView()
    {
        if (Gameplay.Context is not { } context)
        {
            return;
        }
        scoreView?.SetScore(context.Score);
        newRecordLabel?.SetActive(context.NewRecordReached());
        if (starsView is not null)
        {
            Stars = context.GetReachedStars();
            starsView.SetStars(Stars);
        }
        avatarController?.AnimateAvatar(PleasedMood);
    }
}
