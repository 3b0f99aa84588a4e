using System;
using System.Threading;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Pello.Testing;

/// <summary>
/// What a scripted player does to the app: puts a finger down, moves it and lifts it, taps and drags where things
/// show, presses keys, and lets frames pass until something holds. Input given before <see cref="Step"/> reaches
/// the next frame. The same player runs on a fixture stepped by hand and in the real window, where a step waits
/// for the window's next frame.
/// </summary>
public abstract class Hands
{
    /// <summary>Frames a <see cref="Tap(Vec2)"/> takes: down in one, up in the next.</summary>
    public const int TapFrames = 2;

    /// <summary>Frames a wait takes at most unless told otherwise: ten seconds of the app's time.</summary>
    public const int DefaultFrameLimit = 600;

    /// <summary>Milliseconds between two frames of <see cref="StepUntil(Func{bool}, string, int)"/>, so work on other threads can land; none by default.</summary>
    public int PaceMilliseconds { get; set; }

    public abstract void Press(Vec2 at);

    public abstract void MoveTo(Vec2 at);

    public abstract void Release(Vec2 at);

    public abstract void PressKey(Key key);

    public abstract void ReleaseKey(Key key);

    /// <summary>The mouse wheel turns by <paramref name="notches"/> (positive y away from the user) with the mouse at <paramref name="at"/>.</summary>
    public abstract void Wheel(Vec2 at, Vec2 notches);

    /// <summary>A key pressed for one frame: it goes down in the next frame and comes up in the one after.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        Step();
        ReleaseKey(key);
    }

    /// <summary>Lets <paramref name="frames"/> frames run with the input given so far.</summary>
    public abstract void Step(int frames = 1);

    /// <summary>A tap once the drawings have landed: the finger comes down at <paramref name="at"/> in one frame and lifts there in the next.</summary>
    public void Tap(Vec2 at)
    {
        LandDrawings();
        Press(at);
        Step();
        Release(at);
        Step();
    }

    /// <summary>A tap at the middle of <paramref name="obj"/> as it shows on the screen (<see cref="ScreenPoint"/>).</summary>
    public void Tap(SceneObject obj) => Tap(ScreenPoint(obj));

    /// <summary>
    /// Presses at <paramref name="from"/>, moves in a straight line to <paramref name="to"/> over <paramref name="frames"/>
    /// frames and lifts there, or keeps the finger down there unless <paramref name="release"/>.
    /// </summary>
    public void Drag(Vec2 from, Vec2 to, int frames = 12, bool release = true)
    {
        LandDrawings();
        Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vec2.Lerp(from, to, (double)i / frames));
            Step();
        }
        if (release)
        {
            Release(to);
            Step();
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="frameLimit"/> frames; throws when it never did.</summary>
    public void StepUntil(Func<bool> condition, int frameLimit = DefaultFrameLimit) => StepUntil(condition, "the condition", frameLimit);

    /// <summary>
    /// Steps until <paramref name="condition"/> holds, at most <paramref name="frameLimit"/> frames; throws naming
    /// <paramref name="what"/> when it never did. A condition that holds is not asked again: one that plays (a bot's
    /// move, then a look) would play on past what it saw.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what, int frameLimit)
    {
        for (var i = 0; i < frameLimit; i++)
        {
            if (condition())
            {
                return;
            }
            if (PaceMilliseconds > 0)
            {
                Thread.Sleep(PaceMilliseconds);
            }
            Step();
        }
        if (!condition())
        {
            throw new TimeoutException($"Not reached within {frameLimit} frames: {what}.");
        }
    }

    /// <summary>Where <paramref name="obj"/> shows on the screen: the middle of its interface rectangle, or of its collider, or its position.</summary>
    public static Vec2 ScreenPoint(SceneObject obj)
    {
        if (obj.Transform is RectTransform rect)
        {
            var middle = rect.WorldBounds.Center;
            return obj.GetComponentInParent<Canvas>() is { } canvas ? canvas.Root.WorldToScreenPoint(middle) : middle;
        }
        var world = obj.GetComponentInChildren<Collider>() is { } collider ? collider.Bounds.Center : obj.Transform.Position.XY;
        return (Camera.Main ?? throw new InvalidOperationException("No main camera to see " + obj.Name)).WorldToScreen(world);
    }

    // A child touches what the screen shows: drawings still being rasterised on a worker would leave holes that
    // hit-testing passes through, depending on how busy the machine is.
    private static void LandDrawings() => ArtSystem.Of().CompletePending();
}
