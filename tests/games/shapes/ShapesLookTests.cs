/*
 * Plays one round of the star with the pointer and saves a numbered picture at each stage. The
 * moments build on each other: the form must be cut before the tray comes, and the piece must be
 * sewn before the congratulation. Waits for an event are loops with a frame limit, and fixed steps
 * between them let an animation reach a telling pose.
 */
using System.Linq;
using Minigames.Forms.Scripts;
using Pello.Engine;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>
/// Pictures of the scene's moments, saved into shapes/ beside the tests to look at: the menu, a form with its hint,
/// a form half cut with the dots ahead, the scissors, the named piece, the tray in the sitting room, a piece
/// dragged, the needle, and the congratulation.
/// </summary>
public sealed class ShapesLookTests
{
    [Fact]
    public void EveryMomentOfARoundIsDrawn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        ShapesSession.Load(f);
        f.SavePicture("shapes", "1_menu");
        var tiles = SceneObject.FindAll<MiniGamesFormView>();
        Assert.Equal(10, tiles.Count);
        f.Tap(Camera.Main!.WorldToScreen(tiles.First(t => t.Model!.ObjectPrefab?.Name == "star").Transform.Position.XY));
        // Waits, without touching anything, until the form shows its hint; any cutting here would
        // spoil the picture.
        for (var i = 0; i < 60 * 20 && ShapesBot.FormToCut()?.CurrentHand is null; i++)
        {
            f.Step();
        }
        f.Step(60);
        f.SavePicture("shapes", "2_hint");
        var form = ShapesBot.FormToCut()!;
        // The way points are followed from last to first, which is the direction this cut is made
        // in.
        var path = Enumerable.Reverse(form._waypointsList).Select(t => Camera.Main!.WorldToScreen(t.Position.XY)).ToList();
        f.Press(path[0]);
        f.Step();
        // Stops at half the path with the pointer still down, so the picture shows the cut in
        // progress.
        for (var i = 1; i < path.Count / 2; i++)
        {
            f.MoveTo(path[i]);
            f.Step();
        }
        f.SavePicture("shapes", "3_half_cut");
        // Picks up where the first half stopped and ends early once the form counts itself
        // finished.
        for (var i = path.Count / 2; i < path.Count && !form.IsFinish; i++)
        {
            f.MoveTo(path[i]);
            f.Step();
        }
        f.Release(path[^1]);
        f.Step(40);
        f.SavePicture("shapes", "4_scissors");
        f.Step(200);
        f.SavePicture("shapes", "5_named");
        for (var i = 0; i < 60 * 10 && !ShapesBot.ReadyToSew(); i++)
        {
            f.Step();
        }
        f.SavePicture("shapes", "6_tray");
        var panel = SceneObject.FindFirst<PathPanelController>()!;
        var piece = panel.CurrentPathes[0];
        var hole = panel.CurrentSlots.First(h => h.ID == piece.ID);
        var from = Camera.Main!.WorldToScreen(piece.Transform.Position.XY);
        var to = Camera.Main!.WorldToScreen(hole.Transform.Position.XY);
        f.Press(from);
        f.Step();
        // Ten of sixteen parts bring the piece 62.5 percent of the way, clear of both the tray and
        // the hole. The second loop covers the rest without lifting the pointer.
        for (var i = 1; i <= 10; i++)
        {
            f.MoveTo(Vec2.Lerp(from, to, i / 16.0));
            f.Step();
        }
        f.SavePicture("shapes", "7_dragged");
        for (var i = 11; i <= 16; i++)
        {
            f.MoveTo(Vec2.Lerp(from, to, i / 16.0));
            f.Step();
        }
        f.Release(to);
        // Fifty frames after the drop the needle is meant to be on its way round the seam.
        f.Step(50);
        f.SavePicture("shapes", "8_needle");
        for (var i = 0; i < 60 * 10 && SceneObject.Find("Congratulation(Clone)") is null; i++)
        {
            f.Step();
        }
        f.Step(40);
        f.SavePicture("shapes", "9_congratulation");
    });
}
