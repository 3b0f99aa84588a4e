using System;
using System.Collections.Generic;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Players;
using Project;
using Project.Controllers;
using Vyr.Gestures;
using Vyr.Objects;
using Vyr.Scenario;
using Vyr.Washing;
using Xunit;

namespace Games.Care.Tests;

/// <summary>
/// What every care room is tried on, through the real app and the pointer alone: both variants from the tile to
/// the menu, a restart and Home, the pace of a small child led by the hints, and the authoring rules its script
/// relies on. Each room's tests call these with its catalogue id, its scene and its player.
/// </summary>
internal static class CareVisits
{
    private const int SceneFrameLimit = 600;

    /// <summary>Two and a half seconds to take in a hint before acting on it.</summary>
    private const int ReactionFrames = 150;

    /// <summary>A small child's drag: two and a half seconds from the press to the release.</summary>
    private const int DragFrames = 150;

    /// <summary>Every third try goes wrong: a thing let go on the way, a tap beside the thing.</summary>
    private const int MissEvery = 3;

    private static string Variant() => CareBot.Runner()!.Object.Parent!.Name;

    /// <summary>The star file's entry for <paramref name="scene"/> with its star.</summary>
    private static string Starred(string scene) => "\"id\": \"" + scene + "\",\\s*\"levels\": \\[\\s*\\{\\s*\"id\": 0,\\s*\"stars\": 1";

    /// <summary>Variant A, then B on the next visit, each played to the menu: a star, a finish more and the variant counter.</summary>
    public static void BothVariantsFromTheTileToTheMenu(string id, string scene, IReadOnlyList<GameDescriptor> games, GamePlayer player)
    {
        using var app = MenuLaunch.Launch(id, scene, games);
        var variants = new List<string>();
        for (var visit = 1; visit <= 2; visit++)
        {
            if (visit > 1)
            {
                app.OpenFromMenu(id, scene);
            }
            var pictures = 0;
            player.Tour(app, name =>
            {
                if (name == CarePlayer.Front)
                {
                    return;
                }
                pictures++;
                if (pictures == 1)
                {
                    variants.Add(Variant());
                }
            });
            Assert.Equal(4, pictures);
            Assert.Equal(visit, StoredSettings.GetInt(GameplayUIController.FinishCountKey));
            Assert.Equal(visit, StoredSettings.GetInt(scene + "_count"));
        }
        Assert.Equal(["Scenario A", "Scenario B"], variants);
        Assert.Matches(Starred(scene), app.StoredFile("StarSaves.json"));
    }

    /// <summary>A restart shows the next variant from its first step; home at a later moment leaves for the menu with no star.</summary>
    public static void RestartShowsTheNextVariantAndHomeLeavesWithoutAStar(string id, string scene, IReadOnlyList<GameDescriptor> games)
    {
        using var app = MenuLaunch.Launch(id, scene, games);
        app.StepUntil(static () => CareBot.Runner() is not null, "the script", SceneFrameLimit);
        Assert.Equal("Scenario A", Variant());
        var bot = new CareBot(app);
        app.StepUntil(() => bot.Act() && bot.Gestures >= 2, "two gestures", 60 * 60);
        app.OpenPauseDialog(frameLimit: SceneFrameLimit);
        app.Tap("Restart");
        app.StepUntil(static () => CareBot.Runner() is { } r && r.Object.Parent!.Name == "Scenario B", "the next variant", SceneFrameLimit);
        bot = new CareBot(app);
        app.StepUntil(() => bot.Act() && bot.Gestures >= 3, "three gestures", 60 * 60);
        app.OpenPauseDialog(frameLimit: SceneFrameLimit);
        app.Tap("Home");
        app.WaitForScene("SelectGame", SceneFrameLimit);
        Assert.Equal(0, StoredSettings.GetInt(GameplayUIController.FinishCountKey));
        Assert.DoesNotMatch(Starred(scene), app.StoredFile("StarSaves.json") ?? string.Empty);
    }

    /// <summary>
    /// Each variant played by a child who acts only once a hint has shown what to do, takes its time and gets
    /// every third try wrong, ends within two to four minutes.
    /// </summary>
    public static void EachVariantTakesAHintedChildTwoToFourMinutes(string id, string scene, IReadOnlyList<GameDescriptor> games)
    {
        using var app = MenuLaunch.Launch(id, scene, games);
        foreach (var variant in new[] { "Scenario A", "Scenario B" })
        {
            if (variant != "Scenario A")
            {
                app.WaitForScene("SelectGame", 60 * 30);
                app.OpenFromMenu(id, scene);
            }
            app.StepUntil(static () => CareBot.Runner() is not null, "the script", SceneFrameLimit);
            Assert.Equal(variant, Variant());
            var child = new CareBot(app, waitsForHints: true, ReactionFrames, DragFrames, MissEvery);
            var start = Time.FrameCount;
            try
            {
                app.StepUntil(() =>
                {
                    child.Act();
                    return CareBot.Runner() is not { IsFinished: false };
                }, "the end of " + variant, 60 * 240);
            }
            catch (TimeoutException e)
            {
                throw new TimeoutException(e.Message + " Waiting: " + CareBot.Describe(), e);
            }
            var seconds = (Time.FrameCount - start) / 60.0;
            Console.WriteLine($"{scene} {variant}: {seconds:F0} s, {child.Gestures} gestures");
            Assert.InRange(seconds, 90, 240);
        }
    }

