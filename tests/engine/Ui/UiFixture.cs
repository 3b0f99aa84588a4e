using Pello.Engine.Ui;

namespace Pello.Engine.Tests;

/// <summary>Interface scenes for the tests: a scene with an overlay canvas in screen units, and a counting button.</summary>
internal static class UiFixture
{
    /// <summary>Loads an empty scene and places an overlay canvas of screen size in it.</summary>
    public static SceneObject Canvas(this EngineFixture f, string name = "Canvas", int sortingOrder = 0)
    {
        var scene = Scene.Get("UiTest") ?? f.LoadScene("UiTest", _ => { });
        return scene.Add(UiTree.Canvas(name, sortingOrder));
    }

    /// <summary>A button of <paramref name="size"/> at a screen position, counting its clicks in <paramref name="clicks"/>.</summary>
    public static SceneObject CountingButton(string name, Vec2 center, Vec2 size, int[] clicks, int slot) =>
        UiTree.Button(name, string.Empty, () => clicks[slot]++).Anchor(0, 0).Pivot(0.5, 0.5).At(center.X, center.Y).Size(size.X, size.Y);
}
