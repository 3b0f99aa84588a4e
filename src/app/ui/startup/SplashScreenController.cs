using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>
/// The splash scene's component: it switches to the game menu with the default fade as soon as it may: once no
/// transition runs (the one that brought the splash in may still be finishing), the screen is uncovered (so the
/// splash is seen whole between the two fades) and the app controller has registered (so the menu finds the
/// catalogue). It asks once. While the splash shows, the menu's drawings are read ahead, and once the splash has
/// begun to uncover, the menu's scene is built behind it, its hooks held, so the load after the splash only places it.
/// </summary>
public sealed class SplashScreenController : Component
{
    private bool _switched;
    private bool _builtAhead;

    /// <summary>Whether the switch to the menu has been asked for.</summary>
    public bool Switched => _switched;

    protected override void OnFirstFrame()
    {
        Authoring.SelectGameScene.ReadAhead();
        TrySwitch();
    }

    protected override void OnFrame()
    {
        BuildMenuAhead();
        TrySwitch();
    }

    /// <summary>
    /// Builds the menu's scene ahead on the first frame of the splash's uncovering: the fade then moves on real time,
    /// so the build's frame takes nothing from the time the splash shows, and nothing else heavy runs then. The
    /// menu's builder reads only its drawings and constants; what the splash's time may change (the language, the
    /// settings, the game played last, the catalogue) its components read in their hooks, which run at the load.
    /// </summary>
    private void BuildMenuAhead()
    {
        if (_builtAhead || _switched || !ServiceFade.IsShown || ServiceFade.Alpha >= 1 || SceneLoaderBase.IsLoadingLevel())
        {
            return;
        }
        _builtAhead = true;
        Scene.BuildAhead(Authoring.SelectGameScene.Name);
    }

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
