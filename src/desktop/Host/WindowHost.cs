using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pello.Desktop.Rendering;
using Pello.Desktop.Sound;
using Pello.Engine;

namespace Pello.Desktop.Host;

/// <summary>
/// The app's window: runs the engine at a fixed 60 frames a second and presents each frame's draw list,
/// letterboxed into a resizable window, whenever it changes what the window shows: a frame that draws what was
/// last presented is neither drawn nor presented, and the loop, input and sound go on. Under a graphics driver
/// that draws on the CPU itself the frames are drawn by the vector library into the window's own surface, only
/// where they change, and only those pixels are sent to the display; under any other the GL renderer draws them. The mouse is the finger; minimising pauses the app and draws nothing,
/// focus is passed on, and closing the window quits the app before the process ends. When the driver is known
/// before the window is made to be one that draws on the CPU, the window is made without GL and runs its own
/// loop: no GL context, and none of the driver's memory, is ever in the process.
/// </summary>
internal sealed class WindowHost : Game
{
    private const string Title = "Pello";

    /// <summary>The window library's own setting that names a video driver.</summary>
    private const string VideoDriverVariable = "SDL_VIDEODRIVER";

    /// <summary>Share of the display a default window may take.</summary>
    private const double DefaultDisplayShare = 0.9;

    /// <summary>With a player, one frame in this many is drawn besides those it takes pictures of.</summary>
    private const int PlayedFramesPerDrawing = 6;

    /// <summary>
    /// Share of the window past which a software frame counts as a large change: of <see cref="GlFrames"/> large
    /// changes running that the surface drew without first copying a texture, once <see cref="SlowGlFrames"/> took
    /// it longer than <see cref="GlDrawSeconds"/>, GL draws them; once <see cref="SmallSurfaceFrames"/> of
    /// <see cref="SurfaceFrames"/> frames GL drew were small changes, the surface does again.
    /// </summary>
    private const double GlShare = 0.35;
    private const int GlFrames = 15;
    private const int SlowGlFrames = 10;
    private const int SurfaceFrames = 60;
    private const int SmallSurfaceFrames = 40;

    /// <summary>A frame: a surface that keeps up with large changes draws them itself, and its memory stays its own.</summary>
    private const double GlDrawSeconds = 1.0 / 60;

    /// <summary>Frames a late frame may leave due, to be run at once before the next drawing: half a second.</summary>
    private const int MaxFramesDue = 30;

    private static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    /// <summary>The framework's time of a frame, which the window's own loop neither keeps nor reads.</summary>
    private static readonly GameTime NoGameTime = new();

    private readonly Runtime _runtime;
    private readonly LaunchOptions _options;
    private GraphicsDeviceManager? _graphics;
    private readonly InputQueue _queue = new();
    private readonly FrameInput _input = new();
    private readonly FrameProbe _probe;
    private readonly SoundOutput _sound = new();
    private readonly IWindowPlayer? _player;
    private readonly IFrameDriver? _driver;
    private readonly FrameChanges _changes = new();
    private readonly BackdropBleed _bleed = new();
    private readonly FramePacer? _pacer;
    private bool _drawDue;
    private string? _pictureFile;
    private int _playedFrames;
    private readonly RendererKind? _rendererAsked;
    private DrawListRenderer? _renderer;
    private WindowSurface? _surface;
    private SurfaceRenderer? _surfaceRenderer;

    /// <summary>Whether the software renderer hands its frames to GL for now: they change most of the window.</summary>
    private bool _wholeFramesThroughGl;
    private int _glFrames;
    private int _smallGlFrames;
    private int _largeFrames;
    private int _slowLargeFrames;
    private bool _drawnThroughGl;
    private Letterbox _renderBox = Letterbox.Fit((int)Screen.Width, (int)Screen.Height);
    private bool _minimized;

    /// <summary>The graphics driver's name learnt before the window was made, when it was.</summary>
    private readonly string? _driverName;

    /// <summary>The window made without GL, drawn only on its surface; none while the framework's GL window runs.</summary>
    private IntPtr _plainWindow;

