using Tolvo;

namespace Project.Buttons;

/// <summary>Leaves the game for the game menu.</summary>
public sealed class GoHomeButton : SessionButton
{
    private const string MenuScene = nameof(Scenes.SelectGame);

    protected override void OnClick() => SceneLoaderBase.SwitchToScene(MenuScene, -1);
}
