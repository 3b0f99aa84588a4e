/*
 * Plays one Hard round in a single fixture and saves a picture at each stage, from the tutorial
 * through a right answer and a wrong one to the squads with a special butterfly. The code asserts
 * nothing about the pictures, and each stage continues from the one before, so the order of taps
 * and waits matters.
 */
using System.IO;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Draws the butterflies game at its moments into butterflies/*.png beside the tests, for a person to look at.</summary>
public sealed class ButterfliesLookTests
{
    [Fact]
    public void DrawsTheMomentsOfASquad() => Isolated.Run(static () =>
    {
        Directory.CreateDirectory(Path.Combine(System.AppContext.BaseDirectory, "butterflies"));
        using var f = new EngineFixture();
        var rules = ButterfliesSession.Load(f, DifficultyMode.Hard);
        GameKit.Picture(f, "butterflies", "1-tutorial");
        ArcadeSession.StartPlaying(f);
        f.Step(20);
        GameKit.Picture(f, "butterflies", "2-entering");
        ButterfliesSession.AwaitAnswerWindow(f, rules);
        f.Step(60);
        GameKit.Picture(f, "butterflies", "3-counting");
        f.Tap(ButterfliesSession.FlowerShowing(rules.SquadSize));
        f.Step(10);
        GameKit.Picture(f, "butterflies", "4-right");
        f.Step(30);
        GameKit.Picture(f, "butterflies", "4-collected");
        ButterfliesSession.AwaitAnswerWindow(f, rules);
        f.Tap(ButterfliesSession.FlowerShowing(rules.SquadSize, other: true));
        f.Step(12);
        GameKit.Picture(f, "butterflies", "5-wrong");
        // Makes the next squad the fifth, which carries the clock butterfly; set before that squad
        // spawns, while the answered one leaves.
        rules.spawnedFlies = 4;
        ButterfliesSession.AwaitAnswerWindow(f, rules);
        f.Step(50);
        GameKit.Picture(f, "butterflies", "6-clock");
        f.Tap(ButterfliesSession.FlowerShowing(rules.SquadSize));
        // Six makes the next squad the seventh, the gold one.
        rules.spawnedFlies = 6;
        ButterfliesSession.AwaitAnswerWindow(f, rules);
        f.Step(50);
        GameKit.Picture(f, "butterflies", "7-gold");
    });
}