    /// <summary>Whether the loop of the window made without GL is to end.</summary>
    private bool _leaving;

    /// <summary>Whether the window made without GL could give no surface, so GL draws whatever was asked.</summary>
    private bool _surfaceRefused;

    private WindowHost(Runtime runtime, LaunchOptions options, long launchTimestamp, IWindowPlayer? player, IFrameDriver? driver, string? driverName)
    {
        _runtime = runtime;
        _options = options;
        _player = player;
        _driver = driver;
        _driverName = driverName;
        _probe = new FrameProbe(launchTimestamp);
        _rendererAsked = options.Renderer;
        RequireRealDisplay();
        _pacer = player is null ? new FramePacer(FrameTime, MaxFramesDue) : null;
        IsMouseVisible = true;
        if (!SurfaceFirst)
        {
            MakeGlWindow();
        }
    }

    /// <summary>Sets up the framework's window, made through GL once it runs.</summary>
    private void MakeGlWindow()
    {
        var size = WindowSizeAsked();
        _graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            IsFullScreen = _options.Fullscreen,
            // A borderless window over the desktop: the display keeps its mode and switching away stays quick.
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = _player is null,
            PreferMultiSampling = false,
            // Drawing is sorted in two dimensions and never tests depth: a depth buffer would only hold memory.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // The window paces its own frames: the library's fixed step spins through the last milliseconds of each wait.
        IsFixedTimeStep = false;
        TargetElapsedTime = FrameTime;
        // The app runs on at full rate without focus; only minimising pauses it.
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Activated += (_, _) => _runtime.SetFocus(true);
        Deactivated += (_, _) => LoseFocus();
        Exiting += (_, _) => _runtime.Quit();
    }

    /// <summary>
    /// Opens the window, played by <paramref name="player"/> when one is given; throws with a plain reason when this
    /// machine has no display to open it on. A <paramref name="driver"/>, when given, hears every frame's steps.
    /// </summary>
    /// <remarks>
    /// <paramref name="graphics"/>, when given, names the graphics driver before the window is made; without it, or
    /// without an answer from it, the window is made through GL and the driver is read from its device.
    /// </remarks>
    public static WindowHost Open(Runtime runtime, LaunchOptions options, long launchTimestamp, IWindowPlayer? player = null, IFrameDriver? driver = null, GraphicsProbe? graphics = null)
    {
        if (NoUnixDisplayNamed())
        {
            throw new InvalidOperationException("no display was found to show it on (DISPLAY and WAYLAND_DISPLAY are not set)");
        }
        var driverName = options.Renderer is null ? graphics?.Driver() : null;
        return new WindowHost(runtime, options, launchTimestamp, player, driver, driverName);
    }

    /// <summary>Whether the window and its graphics are up; a failure before that is one of the machine.</summary>
    public bool Opened { get; private set; }

    /// <summary>Whether the software renderer was chosen before the window was made, which is then made without GL.</summary>
    private bool SurfaceFirst => (_rendererAsked ?? (_driverName is null ? RendererKind.Gl : RendererChoice.ForDriver(_driverName))) == RendererKind.Software;

    /// <summary>The window library's handle of the window that runs.</summary>
    private IntPtr Handle => _plainWindow != IntPtr.Zero ? _plainWindow : Window.Handle;

    /// <summary>Runs the window until the app quits.</summary>
    public void RunUntilQuit()
    {
        if (_graphics is null && !RunOnSurface())
        {
            MakeGlWindow();
        }
        if (_graphics is not null)
        {
            Run();
        }
    }

    protected override void Initialize()
    {
        StartTrace.Mark("graphics device made");
        base.Initialize();
        var driver = GraphicsDevice.Adapter.Description;
        WindowUp(driver);
        ChooseRenderer(driver);
        StartTrace.Mark("window initialised");
    }

