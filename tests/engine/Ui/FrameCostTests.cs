using System;
using System.Collections.Generic;
using System.Linq;
using Pello.Engine.Ui;
using Xunit;
using Xunit.Abstractions;

namespace Pello.Engine.Tests;

public sealed class FrameCostTests(ITestOutputHelper output)
{
    /// <summary>Passes down and up again the scaling tile may take to allocate nothing: the optimised code may come late.</summary>
    private const int SweepRounds = 5;

    /// <summary>An immediate-style window with an automatic layout and a slider, drawn every frame.</summary>
    private sealed class Window : Component
    {
        private readonly Action<int> _contents;
        private double _volume = 0.5;

        public Window() => _contents = Contents;

        protected override void OnGui() => Gui.ModalWindow(1, new GuiRect(40, 420, 360, 300), _contents, "Settings");

        private void Contents(int id)
        {
            GuiLayout.Label("Volume");
            GuiLayout.FlexibleSpace();
            GuiLayout.BeginHorizontal();
            GuiLayout.Button("Quiet");
            GuiLayout.Button("Loud");
            GuiLayout.EndHorizontal();
            _volume = Gui.HorizontalSlider(new GuiRect(0, 60, 320, 40), _volume, 0, 1);
        }
    }

    [Fact]
    public void ASteadyInterfaceFrameAllocatesNothingWithOrWithoutTheFinger()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("Screen", _ => { });
        scene.Add(new SceneObject("Camera") { Components = { new Camera() } });
        scene.Add(ScreenTests.Build(ScreenTests.Rounded(96, 96, 28), ScreenTests.Rounded(128, 128, 64)));
        // The other two interfaces of the toolkit, on top: a widget panel and an immediate-style window.
        scene.Add(WidgetTree.Panel("Hud", depth: 1).With(WidgetTree.Label("Score", "0042", 40).Anchor(1, 1).At(-40, -40).Size(200, 60)));
        scene.Add(new SceneObject("Settings") { Components = { new Window() } });
        f.Step(10);

        var idle = Allocated(f, 60, null);

