using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// An orthographic view of the world. <see cref="OrthographicSize"/> is half the visible height in world units;
/// the visible width follows the screen's aspect, or <see cref="Aspect"/> when it is set. Screen units are those of <see cref="Screen"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private double? _aspect;

    /// <summary>Half the visible height in world units.</summary>
    public double OrthographicSize { get; set; } = 5;

    public Color BackgroundColor { get; set; } = Color.Hex("#7FCDF2");

    /// <summary>Cameras draw in order of depth; later ones on top.</summary>
    public int Depth { get; set; }

    /// <summary>Bit per object layer that this camera sees; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Whether this camera paints its background colour first.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or none.</summary>
    public static Camera? Main
    {
        get
        {
            // By index: a foreach over the list's interface would box its enumerator, and this is asked every frame.
            var cameras = DrawSystem.Of().Cameras;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].Object.Tag == MainTag)
                {
                    return cameras[i];
                }
            }
            return null;
        }
    }

    /// <summary>Enabled cameras in drawing order.</summary>
    public static IReadOnlyList<Camera> All => DrawSystem.Of().Cameras;

    /// <summary>
    /// Visible width over visible height: the screen's unless set. A set aspect other than the screen's stretches
    /// the view across the screen, as the world's x then maps to fewer or more screen units than its y.
    /// </summary>
    public double Aspect
    {
        get => _aspect ?? Screen.Aspect;
        set => _aspect = value > 0 ? value : throw new System.ArgumentOutOfRangeException(nameof(value), value, "An aspect is above 0.");
    }

    /// <summary>Visible width and height in world units.</summary>
    public Vec2 ViewSize => new(OrthographicSize * 2 * Aspect, OrthographicSize * 2);

    /// <summary>The world rectangle this camera shows.</summary>
    public Rect ViewRect => Rect.FromCenter(Transform.Position.XY, ViewSize);

    /// <summary>The map from world to screen units.</summary>
    public Affine WorldToScreenMap
    {
        get
        {
            var unitsPerWorld = Screen.Height / (2 * OrthographicSize);
            var acrossPerWorld = _aspect is { } aspect ? Screen.Width / (2 * OrthographicSize * aspect) : unitsPerWorld;
            var pos = Transform.Position.XY;
            var toView = Affine.Trs(Vec2.Zero, -Transform.Rotation, Vec2.One) * Affine.Translation(-pos);
            return Affine.Translation(new Vec2(Screen.Width / 2, Screen.Height / 2)) * Affine.Scaling(acrossPerWorld, unitsPerWorld) * toView;
        }
    }

    public Vec2 WorldToScreen(Vec2 world) => WorldToScreenMap.Apply(world);

    public Vec2 ScreenToWorld(Vec2 screen) => WorldToScreenMap.Inverse().Apply(screen);

    public bool Sees(SceneObject obj) => (CullingMask & (1 << obj.Layer)) != 0;

    protected override void OnEnabled() => DrawSystem.Of().Add(this);

    protected override void OnDisabled() => DrawSystem.Of().Remove(this);
}