    /// <summary>
    /// The loop of the window made without GL: events taken from the window library's queue, the frames run, drawn
    /// and presented as the framework's loop would, and the app quit when the window closes. False, before anything
    /// is drawn, when the window cannot give a surface the vector library draws on: the window is then made through GL.
    /// </summary>
    private bool RunOnSurface()
    {
        var size = WindowSizeAsked();
        var flags = Sdl.WindowResizable | (_options.Fullscreen ? Sdl.WindowFullscreenDesktop : 0);
        _plainWindow = Sdl.CreateWindow(Title, Sdl.WindowCentered, Sdl.WindowCentered, size.Width, size.Height, flags);
        if (_plainWindow == IntPtr.Zero)
        {
            throw new InvalidOperationException($"the window library made no window: {Sdl.LastError()}");
        }
        try
        {
            _surface = WindowSurface.Open(_plainWindow);
        }
        catch (InvalidOperationException e)
        {
            SoftwareRefused(e);
            Sdl.DestroyWindow(_plainWindow);
            _plainWindow = IntPtr.Zero;
            _surfaceRefused = true;
            return false;
        }
        _surfaceRenderer = new SurfaceRenderer();
        StartTrace.Mark("graphics device made");
        WindowUp(_driverName ?? "graphics driver not read");
        Log.Info(SoftwareRuns(_driverName) + "; no GL context made");
        StartTrace.Mark("window initialised");
        while (!_leaving)
        {
            TakeEvents();
            // The framework's sound streams count the buffers their device finished here.
            FrameworkDispatcher.Update();
            Update(NoGameTime);
            if (BeginDraw())
            {
                Draw(NoGameTime);
                EndDraw();
            }
        }
        _runtime.Quit();
        return true;
    }

    /// <summary>Empties the window library's queue, which also passes each event to <see cref="SdlEventWatch"/>, and follows focus and closing.</summary>
    private unsafe void TakeEvents()
    {
        var e = stackalloc byte[Sdl.EventBytes];
        while (Sdl.PollEvent(e) != 0)
        {
            var type = *(uint*)e;
            var what = type == SdlEventWatch.WindowEvent ? e[SdlEventWatch.WindowEventOffset] : (byte)0;
            if (type == SdlEventWatch.QuitEvent || what == SdlEventWatch.WindowClose)
            {
                _leaving = true;
            }
            else if (what == SdlEventWatch.WindowFocusGained)
            {
                _runtime.SetFocus(true);
            }
            else if (what == SdlEventWatch.WindowFocusLost)
            {
                LoseFocus();
            }
        }
    }

    /// <summary>The window is up on <paramref name="driver"/>: its events heard, its size followed, and both said.</summary>
    private void WindowUp(string driver)
    {
        SdlEventWatch.Install(_queue);
        Opened = true;
        FollowSurfaceSize();
        var box = _renderBox;
        Log.Info(FormattableString.Invariant(
            $"window {box.WindowWidth}x{box.WindowHeight}{(_options.Fullscreen ? " fullscreen" : string.Empty)} on {Sdl.CurrentVideoDriver()}, {box.PixelScale:F3} pixels a screen unit, {driver}"));
    }

    protected override void Update(GameTime gameTime)
    {
        var due = _pacer?.Wait() ?? 1;
        for (var frame = 0; frame < due && !_runtime.QuitRequested; frame++)
        {
            RunFrame();
        }
    }

    private void RunFrame()
    {
        _driver?.UpdateStarted();
        _probe.BeginStep();
        FollowMinimized();
        _input.ElapsedSeconds = FrameTime.TotalSeconds;
        var (clientWidth, clientHeight) = _plainWindow != IntPtr.Zero ? Sdl.WindowSize(_plainWindow) : (Window.ClientBounds.Width, Window.ClientBounds.Height);
        _queue.DrainInto(_input, Letterbox.Fit(clientWidth, clientHeight));
        FollowSurfaceSize();
        if (_player is not null && !_player.BeforeFrame(_input))
        {
            _runtime.Quit();
        }
        _driver?.BeforeEngine(_input);
        _probe.BeginEngine();
        _runtime.Frame(_input);
        _probe.EndEngine();
        ChooseDrawing();
        if (!_probe.Presented)
        {
            StartTrace.Mark("engine frame run");
        }
        // The sound device opens once the first picture is up: finding it, or finding none, takes a while.
        if (_probe.Presented)
        {
            _sound.Update(AudioSystem.Of());
        }
        _input.Clear();
        if (_runtime.QuitRequested)
        {
            if (_plainWindow != IntPtr.Zero)
            {
                _leaving = true;
            }
            else
            {
                Exit();
            }
        }
        _probe.EndStep();
        _driver?.UpdateEnded();
    }

