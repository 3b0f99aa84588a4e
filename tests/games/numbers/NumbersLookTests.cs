using System;
using System.IO;
using System.Linq;
using Minigames.Numerals.Scripts.Animation;
using Minigames.Numerals.Scripts.FruitMechanic;
using Pello.Engine;
using Xunit;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>Draws the moments of a round into numbers/*.png beside the test binaries, to look at after a change.</summary>
public sealed class NumbersLookTests
{
    [Fact]
    public void TheMomentsOfARoundAreDrawn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = NumbersTable.Start(f);
        var bot = new NumbersBot(table.Fixture);
        Picture(f, "1-menu");
        table.Play(3);
        table.Step(40);
        Picture(f, "2-counting-card");
        var counting = NumbersTable.Round.Counting!;
        table.StepUntil(() => SceneObject.FindAll<FruitBehaviour>().Count(static b => b.Transform.Position.Y > -4) >= 2, "berries up");
        Picture(f, "3-counting-throw");
        table.StepUntil(() =>
        {
            if (counting.IsFinish)
            {
                return true;
            }
            if (SceneObject.FindAll<FruitBehaviour>().Where(static b => !b.IsChoosen && b.Transform.Position.Y > -8).OrderByDescending(static b => b.Transform.Position.Y).FirstOrDefault() is { } berry)
            {
                table.Tap(berry.Object);
            }
            return false;
        }, "the shelf full");
        table.Step(50);
        Picture(f, "4-counting-named");
        table.Step(150);
        Picture(f, "5-counting-pan");
        bot.Count();
        table.Step(60);
        Picture(f, "6-tracing-hint");
        var digit = NumbersTable.Round.Carrier!.CurrentNumber!;
        var half = digit.PointsList.Take(digit.PointsList.Count / 2).ToList();
        foreach (var slot in half)
        {
            table.Tap(Camera.Main!.WorldToScreen(slot.Position));
        }
        table.Step(20);
        Picture(f, "7-tracing-drops");
        bot.Stroke(digit);
        table.StepUntil(() => digit.IsFinish, "the digit done");
        Picture(f, "8-tracing-done");
        table.StepUntil(() => NumbersTable.Round.Boxes is not null, "the boxes");
        table.Step(60);
        Picture(f, "9-boxes-card");
        table.Step(200);
        Picture(f, "10-boxes");
        var right = NumbersTable.Round.Boxes!.RightBox!;
        f.Tap(NumbersTable.Round.Boxes._candleBoxes.First(static b => !b.IsRight).Object);
        table.Step(4);
        Picture(f, "11-boxes-wrong");
        table.Step(60);
        f.Tap(right.Object);
        table.Step(25);
        Picture(f, "12-boxes-flight");
        table.StepUntil(() => SceneObject.FindFirst<CongratulationsAnimationsController>() is not null, "the congratulation", 30 * NumbersTable.Second);
        table.Step(40);
        Picture(f, "13-congratulation");
    });

    private static void Picture(EngineFixture f, string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "numbers");
        Directory.CreateDirectory(folder);
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
        TextureFiles.SavePng(SoftwareRenderer.Render(f.Runtime.Draw.List, (int)Screen.Width, (int)Screen.Height), Path.Combine(folder, name + ".png"));
    }
}
