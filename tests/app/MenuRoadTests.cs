/*
 * Boots the real app, drives it with taps, drags and frame steps, and checks scenes, sounds, mute
 * states and stored settings. The two-part test hands one data folder to FirstRun and then to
 * SecondRun. That order matters, since SecondRun expects the mute switches, the language and the
 * last played game that FirstRun left behind. The other test names its game at launch and needs no
 * tap. Menu wraps the live menu components and works out which tile is centred and whether the
 * carousel has come to rest.
 */
using System;
using Pello.AppTesting;
using Pello.Engine;
using Project.Buttons;
using Tolvo;
using Tolvo.Audio;
using Xunit;

namespace Project.Tests;

/// <summary>The child's road through the real app: boot, splash, menu, its switches, Pello, a game; and the same data folder again.</summary>
public sealed class MenuRoadTests
{
    /// <summary>
    /// The menu is expected to list these in this order, ahead of the entry FirstRun adds. The
    /// index 1 checked for its Russian title is therefore the tile of game_logs.
    /// </summary>
    private static readonly AppScene[] Games = [AppHarness.TestGame("game_bees"), AppHarness.TestGame("game_logs"), AppHarness.TestGame("game_river")];

    [Fact]
    public void TheMenuRoadFromBootToAGameAndBackOnTheSameData()
    {
        // Made outside both runs and passed in as an argument, because static lambdas cannot
        // capture a local. The files in it carry the state from the first run to the second.
        var data = AppHarness.NewDataFolder();
        Isolated.Run(static data => FirstRun(data), data);
        Isolated.Run(static data => SecondRun(data), data);
    }

    [Fact]
    public void AGameNamedAtLaunchStartsOnceTheMenuIsUpAsItsTileWould() => Isolated.Run(static () =>
    {
        using var app = AppHarness.Boot(games: Games, launch: "game_river");
        app.WaitForScene("game_river", AppHarness.BootFrameLimit);
        // The click sound, the stored id and the gameplay context together show that the game was
        // started as a tile starts it, and not merely that its scene was loaded.
        Assert.True(app.Played(GameView.ClickSound));
        Assert.Equal("game_river", StoredSettings.GetString(GameView.LastPlayedKey));
        Assert.Equal("game_river", Gameplay.Context!.Game.id);
    });

    private static void FirstRun(string data)
    {
        using var app = AppHarness.Boot(data, games: Games);
        // Added while InitScene is still active, before the menu builds its tiles. Its id differs
        // from its scene, so two tiles lead to game_bees.
        AppHarness.AddCatalogueEntry(new Game("test_game") { scene = Scenes.game_bees, title = "Test game" });
        app.Step();
        Assert.Equal("InitScene", Scene.Active.Name);
        app.WaitForScene("SelectGame", AppHarness.BootFrameLimit);
        var menu = Menu.Of(app);
        Assert.Equal(["game_bees", "game_logs", "game_river", "test_game"], menu.Ids);
        Assert.True(app.Played(SelectGameScene_MenuMusic));

        // A first run glides in from past the last tile to the first one.
        Assert.True(menu.Position > 1);
        app.StepUntil(() => Math.Abs(menu.Position) < 1e-6, "the glide in to the first tile", 300);

        // A swipe to the left brings a later tile to rest in the middle.
        app.Drag(new Vec2(900, 330), new Vec2(560, 330), 10);
        // AtRest already holds on the first tile, so the position and drag conditions keep this
        // wait from ending before the swipe has moved anything.
        app.StepUntil(() => !menu.Slider.IsDragging && menu.Position > 0.1 && menu.AtRest, "the snap to a later tile");
        Assert.True(menu.Centred >= 1);

        // Noted before the tap, so that the sound found is one this tap caused and not an earlier
        // one.
        var frame = AppHarness.Frame;
        app.Tap("MusicButton");
        Assert.True(app.Played("912", frame));
        Assert.True(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());

        frame = AppHarness.Frame;
        app.Tap("SoundButton");
        Assert.True(app.Played("700", frame));
        // Sounds go off with a delay: FX is still open right after the tap so that 700 can be
        // heard, and mutes later. Music is already muted when its tap returns.
        Assert.False(AudioController.GetGroup(StreamGroup.FX).IsMuted());
        app.StepUntil(() => AudioController.GetGroup(StreamGroup.FX).IsMuted(), "sounds off after the goodbye");
        Assert.True(AudioController.GetGroup(StreamGroup.VOICE).IsMuted());

        app.Tap("LanguageButton");
        app.StepUntil(() => LocalizationManager.GetLanguage() == Languages.Language.Russian && !Menu.LanguageButton.IsLocked, "Russian");
        Assert.Equal("Русский", Menu.Label("LanguageButton"));
        Assert.Equal("Выкл", Menu.Label("MusicButton"));
        Assert.Equal("Брёвна", Menu.Of(app).Views[1].titleHolder!.Content);

        frame = AppHarness.Frame;
        app.Tap("Pello Avatar");
        Assert.True(app.Played(AvatarControllerBase.TouchSound, frame));

        // The new tiles open as a first run's do, gliding in to the first one; then the middle one is tapped.
        menu = Menu.Of(app);
        // AtRest is also true for a moment when a glide passes a snap point, so the tween must
        // have ended as well.
        app.StepUntil(() => menu.AtRest && !Tweens.IsTweening(menu.Slider), "the new tiles at rest", 400);
        var game = menu.Views[menu.Centred].Game!;
        app.Tap(menu.Views[menu.Centred].Object);
        app.WaitForScene(SceneLoader.NameOf(game.scene), 300);
        // Compares the game object itself, because the scene name alone cannot tell game_bees from
        // test_game.
        Assert.Same(game, Gameplay.Context!.Game);
        app.Quit();
    }

