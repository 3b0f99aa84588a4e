using System;
using System.Linq;
using Minigames.Numerals.Scripts;
using Minigames.Numerals.Scripts.ChooseCandles;
using Minigames.Numerals.Scripts.FruitMechanic;
using Pello.Engine;
using Pello.Testing;
using Digit = Minigames.Numerals.Scripts.DrawingNumber.DrawingNumber;

namespace Pello.Players;

/// <summary>
/// Plays the numbers game through the pointer alone, as a child would: taps tossed berries until the shelf is full,
/// runs a finger along the digit from its first slot to its last, and taps the box that holds the number.
/// </summary>
public sealed class NumbersBot
{
    private readonly Hands _f;

    /// <summary>Plays through <paramref name="hands"/>; its waits are paced as the hands pace theirs.</summary>
    public NumbersBot(Hands hands) => _f = hands;

    /// <summary>Frames a phase may take at most: its voices, flights and slides included.</summary>
    private const int PhaseFrames = 3600;

    /// <summary>Screen units the finger moves a frame along the digit; a fast mouse is far quicker than a child.</summary>
    public double TraceStep { get; set; } = 30;

    /// <summary>Screen units the finger strays across the digit's line and back as it goes, as a wobbly hand does.</summary>
    public double Wobble { get; set; }

    public static DrawingController Round => (DrawingController)SceneObject.FindFirst<NumeralsGameController>()!._gameplyController!;

    /// <summary>Plays the counting of the round now on, until the tracing's digit has come in.</summary>
    public void Count()
    {
        _f.StepUntil(() => Round.Counting.IsAlive(), "the counting", PhaseFrames);
        _f.StepUntil(() =>
        {
            if (Round.Carrier?.CurrentNumber is { } digit && digit.PointsList.Count > 0 && IsArmed(digit))
            {
                return true;
            }
            if (Tappable() is { } berry)
            {
                _f.Tap(berry.Object);
            }
            return false;
        }, "the counting to end and the digit to come", PhaseFrames);
    }

    /// <summary>Traces the digit in one stroke from its first slot to its last, then waits for the boxes.</summary>
    public void Trace()
    {
        var digit = Round.Carrier!.CurrentNumber!;
        Stroke(digit);
        _f.StepUntil(() => Round.Boxes is { } boxes && boxes.RightBox is not null && !IsSliding(boxes), "the boxes", PhaseFrames);
    }

    /// <summary>Taps the right box and waits for the next number's counting.</summary>
    public void ChooseBox()
    {
        var right = Round.Boxes!.RightBox!;
        var counting = Round.Counting;
        _f.Tap(right.Object);
        _f.StepUntil(() => Round.Boxes is null && Round.Counting.IsAlive() && Round.Counting != counting, "the next number", PhaseFrames);
    }

    public void PlayNumber()
    {
        Count();
        Trace();
        ChooseBox();
    }

    /// <summary>One stroke through every slot in order, <see cref="TraceStep"/> screen units a frame, straying by <see cref="Wobble"/>.</summary>
    public void Stroke(Digit digit)
    {
        var points = digit.PointsList.Select(s => Camera.Main!.WorldToScreen(s.Position)).ToList();
        ArtSystem.Of().CompletePending();
        _f.Press(points[0]);
        _f.Step();
        var travelled = 0.0;
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            var length = (to - from).Length;
            var steps = Math.Max(1, (int)Math.Ceiling(length / TraceStep));
            var across = new Vec2(-(to - from).Y, (to - from).X).Normalized;
            for (var k = 1; k <= steps; k++)
            {
                travelled += length / steps;
                var stray = Wobble * Math.Sin(travelled / 40);
                _f.MoveTo(Vec2.Lerp(from, to, (double)k / steps) + (across * stray));
                _f.Step();
            }
        }
        _f.Release(points[^1]);
        _f.Step();
    }

    /// <summary>A berry in view that still counts, the highest first.</summary>
    private static FruitBehaviour? Tappable() =>
        SceneObject.FindAll<FruitBehaviour>()
            .Where(static b => !b.IsChoosen && b.GetComponent<Rigidbody>() is { GravityScale: > 0 } && InView(b.Transform.Position.XY))
            .OrderByDescending(static b => b.Transform.Position.Y)
            .FirstOrDefault();

    private static bool InView(Vec2 world) => Camera.Main!.ViewRect is var view && world.X > view.XMin + 1 && world.X < view.XMax - 1 && world.Y > view.YMin + 1 && world.Y < view.YMax - 3;

    private static bool IsArmed(Digit digit) => digit.PointsList.Exists(static s => s.IsArmed || s.IsPainted);

    private static bool IsSliding(CandlePanelController boxes) => boxes.GetComponentInChildren<Pello.Engine.Ui.PositionTween>() is { IsPlaying: true };
}
