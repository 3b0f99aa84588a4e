using Minigames.Numerals.Scripts;
using Tolvo;

namespace Project.Buttons;

/// <summary>Saves a menu game's objects and goes back to its own choice menu; it shows only in such a game.</summary>
public sealed class ResumeMenuForGameWithMenu : SessionButton
{
    protected override void OnClick()
    {
        GameController.Save();
        SceneLoaderBase.SwitchToScene(SceneLoaderBase.GetCurrentSceneName(), -1);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Object.SetActive(Gameplay.Context?.Game.UseChooseMenu == true);
    }
}
