using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>
/// The splash scene's component: it switches to the game menu with the default fade as soon as it may and the
/// splash has been seen: once no transition runs (the one that brought the splash in may still be finishing), the
/// app controller has registered (so the menu finds the catalogue) and the splash has stood uncovered for
/// <see cref="holdSeconds"/> of real time. It asks once.
/// </summary>
public sealed class SplashScreenController : Component
{
    /// <summary>Real seconds the uncovered splash stays before it leaves, so the app's name can be read.</summary>
    public double holdSeconds = 1.2;

    private double _shownFor;
    private bool _switched;

    /// <summary>Whether the switch to the menu has been asked for.</summary>
    public bool Switched => _switched;

    protected override void OnFirstFrame() => TrySwitch();

    protected override void OnFrame() => TrySwitch();

    private void TrySwitch()
    {
        if (_switched || SceneLoaderBase.IsLoadingLevel() || App.Controller is null || ServiceFade.IsShown)
        {
            return;
        }
        _shownFor += Time.UnscaledDeltaTime;
        if (_shownFor < holdSeconds)
        {
            return;
        }
        _switched = true;
        SceneLoader.SwitchToScene(Scenes.SelectGame, -1);
    }
}
