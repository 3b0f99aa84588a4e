using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// A character drawing as a tree of turning parts (see <see cref="Template"/>), and the renderer that draws all its
/// layers in the file's paint order, as one item of the drawing order at the root's depth. It is posed as any
/// animated tree is: a <see cref="CutoutPlayer"/> or <see cref="Animator"/> on the same object turns its parts by
/// name (counter-clockwise, the opposite of the file's <c>rotate</c>) and switches alternatives on, one of a set at
/// a time. It draws nothing until every shown layer has landed, so a character never appears in pieces.
/// </summary>
public sealed class CutoutRig : Renderer
{
    private List<CutoutPart> _parts = [];
    private List<CutoutLayer> _layers = [];
    private Drawn[] _drawn = [];
    private bool _indexed;
    private bool _shownWhole;

    /// <summary>The drawing the rig was built from.</summary>
    public VectorArt Art { get; internal set; } = null!;

    /// <summary>File units to one world unit; the builder's choice.</summary>
    public double PixelsPerUnit { get; internal set; } = 100;

    /// <summary>How many parts the builder made, so the rig's index is made to size.</summary>
    internal int ExpectedParts { get; init; }

    /// <summary>How many layers the builder made.</summary>
    internal int ExpectedLayers { get; init; }

    /// <summary>Every part's id, the root's first, then in paint order.</summary>
    public IEnumerable<string> PartIds
    {
        get
        {
            Index();
            foreach (var part in _parts)
            {
                yield return part.Id;
            }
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
    /// <paramref name="pixelsPerUnit"/> file units to a world unit, its parts held to <paramref name="limits"/>. A
    /// missing drawing logs an error naming it and builds an empty object; a limit of a part it lacks logs an error.
    /// </summary>
    public static Template Template(string file, double pixelsPerUnit = 100, JointLimits? limits = null) =>
        new(System.IO.Path.GetFileNameWithoutExtension(file), () => Build(file, pixelsPerUnit, limits) ?? new SceneObject(System.IO.Path.GetFileNameWithoutExtension(file)));

    /// <summary>The detached rig tree of a drawing, or none with an error logged.</summary>
    public static SceneObject? Build(string file, double pixelsPerUnit = 100, JointLimits? limits = null) =>
        VectorArt.Load(file) is { } art ? CutoutRigBuilder.Build(art, pixelsPerUnit, limits) : null;

    /// <summary>
    /// The layers a rig of <paramref name="art"/> draws, at <paramref name="pixelsPerUnit"/> file units to a world unit,
    /// in paint order: what its renderers will ask rasters of. Empty when the drawing has no rig. Any thread may ask.
    /// </summary>
    public static IReadOnlyList<ArtPart> Layers(VectorArt art, double pixelsPerUnit = 100) => CutoutRigBuilder.LayersOf(art, pixelsPerUnit);

    /// <summary>
    /// The node of a part or alternative, found as animations find it: by its id, or a path such as
    /// <c>"body/arm_r"</c>; none, with an error logged, when there is no such part.
    /// </summary>
    public SceneObject? Part(string id)
    {
        if (PartPath.Find(Object, id) is { } node && node.GetComponent<CutoutPart>() is not null)
        {
            return node;
        }
        Log.Error($"{Art.Name} has no part {id}.");
        return null;
    }

    /// <summary>The alternative shown in a set ("eyes"), or none.</summary>
    public string? Shown(string set)
    {
        Index();
        foreach (var part in _parts)
        {
            if (part.Set == set && part.Object.ActiveSelf)
            {
                return part.Id;
            }
        }
        return null;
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
        var worldToScreen = context.WorldToScreen;
        var ready = true;
        for (var i = 0; i < _drawn.Length; i++)
        {
            // Hidden alternatives are rasterised too, so showing one never waits.
            ref var layer = ref _drawn[i];
            layer.ToScreen = worldToScreen * layer.Transform.LocalToWorld;
            layer.Image.Update(ArtImage.ScaleFor(layer.ToScreen, PixelsPerUnit), Object);
            // Once shown whole the rig stays shown, so readiness is only asked until then.
            ready = _shownWhole || (ready && (!layer.Node.ActiveInHierarchy || layer.Image.HasPicture));
        }
        _shownWhole |= ready;
        if (!_shownWhole)
        {
            return;
        }
        var depth = Transform.Position.Z;
        for (var i = 0; i < _drawn.Length; i++)
        {
            ref readonly var layer = ref _drawn[i];
            if (layer.Node.ActiveInHierarchy)
            {
                layer.Image.Emit(context, layer.ToScreen, PixelsPerUnit, Color, SortingLayerIndex, Order, depth);
            }
        }
    }

    protected override void OnCloned()
    {
        _parts = [];
        _layers = [];
        _drawn = [];
        _indexed = false;
        _shownWhole = false;
    }

    /// <summary>Finds the parts and layers below, in hierarchy order, which is the paint order.</summary>
    private void Index()
    {
        if (_indexed)
        {
            return;
        }
        _indexed = true;
        _parts.Capacity = Math.Max(_parts.Capacity, ExpectedParts);
        _layers.Capacity = Math.Max(_layers.Capacity, ExpectedLayers);
        Collect(Object);
        _drawn = new Drawn[_layers.Count];
        for (var i = 0; i < _drawn.Length; i++)
        {
            var layer = _layers[i];
            _drawn[i] = new Drawn(layer.Object, layer.Transform, layer.Image);
        }
    }

    /// <summary>The parts and layers of a node and all below it, inactive ones too, in one walk.</summary>
    private void Collect(SceneObject node)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsDestroyed: true }:
                    break;
                case CutoutPart part:
                    _parts.Add(part);
                    break;
                case CutoutLayer layer:
                    _layers.Add(layer);
                    break;
            }
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }

    /// <summary>
    /// A layer as the rig draws it, with its screen map of the frame: read from one array, a frame does not go
    /// through each layer's component to reach its node, placement and image.
    /// </summary>
    private struct Drawn(SceneObject node, Transform transform, ArtImage image)
    {
        public readonly SceneObject Node = node;
        public readonly Transform Transform = transform;
        public readonly ArtImage Image = image;
        public Affine ToScreen;
    }
}
