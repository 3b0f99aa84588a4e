using System;
using System.Collections.Generic;
using System.Linq;
using Minigames;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Games;
using Project;
using Xunit;

namespace Pello.Rough.Tests;

/// <summary>Everything a child may tap, in the menu and in every game at its start and in play, is large enough for a small finger.</summary>
public sealed class TargetSizeTests
{
    /// <summary>Frames before a game's first screen is measured, and then of play after the first touch.</summary>
    private const int StartFrames = 120, PlayFrames = 400;

    private const double Tolerance = 1e-6;

    [Fact]
    public void NothingToTapIsSmallerThanAHundredPixelsOfA1600By900Window() => Isolated.Run(static () =>
    {
        using var app = AppHarness.Boot(InstalledGames.All, clock: AppHarness.FramesClock);
        app.WaitForScene(RoughPlayer.MenuScene, AppHarness.BootFrameLimit);
        var small = new SortedSet<string>(StringComparer.Ordinal);
        Measure("the menu", small);
        var count = SceneObject.FindAll<GameView>().Select(static v => v.Game!.id).Distinct().Count();
        var player = new RoughPlayer(app, 0, "desktop");
        for (var i = 0; i < count; i++)
        {
            player.LaunchNextGame();
            app.Step(StartFrames);
            Measure(Scene.Active.Name + " at its start", small);
            app.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
            app.Step(PlayFrames);
            Measure(Scene.Active.Name + " in play", small);
            Assert.True(player.ReachMenu(), "the app closed");
        }
        Assert.True(small.Count == 0, "Smaller than a finger, screen units of 1366 x 768:\n" + string.Join("\n", small));
    });

    private static void Measure(string where, SortedSet<string> small)
    {
        // The interface's controls, and anything else of it that a press or a drag starts on (a puzzle's pieces).
        var controls = SceneObject.FindAll<Selectable>().Where(static c => c.IsInteractable).Select(static c => c.Object);
        var handlers = SceneObject.FindAll<IPointerDownHandler>().Cast<Component>().Concat(SceneObject.FindAll<IBeginDragHandler>().Cast<Component>())
            .Where(static h => h.IsActiveAndEnabled && h.GetComponent<Graphic>() is { RaycastTarget: true } && h.GetComponent<ScrollRect>() is null)
            .Select(static h => h.Object);
        foreach (var control in controls.Concat(handlers).Distinct())
        {
            if (control.Transform is RectTransform rect && control.GetComponentInParent<Canvas>() is { } canvas)
            {
                var bounds = rect.WorldBounds;
                var size = canvas.Root.WorldToScreenPoint(bounds.Max) - canvas.Root.WorldToScreenPoint(bounds.Min);
                Check(where, control.Name, size, small);
            }
        }
        if (Camera.Main is not { } camera)
        {
            return;
        }
        // An object may hold several colliders (a body and a wider touch area): the largest is what the finger finds.
        foreach (var target in SceneObject.FindAll<Collider>().Where(static c => c.IsActiveAndEnabled && c.Pickable && TakesAFinger(c)).GroupBy(static c => c.Object))
        {
            var size = target.Select(c => Sides(c, camera)).OrderByDescending(static s => Math.Min(s.X, s.Y)).First();
            Check(where, target.Key.Name, size, small);
        }
    }

    private static bool TakesAFinger(Collider collider)
    {
        var holder = collider.AttachedBody?.Object ?? collider.Object;
        return holder.GetComponent<IObjectPressHandler>() is not null || holder.GetComponent<IObjectTapHandler>() is not null
            || holder.GetComponent<IObjectDragHandler>() is not null || holder.GetComponent<IInteractable>() is not null
            || collider.Object.GetComponent<IObjectPressHandler>() is not null || collider.Object.GetComponent<IInteractable>() is not null;
    }

    /// <summary>A collider's own sides on the screen, whatever it is turned by.</summary>
    private static Vec2 Sides(Collider collider, Camera camera)
    {
        var (centre, half) = collider switch
        {
            BoxCollider box => (box.Offset, box.Size / 2),
            CircleCollider circle => (circle.Offset, Vec2.One * circle.Radius),
            _ => (collider.Offset, collider.Bounds.Size / 2),
        };
        Vec2 Screen(Vec2 local) => camera.WorldToScreen(collider.Transform.TransformPoint(local));
        return new Vec2(
            (Screen(centre + new Vec2(half.X, 0)) - Screen(centre - new Vec2(half.X, 0))).Length,
            (Screen(centre + new Vec2(0, half.Y)) - Screen(centre - new Vec2(0, half.Y))).Length);
    }

    private static void Check(string where, string name, Vec2 size, SortedSet<string> small)
    {
        // A hair below in doubles is the side it was made to.
        if (Math.Abs(size.X) < FingerTarget.LeastSide - Tolerance || Math.Abs(size.Y) < FingerTarget.LeastSide - Tolerance)
        {
            small.Add($"{where}: {name}, {Math.Abs(size.X):F0} x {Math.Abs(size.Y):F0}");
        }
    }
}
