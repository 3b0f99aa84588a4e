using System;
using Pello.AppTesting;
using Pello.Engine;

namespace Zarn.Rook.Tests;

/// <summary>
/// What the tests every arcade game shares need to know of one game: its entry and scene, its scripted player, what
/// a round from the menu shows and a pause holds, and what a restart or the way home leaves behind.
/// </summary>
internal sealed class ArcadeTestGame
{
    public required string Id { get; init; }

    public required string Scene { get; init; }

    public required Action<Scene> Build { get; init; }

    /// <summary>The name of the tutorial card's object.</summary>
    public string Tutorial { get; init; } = "Tutorial";

    /// <summary>A scripted player acting every so many seconds, one action in so many wrong (none when 0).</summary>
    public required Func<double, int, ArcadeBot> Bot { get; init; }

    /// <summary>The pace of the player that plays a round from the menu.</summary>
    public required double MenuPace { get; init; }

    /// <summary>Sounds that have started by the time the round plays.</summary>
    public string[] StartSounds { get; init; } = [];

    /// <summary>What shows the round under way, worth pausing: it holds within <see cref="UnderWayFrameLimit"/> frames of play.</summary>
    public required Func<bool> UnderWay { get; init; }

    public required string UnderWayWhat { get; init; }

    public int UnderWayFrameLimit { get; init; } = 60 * 40;

    /// <summary>Sounds that have started by the time the round is under way.</summary>
    public string[] UnderWaySounds { get; init; } = [];

    /// <summary>Picks what a pause must hold still and gives how to read it: the readings before and after a second of pause must be equal.</summary>
    public required Func<Func<object>> Held { get; init; }

    /// <summary>Whether nothing of a round is left once its scene has gone.</summary>
    public required Func<bool> Cleared { get; init; }

    /// <summary>The moments of a round, in seconds of its clock, at which the pause dialog's restart or home is tapped.</summary>
    public required PauseMoment[] Moments { get; init; }

    /// <summary>The pace and the share of wrong actions of the player in those rounds.</summary>
    public required (double Pace, int WrongEvery) MomentsPlayer { get; init; }

    /// <summary>Sounds of a round's objects that must not play once home is tapped.</summary>
    public string[] QuietAtHome { get; init; } = [];

    /// <summary>Frames after the tap on home from which <see cref="QuietAtHome"/> holds.</summary>
    public int QuietAtHomeAfter { get; init; }

    /// <summary>Checks of the game's own state right after a restart; none when null.</summary>
    public Action? Restarted { get; init; }

    /// <summary>The folder beside the tests its pictures go to.</summary>
    public required string Folder { get; init; }

    /// <summary>How a round is pictured from the menu: the player's pace (none: the round plays by itself), the frames before the first picture of play and between it and the second, and what play is called in their names.</summary>
    public required (double? Pace, int First, int Second, string Name) Pictured { get; init; }
}