        // A finger held on the list, moving a little each frame, scrolls it: layout, hits and drag events run every frame.
        f.Press(new Vec2(1180, 400));
        f.Step();
        // Past the drag threshold first: the first drag of a run makes its handlers' calls once, and that is no frame's cost.
        var at = 420.0;
        f.MoveTo(new Vec2(1180, at));
        f.Step(5);
        var moving = Allocated(f, 60, () =>
        {
            at = at > 420 ? 380 : at + 1;
            f.MoveTo(new Vec2(1180, at));
        });
        output.WriteLine($"bytes over 60 frames: idle {idle}, finger moving {moving}");
        Assert.Equal(0, idle);
        Assert.Equal(0, moving);
    }

    [Fact]
    public void ALabelThatGrowsALittleEachFrameIsRasterisedOnceAQuarterOctaveNotOnceAFrame()
    {
        using var f = new EngineFixture();
        var label = UiTree.Label("Title", "Bees", 40).Anchor(0.5, 0.5).Pivot(0.5, 0.5).At(0, 0).Size(300, 80);
        f.Canvas().With(label);
        var tile = label.Transform;
        f.Step(2);
        // The first step up makes the picture a quarter octave larger, with room to grow.
        tile.LocalScale = new Vec3(1.02, 1.02, 1);
        f.Step();

        var scale = 1.02;
        var growing = Allocated(f, 60, () =>
        {
            scale += 0.0015;
            tile.LocalScale = new Vec3(scale, scale, 1);
        });

        Assert.Equal(0, growing);
    }

    [Fact]
    public void ATextKeepsItsTextureAsItsWordsChangeAndAsItSwellsAndShrinksOverSeveralQuarterOctaves()
    {
        using var f = new EngineFixture();
        var label = UiTree.Label("Clock", "0:59", 40).Anchor(0.5, 0.5).Pivot(0.5, 0.5).At(0, 0).Size(300, 80);
        f.Canvas().With(label);
        var text = label.GetComponent<Text>()!;
        f.Step(2);
        // A clock's digits differ in width: the texture settles on the widest it has seen.
        string[] times = ["0:59", "1:00", "1:01", "1:11", "0:48", "1:00"];
        foreach (var time in times)
        {
            text.Content = time;
            f.Step();
        }
        var clock = text.Picture;
        foreach (var time in times)
        {
            text.Content = time;
            f.Step();
            Assert.Same(clock, text.Picture);
        }

        // A tile that scales as its list scrolls: once it has passed every size step, the way down and up again
        // shows the pictures drawn on the way up, drawing none again and allocating nothing.
        var drawn = new HashSet<(Texture, int)>();
        void Seen(HashSet<(Texture, int)> into) => into.Add((text.Picture!, text.Picture!.Version));
        Sweep(f, label.Transform, 0.6, 1.0, () => Seen(drawn));
        var tile = text.Picture;
        var again = new HashSet<(Texture, int)>(capacity: 16);
        Action seenAgain = () => Seen(again);
        // Code first runs unoptimised, which keeps on the heap what the optimised code keeps on the stack, and on a
        // busy machine the optimised code can come late: a pass that allocates on every round fails all of them.
        var bytes = long.MaxValue;
        for (var round = 0; round < SweepRounds && bytes > 0; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Sweep(f, label.Transform, 1.0, 0.6, seenAgain);
            Sweep(f, label.Transform, 0.6, 1.0, seenAgain);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        output.WriteLine($"{drawn.Count} pictures on the way up, {again.Count} shown down and up again, {bytes} bytes");
        Assert.Same(tile, text.Picture);
        Assert.InRange(drawn.Count, 3, 5);
        Assert.Subset(drawn, again);
        Assert.Equal(0, bytes);

        // New words are drawn at every size step afresh: no picture of the old ones shows again.
        text.Content = "1:02";
        var renewed = new HashSet<(Texture, int)>();
        Sweep(f, label.Transform, 1.0, 0.6, () => Seen(renewed));
        Sweep(f, label.Transform, 0.6, 1.0, () => Seen(renewed));
        Assert.Empty(renewed.Intersect(drawn));
    }

    [Fact]
    public void TextsThatCrossASizeStepInOneFrameTakeTurnsAndANewTextIsNeverHeldBack()
    {
        using var f = new EngineFixture();
        var labels = new[] { UiTree.Label("One", "Bees", 40), UiTree.Label("Two", "Logs", 40), UiTree.Label("Three", "River", 40) };
        var list = UiTree.Node("List").Anchor(0.5, 0.5).Size(300, 300);
        foreach (var label in labels)
        {
            list.With(label.Anchor(0.5, 0.5).Pivot(0.5, 0.5).Size(300, 80));
        }
        f.Canvas().With(list);
        f.Step(2);
        // A text drawn again may have moved to a larger texture: the picture and its version tell.
        (Texture Picture, int Version)[] Versions() => Array.ConvertAll(labels, static l => l.GetComponent<Text>()!.Picture is { } p ? (p, p.Version) : default);
        static bool Redrawn((Texture Picture, int Version) now, (Texture Picture, int Version) then) => now.Picture != then.Picture || now.Version > then.Version;
        var start = Versions();

        // The list grows by an octave at once: every text is past its picture's size.
        list.Transform.LocalScale = new Vec3(2, 2, 1);
        var previous = start;
        for (var frame = 0; frame < labels.Length; frame++)
        {
            f.Step();
            var now = Versions();
            Assert.Equal(1, Enumerable.Range(0, labels.Length).Count(i => Redrawn(now[i], previous[i])));
            previous = now;
        }
        Assert.All(Enumerable.Range(0, labels.Length), i => Assert.True(Redrawn(previous[i], start[i]), $"text {i} was not drawn again"));

        // A changed text is drawn in the frame it changes, whatever the budget.
        list.Transform.LocalScale = new Vec3(4, 4, 1);
        labels[2].GetComponent<Text>()!.Content = "Plane";
        var before = Versions();
        f.Step();
        var changed = Versions();
        Assert.True(Redrawn(changed[2], before[2]));
        Assert.Equal(1, Enumerable.Range(0, 2).Count(i => Redrawn(changed[i], before[i])));
    }

    [Fact]
    public void ATextMadeAfterAnotherWasDestroyedDrawsIntoItsTexture()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        Texture? Popup(string score)
        {
            var popup = UiTree.Label("Popup", score, 40).Anchor(0.5, 0.5).Pivot(0.5, 0.5).At(0, 0).Size(200, 80);
            canvas.With(popup);
            f.Step();
            var picture = popup.GetComponent<Text>()!.Picture;
            popup.Destroy();
            f.Step();
            return picture;
        }

        var first = Popup("+10");
        Assert.NotNull(first);
        Assert.Same(first, Popup("+20"));
        Assert.False(first.IsDisposed);
    }

    private static void Sweep(EngineFixture f, Transform tile, double from, double to, Action? afterEach = null)
    {
        const int steps = 40;
        for (var i = 0; i <= steps; i++)
        {
            var scale = from + ((to - from) * i / steps);
            tile.LocalScale = new Vec3(scale, scale, 1);
            f.Step();
            afterEach?.Invoke();
        }
    }

    private static long Allocated(EngineFixture f, int frames, Action? beforeEach)
    {
        // One frame of each kind first, so lazily made buffers exist.
        beforeEach?.Invoke();
        f.Step();
        return SteadyAllocation.LeastPerWindow(() =>
        {
            beforeEach?.Invoke();
            f.Step();
        }, frames);
    }
}
