/*
 * Gives a test its own Runtime with a settable seed and a fixed clock, and turns logged errors
 * into failures. Input queued by Press, MoveTo, Release and PressKey waits until Step hands it to
 * the next frame. Dispose does the error check, so hold the fixture in a using. The log event is
 * static, so tests running in parallel would record each other's entries.
 */
using System;
using System.Collections.Generic;
using Xunit;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Pello.Engine.Tests;

/// <summary>A fresh runtime stepped by hand at 60 frames a second, recording the log; a logged error fails the test unless expected.</summary>
public sealed class EngineFixture : IDisposable
{
    private readonly FrameInput _input = new();

    public EngineFixture(int seed = 1)
    {
        // Subscribed before the Runtime is made, so errors logged during its construction count
        // too.
        Log.MessageLogged += Record;
        Runtime = new Runtime(new Device(DeviceKind.Desktop, seed, "English", () => new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)));
    }

    public Runtime Runtime { get; }

    public List<LogEntry> Logged { get; } = [];

    public bool ErrorsExpected { get; set; }

    /// <summary>A scene registered and loaded now, built by <paramref name="build"/>.</summary>
    public Scene LoadScene(string name, Action<Scene> build)
    {
        Scene.Register(name, build);
        return Scene.Load(name)!;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Frame(_input);
            // Emptied after each frame, so in Step(3) a queued press reaches the first frame only.
            _input.Clear();
        }
    }

    public void Press(Vec2 at) => _input.Pointer.Add(new PointerEvent(PointerEventKind.Down, at));

    public void MoveTo(Vec2 at) => _input.Pointer.Add(new PointerEvent(PointerEventKind.Move, at));

    public void Release(Vec2 at) => _input.Pointer.Add(new PointerEvent(PointerEventKind.Up, at));

    public void PressKey(Key key) => _input.KeysPressed.Add(key);

    public void Dispose()
    {
        // Unsubscribed before the assertion can throw; otherwise the static event would keep this
        // fixture alive and recording.
        Log.MessageLogged -= Record;
        if (!ErrorsExpected)
        {
            var errors = Logged.FindAll(static e => e.Level >= LogLevel.Error);
            Assert.True(errors.Count == 0, "Unexpected errors: " + string.Join(" | ", errors.ConvertAll(static e => e.Message)));
        }
    }

    private void Record(LogEntry entry) => Logged.Add(entry);
}
