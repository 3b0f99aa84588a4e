using System;

namespace Pello.Engine.Ui;

/// <summary>
/// Placement written as a chain on an interface object, for trees built in code:
/// <c>UiTree.Label("Title", "Hello").Anchor(0.5, 1).At(0, -40).Size(600, 80)</c>. Each step returns the object.
/// </summary>
public static class UiPlacement
{
    /// <summary>The object's interface rectangle; an object with a plain transform is a mistake worth stopping at.</summary>
    public static RectTransform Rect(this SceneObject obj) =>
        obj.Transform as RectTransform ?? throw new InvalidOperationException($"{obj.Name} has no RectTransform; build it with UiTree or new RectTransform().");

    /// <summary>Pins the object to one point of its parent (shares 0 to 1), with its pivot at the same point of itself.</summary>
    public static SceneObject Anchor(this SceneObject obj, double x, double y)
    {
        var r = obj.Rect();
        r.SetLayout(new Vec2(x, y), new Vec2(x, y), r.AnchoredPosition, r.SizeDelta, new Vec2(x, y));
        return obj;
    }

    /// <summary>Spans the object between two points of its parent (shares 0 to 1).</summary>
    public static SceneObject Anchors(this SceneObject obj, double minX, double minY, double maxX, double maxY)
    {
        var r = obj.Rect();
        r.AnchorMin = new Vec2(minX, minY);
        r.AnchorMax = new Vec2(maxX, maxY);
        return obj;
    }

    /// <summary>Fills the parent, less <paramref name="inset"/> on every side.</summary>
    public static SceneObject Stretch(this SceneObject obj, double inset = 0)
    {
        var r = obj.Rect();
        r.SetLayout(Vec2.Zero, Vec2.One, Vec2.Zero, new Vec2(-2 * inset, -2 * inset), new Vec2(0.5, 0.5));
        return obj;
    }

    /// <summary>Sets the anchored position: where the pivot sits from the anchors.</summary>
    public static SceneObject At(this SceneObject obj, double x, double y)
    {
        obj.Rect().AnchoredPosition = new Vec2(x, y);
        return obj;
    }

    /// <summary>Sets the size delta: the size when both anchors are one point, the size beyond their span otherwise.</summary>
    public static SceneObject Size(this SceneObject obj, double width, double height)
    {
        obj.Rect().SizeDelta = new Vec2(width, height);
        return obj;
    }

    public static SceneObject Pivot(this SceneObject obj, double x, double y)
    {
        obj.Rect().Pivot = new Vec2(x, y);
        return obj;
    }

    /// <summary>Places <paramref name="children"/> under the object, in order.</summary>
    public static SceneObject With(this SceneObject obj, params SceneObject[] children)
    {
        foreach (var child in children)
        {
            obj.Add(child);
        }
        return obj;
    }

    /// <summary>Attaches <paramref name="components"/> to the object, in order.</summary>
    public static SceneObject Attach(this SceneObject obj, params Component[] components)
    {
        foreach (var component in components)
        {
            obj.Add(component);
        }
        return obj;
    }

    /// <summary>Switches the object off, for parts that show later.</summary>
    public static SceneObject Hidden(this SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
