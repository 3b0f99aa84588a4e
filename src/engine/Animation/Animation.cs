using System;

namespace Pello.Engine;

/// <summary>
/// Plays one clip at a time on its object and the parts below it: once (holding the end), looping or
/// ping-pong, at a speed, on game or unscaled time. The clip's events call the object's components. A player
/// with <see cref="PlayOnEnable"/> starts its <see cref="Clip"/> whenever it is enabled.
/// </summary>
public sealed class Animation : Component, IAnimated, IClipHost
{
    private ClipCursor _cursor = new();
    private PoseTargets? _pose;

    /// <summary>The clips this player knows by name.</summary>
    public ClipLibrary Clips { get; init; } = [];

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Multiplies the clip's time; 0 holds it. Below 0 counts as 0.</summary>
    public double Speed { get; set; } = 1;

    /// <summary>Plays on unscaled time, as interface animations do while the game is paused.</summary>
    public bool Unscaled { get; set; }

    /// <summary>The clip last started; it stays after a one-shot ends or <see cref="Stop"/>.</summary>
    public AnimationClip? Current => _cursor.Clip;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public double Time => _cursor.Time;

    /// <summary>Seconds of one pass of the current clip, or of <see cref="Clip"/> before any played.</summary>
    public double Length => (Current ?? Clip)?.Length ?? 0;

    /// <summary>Raised when a one-shot reaches its end, after its last pose was written.</summary>
    public event Action<Animation>? Finished;

    int IAnimated.AnimatedSlot { get; set; } = -1;

    SceneObject IClipHost.EventTarget => Object;

    public bool Play() => Play(Clip);

    /// <summary>Plays the clip of that name from its start; an unknown name is logged and plays nothing.</summary>
    public bool Play(string name)
    {
        if (Clips[name] is { } clip)
        {
            return Play(clip);
        }
        Log.Warning($"{Object.Name} has no clip '{name}'.");
        return false;
    }

    /// <summary>Plays <paramref name="clip"/> from its start; its first pose is written at once.</summary>
    public bool Play(AnimationClip? clip)
    {
        if (clip is null)
        {
            return false;
        }
        _cursor.Start(clip);
        IsPlaying = true;
        WritePose();
        return true;
    }

    public bool IsPlayingClip(string name) => IsPlaying && Current?.Name == name;

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Writes the pose of the current clip (or <see cref="Clip"/>) at <paramref name="time"/>, firing no events.</summary>
    public void Sample(double time)
    {
        if (Current is null)
        {
            _cursor.Start(Clip);
        }
        _cursor.Seek(time);
        WritePose();
    }

    /// <summary>Looks up the animated parts again, after the tree below changed.</summary>
    public void Rebind() => _pose?.Clear();

    protected override void OnEnabled()
    {
        AnimationSystem.Of().Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled() => AnimationSystem.Of().Remove(this);

    protected override void OnCloned()
    {
        _cursor = new ClipCursor();
        _pose = null;
        IsPlaying = false;
        ((IAnimated)this).AnimatedSlot = -1;
    }

    void IAnimated.Advance()
    {
        if (!IsPlaying)
        {
            return;
        }
        var dt = (Unscaled ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime) * Math.Max(0, Speed);
        var version = _cursor.Version;
        _cursor.Advance(dt, this);
        if (!IsPlaying || version != _cursor.Version)
        {
            return;
        }
        WritePose();
        if (_cursor.Done)
        {
            IsPlaying = false;
            Finished?.Invoke(this);
        }
    }

    void IClipHost.OnPassEnd(ClipCursor cursor, int passes)
    {
    }

    bool IClipHost.Plays(ClipCursor cursor) => IsPlaying && !IsDestroyed;

    private void WritePose()
    {
        if (_cursor.Clip is not { } clip)
        {
            return;
        }
        _pose ??= new PoseTargets(Object);
        _pose.Begin();
        _pose.Sample(clip, _cursor.LocalTime);
        _pose.Apply();
    }
}
