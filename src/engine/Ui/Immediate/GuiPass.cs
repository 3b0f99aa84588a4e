using System;
using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// Runs the immediate-style interface once a frame: every drawer's <c>OnGui</c>, topmost GUI depth first, twice
/// (to measure automatic layouts, then to draw), each on its own canvas. It follows the finger itself, so it works
/// while the event system is switched off: the first control in that order under a new press holds it, and a
/// release over the control that holds it is its click. While a modal window showed last frame, only the
/// controls inside a modal window answer.
/// </summary>
internal sealed class GuiPass
{
    private readonly List<Component> _drawers = [];
    private readonly Dictionary<Component, GuiCanvas> _canvases = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _gone = [];
    private readonly List<GuiLayoutTree> _trees = [];
    private readonly List<Area> _areas = [];
    private readonly Dictionary<Texture, Sprite> _pictures = new(ReferenceEqualityComparer.Instance);
    private GuiCanvas? _canvas;
    private Component? _drawer;
    private int _controlId;
    private int _treesUsed;
    private int _rootTree;
    private int _insideModal;
    private bool _modalActive;
    private bool _modalSeen;

    // The finger, in GUI screen units (y down from the top left).
    private Vec2 _pointer;
    private Vec2 _pointerDelta;
    private Vec2 _pressAt;
    private bool _wentDown;
    private bool _wentUp;
    private bool _held;
    private bool _claimOpen;
    private ControlKey _hot;
    private ControlKey _scrollCandidate;
    private ControlKey _scrolling;

    public bool InPass => _drawer is not null;

    public bool IsLayoutPass { get; private set; }

    public Affine Matrix { get; set; } = Affine.Identity;

    public int Depth { get; set; }

    public Color Color { get; set; } = Color.White;

    public GuiSkin Skin { get; set; } = null!;

    /// <summary>The map from the current GUI units (inside windows and scroll views) to the GUI screen.</summary>
    private Affine Current => _areas.Count > 0 ? _areas[^1].ToGui : Matrix;

    public void Run()
    {
        _drawers.Clear();
        Runtime.Lifecycle.Gui.CopyTo(_drawers);
        DropCanvasesOfGoneDrawers();
        SortTopmostFirst();
        ReadPointer();
        foreach (var drawer in _drawers)
        {
            _drawer = drawer;
            _canvas = CanvasOf(drawer);
            RunDrawer(drawer, layout: true);
            _canvas.Begin();
            RunDrawer(drawer, layout: false);
            _canvas.GuiDepth = Depth;
            _canvas.End();
        }
        _drawer = null;
        _canvas = null;
        _modalActive = _modalSeen;
        _modalSeen = false;
        if (_wentUp || !_held)
        {
            _hot = default;
            _scrolling = default;
            _scrollCandidate = default;
        }
    }

    // Controls. Each takes a rectangle in the current GUI units; in the measuring pass they draw nothing and answer nothing.
    public void Label(GuiRect rect, string text, GuiStyle style)
    {
        if (Node(rect) is { } node)
        {
            node.Background(style, style.Normal, Color, blocks: false);
            node.Label(text, style, style.Normal, Color);
        }
    }

    public void Box(GuiRect rect, string text, GuiStyle style) => Label(rect, text, style);

    public bool Button(GuiRect rect, string text, GuiStyle style) => Pressable(rect, text, style, on: false);

    public bool Toggle(GuiRect rect, bool value, string text, GuiStyle style) => Pressable(rect, text, style, value) ? !value : value;

