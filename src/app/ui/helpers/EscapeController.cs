using Pello.Engine;
using Tolvo;
using Tolvo.Audio;

namespace Project;

/// <summary>
/// What the back key does, in every scene (kept across scenes): it closes the parents' panel or a confirmation
/// first, then the newest dialog that closes on the back key (the awards, an award's board); in a scene that is
/// none of the app's scenes (the splash) it quits; it leaves for the menu from a scene with a home button; it
/// resumes a paused game, and pauses a running one, with Pello's "let's take a break".
/// </summary>
public sealed class EscapeController : Component
{
    public const string ParentControlPanel = "ParentControlPanel";
    public const string ConfirmationDialog = "ConfirmationDialog(Clone)";
    public const string HomeButton = "HomeButton";
    public const string MainButton = "button.Common_Main";
    public const string PauseDialog = "PauseDialog(Clone)";
    public const string PauseButton = "button.Game_Pause";

    public const string ClickSound = "20007";
    public const string PauseVoice = "1005";

    /// <summary>The steps of one back key, in order, on the frame it is released.</summary>
    public static void OnBack()
    {
        var scene = SceneLoader.GetCurrentScene();
        if (SceneObject.Find(ParentControlPanel) is { } panel)
        {
            panel.SetActive(false);
            return;
        }
        if (SceneObject.Find(ConfirmationDialog) is { } confirmation)
        {
            confirmation.Destroy();
            return;
        }
        if (BackKeyDialog.Newest is { } dialog)
        {
            Dialog.CloseDialog(dialog.Object, ModalResultEnum.Cancel);
            return;
        }
        if (scene == Scenes.None)
        {
            Platform.Quit();
        }
        if (SceneObject.Find(HomeButton) is not null || SceneObject.Find(MainButton) is not null)
        {
            GoHome();
        }
        if (SceneObject.Find(PauseDialog) is not null)
        {
            Gameplay.Resume();
            return;
        }
        if (SceneObject.Find(PauseButton) is not null)
        {
            Pause();
        }
    }

    protected override void OnCreated() => Object.KeepAcrossScenes();

    protected override void OnFrame()
    {
        // The key acts as it comes up, so what it opens is not under a key still held.
        if (Input.KeyReleased(Key.Escape))
        {
            OnBack();
        }
    }

    /// <summary>To the menu; once a switch runs, the next home button has nothing more to ask.</summary>
    private static void GoHome()
    {
        if (!SceneLoaderBase.IsLoadingLevel())
        {
            SceneLoader.SwitchToScene(Scenes.SelectGame, -1);
        }
    }

    private static void Pause()
    {
        AudioController.Release(StreamGroup.FX);
        AudioController.Release(StreamGroup.VOICE);
        AudioController.PlaySound(ClickSound, StreamGroup.FX);
        AudioControllerBase.PlayVoice(PauseVoice, 1, false);
        Gameplay.Pause(true);
    }
}
