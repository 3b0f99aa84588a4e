using System;
using System.IO;
using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;

namespace Pello.Rough;

/// <summary>
/// One launch of the app under rough play: it boots on a data folder (which earlier launches may have used), plays
/// for a while, and ends as a quit from the window or as a kill, with no record written at the end. Run it inside
/// an isolated run, so the app's statics start as on a new launch.
/// </summary>
public static class RoughEpisode
{
    /// <summary>A run of every third launch ends as a quit; the others are killed.</summary>
    private const int QuitEvery = 3;

    /// <summary>
    /// Plays launch <paramref name="episode"/> of <paramref name="seed"/> on <paramref name="device"/> ("desktop" or
    /// "phone") for <paramref name="frames"/> frames, going back to the menu every <paramref name="menuEvery"/>;
    /// appends one line of what it did to <paramref name="outcome"/>. A failed check throws
    /// <see cref="RoughPlayFault"/>.
    /// </summary>
    public static void Play(string data, int seed, int episode, string device, long frames, long menuEvery, string outcome)
    {
        var kind = device == "phone" ? DeviceKind.Phone : DeviceKind.Desktop;
        var language = episode % 2 == 0 ? "English" : "Russian";
        // Each launch plays its own steps: with the run's seed alone every launch would repeat the first one.
        var launchSeed = unchecked((seed * 7919) + episode);
        using var app = AppHarness.Boot(InstalledGames.All, data, language, kind: kind, seed: launchSeed, clock: AppHarness.FramesClock);
        var player = new RoughPlayer(app, launchSeed, device);
        var played = player.Play(frames, menuEvery);
        var ending = !played ? "closed by the back key" : episode % QuitEvery == 0 ? "quit" : "killed";
        if (played && episode % QuitEvery == 0)
        {
            app.Quit();
            player.Check("the quit");
        }
        var launched = string.Join(" ", player.Launched.OrderBy(static p => p.Key, StringComparer.Ordinal).Select(static p => $"{p.Key}:{p.Value}"));
        File.AppendAllText(outcome, FormattableString.Invariant($"{seed} {episode} {device} {player.Frames} {player.Steps} {ending} {launched}\n"));
    }
}
