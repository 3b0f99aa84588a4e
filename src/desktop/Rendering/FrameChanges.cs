using System;
using Microsoft.Xna.Framework;
using Pello.Engine;
using Rect = Pello.Engine.Rect;

namespace Pello.Desktop.Rendering;

/// <summary>
/// What a frame's draw list changes on the window against the last frame presented. A quad draws the same when its
/// texture (at the same version), corners, texture coordinates, tint and clip are the same, so the pixels that can
/// differ are those under a quad of either frame that the other frame does not draw at the same place in its order.
/// The lists are matched from both ends, and what lies between pairwise when the two runs are as long: a quad
/// added, moved or gone marks its own pixels, and the quads beside it stay. A different clear colour, window size
/// or letterbox, or no frame presented yet, marks the whole window.
/// </summary>
public sealed class FrameChanges
{
    private Drawn[] _last = new Drawn[1024];
    private Drawn[] _next = new Drawn[1024];
    private Rectangle[] _reach = new Rectangle[1024];
    private int _lastCount;
    private int _nextCount;
    private uint _lastClear;
    private uint _nextClear;
    private Letterbox _lastBox;
    private Letterbox _nextBox;
    private bool _hasLast;

    /// <summary>The pixels the frame last compared changes: empty when it shows exactly what the window shows.</summary>
    public DamageArea Damage { get; } = new();

    /// <summary>Whether the frame last compared changes the whole window.</summary>
    public bool Whole { get; private set; }

    /// <summary>The window pixels each quad of the frame last compared can touch, in its order; empty for one clipped away.</summary>
    public ReadOnlySpan<Rectangle> Reach => new(_reach, 0, _nextCount);

    /// <summary>Compares <paramref name="list"/>, shown in <paramref name="box"/>, with the last frame presented and fills <see cref="Damage"/>.</summary>
    public void Compare(DrawList list, in Letterbox box)
    {
        Take(list, box);
        Damage.Clear();
        Whole = !_hasLast || _nextBox != _lastBox || _nextClear != _lastClear;
        if (Whole)
        {
            Damage.Add(new Rectangle(0, 0, box.WindowWidth, box.WindowHeight));
            return;
        }
        var last = _last.AsSpan(0, _lastCount);
        var next = _next.AsSpan(0, _nextCount);
        var head = 0;
        while (head < last.Length && head < next.Length && last[head].Same(next[head]))
        {
            head++;
        }
        var tail = 0;
        while (tail < last.Length - head && tail < next.Length - head && last[^(tail + 1)].Same(next[^(tail + 1)]))
        {
            tail++;
        }
        var lastMiddle = last[head..^tail];
        var nextMiddle = next[head..^tail];
        var paired = lastMiddle.Length == nextMiddle.Length;
        for (var i = 0; i < lastMiddle.Length; i++)
        {
            if (!paired || !lastMiddle[i].Same(nextMiddle[i]))
            {
                Damage.Add(lastMiddle[i].Reach);
            }
        }
        for (var i = 0; i < nextMiddle.Length; i++)
        {
            if (!paired || !lastMiddle[i].Same(nextMiddle[i]))
            {
                Damage.Add(nextMiddle[i].Reach);
            }
        }
    }

    /// <summary>The frame last compared is now what the window shows.</summary>
    public void Presented()
    {
        (_last, _next) = (_next, _last);
        _lastCount = _nextCount;
        _lastClear = _nextClear;
        _lastBox = _nextBox;
        _hasLast = true;
    }

    /// <summary>The window no longer shows the last frame presented (uncovered, or its surface made again): the next frame draws it whole.</summary>
    public void Forget() => _hasLast = false;

    private void Take(DrawList list, in Letterbox box)
    {
        var items = list.Items;
        if (_next.Length < items.Length)
        {
            _next = new Drawn[Math.Max(items.Length, _next.Length * 2)];
            _reach = new Rectangle[_next.Length];
        }
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var clip = BackdropBleed.ClipPixels(list, item.Clip, box);
            var reach = Rectangle.Intersect(Covered(item, box), clip);
            _next[i] = new Drawn(item, item.Clip < 0 ? null : list.Clips[item.Clip], reach);
            _reach[i] = reach;
        }
        _nextCount = items.Length;
        _nextClear = QuadBatcher.Premultiplied(list.ClearColor with { A = 1 }).PackedValue;
        _nextBox = box;
    }

    /// <summary>The window pixels a quad's corners enclose, and one more all round for the texels sampling blends in.</summary>
    private static Rectangle Covered(in DrawItem q, in Letterbox box)
    {
        var xMin = Math.Min(Math.Min(q.P0.X, q.P1.X), Math.Min(q.P2.X, q.P3.X));
        var xMax = Math.Max(Math.Max(q.P0.X, q.P1.X), Math.Max(q.P2.X, q.P3.X));
        var yMin = Math.Min(Math.Min(q.P0.Y, q.P1.Y), Math.Min(q.P2.Y, q.P3.Y));
        var yMax = Math.Max(Math.Max(q.P0.Y, q.P1.Y), Math.Max(q.P2.Y, q.P3.Y));
        if (!(xMax > xMin) || !(yMax > yMin))
        {
            return Rectangle.Empty;
        }
        var pixels = box.Touched(new Rect(xMin, yMin, xMax - xMin, yMax - yMin));
        pixels.Inflate(1, 1);
        return pixels;
    }

    /// <summary>One quad as presented: what it drew with, and the pixels it could reach.</summary>
    private readonly struct Drawn(in DrawItem item, Rect? clip, Rectangle reach)
    {
        private readonly int _texture = item.Texture.Id;
        private readonly int _version = item.Texture.Version;
        private readonly float _u0 = item.U0, _v0 = item.V0, _u1 = item.U1, _v1 = item.V1;
        private readonly Vec2 _p0 = item.P0, _p1 = item.P1, _p2 = item.P2, _p3 = item.P3;
        private readonly uint _tint = QuadBatcher.Premultiplied(item.Tint).PackedValue;
        private readonly Rect? _clip = clip;
        private readonly int _bar = BackdropBleed.IsBar(item.Clip) ? item.Clip : 0;

        public Rectangle Reach { get; } = reach;

        public bool Same(in Drawn other) =>
            _texture == other._texture && _version == other._version && _tint == other._tint
            && _u0 == other._u0 && _v0 == other._v0 && _u1 == other._u1 && _v1 == other._v1
            && _p0 == other._p0 && _p1 == other._p1 && _p2 == other._p2 && _p3 == other._p3
            && _clip == other._clip && _bar == other._bar;
    }
}
