/*
 * Plays one round of the number 3 in the real scene and saves a picture at thirteen moments, from
 * the menu to the congratulation. Nothing compares the pictures; the run only has to reach each
 * moment. Taps made here and the bot's help take turns, and the order matters, since each phase
 * opens only after the one before it is finished. Waits on conditions find the moments that vary,
 * and fixed frame counts let an animation get as far as the picture needs.
 */
using System;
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
        f.SavePicture("numbers", "1-menu");
        table.Play(3);
        table.Step(40);
        f.SavePicture("numbers", "2-counting-card");
        var counting = NumbersTable.Round.Counting!;
        table.StepUntil(() => SceneObject.FindAll<FruitBehaviour>().Count(static b => b.Transform.Position.Y > -4) >= 2, "berries up");
        f.SavePicture("numbers", "3-counting-throw");
        table.StepUntil(() =>
        {
            if (counting.IsFinish)
            {
                return true;
            }
            // Taps the highest unchosen berry above y -8, at most one per check, until the shelf
            // reports that it is full.
            if (SceneObject.FindAll<FruitBehaviour>().Where(static b => !b.IsChoosen && b.Transform.Position.Y > -8).OrderByDescending(static b => b.Transform.Position.Y).FirstOrDefault() is { } berry)
            {
                table.Tap(berry.Object);
            }
            return false;
        }, "the shelf full");
        table.Step(50);
        f.SavePicture("numbers", "4-counting-named");
        table.Step(150);
        f.SavePicture("numbers", "5-counting-pan");
        bot.Count();
        table.Step(60);
        f.SavePicture("numbers", "6-tracing-hint");
        var digit = NumbersTable.Round.Carrier!.CurrentNumber!;
        // Whole-number division: of 9 slots, 4 would be tapped, which leaves the digit unfinished
        // for the picture of the drops.
        var half = digit.PointsList.Take(digit.PointsList.Count / 2).ToList();
        foreach (var slot in half)
        {
            table.Tap(Camera.Main!.WorldToScreen(slot.Position));
        }
        table.Step(20);
        f.SavePicture("numbers", "7-tracing-drops");
        // The stroke runs along the digit again and paints what the taps left, so that it can
        // finish.
        bot.Stroke(digit);
        table.StepUntil(() => digit.IsFinish, "the digit done");
        f.SavePicture("numbers", "8-tracing-done");
        table.StepUntil(() => NumbersTable.Round.Boxes is not null, "the boxes");
        table.Step(60);
        f.SavePicture("numbers", "9-boxes-card");
        table.Step(200);
        f.SavePicture("numbers", "10-boxes");
        var right = NumbersTable.Round.Boxes!.RightBox!;
        // The picture comes 4 frames after the tap, while the box still shakes; the 60 frames
        // after it let the shake end before the right box is tapped.
        f.Tap(NumbersTable.Round.Boxes._candleBoxes.First(static b => !b.IsRight).Object);
        table.Step(4);
        f.SavePicture("numbers", "11-boxes-wrong");
        table.Step(60);
        f.Tap(right.Object);
        table.Step(25);
        f.SavePicture("numbers", "12-boxes-flight");
        table.StepUntil(() => SceneObject.FindFirst<CongratulationsAnimationsController>() is not null, "the congratulation", 30 * NumbersTable.Second);
        table.Step(40);
        f.SavePicture("numbers", "13-congratulation");
    });
}