    public double HorizontalSlider(GuiRect rect, double value, double min, double max, GuiStyle track, GuiStyle thumb)
    {
        if (IsLayoutPass)
        {
            return value;
        }
        Interact(rect, out var held);
        var thumbWidth = thumb.FixedWidth > 0 ? thumb.FixedWidth : rect.Height;
        var free = Math.Max(0, rect.Width - thumbWidth);
        if (held && free > 0 && max != min)
        {
            var x = Local(_pointer).X - rect.X - (thumbWidth / 2);
            value = min + ((max - min) * Mathx.Clamp01(x / free));
        }
        var share = max == min ? 0 : Mathx.Clamp01((value - min) / (max - min));
        var trackHeight = track.FixedHeight > 0 ? Math.Min(track.FixedHeight, rect.Height) : rect.Height;
        var bar = Take(new GuiRect(rect.X, rect.Y + ((rect.Height - trackHeight) / 2), rect.Width, trackHeight));
        bar.Background(track, track.Normal, Color, blocks: false);
        bar.NoLabel();
        var knob = Take(new GuiRect(rect.X + (free * share), rect.Y, thumbWidth, rect.Height));
        knob.Background(thumb, thumb.StateFor(held, false), Color, blocks: true);
        knob.NoLabel();
        return value;
    }

    public void DrawTexture(GuiRect rect, Texture texture)
    {
        if (!_pictures.TryGetValue(texture, out var sprite))
        {
            ForgetDisposedPictures();
            sprite = new Sprite(texture);
            _pictures[texture] = sprite;
        }
        DrawSprite(rect, sprite);
    }

    public void DrawSprite(GuiRect rect, Sprite sprite)
    {
        if (Node(rect) is { } node)
        {
            node.Picture(sprite, Color);
            node.NoLabel();
        }
    }

    /// <summary>A window that holds the finger alone: <paramref name="contents"/> draws in its units, from its top left corner.</summary>
    public GuiRect ModalWindow(int id, GuiRect rect, Action<int> contents, string title, GuiStyle style)
    {
        var inner = new GuiRect(0, 0, rect.Width, rect.Height).Inset(style.Padding);
        var toGui = Current * Affine.Translation(rect.Position);
        if (IsLayoutPass)
        {
            _areas.Add(new Area(toGui, default, NewTree(inner, record: true), null));
            Guard(contents, id);
            _trees[_areas[^1].Tree].Finish();
            _areas.RemoveAt(_areas.Count - 1);
            return rect;
        }
        var node = Take(rect);
        node.Background(style, style.Normal, Color, blocks: true);
        // The title sits in the band above the contents.
        node.Label(title, style, style.Normal, Color, new Padding(style.Padding.Left, style.Padding.Right, 0, rect.Height - style.Padding.Top));
        node.Mask.Enabled = true;
        _canvas!.Open(node);
        _areas.Add(new Area(toGui, Clip(rect), NewTree(inner, record: false), null));
        _insideModal++;
        _modalSeen = true;
        Guard(contents, id);
        _insideModal--;
        _areas.RemoveAt(_areas.Count - 1);
        _canvas.Close();
        return rect;
    }

    /// <summary>Opens a view of <paramref name="view"/> (in the view's own units) through <paramref name="position"/>; the finger drags it. Gives the scroll position, kept within the view.</summary>
    public Vec2 BeginScrollView(GuiRect position, Vec2 scroll, GuiRect view, GuiStyle thumb)
    {
        var max = new Vec2(Math.Max(0, view.Width - position.Width), Math.Max(0, view.Height - position.Height));
        if (!IsLayoutPass)
        {
            var key = new ControlKey(_drawer, ++_controlId);
            var inside = position.Contains(Local(_pointer)) && ClipContains(_pointer);
            if (_wentDown && inside && Eligible)
            {
                _scrollCandidate = key;
            }
            if (_held && _scrollCandidate == key && _scrolling != key && (_pointer - _pressAt).LengthSquared >= EventSystem.DefaultDragThreshold * EventSystem.DefaultDragThreshold)
            {
                // A drag that began in the view scrolls it, and the control under the finger loses the press.
                _scrolling = key;
                _hot = default;
            }
            if (_scrolling == key && _held)
            {
                scroll -= Current.Inverse().ApplyVector(_pointerDelta);
            }
        }
        scroll = new Vec2(Math.Clamp(scroll.X, 0, max.X), Math.Clamp(scroll.Y, 0, max.Y));
        var toGui = Current * Affine.Translation(position.Position - scroll - view.Position);
        if (IsLayoutPass)
        {
            _areas.Add(new Area(toGui, default, -1, null));
            return scroll;
        }
        var node = Take(position);
        node.Background(Skin.Label, Skin.Label.Normal, Color.Clear, blocks: true);
        node.NoLabel();
        node.Mask.Enabled = true;
        var clip = Clip(position);
        _canvas!.Open(node);
        _areas.Add(new Area(toGui, clip, -1, new ScrollBar(position, scroll, view, thumb)));
        return scroll;
    }

