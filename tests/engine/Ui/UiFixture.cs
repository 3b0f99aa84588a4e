using Pello.Engine.Ui;

namespace Pello.Engine.Tests;

/// <summary>Interface scenes for the tests: a scene with an overlay canvas in screen units, and the finger's gestures.</summary>
internal static class UiFixture
{
    /// <summary>Loads an empty scene and places an overlay canvas of screen size in it.</summary>
    public static SceneObject Canvas(this EngineFixture f, string name = "Canvas", int sortingOrder = 0)
    {
        var scene = Scene.Get("UiTest") ?? f.LoadScene("UiTest", _ => { });
        return scene.Add(UiTree.Canvas(name, sortingOrder));
    }

    /// <summary>A press and a release at <paramref name="at"/>, one frame apart, and a frame for the release to show.</summary>
    public static void Tap(this EngineFixture f, Vec2 at)
    {
        f.Press(at);
        f.Step();
        f.Release(at);
        f.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="frames"/> equal steps, one a frame, and lifts there.</summary>
    public static void Drag(this EngineFixture f, Vec2 from, Vec2 to, int frames = 5, bool release = true)
    {
        f.Press(from);
        f.Step();
        for (var i = 1; i <= frames; i++)
        {
            f.MoveTo(Vec2.Lerp(from, to, i / (double)frames));
            f.Step();
        }
        if (release)
        {
            f.Release(to);
            f.Step();
        }
    }

    /// <summary>A button of <paramref name="size"/> at a screen position, counting its clicks in <paramref name="clicks"/>.</summary>
    public static SceneObject CountingButton(string name, Vec2 center, Vec2 size, int[] clicks, int slot) =>
        UiTree.Button(name, string.Empty, () => clicks[slot]++).Anchor(0, 0).Pivot(0.5, 0.5).At(center.X, center.Y).Size(size.X, size.Y);
}
