using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The base of components that place their object on the camera's view once: when created, or at its first
/// frame when <see cref="awakeApply"/> is off. Their alignments share numbers: none 0, left or top 1, centre 2,
/// right or bottom 3, relative to the centre 4.
/// </summary>
public abstract class ScreenAlignment : Component
{
    /// <summary>Place the object when it is created (else at its first frame).</summary>
    public bool awakeApply { get; set; } = true;

    public double xOffset { get; set; }

    public double yOffset { get; set; }

    /// <summary>Moves the object to where its alignments and offsets put it.</summary>
    public abstract void SetAlignment();

    /// <summary>The camera to align to; none, with a warning, when the scene has none.</summary>
    protected Camera? AlignmentCamera()
    {
        if (GetScreen.FindCamera() is { } camera)
        {
            return camera;
        }
        Log.Warning(GetType().Name + " of " + Object.Name + ": no camera to align to.");
        return null;
    }

    /// <summary>The across and up-down axes of the camera's whole view, left and top first.</summary>
    internal static (AxisFrame X, AxisFrame Y) ViewFrames(Camera camera)
    {
        var c = camera.Transform.Position;
        var min = GetScreen.MinWorld(camera);
        var max = GetScreen.MaxWorld(camera);
        return (new AxisFrame(min.X, c.X, max.X), new AxisFrame(max.Y, c.Y, min.Y));
    }

    protected override void OnCreated()
    {
        if (awakeApply)
        {
            SetAlignment();
        }
    }

    protected override void OnFirstFrame()
    {
        if (!awakeApply)
        {
            SetAlignment();
        }
    }

    /// <summary>One axis of a frame: its first side (left or top), its centre and its other side.</summary>
    internal readonly record struct AxisFrame(double First, double Centre, double Last)
    {
        private const int FirstSide = 1;
        private const int Middle = 2;
        private const int LastSide = 3;
        private const int Relative = 4;

        /// <summary>Where an alignment puts a coordinate; a relative offset of ±1 reaches a side, and none keeps <paramref name="value"/>.</summary>
        public double Place(int alignment, double value, double offset) => alignment switch
        {
            FirstSide => First + offset,
            Middle => Centre + offset,
            LastSide => Last + offset,
            Relative => Centre + (HalfExtent * offset),
            _ => value,
        };

        /// <summary>The offset that <see cref="Place"/> needs to put a coordinate at <paramref name="value"/>; 0 for none, and for a relative one on a frame of no size.</summary>
        public double Offset(int alignment, double value) => alignment switch
        {
            FirstSide => value - First,
            Middle => value - Centre,
            LastSide => value - Last,
            Relative => HalfExtent == 0 ? 0 : (value - Centre) / HalfExtent,
            _ => 0,
        };

        private double HalfExtent => Math.Abs(Last - Centre);
    }
}
