using Pello.Engine;

namespace Project;

/// <summary>
/// The one builder of a game scene's furniture: <see cref="AddTo"/> gives a scene the in-game HUD (pause button,
/// clock, five-star score, countdown, low-time warning), the time-out and end sequence with the congratulation,
/// and the pause dialog with resume, restart and home. The scene's own object tagged "GameController" may carry
/// <see cref="GameUISettings"/> to leave pieces out.
/// </summary>
public static class GameFurniture
{
    /// <summary>The word the countdown shows after 3, 2, 1.</summary>
    public const string CountdownStartKey = "countdown_go";

    /// <summary>The pause dialog's title on its ribbon.</summary>
    public const string PauseTitleKey = "pause_title";

    private static readonly System.Lazy<Template> Congratulation = new(CongratulationTemplate.Create);

    /// <summary>Makes the pause dialog a resource at "Assets/Dialogs/PauseDialog", once per run.</summary>
    public static void Register()
    {
        if (Resources.Load<DialogInfo>(Controllers.GameplayUIController.PauseDialogPath) is not null)
        {
            return;
        }
        Resources.Register(Controllers.GameplayUIController.PauseDialogPath, new DialogInfo
        {
            title = PauseTitleKey,
            prefab = PauseDialogTemplate.Create(),
            // The pause button has already clicked and spoken; the dialog's buttons click for themselves.
            SoundOn = false,
        });
    }

    /// <summary>Adds the HUD to <paramref name="scene"/>, registering the pause dialog first when needed; returns the HUD's root.</summary>
    public static SceneObject AddTo(Scene scene)
    {
        Register();
        return scene.Add(HudTemplate.Build(Congratulation.Value));
    }
}
