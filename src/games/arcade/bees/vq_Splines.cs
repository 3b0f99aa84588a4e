using System.Collections.Generic;
using Pello.Engine;

namespace Zarn.Rook;

/// <summary>The bees' flight paths: every spline among its children, gathered on its first frame.</summary>
public sealed class vq_Splines : Component
{
    public static vq_Splines? inst;

    public List<BezierSpline> splines = [];

    protected override void OnCreated() => inst = this;

    protected override void OnFirstFrame()
    {
        splines.Clear();
        Object.GetComponentsInChildren(splines, includeInactive: true);
    }
}