    /// <summary>
    /// One runner a variant; every object once; every item of a step names a registered object and one of its
    /// states, one state an object a step, each with its picture; nothing carried starts on its place; every object
    /// but the <paramref name="stateless"/> ones (washers, surfaces) is in a step.
    /// </summary>
    public static void EveryObjectStepAndStateFitTogether(string id, string scene, IReadOnlyList<GameDescriptor> games, params string[] stateless)
    {
        using var app = MenuLaunch.Launch(id, scene, games);
        var variants = SceneObject.FindFirst<ScenariosController>()!;
        Assert.Equal(scene, variants.m_SceneName);
        Assert.Equal(2, variants.m_ScenariosList.Length);
        foreach (var root in variants.m_ScenariosList)
        {
            var runner = Assert.Single(root.GetComponentsInChildren<ScenarioController>(includeInactive: true));
            var objects = new Dictionary<string, InteractableObjectController>();
            foreach (var o in root.GetComponentsInChildren<InteractableObjectController>(includeInactive: true))
            {
                Assert.True(objects.TryAdd(o.ObjectId, o), root.Name + ": " + o.ObjectId + " twice");
            }
            var named = new HashSet<string>();
            foreach (var step in runner.Steps)
            {
                var inStep = new HashSet<string>();
                foreach (var item in step.GetStepActions())
                {
                    var where = root.Name + ": " + item.ObjectId + "/" + item.ActionId;
                    Assert.True(objects.TryGetValue(item.ObjectId, out var thing), where + " names no object");
                    Assert.True(inStep.Add(item.ObjectId), where + ": one state per object per step");
                    var state = thing!.Object.GetComponents<BaseStateController>().Find(s => s.StateId == item.ActionId);
                    Assert.True(state is not null, where + " names no state");
                    Assert.NotNull(state!.spriteRenderer);
                    named.Add(item.ObjectId);
                    var target = state switch
                    {
                        DragStateController d => d.DragGhost.GetComponent<Collider>(),
                        DragAndTapStateController d => d.DragGhost.GetComponent<Collider>(),
                        DragAndAnimationStateController d => d.DragGhost.GetComponent<Collider>(),
                        _ => null,
                    };
                    if (target is not null)
                    {
                        Assert.False(target.Bounds.Overlaps(state.GetComponent<Collider>()!.Bounds), where + " starts on its place");
                    }
                }
            }
            foreach (var o in objects.Keys)
            {
                Assert.True(named.Contains(o) || Array.IndexOf(stateless, o) >= 0, root.Name + ": " + o + " is in no step");
            }
        }
    }

    /// <summary>
    /// Takes <paramref name="washer"/> from its home and strokes it once across its surface along the row
    /// <paramref name="row"/> (world units above the surface's middle), holding it there: every pixel of that row
    /// is clean from pixel <paramref name="from"/> to <paramref name="to"/>, some dirt a hundred pixels below it is
    /// left, and the surface has not finished. Returns the row's world point for the release.
    /// </summary>
    public static Vec3 OneStrokeClearsItsRowOnly(AppHarness app, WasherController washer, double row, double reach, int from, int to)
    {
        var surface = (PixelSurface)washer.Dust!;
        var camera = Camera.Main!;
        var lift = new Vec3(washer.deltaX, washer.deltaY, 0);
        var at = surface.Transform.Position + new Vec3(0, row, 0);
        app.Drag(camera.WorldToScreen(washer.Transform.Position.XY), camera.WorldToScreen((at - lift + new Vec3(-reach, 0, 0)).XY), 20, release: false);
        for (var i = 1; i <= 30; i++)
        {
            app.MoveTo(camera.WorldToScreen((at - lift + new Vec3(-reach + (2 * reach * i / 30), 0, 0)).XY));
            app.Step();
        }
        var picture = surface.Picture!;
        Assert.InRange(surface.DonePixels, 1, surface.TargetPixels - 1);
        var stroke = (int)System.Math.Round((picture.Height / 2.0) - ((washer.CapPosition.Y - surface.Transform.Position.Y) * 100));
        var cleared = 0;
        var kept = 0;
        for (var x = from; x < to; x++)
        {
            cleared += Alpha(picture, x, stroke) == 0 ? 1 : 0;
            kept += Alpha(picture, x, stroke >= 100 ? stroke - 100 : stroke + 100) > 0 ? 1 : 0;
        }
        Assert.Equal(to - from, cleared);
        Assert.True(kept > 0, "the dirt far from the stroke stays");
        Assert.False(washer.IsFinished);
        return at;
    }

    /// <summary>Lets <paramref name="bot"/> play until <paramref name="reached"/> holds before its next gesture.</summary>
    public static void PlayUntil(AppHarness app, CareBot bot, Func<bool> reached, string what) => app.StepUntil(() =>
    {
        if (reached())
        {
            return true;
        }
        bot.Act();
        return false;
    }, what, 60 * 60);

    /// <summary>The alpha of the texture's pixel at (x, y), rows counted from the top as the drawing has them.</summary>
    private static byte Alpha(Texture picture, int x, int y) => picture.Pixels[(((y * picture.Width) + x) * 4) + 3];
}
