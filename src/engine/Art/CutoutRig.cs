using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// A character drawing as a tree of turning parts (see <see cref="Template(string, double)"/>), and the renderer
/// that draws all its layers in the file's paint order, as one item of the drawing order at the root's depth.
/// Turns are given in the file's terms, degrees clockwise, and set on the nodes as the engine's counter-clockwise
/// turns. It draws nothing until every shown layer has landed, so a character never appears in pieces.
/// </summary>
public sealed class CutoutRig : Renderer
{
    private Dictionary<string, CutoutPart> _parts = new(StringComparer.Ordinal);
    private List<CutoutLayer> _layers = [];
    private Affine[] _toScreen = [];
    private bool _indexed;
    private bool _shownWhole;

    /// <summary>The drawing the rig was built from.</summary>
    public VectorArt Art { get; internal set; } = null!;

    /// <summary>File units to one world unit; the builder's choice.</summary>
    public double PixelsPerUnit { get; internal set; } = 100;

    /// <summary>Every part's id, the root's first, then in paint order.</summary>
    public IEnumerable<string> PartIds
    {
        get
        {
            Index();
            return _parts.Keys;
        }
    }

    /// <summary>Whether every shown layer has a raster.</summary>
    public bool IsReady
    {
        get
        {
            Index();
            foreach (var layer in _layers)
            {
                if (layer.Object.ActiveInHierarchy && !layer.IsReady)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>
    /// A template of the rig of a character drawing (<c>"art/pello.svg"</c>): the root stands on the drawing's feet,
    /// <paramref name="pixelsPerUnit"/> file units to a world unit. A missing drawing logs an error naming it and
    /// builds an empty object.
    /// </summary>
    public static Template Template(string file, double pixelsPerUnit = 100) =>
        new(System.IO.Path.GetFileNameWithoutExtension(file), () => Build(file, pixelsPerUnit) ?? new SceneObject(System.IO.Path.GetFileNameWithoutExtension(file)));

    /// <summary>The detached rig tree of a drawing, or none with an error logged.</summary>
    public static SceneObject? Build(string file, double pixelsPerUnit = 100) =>
        VectorArt.Load(file) is { } art ? CutoutRigBuilder.Build(art, pixelsPerUnit) : null;

    /// <summary>The node of a part or alternative by its id; none, with an error logged, for an unknown id.</summary>
    public SceneObject? Part(string id) => Find(id)?.Object;

    /// <summary>Shows <paramref name="alternative"/> and hides the others of its set.</summary>
    public void Show(string alternative)
    {
        if (Find(alternative) is not { Set: { } } part)
        {
            if (_parts.ContainsKey(alternative))
            {
                Log.Error($"{Art.Name}: {alternative} is not an alternative.");
            }
            return;
        }
        foreach (var member in Art.AlternativesBeside(alternative))
        {
            if (_parts.TryGetValue(member, out var other))
            {
                other.Object.SetActive(member == part.Id);
            }
        }
    }

    /// <summary>The alternative shown in a set ("eyes"), or none.</summary>
    public string? Shown(string set)
    {
        Index();
        foreach (var part in _parts.Values)
        {
            if (part.Set == set && part.Object.ActiveSelf)
            {
                return part.Id;
            }
        }
        return null;
    }

    /// <summary>Turns a part to <paramref name="degrees"/>, clockwise as in the file, from its drawn place.</summary>
    public void Turn(string id, double degrees)
    {
        if (Find(id) is { } part)
        {
            part.Transform.LocalRotation = -degrees;
        }
    }

    /// <summary>A part's turn in degrees, clockwise as in the file.</summary>
    public double TurnOf(string id) => Find(id) is { } part ? -part.Transform.LocalRotation : 0;

    /// <summary>Sets the whole pose: its turns, every other part straight; its alternatives, every other set as the file shows it.</summary>
    public void SetPose(CutoutPose pose)
    {
        Index();
        foreach (var id in pose.Turns.Keys)
        {
            Find(id);
        }
        foreach (var part in _parts.Values)
        {
            if (part.Set is null)
            {
                part.Transform.LocalRotation = -pose.Turns.GetValueOrDefault(part.Id);
            }
            else
            {
                part.Object.SetActive(Art.DefaultOf(part.Id) == part.Id);
            }
        }
        foreach (var alternative in pose.Shows)
        {
            Show(alternative);
        }
    }

    public override Rect Bounds
    {
        get
        {
            Index();
            var r = new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            foreach (var layer in _layers)
            {
                if (layer.Object.ActiveInHierarchy)
                {
                    var b = layer.Transform.LocalToWorld.ApplyBounds(layer.Image.LocalBounds(PixelsPerUnit));
                    r = r.Encapsulate(b.Min).Encapsulate(b.Max);
                }
            }
            return r;
        }
    }

    protected override void Draw(DrawContext context)
    {
        Index();
        var ready = true;
        for (var i = 0; i < _layers.Count; i++)
        {
            // Hidden alternatives are rasterised too, so showing one never waits.
            var layer = _layers[i];
            _toScreen[i] = context.WorldToScreen * layer.Transform.LocalToWorld;
            layer.Image.Update(ArtImage.ScaleFor(_toScreen[i], PixelsPerUnit), Object);
            ready &= !layer.Object.ActiveInHierarchy || layer.IsReady;
        }
        _shownWhole |= ready;
        if (!_shownWhole)
        {
            return;
        }
        var depth = Transform.Position.Z;
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            if (layer.Object.ActiveInHierarchy)
            {
                layer.Image.Emit(context, _toScreen[i], PixelsPerUnit, Color, SortingLayerIndex, Order, depth);
            }
        }
    }

    protected override void OnCloned()
    {
        _parts = new Dictionary<string, CutoutPart>(StringComparer.Ordinal);
        _layers = [];
        _toScreen = [];
        _indexed = false;
        _shownWhole = false;
    }

    private CutoutPart? Find(string id)
    {
        Index();
        if (_parts.TryGetValue(id, out var part))
        {
            return part;
        }
        Log.Error($"{Art.Name} has no part {id}.");
        return null;
    }

    /// <summary>Finds the parts and layers below, in hierarchy order, which is the paint order.</summary>
    private void Index()
    {
        if (_indexed)
        {
            return;
        }
        _indexed = true;
        foreach (var part in Object.GetComponentsInChildren<CutoutPart>(includeInactive: true))
        {
            _parts.TryAdd(part.Id, part);
        }
        Object.GetComponentsInChildren(_layers, includeInactive: true);
        _toScreen = new Affine[_layers.Count];
    }
}