    /// <summary>Nothing is drawn while minimised, nor when the window already shows the frame.</summary>
    protected override bool BeginDraw()
    {
        if (!_minimized && _drawDue && (_plainWindow != IntPtr.Zero || base.BeginDraw()))
        {
            return true;
        }
        _driver?.NothingDrawn();
        return false;
    }

    protected override void Draw(GameTime gameTime)
    {
        _probe.BeginStep();
        _drawnThroughGl = _surface is null || DrawsThroughGl();
        if (!_drawnThroughGl)
        {
            DrawOnSurface(_surface!, _surfaceRenderer!);
        }
        else
        {
            // Handed over from the surface, GL draws from the surface renderer's copies and holds none of its own that it needs.
            _renderer ??= new DrawListRenderer(GraphicsDevice, _surfaceRenderer);
            _renderer.Present(_runtime.Draw.List, _renderBox);
        }
        _probe.EndStep();
        if (!_probe.Presented)
        {
            StartTrace.Mark("first frame drawn");
        }
        if (_pictureFile is not null)
        {
            if (!_drawnThroughGl)
            {
                WindowPicture.Save(_surface!, _pictureFile);
            }
            else
            {
                WindowPicture.Save(GraphicsDevice, _pictureFile);
            }
            _pictureFile = null;
        }
    }

