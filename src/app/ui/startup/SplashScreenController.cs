using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>
/// The splash scene's component: it switches to the game menu with the default fade as soon as it starts, once no
/// transition loads (the one that brought the splash in completes as the splash becomes active) and the app
/// controller has registered (so the menu finds the catalogue). It asks once. The new transition's fade meets the
/// screen still covered, so the menu follows at once; the menu's scene is built ahead in that same frame, its
/// hooks held, so the load only places it, on the drawings the start scene had read ahead.
/// </summary>
public sealed class SplashScreenController : Component
{
    private bool _switched;

    /// <summary>Whether the switch to the menu has been asked for.</summary>
    public bool Switched => _switched;

    protected override void OnFirstFrame() => TrySwitch();

    protected override void OnFrame() => TrySwitch();

    private void TrySwitch()
    {
        if (_switched || SceneLoaderBase.IsLoadingLevel() || App.Controller is null)
        {
            return;
        }
        _switched = true;
        Scene.BuildAhead(Authoring.SelectGameScene.Name);
        SceneLoader.SwitchToScene(Scenes.SelectGame, -1);
    }
}
