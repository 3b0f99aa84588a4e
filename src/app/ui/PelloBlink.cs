using Pello.Engine;

namespace Project;

/// <summary>
/// Makes Pello blink now and then: at a random interval from the device's seeded chance her eyes shut for a
/// moment, sometimes twice. The blink is her shut-eyes animation on its own track, laid over the rest by its
/// alpha, so it allocates nothing; she blinks only while her eyes are plainly open, never over happy or sad eyes.
/// </summary>
public sealed class PelloBlink : Component
{
    /// <summary>The track of the blink, above her animations and her avatar's.</summary>
    public const int Track = 2;

    /// <summary>Seconds her eyes stay shut.</summary>
    public const double ShutSeconds = 0.12;

    /// <summary>Seconds between a blink and a quick second one.</summary>
    private const double DoubleBlinkGap = 0.22;

    /// <summary>Share of blinks followed by a second one.</summary>
    private const double DoubleBlinkShare = 0.2;

    private const string OpenEyes = "eyes_open";

    private CutoutPlayer? _player;
    private CutoutRig? _rig;
    private CutoutState? _state;
    private CutoutTrack? _blink;
    private double _untilNext;
    private double _shutLeft;

    /// <summary>Shortest wait between blinks, seconds.</summary>
    public double MinInterval { get; set; } = 1.6;

    /// <summary>Longest wait between blinks, seconds.</summary>
    public double MaxInterval { get; set; } = 4.5;

    /// <summary>Whether her eyes are shut by a blink now.</summary>
    public bool IsShut => _shutLeft > 0;

    protected override void OnFirstFrame()
    {
        _player = GetComponent<CutoutPlayer>();
        _rig = GetComponent<CutoutRig>();
        _untilNext = NextInterval();
    }

    protected override void OnFrame()
    {
        if (_player is null || Follow(_player.State) is not { } blink)
        {
            return;
        }
        var dt = Time.DeltaTime;
        if (_shutLeft > 0)
        {
            _shutLeft -= dt;
            blink.Alpha = _shutLeft > 0 ? 1 : 0;
            return;
        }
        _untilNext -= dt;
        if (_untilNext > 0)
        {
            return;
        }
        var random = Runtime.Current.Device.Random;
        _untilNext = random.NextDouble() < DoubleBlinkShare ? DoubleBlinkGap : NextInterval();
        if (_rig?.Shown("eyes") == OpenEyes)
        {
            _shutLeft = ShutSeconds;
            blink.Alpha = 1;
        }
    }

    /// <summary>The blink track on the player's state: laid anew, unseen, when the player restarted with a fresh state.</summary>
    private CutoutTrack? Follow(CutoutState state)
    {
        if (!ReferenceEquals(state, _state))
        {
            _state = state;
            _blink = state.SetAnimation(Track, PelloAnimations.Blink, loop: false);
            _blink?.Alpha = 0;
            _shutLeft = 0;
        }
        return _blink;
    }

    private double NextInterval() => MinInterval + ((MaxInterval - MinInterval) * Runtime.Current.Device.Random.NextDouble());
}