    private static void SecondRun(string data)
    {
        using var app = AppHarness.Boot(data, games: Games);
        app.WaitForScene("SelectGame", AppHarness.BootFrameLimit);
        // Nothing has been tapped in this run, so the mutes and the language must come from the
        // data folder.
        Assert.True(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        Assert.True(AudioController.GetGroup(StreamGroup.FX).IsMuted());
        Assert.Equal(Languages.Language.Russian, LocalizationManager.GetLanguage());
        Assert.Equal("Русский", Menu.Label("LanguageButton"));
        Assert.False(App.IsFirstRun);

        // It opens on the game played last.
        var menu = Menu.Of(app);
        app.StepUntil(() => menu.AtRest && !Tweens.IsTweening(menu.Slider), "the tiles at rest", 400);
        Assert.Equal(StoredSettings.GetString(GameView.LastPlayedKey), menu.Views[menu.Centred].Game!.id);
        Assert.True(menu.AtRest);
    }

    private const string SelectGameScene_MenuMusic = "menu_theme";

    /// <summary>The menu as the test reads it.</summary>
    private sealed record Menu(GameListView List, SelectGameSlider Slider)
    {
        public System.Collections.Generic.IReadOnlyList<GameView> Views => List.GameViews;

        public string[] Ids => [.. System.Linq.Enumerable.Select(List.GameViews, static v => v.Game!.id)];

        public double Position => Slider.HorizontalNormalizedPosition;

        /// <summary>The tile whose snap point is nearest the carousel's place.</summary>
        public int Centred
        {
            get
            {
                // Takes the smallest distance; the strict comparison keeps the earlier tile on a
                // tie. With points 0, 0.5 and 1 and a position of 0.6, the distances are 0.6, 0.1
                // and 0.4, so the result is 1.
                var best = 0;
                for (var i = 1; i < Slider.SnapPoints.Count; i++)
                {
                    if (Math.Abs(Slider.SnapPoints[i] - Position) < Math.Abs(Slider.SnapPoints[best] - Position))
                    {
                        best = i;
                    }
                }
                return best;
            }
        }

        /// <summary>The carousel stands on a snap point.</summary>
        public bool AtRest => Math.Abs(Slider.SnapPoints[Centred] - Position) < 0.002;

        public static LocalizationChangeButton LanguageButton => SceneObject.FindFirst<LocalizationChangeButton>()!;

        public static Menu Of(AppHarness app)
        {
            // The lookups go through the static scene, so the harness is not read. Call this only
            // once the menu is up, since the lookups are assumed not to be null.
            _ = app;
            return new Menu(SceneObject.FindFirst<GameListView>()!, SceneObject.FindFirst<SelectGameSlider>()!);
        }

        public static string Label(string button) => AppHands.Find(button).GetComponentInChildren<Pello.Engine.Ui.Text>()!.Content;
    }
}
