namespace Pello.Engine.Ui;

/// <summary>
/// Adds a canvas's graphics to the draw list in hierarchy order, with the alpha of their canvas groups and the
/// clips of their masks. All of a canvas shares one place in the drawing order, so within it the order of
/// addition (the hierarchy) decides.
/// </summary>
internal sealed class CanvasDrawer
{
    private readonly UiPainter _painter = new();

    public void Draw(Canvas canvas, DrawContext context)
    {
        context.Band = canvas.Band;
        context.Clip = -1;
        _painter.BeginCanvas(context, canvas.Layer, canvas.SortingOrder, canvas.Depth);
        var worldToScreen = canvas.WorldToScreen;
        DrawNode(canvas.Object, worldToScreen, 1f, context);
    }

    private void DrawNode(SceneObject node, in Affine worldToScreen, float alpha, DrawContext context)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var components = node.Components;
        Mask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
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
        if (mask is null || mask.ShowGraphic)
        {
            PaintGraphics(components, worldToScreen, alpha);
        }
        var outerClip = context.Clip;
        if (mask is not null)
        {
            var clip = mask.ScreenClip(worldToScreen);
            if (outerClip >= 0)
            {
                clip = clip.Intersect(context.List.Clips[outerClip]);
            }
            context.Clip = context.List.AddClip(clip);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], worldToScreen, alpha, context);
        }
        context.Clip = outerClip;
    }

    private void PaintGraphics(SceneObject.ComponentCollection components, in Affine worldToScreen, float alpha)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
            {
                continue;
            }
            _painter.BeginGraphic(worldToScreen * graphic.Transform.LocalToWorld, graphic.DrawnColor, alpha);
            Runtime.Guard((graphic, _painter), static x => x.graphic.RunPaint(x._painter));
        }
    }
}
