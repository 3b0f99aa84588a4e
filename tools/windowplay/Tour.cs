using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Players;
using Project;
using Project.Buttons;
using Tolvo;

namespace Pello.WindowPlay;

/// <summary>
/// The tour of the app: the menu in the language it starts in, then every game of the menu played from its tile by
/// its scripted player, with pictures at its start, in its middle, of its pause dialog and at its end (and of any
/// other moment its player pictures), then the menu switched to Russian, where the games that change with the
/// language and those only that menu lists are played again, and last that menu's pictures. With each picture of
/// the menu goes one of its awards board, and of an earned award's own board when there is one. A game that no
/// player knows, or whose player fails, ends the tour with that failure.
/// </summary>
internal static class Tour
{
    /// <summary>Frames the app may take to boot to its menu: the first transition loads every sound.</summary>
    private const int BootFrames = 4000;

    /// <summary>Frames the menu's tiles take to glide in and come to rest.</summary>
    private const int MenuGlideFrames = 400;

    /// <summary>Frames a game's scene may take to load once its tile is tapped.</summary>
    private const int GameLoadFrames = 4000;

    /// <summary>Frames the menu takes to show its texts again in another language.</summary>
    private const int LanguageFrames = 120;

    /// <summary>Frames a dialog takes to close: its close sound plays and it goes at once.</summary>
    private const int DialogFrames = 30;

    /// <summary>The file of the tour's pictures that lists the menu's games, one catalogue entry a line, in its order.</summary>
    public const string CatalogueFile = "catalogue.txt";

    /// <summary>The file that lists the games played again in the other language, as <see cref="CatalogueFile"/> does; its pictures' names hold the language after the entry.</summary>
    public const string OtherLanguageFile = "catalogue-{0}.txt";

    /// <summary>
    /// Plays the games of <paramref name="share"/> through <paramref name="hands"/>; the first share also takes the
    /// menu's pictures and lists the menu's games in <see cref="CatalogueFile"/> beside them.
    /// </summary>
    public static void Play(LockstepHands hands, TourShare share)
    {
        hands.WaitForScene("SelectGame", BootFrames);
        hands.Step(MenuGlideFrames);
        var games = Catalogue();
        if (share.IsFirst)
        {
            File.WriteAllLines(Path.Combine(hands.PictureFolder, CatalogueFile), games.ConvertAll(static g => g.Id));
            MenuPicture(hands);
        }
        for (var i = 0; i < games.Count; i++)
        {
            if (share.Holds(i))
            {
                PlayGame(hands, games[i].Id, games[i].Scene, games[i].Id);
            }
        }
        SwitchLanguage(hands);
        var language = LocalizationManager.GetLanguage().ToString().ToLowerInvariant();
        var again = Catalogue().FindAll(g => !games.Contains(g) || GamePlayers.For(g.Id)?.FollowsLanguage == true);
        if (share.IsFirst)
        {
            File.WriteAllLines(Path.Combine(hands.PictureFolder, string.Format(CultureInfo.InvariantCulture, OtherLanguageFile, language)), again.ConvertAll(static g => g.Id));
        }
        for (var i = 0; i < again.Count; i++)
        {
            if (share.Holds(i))
            {
                PlayGame(hands, again[i].Id, again[i].Scene, again[i].Id + "-" + language);
            }
        }
        if (share.IsFirst)
        {
            MenuPicture(hands);
        }
    }

    /// <summary>The menu, then its awards board; when an award is earned by then, that award's own board too.</summary>
    private static void MenuPicture(LockstepHands hands)
    {
        var language = LocalizationManager.GetLanguage().ToString().ToLowerInvariant();
        hands.Picture("menu-" + language);
        var awards = hands.OpenAwards();
        hands.Picture("awards-" + language);
        if (awards.GetComponentsInChildren<AchievementView>().Find(static v => App.Player!.Progress.AchievementIsCompleted(v.Achievement?.id)) is { } earned)
        {
            hands.Tap(earned.picture!);
            hands.WaitForDialog(AppHands.AwardDialog);
            hands.Picture("award-" + language);
            hands.Tap(SceneObject.Find(AppHands.AwardDialog)!.FindChild("Box/Close")!);
            hands.StepUntil(static () => SceneObject.Find(AppHands.AwardDialog) is null, "the award's board closed", DialogFrames);
        }
        hands.Tap(awards.FindChild("Box/Close")!);
        hands.StepUntil(static () => SceneObject.Find(AppHands.AwardsDialog) is null, "the awards closed", DialogFrames);
    }

    /// <summary>The games the menu offers, in its order: each one's catalogue entry and scene.</summary>
    private static List<(string Id, string Scene)> Catalogue()
    {
        var games = new List<(string, string)>();
        foreach (var view in SceneObject.FindFirst<GameListView>()!.GameViews)
        {
            if (view.Game is { } game)
            {
                games.Add((game.id, game.scene.ToString()));
            }
        }
        return games;
    }

    /// <summary>Plays the entry <paramref name="id"/> from its tile; its pictures' names start with <paramref name="pictures"/>.</summary>
    private static void PlayGame(LockstepHands hands, string id, string scene, string pictures)
    {
        var player = GamePlayers.For(id) ?? throw new InvalidOperationException($"No scripted player plays the game \"{id}\".");
        Log.Info($"tour: playing {pictures}");
        hands.OpenFromMenu(id, scene, GameLoadFrames);
        player.Tour(hands, name => hands.Picture(pictures + "-" + name));
        hands.Step(MenuGlideFrames);
    }

    /// <summary>Taps the menu's language button and waits until the menu speaks the other language.</summary>
    private static void SwitchLanguage(LockstepHands hands)
    {
        var before = LocalizationManager.GetLanguage();
        hands.Tap("LanguageButton");
        hands.StepUntil(() => LocalizationManager.GetLanguage() != before && !SceneObject.FindFirst<LocalizationChangeButton>()!.IsLocked, "the other language", GameLoadFrames);
        hands.Step(LanguageFrames);
    }
}
