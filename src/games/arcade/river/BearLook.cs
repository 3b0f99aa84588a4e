using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// What the bear's face and wake show: swimming with a blink now and then, happy for a moment at a catch, dizzy at a
/// bump, sad at a bonus let by, and happy again when the round is over; foam thrown back behind him while a burst of
/// speed lasts. A lane change and a catch throw up a splash, a bump a burst of stars. Faces last on play time, so a
/// pause holds them.
/// </summary>
public sealed class BearLook : Component
{
    private const float CatchSeconds = 0.7f;
    private const float BumpSeconds = 1.1f;
    private const float MissSeconds = 1.2f;

    /// <summary>Seconds between blinks, and how long one lasts.</summary>
    private const float BlinkEvery = 3.4f;
    private const float BlinkSeconds = 0.14f;

    /// <summary>Where a bump's stars burst: in front of him, at his head.</summary>
    private static readonly Vec3 BumpPlace = new(60, 70, 0);

    /// <summary>Where his splashes rise: at his back.</summary>
    private static readonly Vec3 SplashPlace = new(-75, 0, 0);

    /// <summary>The bear's rig, whose faces are shown and hidden.</summary>
    public CutoutRig? rig;

    /// <summary>Water thrown up at a lane change or a catch.</summary>
    public Template? splash;

    /// <summary>Dizzy stars at a bump.</summary>
    public Template? bump;

    private float _faceLeft;
    private float _blink = BlinkEvery;
    private bool _fast;
    private bool _done;

    public void Catch()
    {
        Face("eyes_happy", "brows_calm", "mouth_open", CatchSeconds);
        Splash();
    }

    public void Bump()
    {
        Face("eyes_squint", "brows_sad", "mouth_oh", BumpSeconds);
        bump?.Instantiate(Transform.Position + BumpPlace, 0);
    }

    public void Miss() => Face("eyes_sad", "brows_sad", "mouth_sad", MissSeconds);

    public void Splash() => splash?.Instantiate(Transform.Position + SplashPlace, 0);

    protected override void OnFirstFrame() => Swimming();

    protected override void OnFrame()
    {
        ShowWake();
        if (Gameplay.Finished)
        {
            Done();
            return;
        }
        var delta = Gameplay.Context?.Time.DeltaTime ?? 0;
        if (_faceLeft > 0)
        {
            _faceLeft -= delta;
            if (_faceLeft <= 0)
            {
                Swimming();
            }
            return;
        }
        Blink(delta);
    }

    /// <summary>The eyes shut for a moment every few seconds while he swims calmly.</summary>
    private void Blink(float delta)
    {
        _blink -= delta;
        if (_blink <= 0)
        {
            Show("eyes_open");
            _blink = BlinkEvery;
        }
        else if (_blink <= BlinkSeconds)
        {
            Show("eyes_closed");
        }
    }

    /// <summary>The round is over: he beams, whatever face he had.</summary>
    private void Done()
    {
        if (!_done)
        {
            _done = true;
            Face("eyes_happy", "brows_calm", "mouth_open", 0);
        }
    }

    private void ShowWake()
    {
        var fast = vq_basicGameRules.inst is vq_riverGameRules { Boosted: true };
        if (fast != _fast)
        {
            _fast = fast;
            Show(fast ? "wake_fast" : "wake_calm");
        }
    }

    private void Swimming()
    {
        Show("eyes_open");
        Show("brows_calm");
        Show("mouth_smile");
    }

    private void Face(string eyes, string brows, string mouth, float seconds)
    {
        Show(eyes);
        Show(brows);
        Show(mouth);
        _faceLeft = seconds;
    }

    private void Show(string id) => rig?.Part(id)?.GetComponent<CutoutPart>()?.Show(true);
}