    public void EndScrollView()
    {
        if (_areas.Count == 0)
        {
            return;
        }
        var bar = _areas[^1].Bar;
        _areas.RemoveAt(_areas.Count - 1);
        if (IsLayoutPass || bar is not { } b)
        {
            return;
        }
        _canvas!.Close();
        if (b.View.Height > b.Position.Height + 1e-6)
        {
            var width = b.Thumb.FixedWidth > 0 ? b.Thumb.FixedWidth : 10;
            var length = b.Position.Height * b.Position.Height / b.View.Height;
            var top = b.Position.Y + ((b.Position.Height - length) * b.Scroll.Y / (b.View.Height - b.Position.Height));
            var thumb = Take(new GuiRect(b.Position.XMax - width, top, width, length));
            thumb.Background(b.Thumb, b.Thumb.Normal, Color, blocks: false);
            thumb.NoLabel();
        }
    }

    /// <summary>The automatic layout of the innermost window, or of the screen outside windows.</summary>
    public GuiLayoutTree Layout()
    {
        for (var i = _areas.Count - 1; i >= 0; i--)
        {
            if (_areas[i].Tree >= 0)
            {
                return _trees[_areas[i].Tree];
            }
        }
        if (_rootTree < 0)
        {
            var screen = new GuiRect(0, 0, Screen.Width, Screen.Height);
            _rootTree = NewTree(screen, record: IsLayoutPass);
        }
        return _trees[_rootTree];
    }

    private bool Eligible => !_modalActive || _insideModal > 0;

    private void RunDrawer(Component drawer, bool layout)
    {
        IsLayoutPass = layout;
        Matrix = Affine.Identity;
        Depth = 0;
        Color = Color.White;
        Skin = GuiSkin.Default;
        _controlId = 0;
        _treesUsed = 0;
        _rootTree = -1;
        _insideModal = 0;
        _areas.Clear();
        Runtime.Guard(drawer, static c => c.RunGui());
        if (layout && _rootTree >= 0)
        {
            _trees[_rootTree].Finish();
        }
        // Whatever the drawer left open closes with its pass.
        while (!layout && _areas.Count > 0)
        {
            _canvas!.Close();
            _areas.RemoveAt(_areas.Count - 1);
        }
    }

    private int NewTree(GuiRect area, bool record)
    {
        if (_treesUsed == _trees.Count)
        {
            _trees.Add(new GuiLayoutTree());
        }
        var tree = _trees[_treesUsed];
        if (record)
        {
            tree.Record(area);
        }
        else
        {
            tree.Resolve(area);
        }
        return _treesUsed++;
    }

    private bool Pressable(GuiRect rect, string text, GuiStyle style, bool on)
    {
        if (IsLayoutPass)
        {
            return false;
        }
        var clicked = Interact(rect, out var held);
        var node = Take(rect);
        var state = style.StateFor(held, on);
        node.Background(style, state, Color, blocks: true);
        node.Label(text, style, state, Color);
        return clicked;
    }

    /// <summary>Follows the finger for one control: gives whether it was clicked now and whether it is held.</summary>
    private bool Interact(GuiRect rect, out bool held)
    {
        var key = new ControlKey(_drawer, ++_controlId);
        var inside = rect.Contains(Local(_pointer)) && ClipContains(_pointer);
        if (_claimOpen && _wentDown && inside && Eligible)
        {
            _hot = key;
            _claimOpen = false;
        }
        held = _hot == key && _held;
        return _hot == key && _wentUp && inside;
    }

    private GuiNode? Node(GuiRect rect) => IsLayoutPass ? null : Take(rect);

    private GuiNode Take(GuiRect rect)
    {
        var node = _canvas!.Take();
        node.Place(Current, rect);
        return node;
    }

