using System;
using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// Adds a canvas's graphics to the draw list in hierarchy order (or, for a canvas that sorts by depth, in order
/// of depth), with the alpha of their canvas groups and the clips of their masks. All of a canvas shares one
/// place in the drawing order, so within it the order of addition decides. A canvas below it that sorts on its
/// own is left to itself.
/// </summary>
internal sealed class CanvasDrawer
{
    private readonly UiPainter _painter = new();
    private readonly List<Entry> _entries = [];
    private Affine _worldToScreen;
    private bool _collect;

    public void Draw(Canvas canvas, DrawContext context)
    {
        context.Band = canvas.Band;
        context.Clip = -1;
        _painter.BeginCanvas(context, canvas.Layer, canvas.SortingOrder, canvas.PlaneZ);
        _worldToScreen = canvas.WorldToScreen;
        _collect = canvas.SortByDepth;
        _entries.Clear();
        DrawNode(canvas.Object, 1f, context, isStart: true);
        if (_collect)
        {
            PaintByDepth(context);
        }
    }

    private void DrawNode(SceneObject node, float alpha, DrawContext context, bool isStart)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        // One look at the components finds a canvas of its own, the group, the mask and what paints: most
        // elements hold one graphic, painted without a second look.
        var components = node.ComponentList;
        Mask? mask = null;
        Graphic? first = null;
        var graphics = 0;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic { IsActiveAndEnabled: true } graphic:
                    first ??= graphic;
                    graphics++;
                    break;
                case Canvas { IsActiveAndEnabled: true, OverrideSorting: true } when !isStart:
                    return;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case Mask { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
            }
        }
        if (alpha <= 0)
        {
            return;
        }
        if (graphics > 0 && (mask is null || mask.ShowGraphic))
        {
            if (graphics == 1)
            {
                PaintGraphic(first!, alpha, context.Clip);
            }
            else
            {
                PaintGraphics(components, alpha, context.Clip);
            }
        }
        var outerClip = context.Clip;
        if (mask is not null)
        {
            var clip = mask.ScreenClip(_worldToScreen);
            if (outerClip >= 0)
            {
                clip = clip.Intersect(context.List.Clips[outerClip]);
            }
            context.Clip = context.List.AddClip(clip);
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], alpha, context, isStart: false);
        }
        context.Clip = outerClip;
    }

    private void PaintGraphics(List<Component> components, float alpha, int clip)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                PaintGraphic(graphic, alpha, clip);
            }
        }
    }

    /// <summary>Paints <paramref name="graphic"/> now, or keeps it for painting by depth.</summary>
    private void PaintGraphic(Graphic graphic, float alpha, int clip)
    {
        if (_collect)
        {
            _entries.Add(new Entry(graphic, alpha, clip, _entries.Count));
            return;
        }
        Paint(graphic, alpha);
    }

    /// <summary>Paints the collected graphics from the lowest depth up, keeping hierarchy order between equals.</summary>
    private void PaintByDepth(DrawContext context)
    {
        _entries.Sort(Entry.ByDepth);
        foreach (var entry in _entries)
        {
            context.Clip = entry.Clip;
            Paint(entry.Graphic, entry.Alpha);
        }
        context.Clip = -1;
        _entries.Clear();
    }

    private void Paint(Graphic graphic, float alpha)
    {
        _painter.BeginGraphic(_worldToScreen * graphic.Transform.LocalToWorld, graphic.DrawnColor, alpha);
        Runtime.Guard((graphic, _painter), static x => x.graphic.RunPaint(x._painter));
    }

    /// <summary>A graphic waiting to be painted, with what applied where it sits in the tree.</summary>
    private readonly record struct Entry(Graphic Graphic, float Alpha, int Clip, int Index)
    {
        public static readonly Comparison<Entry> ByDepth = static (a, b) =>
        {
            var c = a.Graphic.Depth.CompareTo(b.Graphic.Depth);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        };
    }
}
