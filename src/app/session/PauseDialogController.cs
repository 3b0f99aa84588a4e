using Pello.Engine;
using Tolvo;
using Tolvo.Audio;

namespace Project;

/// <summary>
/// The pause dialog's own part: while it is open its follow panel shows and the scene camera stops drawing, and
/// the rhythm game's music plays softer. Any resume, from its buttons or elsewhere, closes it on the next frame.
/// </summary>
public sealed class PauseDialogController : Component
{
    /// <summary>The game that plays its music under the dialog, by its catalogue id.</summary>
    private const string MusicGame = "Music";
    private const string LastPlayedKey = LastPlayedGame.Key;
    private const float PausedMusicVolume = 0.3f;
    private const float GameMusicVolume = 0;

    /// <summary>Shown while the dialog is open.</summary>
    public SceneObject? followPanel;

    /// <summary>The scene camera found when the dialog opened.</summary>
    public Camera? mainCamera;

    protected override void OnEnabled()
    {
        if (IsMusicGame())
        {
            AudioControllerBase.SetMusicVolume(PausedMusicVolume, false);
        }
        followPanel?.SetActive(true);
        mainCamera = GlobalCamera.GetMainCamera();
        if (mainCamera is not null)
        {
            mainCamera.Enabled = false;
        }
    }

    protected override void OnDisabled()
    {
        // The game sets its own music back when it is left; closing within the scene returns to the game's level.
        if (IsMusicGame() && !SceneLoaderBase.IsLoadingLevel() && Object.Scene is { IsLoaded: true })
        {
            AudioControllerBase.SetMusicVolume(GameMusicVolume, false);
        }
        if (mainCamera.IsAlive())
        {
            mainCamera!.Enabled = true;
        }
    }

    protected override void OnFrame()
    {
        if (!Gameplay.Paused)
        {
            Dialog.CloseDialog(Object, ModalResultEnum.Ok);
        }
    }

    private static bool IsMusicGame() => StoredSettings.GetString(LastPlayedKey) == MusicGame;
}