    private Vec2 Local(Vec2 gui) => Current.Inverse().Apply(gui);

    /// <summary>The bounds on the GUI screen of <paramref name="rect"/> in the current units, within the clip of the area it lies in.</summary>
    private GuiRect Clip(GuiRect rect)
    {
        var m = Current;
        var a = m.Apply(rect.Position);
        var b = m.Apply(new Vec2(rect.XMax, rect.YMax));
        var bounds = new GuiRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
        if (_areas.Count == 0 || _areas[^1].Clip.Width <= 0)
        {
            return bounds;
        }
        var outer = _areas[^1].Clip;
        var x = Math.Max(bounds.X, outer.X);
        var y = Math.Max(bounds.Y, outer.Y);
        return new GuiRect(x, y, Math.Max(0, Math.Min(bounds.XMax, outer.XMax) - x), Math.Max(0, Math.Min(bounds.YMax, outer.YMax) - y));
    }

    private bool ClipContains(Vec2 gui)
    {
        for (var i = _areas.Count - 1; i >= 0; i--)
        {
            if (_areas[i].Clip.Width > 0)
            {
                return _areas[i].Clip.Contains(gui);
            }
        }
        return true;
    }

    private void ReadPointer()
    {
        var screen = Input.PointerPosition;
        _pointer = new Vec2(screen.X, Screen.Height - screen.Y);
        var delta = screen - Input.PreviousPointerPosition;
        _pointerDelta = new Vec2(delta.X, -delta.Y);
        _wentDown = Input.PointerWentDown;
        _wentUp = Input.PointerWentUp;
        _held = Input.IsPointerDown && !_wentUp;
        if (_wentDown)
        {
            _pressAt = _pointer;
            _claimOpen = true;
            _hot = default;
            _scrolling = default;
            _scrollCandidate = default;
        }
    }

    private GuiCanvas CanvasOf(Component drawer)
    {
        if (!_canvases.TryGetValue(drawer, out var canvas) || !canvas.Root.IsAlive())
        {
            canvas = new GuiCanvas("Gui " + drawer.Name);
            _canvases[drawer] = canvas;
        }
        return canvas;
    }

    private void DropCanvasesOfGoneDrawers()
    {
        _gone.Clear();
        foreach (var drawer in _canvases.Keys)
        {
            if (!_drawers.Contains(drawer))
            {
                _gone.Add(drawer);
            }
        }
        foreach (var drawer in _gone)
        {
            _canvases[drawer].Destroy();
            _canvases.Remove(drawer);
        }
    }

    /// <summary>Puts the drawers in order of the GUI depth they set last, lowest (topmost) first; equal ones keep their order.</summary>
    private void SortTopmostFirst()
    {
        for (var i = 1; i < _drawers.Count; i++)
        {
            var drawer = _drawers[i];
            var depth = DepthOf(drawer);
            var at = i;
            while (at > 0 && DepthOf(_drawers[at - 1]) > depth)
            {
                _drawers[at] = _drawers[at - 1];
                at--;
            }
            _drawers[at] = drawer;
        }
    }

    private int DepthOf(Component drawer) => _canvases.TryGetValue(drawer, out var canvas) ? canvas.GuiDepth : 0;

    private void ForgetDisposedPictures()
    {
        foreach (var texture in _pictures.Keys)
        {
            if (texture.IsDisposed)
            {
                _pictures.Remove(texture);
            }
        }
    }

    private static void Guard(Action<int> contents, int id) => Runtime.Guard((contents, id), static x => x.contents(x.id));

    /// <summary>A control's identity: its drawer and its place in the drawer's calls.</summary>
    private readonly record struct ControlKey(Component? Drawer, int Id);

    /// <summary>What a scroll view needs at its end to draw its bar.</summary>
    private readonly record struct ScrollBar(GuiRect Position, Vec2 Scroll, GuiRect View, GuiStyle Thumb);

    /// <summary>An open window or scroll view: the map from its units to the GUI screen, its clip there, its layout, its bar.</summary>
    private readonly record struct Area(Affine ToGui, GuiRect Clip, int Tree, ScrollBar? Bar);
}
