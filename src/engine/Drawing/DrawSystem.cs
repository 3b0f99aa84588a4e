using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>Collects the frame's draw list from the cameras' renderers and the other draw sources, then sorts it.</summary>
public sealed class DrawSystem : IRuntimeSystem
{
    /// <summary>Bands per camera, so a camera's canvases can sit just above its world.</summary>
    public const int BandsPerCamera = 10;

    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<IDrawSource> _sources = [];
    private readonly DrawContext _context;

    public DrawSystem() => _context = new DrawContext(List);

    /// <summary>The last collected frame.</summary>
    public DrawList List { get; } = new();

    internal IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The draw system of the current runtime.</summary>
    public static DrawSystem Of() => Runtime.Current.Draw;

    internal void Add(Renderer r) => _renderers.Add(r);

    internal void Remove(Renderer r) => _renderers.Remove(r);

    internal void Add(Camera c)
    {
        _cameras.Add(c);
        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    public void AddSource(IDrawSource source) => _sources.Add(source);

    public void RemoveSource(IDrawSource source) => _sources.Remove(source);

    /// <summary>The band of a camera's world; its camera-space canvases use the bands just above.</summary>
    public int BandOf(Camera camera) => _cameras.IndexOf(camera) * BandsPerCamera;

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Draw || Runtime.Current.IsPaused || !Runtime.Current.DrawsFrames)
        {
            return;
        }
        List.Clear();
        _context.BeginFrame();
        List.ClearColor = _cameras.Count > 0 && _cameras[0].ClearsBackground ? _cameras[0].BackgroundColor : Color.Black;
        for (var c = 0; c < _cameras.Count; c++)
        {
            var camera = _cameras[c];
            _context.Camera = camera;
            _context.WorldToScreen = camera.WorldToScreenMap;
            _context.Band = c * BandsPerCamera;
            for (var i = 0; i < _renderers.Count; i++)
            {
                var r = _renderers[i];
                if (camera.Sees(r.Object))
                {
                    Runtime.Guard((r, _context), static x => x.r.RunDraw(x._context));
                }
            }
        }
        for (var i = 0; i < _sources.Count; i++)
        {
            _context.Reset();
            Runtime.Guard((_sources[i], _context), static x => x.Item1.Draw(x._context));
        }
        List.Sort();
    }
}
