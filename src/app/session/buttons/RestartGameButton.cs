using Minigames.Numerals.Scripts;
using Tolvo;
using Tolvo.Audio;

namespace Project.Buttons;

/// <summary>
/// Plays the game again from the start: a game with its own choice menu restarts its object in place; any other
/// game gets a fresh session and its scene is loaded again.
/// </summary>
public sealed class RestartGameButton : SessionButton
{
    protected override void OnClick()
    {
        AudioController.Release(StreamGroup.FX);
        AudioController.Release(StreamGroup.VOICE);
        if (Gameplay.Context is not { } context)
        {
            return;
        }
        if (context.Game.UseChooseMenu)
        {
            GameController.Save();
            GameController.Restart();
            return;
        }
        Gameplay.ClearElement();
        Gameplay.Init(new GameplayContext(context.Game));
        SceneLoaderBase.SwitchToScene(SceneLoaderBase.GetCurrentSceneName(), -1);
    }
}
