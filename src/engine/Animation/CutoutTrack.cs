namespace Pello.Engine;

/// <summary>
/// One animation playing on a track of a <see cref="CutoutState"/>: its clip, loop flag, passes completed and
/// time. A one-shot that reached its end holds its last pose and stays current until replaced or cleared.
/// </summary>
public sealed class CutoutTrack : IClipHost
{
    private readonly CutoutState _state;
    private readonly ClipCursor _cursor = new();
    private double _alpha = 1;

    internal CutoutTrack(CutoutState state, int index, AnimationClip clip, bool loop)
    {
        _state = state;
        TrackIndex = index;
        Clip = clip;
        _cursor.Start(clip, 0, loop ? WrapMode.Loop : WrapMode.Once);
    }

    public int TrackIndex { get; }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    /// <summary>Whether it starts again at its end; turning it off lets the running pass play out.</summary>
    public bool Loop
    {
        get => _cursor.Wrap != WrapMode.Once;
        set => _cursor.SetWrap(value ? WrapMode.Loop : WrapMode.Once);
    }

    /// <summary>Passes played to their end: 1 after a one-shot, then one more each loop.</summary>
    public int LoopCount => _cursor.Passes;

    /// <summary>Seconds since it started, at its speed.</summary>
    public double Time => _cursor.Time;

    /// <summary>Seconds of one pass.</summary>
    public double Duration => Clip.Length;

    /// <summary>Multiplies the state's time for this track alone.</summary>
    public double TimeScale { get; set; } = 1;

    /// <summary>
    /// How much of its pose the track lays over the tracks below, from 0 (none: it plays on unseen) to 1 (all).
    /// Values between blend turns and placements from what lies below; shown alternatives switch at one half.
    /// </summary>
    public double Alpha
    {
        get => _alpha;
        set => _alpha = Mathx.Clamp01(value);
    }

    /// <summary>A one-shot that played to its end.</summary>
    public bool IsComplete => _cursor.Done;

    /// <summary>Its end was raised; it never is again.</summary>
    internal bool Ended { get; set; }

    internal double LocalTime => _cursor.LocalTime;

    SceneObject IClipHost.EventTarget => _state.Player.Object;

    internal void Advance(double dt) => _cursor.Advance(dt * TimeScale, this);

    void IClipHost.OnPassEnd(ClipCursor cursor, int passes) => _state.PassEnded(this);

    bool IClipHost.Plays(ClipCursor cursor) => _state.Plays(this);

    public override string ToString() => $"{Name} on track {TrackIndex}";
}
