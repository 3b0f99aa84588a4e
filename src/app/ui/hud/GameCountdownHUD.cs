using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;
using Tolvo.Audio;

namespace Project;

/// <summary>
/// The 3-2-1 countdown that holds the session before play: each number shrinks from twice its size to half in a
/// second, then the start word shows for a second and the session resumes. Its two flags are app-wide and are
/// read by the in-game UI, which neither shows its controls nor watches the clock while a countdown display in
/// the scene is active or running. Both flags are cleared when the display is destroyed, so a countdown left
/// half-way leaves no trace in the next scene.
/// </summary>
public sealed class GameCountdownHUD : HUDBehaviour
{
    private const int StartNumber = 3;
    private const double PulseFrom = 2;
    private const double PulseTo = 0.5;
    private const double PulseSeconds = 1;
    private const double StartWordSeconds = 1;

    /// <summary>The session's game uses a countdown that has not ended. True until a display decides.</summary>
    public static bool isActive = true;

    /// <summary>A countdown runs now.</summary>
    public static bool isAnimated;

    private static GameCountdownHUD? _instance;

    /// <summary>The key of the word shown when the numbers are done.</summary>
    public string _startTitleKey = string.Empty;

    public Text? _timeLabel;

    /// <summary>What shows and pulses with the numbers: the label's badge, or the label itself when none is set.</summary>
    public SceneObject? _badge;

    private Tween _pulse;

    public static GameCountdownHUD? Instance => _instance;

    private SceneObject? Badge => _badge ?? _timeLabel?.Object;

    /// <summary>Whether a countdown display lives in a scene and holds play; with no display nothing holds it.</summary>
    public static bool HoldsPlay => _instance.IsAlive() && (isActive || isAnimated);

    /// <summary>
    /// Holds the session and counts down from 3. On a hidden display, which cannot count, it only resumes the
    /// session, so a game that asks for a countdown it does not use still plays.
    /// </summary>
    public void Show()
    {
        if (!Object.ActiveInHierarchy || _timeLabel is null)
        {
            Gameplay.Resume();
            return;
        }
        isAnimated = true;
        Badge!.SetActive(true);
        Gameplay.Pause(false);
        StartRoutine(CountDown(StartNumber));
    }

    protected override void OnCreated()
    {
        _instance = this;
        _timeLabel ??= GetComponentInChildren<Text>(includeInactive: true);
        Badge?.SetActive(false);
    }

    protected override void OnEnabled()
    {
        var usesCountdown = Gameplay.Context?.Game.UseCountDown ?? false;
        isActive = usesCountdown;
        Object.SetActive(usesCountdown);
    }

    protected override void OnDestroyed()
    {
        _pulse.Kill();
        isActive = false;
        isAnimated = false;
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private IEnumerator CountDown(int from)
    {
        var label = _timeLabel!;
        double timer = from;
        var shown = from;
        Pulse(label, SoundIds.CountdownTick);
        while (timer > 0)
        {
            if (timer <= shown - 1)
            {
                shown--;
                Pulse(label, SoundIds.CountdownTick);
            }
            timer -= Time.DeltaTime;
            label.Content = shown.ToString(Device.Invariant);
            yield return null;
        }
        Pulse(label, SoundIds.CountdownGo);
        label.Content = LocalizationManager.GetString(_startTitleKey);
        yield return Wait.Seconds(StartWordSeconds);
        Gameplay.Resume();
        Badge!.SetActive(false);
        isActive = false;
        isAnimated = false;
    }

    private void Pulse(Text label, string sound)
    {
        _pulse.Kill();
        var badge = (Badge ?? label.Object).Transform;
        badge.LocalScale = new Vec3(PulseFrom, PulseFrom, PulseFrom);
        _pulse = badge.ScaleTo(PulseTo, PulseSeconds);
        AudioController.PlaySound(sound, StreamGroup.FX);
    }
}
