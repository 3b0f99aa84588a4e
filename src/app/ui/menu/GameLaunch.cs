using System.Collections;
using Pello.Engine;
using Project.Controllers;
using Tolvo;

namespace Project;

/// <summary>Launches a catalogue entry from outside the menu as its tile would: once the menu shows its tiles, through the tile.</summary>
public static class GameLaunch
{
    /// <summary>Waits for the menu to stand still with its tiles, then taps the tile of <paramref name="id"/>; an entry without a tile is launched as a tile launches.</summary>
    public static void AfterMenu(string id) => Runtime.Current.StartRoutine(WaitForMenu(id));

    private static IEnumerator WaitForMenu(string id)
    {
        yield return Wait.Until(MenuIsUp);
        var list = SceneObject.FindFirst<SelectGameController>()?.listView;
        foreach (var view in list?.GameViews ?? [])
        {
            if (view.Game?.id == id)
            {
                view.Play();
                yield break;
            }
        }
        if (App.GameManager?.GetGame(id) is { } game)
        {
            GameView.Launch(game);
        }
        else
        {
            Log.Error($"There is no game \"{id}\" in the catalogue.");
        }
    }

    private static bool MenuIsUp() =>
        SceneLoaderBase.GetCurrentSceneName() == SelectGameController.SceneName && !SceneLoaderBase.IsLoadingLevel() && App.GameManager is not null;
}
