using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Pello.Testing;

/// <summary>A fresh runtime stepped by hand at 60 frames a second, recording the log; a logged error fails the test unless expected.</summary>
public sealed class EngineFixture : Hands, IDisposable
{
    /// <summary>Frames <see cref="StepPacedUntil"/> takes at most unless told otherwise.</summary>
    public const int PacedFrameLimit = 5000;

    private const int PacedStepMilliseconds = 2;

    private readonly FrameInput _input = new();

    public EngineFixture(int seed = 1, Func<DateTime>? clock = null, DeviceKind kind = DeviceKind.Desktop, string language = "English")
    {
        Log.MessageLogged += Record;
        Runtime = new Runtime(new Device(kind, seed, language, clock ?? (static () => new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc))));
    }

    public Runtime Runtime { get; }

    public List<LogEntry> Logged { get; } = [];

    public bool ErrorsExpected { get; set; }

    /// <summary>
    /// Runs before every frame this fixture steps, those inside a tap, a drag or a key press included: a player
    /// that must see the work of other threads land at the same frames however busy the machine is waits here.
    /// </summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>A scene registered and loaded now, built by <paramref name="build"/>.</summary>
    public Scene LoadScene(string name, Action<Scene> build)
    {
        Scene.Register(name, build);
        return Scene.Load(name)!;
    }

    public override void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke();
            Runtime.Frame(_input);
            _input.Clear();
        }
    }

    /// <summary>
    /// Draws two frames with every drawing asked for rasterised between them and saves the second as
    /// <paramref name="name"/>.png in <paramref name="folder"/> beside the tests, for a person to look at. Frames
    /// are drawn only for the picture unless the fixture drew them already.
    /// </summary>
    public void SavePicture(string folder, string name)
    {
        var path = System.IO.Path.Combine(AppContext.BaseDirectory, folder);
        System.IO.Directory.CreateDirectory(path);
        var drew = Runtime.DrawsFrames;
        Runtime.DrawsFrames = true;
        Step();
        ArtSystem.Of().CompletePending();
        Step();
        TextureFiles.SavePng(SoftwareRenderer.Render(Runtime.Draw.List, (int)Screen.Width, (int)Screen.Height), System.IO.Path.Combine(path, name + ".png"));
        Runtime.DrawsFrames = drew;
    }

    /// <summary>
    /// Steps frames a couple of milliseconds apart, like real ones but quicker, until <paramref name="condition"/>
    /// holds, so work on other threads (a request) can finish; throws when it does not within
    /// <paramref name="frameLimit"/> frames.
    /// </summary>
    public void StepPacedUntil(Func<bool> condition, int frameLimit = PacedFrameLimit)
    {
        for (var frame = 0; frame < frameLimit && !condition(); frame++)
        {
            System.Threading.Thread.Sleep(PacedStepMilliseconds);
            Step();
        }
        if (!condition())
        {
            throw new InvalidOperationException($"Not reached within {frameLimit} frames.");
        }
    }

    public override void Press(Vec2 at) => _input.Pointer.Add(new PointerEvent(PointerEventKind.Down, at));

    public override void MoveTo(Vec2 at) => _input.Pointer.Add(new PointerEvent(PointerEventKind.Move, at));

    public override void Release(Vec2 at) => _input.Pointer.Add(new PointerEvent(PointerEventKind.Up, at));

    public override void PressKey(Key key) => _input.KeysPressed.Add(key);

    public override void ReleaseKey(Key key) => _input.KeysReleased.Add(key);

    public override void Wheel(Vec2 at, Vec2 notches) => _input.Wheel.Add(new WheelEvent(at, notches));

    public void Dispose()
    {
        // A drawing still being rasterised on a worker would run this run's code after an isolated run's context
        // has unloaded it: let the worker finish first.
        Runtime.GetSystem<ArtSystem>()?.CompletePending();
        Log.MessageLogged -= Record;
        if (!ErrorsExpected)
        {
            var errors = Logged.FindAll(static e => e.Level >= LogLevel.Error);
            if (errors.Count > 0)
            {
                throw new InvalidOperationException("Unexpected errors: " + string.Join(" | ", errors.ConvertAll(static e => e.Message)));
            }
        }
    }

    private void Record(LogEntry entry) => Logged.Add(entry);
}
