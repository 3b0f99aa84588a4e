using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using StartTrace = Pello.Engine.StartTrace;

namespace Pello.Bench;

/// <summary>
/// The yardstick: a window of the same size and settings as the app's that draws one full-screen picture a frame
/// and does nothing else. It is timed as the app is, then reports and closes.
/// </summary>
internal sealed class BareLoop : Game
{
    private const int WarmUpFrames = 60;

    private static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    private readonly FrameMeter _meter;
    private readonly ProcessLoad _load = new();
    private readonly int _width;
    private readonly int _height;
    private readonly bool _closesAtFirstPicture;
    private readonly bool _memoryMap;
    private SpriteBatch? _batch;
    private Texture2D? _picture;
    private int _frames;
    private bool _presented;

    /// <summary>
    /// A loop that measures <paramref name="frames"/> frames, or closes once its first picture is up when
    /// <paramref name="closesAtFirstPicture"/>; with <paramref name="memoryMap"/> it writes where its memory lies at the end.
    /// </summary>
    public BareLoop(int width, int height, int frames, bool closesAtFirstPicture = false, bool memoryMap = false)
    {
        _width = width;
        _height = height;
        _closesAtFirstPicture = closesAtFirstPicture;
        _memoryMap = memoryMap;
        _meter = new FrameMeter(new FrameSamples(frames));
        _ = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = FrameTime;
        InactiveSleepTime = TimeSpan.Zero;
    }

    protected override void Initialize()
    {
        StartTrace.Mark("graphics device made");
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _picture = Picture(GraphicsDevice, _width, _height);
    }

    protected override void Update(GameTime gameTime)
    {
        _meter.UpdateStarted();
        _frames++;
        _meter.Recording = _frames > WarmUpFrames;
        if (_frames == WarmUpFrames + 1)
        {
            _load.Start();
        }
        if (_meter.Samples.Full)
        {
            var figures = new RunFigures
            {
                Scene = "bare loop",
                Frames = _meter.Samples.Figures(),
                Load = _load.Figures(),
                SceneMegabytes = Environment.WorkingSet / (1024.0 * 1024.0),
                MenuPrivateDirtyMegabytes = ProcessLoad.PrivateDirtyMegabytes(),
            };
            ChildReport.Figures(figures);
            if (_memoryMap)
            {
                MemoryMap.Write(Console.Out, "in the bare loop");
            }
            Exit();
        }
        _meter.UpdateEnded();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        _batch.Draw(_picture, new Rectangle(0, 0, GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height), Color.White);
        _batch.End();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!_presented)
        {
            _presented = true;
            StartTrace.Mark("first frame presented");
        }
        _meter.Presented();
        _load.Count();
        if (_closesAtFirstPicture)
        {
            Exit();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _picture?.Dispose();
            _batch?.Dispose();
        }
        base.Dispose(disposing);
    }

    /// <summary>A picture of soft diagonal bands, so every pixel is sampled and blended as art is.</summary>
    private static Texture2D Picture(GraphicsDevice device, int width, int height)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var band = (x + y) % 256;
                pixels[(y * width) + x] = new Color(band, 160, 255 - band);
            }
        }
        var texture = new Texture2D(device, width, height);
        texture.SetData(pixels);
        return texture;
    }
}
