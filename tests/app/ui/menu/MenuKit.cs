using System.Collections.Generic;
using Pello.Engine;
using Project.Authoring;
using Project.Tests.UI;
using Tolvo;

namespace Project.Tests.Ui.Menu;

/// <summary>
/// The game menu in a fixture: the repository's content, silent clips for every sound the menu plays (language
/// lines of a quarter second), the text tables, a catalogue of the given games and the scene "SelectGame" built as
/// the app builds it, with stand-in scenes for the games.
/// </summary>
internal static class MenuKit
{
    public const double LineSeconds = 0.25;

    private static readonly string[] Sounds =
    [
        .. GameView.ChosenVoices, GameView.ClickSound, "474", "912", "714", "20002", "20015", "Button - Click", "700", "509", "20008", "menu_theme",
        .. AvatarControllerBase.ChatterVoices, .. AvatarControllerBase.TouchVoices,
    ];

    /// <summary>The fixture's app, its menu scene loaded; the catalogue has one entry a scene name.</summary>
    public static TestController Open(EngineFixture f, params Game[] games) => Open(f, null, games);

    /// <summary>As <see cref="Open(EngineFixture, Game[])"/>, with <paramref name="lastPlayed"/> stored as the game played last.</summary>
    public static TestController Open(EngineFixture f, string? lastPlayed, params Game[] games)
    {
        AppContent.Use(f);
        if (lastPlayed is not null)
        {
            StoredSettings.SetString(GameView.LastPlayedKey, lastPlayed);
        }
        ServiceResources.Register();
        LocalizationManager.Initialize(new SilentLines(), Languages.Language.English);
        var controller = new TestController(games);
        foreach (var game in games)
        {
            var name = SceneLoader.NameOf(game.scene);
            if (!Scene.CanLoad(name))
            {
                Scene.Register(name, static s => s.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera() } }));
            }
        }
        f.LoadScene(SelectGameScene.Name, SelectGameScene.Build);
        f.Step(2);
        return controller;
    }

    public static GameListView List => SceneObject.FindFirst<GameListView>()!;

    public static SelectGameSlider Slider => SceneObject.FindFirst<SelectGameSlider>()!;

    public static IReadOnlyList<GameView> Views => List.GameViews;

    public static bool Played(string id, int sinceFrame) => AudioSystem.Of().Played.Contains(id, sinceFrame);

    /// <summary>Every sound as a short silent clip; a switch of language is ready at once and loads that language's texts.</summary>
    private sealed class SilentLines : LocalizationStorage
    {
        private const int Rate = 1000;

        public SilentLines()
        {
            foreach (var id in new HashSet<string>(Sounds))
            {
                AddSound(AudioClip.FromSamples(id, new float[(int)(Rate * LineSeconds)], 1, Rate), nonlanguage_sounds);
            }
        }

        public override void InitLanguage() => InitLanguage(Languages.Language.English);

        public override void InitLanguage(Languages.Language lang)
        {
            if (lang != loaded_lang)
            {
                SetReadyLanguage(lang, true);
            }
        }
    }
}
