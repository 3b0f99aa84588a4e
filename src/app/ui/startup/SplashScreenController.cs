using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>
/// The splash scene's component: it switches to the game menu with the default fade as soon as it may: once no
/// transition runs (the one that brought the splash in may still be finishing), the screen is uncovered (so the
/// splash is seen whole between the two fades) and the app controller has registered (so the menu finds the
/// catalogue). It asks once. While the splash shows, the menu's drawings are read ahead.
/// </summary>
public sealed class SplashScreenController : Component
{
    private bool _switched;

    /// <summary>Whether the switch to the menu has been asked for.</summary>
    public bool Switched => _switched;

    protected override void OnFirstFrame()
    {
        Authoring.SelectGameScene.ReadAhead();
        TrySwitch();
    }

    protected override void OnFrame() => TrySwitch();

    private void TrySwitch()
    {
        if (_switched || SceneLoaderBase.IsLoadingLevel() || App.Controller is null || ServiceFade.IsShown)
        {
            return;
        }
        _switched = true;
        SceneLoader.SwitchToScene(Scenes.SelectGame, -1);
    }
}
