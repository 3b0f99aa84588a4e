/*
 * Drives LockstepHands with hand-made frames and no window. Each test gives it a script, then
 * calls BeforeFrame until it returns false, which tells that the script has ended. A call lets the
 * script run on to its next wait and puts the input it gave into the FrameInput. The tests pin the
 * order of that exchange, how a script's exception comes out, and which frame a picture is asked
 * of.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Pello.WindowPlay.Tests;

/// <summary>The script and the window take turns: the window's side is played here by hand, a frame a call, as the window calls it.</summary>
public sealed class LockstepHandsTests
{
    /// <summary>
    /// Bounds the loops, so that a script that keeps asking for frames ends in a failed assertion
    /// and not in an endless test.
    /// </summary>
    private const int FrameLimit = 100;

    [Fact]
    public void InputGivenBeforeAStepReachesTheNextFrameInOrderAndTheScriptSeesOnlyWholeFrames()
    {
        var frames = 0;
        var seen = new List<int>();
        var hands = new LockstepHands(h =>
        {
            seen.Add(frames);
            h.Press(new Vec2(1, 2));
            h.MoveTo(new Vec2(3, 4));
            h.PressKey(Key.Escape);
            h.Step();
            seen.Add(frames);
            h.Release(new Vec2(3, 4));
            h.Step(2);
            seen.Add(frames);
        }, Path.GetTempPath());
        var given = new List<List<PointerEvent>>();
        var keys = new List<int>();
        var input = new FrameInput();
        for (var i = 0; i < FrameLimit && hands.BeforeFrame(input); i++)
        {
            given.Add([.. input.Pointer]);
            keys.Add(input.KeysPressed.Count);
            input.Clear();
            frames++;
        }

        Assert.True(hands.Completed);
        // Step() waits one frame and Step(2) two, so the script wakes at counts 0, 1 and 3; the
        // call that lets it finish returns false and adds no frame.
        Assert.Equal([0, 1, 3], seen);
        Assert.Equal(3, given.Count);
        Assert.Equal([new(PointerEventKind.Down, new Vec2(1, 2)), new(PointerEventKind.Move, new Vec2(3, 4))], given[0]);
        Assert.Equal([new(PointerEventKind.Up, new Vec2(3, 4))], given[1]);
        Assert.Empty(given[2]);
        Assert.Equal([1, 0, 0], keys);
        Assert.False(hands.BeforeFrame(input));
    }

    [Fact]
    public void AFailingScriptEndsThePlayWithItsFailure()
    {
        var hands = new LockstepHands(static h =>
        {
            h.Step();
            throw new InvalidOperationException("no tile");
        }, Path.GetTempPath());
        var input = new FrameInput();

        // The first call reaches Step; the second resumes the script into its throw, which is kept
        // in Failure and not thrown here.
        Assert.True(hands.BeforeFrame(input));
        Assert.False(hands.BeforeFrame(input));
        Assert.False(hands.Completed);
        Assert.Equal("no tile", hands.Failure!.Message);
    }

    [Fact]
    public void APictureIsAskedOfTheFrameAfterTheDrawingsHaveLanded()
    {
        using var fixture = new EngineFixture();
        var folder = TempFolder.New("pictures");
        var hands = new LockstepHands(static h => h.Picture("menu"), folder);
        var input = new FrameInput();
        var asked = new List<string?>();
        for (var i = 0; i < FrameLimit && hands.BeforeFrame(input); i++)
        {
            asked.Add(hands.PictureOfFrame());
        }

        Assert.Equal([null, Path.Combine(folder, "menu.png")], asked);
        Assert.True(hands.Completed);
    }
}
