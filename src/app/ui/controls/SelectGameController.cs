using System.Collections.Generic;
using Pello.Engine;
using Tolvo;
using Tolvo.Audio;

namespace Project.Controllers;

/// <summary>
/// The game menu's controller: at start, and again whenever a language has loaded, it shows the catalogue's games
/// as tiles and lays the carousel out. The English alphabet ("Letters_en") is listed only while the language is
/// Russian, where the main letters tile is the Russian one.
/// </summary>
public sealed class SelectGameController : Component
{
    public const string EnglishLettersId = "Letters_en";

    /// <summary>The menu scene's name.</summary>
    public const string SceneName = "SelectGame";

    public GameListView? listView;
    public SelectGameSlider? slider;

    /// <summary>The games the menu shows, in catalogue order.</summary>
    public static List<Game> OrderedGames()
    {
        var shown = new List<Game>();
        if (App.GameManager is not { } manager)
        {
            return shown;
        }
        var russian = LocalizationManager.GetLanguage() == Languages.Language.Russian;
        foreach (var game in manager.GetAllGames())
        {
            if (game.id != EnglishLettersId || russian)
            {
                shown.Add(game);
            }
        }
        return shown;
    }

    /// <summary>Time at its normal pace, the effects stopped, then the tiles and the carousel for the games.</summary>
    public void ShowGames()
    {
        Time.TimeScale = 1;
        AudioController.Release(StreamGroup.FX);
        listView?.ShowItems(OrderedGames());
        slider?.OnSpawnObjects();
    }

    protected override void OnFirstFrame()
    {
        ShowGames();
        LocalizationManager.OnLanguageLoaded += OnLanguageLoaded;
    }

    protected override void OnDestroyed() => LocalizationManager.OnLanguageLoaded -= OnLanguageLoaded;

    private void OnLanguageLoaded(Languages.Language language) => ShowGames();
}
