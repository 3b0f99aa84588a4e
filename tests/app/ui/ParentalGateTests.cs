/*
 * Tests the gate that asks a multiplication before it lets a request through. ShowGate takes a
 * callback for the verdict, while OnActivate tells listeners when the window opens and closes. The
 * main test keeps one gate through four requests in turn, collecting the verdicts in a single
 * list, so the order of its steps matters. Taps go to computed screen points, which ties the test
 * to a screen of 1366 x 768.
 */
using System.Collections.Generic;
using System.IO;
using Pello.Engine;
using Project.Tests.Session;
using Xunit;

namespace Project.Tests.UI;

public sealed class ParentalGateTests
{
    [Fact]
    public void WithNoGateInTheAppEveryRequestIsToldNoAtOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", static _ => { });
        var verdicts = new List<bool>();
        ParentalGate.ShowGate(verdicts.Add);
        // No frame is stepped before this, so the callback must run inside ShowGate itself.
        Assert.Equal([false], verdicts);
        Assert.False(ParentalGate.Visible);
    });

    [Fact]
    public void AParentAnswersOnceByFingerAndTheWindowClosesAFrameAfterTheVerdict() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new FurnitureScene(f);
        s.Launch();
        var gate = ParentalGateTemplate.Create().Instantiate().GetComponent<ParentalGate>()!;
        var shown = new List<bool>();
        ParentalGate.OnActivate += shown.Add;
        f.Step();
        var verdicts = new List<bool>();

        ParentalGate.ShowGate(verdicts.Add);
        ParentalGate.ShowGate(static _ => Assert.Fail("a second request while the window is up is ignored"));
        f.Step(2);
        Assert.True(ParentalGate.Visible);
        // The copy keeps this question's answers, whatever later happens to the gate's own array.
        var answers = (string[])gate.Answers.Clone();
        var sorted = System.Array.ConvertAll(answers, int.Parse);
        System.Array.Sort(sorted);
        Assert.InRange(sorted[0], 9, 81);
        // The nine answers are consecutive numbers starting at the right one, in shuffled places:
        // 3 x 4 offers 12 to 20. The smallest is therefore the answer to tap.
        Assert.Equal([.. System.Linq.Enumerable.Range(sorted[0], 9)], sorted);
        var factors = gate.Question.Replace(" = ?", string.Empty, System.StringComparison.Ordinal).Split(" x ");
        Assert.Equal(sorted[0], int.Parse(factors[0]) * int.Parse(factors[1]));
        Snap(f);

        f.Tap(AnswerCentre(System.Array.IndexOf(answers, sorted[0].ToString(Device.Invariant))));
        f.Step();
        Assert.Equal([true], verdicts);
        Assert.Equal([true], shown);
        // The verdict is already in, but the closing notice needs one more frame.
        f.Step();
        Assert.Equal([true, false], shown);
        Assert.False(ParentalGate.Visible);

        // A wrong answer, an answer that is no number, and the close button each say no, and close the window.
        ParentalGate.ShowGate(verdicts.Add);
        f.Step(2);
        var smallest = Smallest(gate.Answers);
        f.Tap(AnswerCentre(System.Array.FindIndex(gate.Answers, x => x != smallest)));
        f.Step(3);
        ParentalGate.ShowGate(verdicts.Add);
        f.Step(2);
        // Called directly, since the buttons hold only numbers.
        gate.SetAnswer("not a number");
        f.Step(3);
        ParentalGate.ShowGate(verdicts.Add);
        f.Step(2);
        // The close button lies 42 in from the window's top right corner: x is 1024 - 42 = 982,
        // and y, counted upwards, is 640 - 42 = 598.
        f.Tap(new Vec2(683 + 341 - 42, 768 - 128 - 42));
        f.Step(3);
        Assert.Equal([true, false, false, false], verdicts);
        Assert.False(ParentalGate.Visible);
        ParentalGate.OnActivate -= shown.Add;
    });

    private static string Smallest(string[] answers)
    {
        // Parsed before sorting, because as text "10" would come before "9".
        var numbers = System.Array.ConvertAll(answers, int.Parse);
        System.Array.Sort(numbers);
        return numbers[0].ToString(Device.Invariant);
    }

    /// <summary>The screen centre of answer button <paramref name="index"/> at 1366 x 768: the window's top left is at 341.7, 128 (GUI, y down).</summary>
    private static Vec2 AnswerCentre(int index)
    {
        // Answers fill three columns row by row: index 5 is row 1, column 2.
        var button = GateLayout.Default.Scaled(682.6667, 512).Answer(index / 3, index % 3);
        return new Vec2(341.6667 + button.X + (button.Width / 2), 768 - (128 + button.Y + (button.Height / 2)));
    }

    private static void Snap(EngineFixture f)
    {
        // Art still loading is finished first, then a frame is stepped to draw with it.
        ArtSystem.Of().CompletePending();
        f.Step();
        var folder = Path.Combine(System.AppContext.BaseDirectory, "furniture");
        Directory.CreateDirectory(folder);
        TextureFiles.SavePng(SoftwareRenderer.Render(f.Runtime.Draw.List, 1366, 768), Path.Combine(folder, "gate.png"));
    }
}
