using System;

namespace Pello.Engine;

/// <summary>
/// Plays named animations on a cut-out character: a tree of named parts below this object, such as a
/// <see cref="CutoutRig"/>, animated by part name or path (turns, positions, scales, and which alternative part is
/// shown). Setting
/// <see cref="AnimationName"/> to another name replaces track 0 at once, raising the old animation's end
/// before the setter returns; setting the same name does nothing. <see cref="Restart"/> makes a fresh
/// <see cref="State"/>, with no handlers, playing that name with <see cref="Loop"/>.
/// </summary>
public sealed class CutoutPlayer : Component, IAnimated
{
    private string? _animationName;
    private PoseTargets? _pose;

    public CutoutPlayer() => State = new CutoutState(this);

    /// <summary>The character's animations by name, shared by every copy of it.</summary>
    public ClipLibrary Animations { get; set; } = [];

    /// <summary>Whether <see cref="AnimationName"/> and <see cref="Restart"/> play looping.</summary>
    public bool Loop { get; set; }

    /// <summary>Multiplies the state's time; 0 holds the character still.</summary>
    public double TimeScale { get; set; } = 1;

    public bool Unscaled { get; set; }

    public CutoutState State { get; private set; }

    /// <summary>The animation of track 0 by name; empty or none clears the track.</summary>
    public string? AnimationName
    {
        get => _animationName;
        set
        {
            if (value == _animationName)
            {
                return;
            }
            _animationName = value;
            if (Created)
            {
                PlayName();
            }
        }
    }

    int IAnimated.AnimatedSlot { get; set; } = -1;

    /// <summary>Seconds of one pass of the named animation; 0 when there is none.</summary>
    public double DurationOf(string name) => Animations.LengthOf(name);

    public bool HasAnimation(string name) => Animations.Contains(name);

    /// <summary>A fresh state without handlers, playing <see cref="AnimationName"/> with <see cref="Loop"/>.</summary>
    public void Restart()
    {
        State = new CutoutState(this);
        PlayName();
    }

    /// <summary>Looks up the animated parts again, after the rig was rebuilt.</summary>
    public void Rebind() => _pose?.Clear();

    protected override void OnCreated() => PlayName();

    protected override void OnEnabled() => AnimationSystem.Of().Add(this);

    protected override void OnDisabled() => AnimationSystem.Of().Remove(this);

    protected override void OnCloned()
    {
        State = new CutoutState(this);
        _pose = null;
        ((IAnimated)this).AnimatedSlot = -1;
    }

    void IAnimated.Advance()
    {
        var dt = (Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime) * Math.Max(0, TimeScale);
        var state = State;
        state.Advance(dt);
        if (!ReferenceEquals(state, State) || IsDestroyed)
        {
            // A handler restarted the player; the fresh state is posed next frame.
            return;
        }
        _pose ??= new PoseTargets(Object);
        _pose.Begin();
        State.Sample(_pose);
        _pose.Apply();
    }

    private void PlayName()
    {
        if (string.IsNullOrEmpty(_animationName))
        {
            State.ClearTrack(0);
            return;
        }
        State.SetAnimation(0, _animationName, Loop);
    }
}