    protected override void EndDraw()
    {
        if (_drawnThroughGl)
        {
            base.EndDraw();
        }
        else
        {
            _surface!.Show(_changes.Damage.Rectangles);
        }
        _changes.Presented();
        _drawDue = false;
        if (_drawnThroughGl)
        {
            _probe.AfterPresent(_renderer!.DrawCalls, _renderer.QuadCount);
        }
        else
        {
            _probe.AfterPresent(_changes.Damage.Rectangles.Length, _surfaceRenderer!.QuadsDrawn);
        }
        _driver?.Presented();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            SdlEventWatch.Uninstall();
            _renderer?.Dispose();
            _surfaceRenderer?.Dispose();
            _surface?.Dispose();
            _sound.Dispose();
            _renderer = null;
            if (_plainWindow != IntPtr.Zero)
            {
                Sdl.DestroyWindow(_plainWindow);
                _plainWindow = IntPtr.Zero;
            }
        }
        base.Dispose(disposing);
    }

    /// <summary>
    /// Takes the renderer asked for, or else the one that suits <paramref name="driver"/>, and says which runs. A
    /// window that cannot give a surface to draw on is drawn through GL.
    /// </summary>
    private void ChooseRenderer(string driver)
    {
        var kind = _surfaceRefused ? RendererKind.Gl : _rendererAsked ?? RendererChoice.ForDriver(driver);
        if (kind == RendererKind.Software)
        {
            try
            {
                _surface = WindowSurface.Open(Window.Handle);
                _surfaceRenderer = new SurfaceRenderer();
            }
            catch (InvalidOperationException e)
            {
                SoftwareRefused(e);
                kind = RendererKind.Gl;
            }
        }
        if (kind == RendererKind.Gl)
        {
            _renderer = new DrawListRenderer(GraphicsDevice);
            Log.Info($"renderer: gl, every frame drawn whole through the graphics driver ({WhyRenderer(driver)})");
            return;
        }
        Log.Info(SoftwareRuns(driver));
    }

    private string SoftwareRuns(string? driver) => $"renderer: software, frames drawn on the CPU into the window's surface where they change ({WhyRenderer(driver)})";

    private string WhyRenderer(string? driver) => _rendererAsked is null ? $"chosen for the graphics driver {driver}" : "asked for with --renderer";

    private static void SoftwareRefused(InvalidOperationException e) => Log.Warning($"renderer: software cannot run ({e.Message}); gl runs instead");

    /// <summary>
    /// Whether the software renderer's frame goes through GL: once frames have changed most of the window for a few
    /// frames running (a scene that scrolls as a whole) and the surface took more than a frame to draw most of them,
    /// GL, whose driver spreads the work over the processors, draws them at the full frame rate where one thread of
    /// the vector library could not; once most frames of a second have changed little, the surface takes over
    /// again, drawn whole first, and what GL held goes.
    /// </summary>
    private bool DrawsThroughGl()
    {
        if (_plainWindow != IntPtr.Zero)
        {
            // A window made without GL has nothing to hand over to; the surface keeps up with the scenes that scroll.
            FreeDisposedTextures();
            return false;
        }
        bool change;
        if (_wholeFramesThroughGl)
        {
            _glFrames++;
            _smallGlFrames += ChangedShare() <= GlShare ? 1 : 0;
            change = _glFrames >= SurfaceFrames && _smallGlFrames >= SmallSurfaceFrames;
            if (_glFrames >= SurfaceFrames)
            {
                (_glFrames, _smallGlFrames) = (0, 0);
            }
        }
        else
        {
            change = _largeFrames >= GlFrames && _slowLargeFrames >= SlowGlFrames;
            if (_largeFrames >= GlFrames)
            {
                (_largeFrames, _slowLargeFrames) = (0, 0);
            }
        }
        if (change)
        {
            _wholeFramesThroughGl = !_wholeFramesThroughGl;
            Log.Info(_wholeFramesThroughGl ? "renderer: software, frames that change most of the window drawn through gl for now" : "renderer: software, frames drawn into the window's surface again");
            if (_wholeFramesThroughGl)
            {
                // The surface's layers wait for frames it draws; GL has copies of the textures to draw from.
                _surfaceRenderer!.FreeLayers();
                NativeHeap.TrimSoon();
            }
            else
            {
                _changes.Forget();
                _changes.Compare(_runtime.Draw.List, _renderBox);
                // What GL held of the textures is only for its own drawing: it goes until GL draws again. The renderer
                // itself stays, since the driver keeps what it compiled for it. The driver frees the textures' pixels
                // into the C library's heap, which keeps the pages unless asked.
                _renderer?.FreeTextures();
                NativeHeap.TrimSoon();
            }
        }
        if (!_wholeFramesThroughGl)
        {
            FreeDisposedTextures();
        }
        return _wholeFramesThroughGl;
    }

    /// <summary>The GL renderer frees its copies of disposed textures while the surface draws; without one, nothing holds any.</summary>
    private void FreeDisposedTextures()
    {
        if (_renderer is not null)
        {
            _renderer.FreeDisposed();
        }
        else
        {
            while (Pello.Engine.Texture.TryTakeFreed(out _))
            {
            }
        }
    }

    /// <summary>The share of the window the frame last compared changes.</summary>
    private double ChangedShare() => (double)_changes.Damage.Pixels / ((double)_renderBox.WindowWidth * _renderBox.WindowHeight);

    /// <summary>
    /// Draws what the frame changes into the window's surface; a surface made anew, as after a change of size,
    /// holds nothing, so it is drawn whole.
    /// </summary>
    private void DrawOnSurface(WindowSurface surface, SurfaceRenderer renderer)
    {
        if (surface.Follow())
        {
            _changes.Forget();
            _changes.Compare(_runtime.Draw.List, _renderBox);
        }
        // The thread's own processor time: on a busy machine, time other programs take is no slowness of the surface.
        var start = ThreadClock.Now();
        renderer.Draw(surface.Canvas, _runtime.Draw.List, _renderBox, _changes.Damage.Rectangles, _changes.Reach);
        surface.Canvas.Flush();
        var seconds = ThreadClock.Now() - start;
        // Copying new pictures is done once: such a frame says nothing of how the surface keeps up.
        if (ChangedShare() <= GlShare)
        {
            (_largeFrames, _slowLargeFrames) = (0, 0);
        }
        else if (!renderer.MadeCopies)
        {
            _largeFrames++;
            _slowLargeFrames += seconds > GlDrawSeconds ? 1 : 0;
        }
    }

    /// <summary>
    /// Fits the screen into the real pixels of the window's surface, which can differ from window units on a dense
    /// display and from the size asked for when the system kept another, and tells the engine the pixel scale. A
    /// minimised window's surface may have no size: the last fit stands, so nothing is rasterised for it.
    /// </summary>
    private void FollowSurfaceSize()
    {
        var (width, height) = Sdl.DrawableSize(Handle);
        if (_minimized || width <= 0 || height <= 0)
        {
            return;
        }
        if (width != _renderBox.WindowWidth || height != _renderBox.WindowHeight)
        {
            _renderBox = Letterbox.Fit(width, height);
        }
        Screen.PixelScale = _renderBox.PixelScale;
    }

    /// <summary>
    /// Pauses while the window cannot be seen: minimised, or hidden, as window managers without the usual hints
    /// minimise. A window is hidden too before it first shows, which is no pause.
    /// </summary>
    private void FollowMinimized()
    {
        var minimized = Sdl.IsMinimized(Handle) || (_probe.Presented && Sdl.IsHidden(Handle));
        if (minimized != _minimized)
        {
            _minimized = minimized;
            Log.Info(minimized ? "window minimised: paused" : "window restored");
            _runtime.SetPaused(minimized);
        }
    }

    /// <summary>
    /// Whether the frame just run is to be drawn: when it changes what the window shows, or the window lost its
    /// picture. The frame is compared with the last one presented, so however many updates run before the window
    /// draws, it draws when any of them left a change. A played window draws the frames its player takes pictures
    /// of and one in <see cref="PlayedFramesPerDrawing"/> of the others, changed or not: drawing is most of a
    /// frame's cost, and the player reads the app's objects, not the screen, but its frames run unpaced and waits
    /// counted in frames keep the time that drawing gives work done on other threads.
    /// </summary>
    private void ChooseDrawing()
    {
        if (SdlEventWatch.TakeExposed())
        {
            _changes.Forget();
        }
        _bleed.Extend(_runtime.Draw.List, _renderBox);
        _changes.Compare(_runtime.Draw.List, _renderBox);
        var changed = !_changes.Damage.IsEmpty;
        if (_player is null)
        {
            _drawDue = changed;
            return;
        }
        // A picture asked for while nothing is drawn (minimised) waits for the next drawn frame.
        _pictureFile = _player.PictureOfFrame() ?? _pictureFile;
        _drawDue = _pictureFile is not null || ++_playedFrames % PlayedFramesPerDrawing == 0;
    }

    private void LoseFocus()
    {
        // A button held while the window loses the mouse may never report its release.
        _queue.LiftFinger();
        _runtime.SetFocus(false);
    }

    /// <summary>
    /// Refuses to run without a display. The window library, finding none, falls back to drawing into memory, and
    /// the app would run unseen; unless that driver was asked for by name (SDL_VIDEODRIVER), that is no display.
    /// </summary>
    private static void RequireRealDisplay()
    {
        var driver = Sdl.CurrentVideoDriver();
        if (Sdl.IsHeadless(driver) && Environment.GetEnvironmentVariable(VideoDriverVariable) != driver)
        {
            throw new InvalidOperationException("no display was found to show it on");
        }
    }

    /// <summary>On a Unix desktop, whether no display server is named; asking the library then only prints its complaints.</summary>
    internal static bool NoUnixDisplayNamed() =>
        (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(VideoDriverVariable));

    private WindowSize WindowSizeAsked() => _options.Fullscreen ? DisplaySize() : _options.Size ?? DefaultSize();

    private static WindowSize DisplaySize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return new WindowSize(mode.Width, mode.Height);
    }

    /// <summary>The screen's own size in pixels, scaled down to fit the display when that is smaller.</summary>
    private static WindowSize DefaultSize()
    {
        var mode = DisplaySize();
        var scale = Math.Min(1, Math.Min(mode.Width * DefaultDisplayShare / Screen.Width, mode.Height * DefaultDisplayShare / Screen.Height));
        return new WindowSize((int)(Screen.Width * scale), (int)(Screen.Height * scale));
    }
}
