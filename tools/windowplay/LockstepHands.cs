using System;
using System.IO;
using System.Threading;
using Pello.Desktop.Host;
using Pello.Engine;
using Pello.Testing;

namespace Pello.WindowPlay;

/// <summary>
/// Hands that play the app in its real window. The script runs on a thread of its own, in turns with the window's
/// frames: the window waits while the script takes its turn, and the script waits in <see cref="Step"/> while the
/// window runs a frame with the input given, so the script reads the app's objects only while the app stands still.
/// </summary>
internal sealed class LockstepHands(Action<LockstepHands> script, string pictureFolder) : Hands, IWindowPlayer
{
    private readonly SemaphoreSlim _turnDue = new(0);
    private readonly SemaphoreSlim _turnOver = new(0);
    private readonly FrameInput _pending = new();
    private Thread? _thread;
    private volatile bool _done;
    private string? _picture;

    /// <summary>The folder the pictures go to.</summary>
    public string PictureFolder => pictureFolder;

    /// <summary>What ended the script early, or none when it ran to its end.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Whether the script ran to its end.</summary>
    public bool Completed => _done && Failure is null;

    public bool BeforeFrame(FrameInput input)
    {
        if (_done)
        {
            return false;
        }
        _thread ??= Start();
        _turnDue.Release();
        _turnOver.Wait();
        input.Pointer.AddRange(_pending.Pointer);
        input.KeysPressed.AddRange(_pending.KeysPressed);
        input.KeysReleased.AddRange(_pending.KeysReleased);
        input.Wheel.AddRange(_pending.Wheel);
        _pending.Clear();
        return !_done;
    }

    public string? PictureOfFrame()
    {
        var picture = _picture;
        _picture = null;
        return picture;
    }

    public override void Press(Vec2 at) => _pending.Pointer.Add(new PointerEvent(PointerEventKind.Down, at));

    public override void MoveTo(Vec2 at) => _pending.Pointer.Add(new PointerEvent(PointerEventKind.Move, at));

    public override void Release(Vec2 at) => _pending.Pointer.Add(new PointerEvent(PointerEventKind.Up, at));

    public override void PressKey(Key key) => _pending.KeysPressed.Add(key);

    public override void ReleaseKey(Key key) => _pending.KeysReleased.Add(key);

    public override void Wheel(Vec2 at, Vec2 notches) => _pending.Wheel.Add(new WheelEvent(at, notches));

    public override void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _turnOver.Release();
            _turnDue.Wait();
        }
    }

    /// <summary>
    /// Saves a picture named <paramref name="name"/> of the window once every drawing asked for has landed: a frame
    /// asks for them, they are rasterised, and the next frame shows them.
    /// </summary>
    public void Picture(string name)
    {
        Step();
        ArtSystem.Of().CompletePending();
        _picture = Path.Combine(pictureFolder, name + ".png");
        Step();
        Log.Info("tour: picture " + name);
    }

    private Thread Start()
    {
        // A background thread: a window closed mid-script ends the process without waiting for its turn.
        var thread = new Thread(Play) { IsBackground = true, Name = "scripted player" };
        thread.Start();
        return thread;
    }

    private void Play()
    {
        _turnDue.Wait();
        try
        {
            script(this);
        }
        catch (Exception e)
        {
            Failure = e;
        }
        finally
        {
            _done = true;
            _turnOver.Release();
        }
    }
}
