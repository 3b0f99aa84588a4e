/*
 * Runs one gate bonus from appearance to removal. The first frame fetches the shared references,
 * plays the arrival sound and glow for the type, and starts the expiry countdown. From then on
 * either a puck entering the trigger pays the reward or the countdown runs out, and both ways
 * destroy the object. OnDestroyed is the common end, where the conveyor is told that its star or
 * clock is gone.
 */
using System.Collections;
using Pello.Engine;
using Project;
using Tolvo.Audio;
using Zarn;

namespace Games.PelloHockey;

/// <summary>
/// A star or a clock that shows inside the gate for a few seconds: a shot through it takes it (points for a star,
/// seconds for a clock); untaken, it melts away. Its lifetime runs on engine time, also while the round is paused.
/// </summary>
public sealed class Bonus : Component, ITriggerEnterHandler
{
    public const string StarLog = "SOUND TRIGGER - звезда появилась в воротах";

    public const float StarGlowSize = 2;
    public const float ClockGlowSize = 2.5f;

    /// <summary>Seconds the sparkle of a taken bonus lasts.</summary>
    public const float TapEffectSeconds = 1.5f;

    public BonusType type;
    public float delay = 5;
    public GamaeManager? gamaeManager;
    public BonusSoundsSource? bonusSoundsSource;

    /// <summary>
    /// Set once the reward is paid, so another trigger entry before the object is gone cannot pay
    /// twice.
    /// </summary>
    private bool _taken;

    public BonusType GetBonusType() => type;

    public void OnTriggerEnter(Collider other)
    {
        if (_taken || other.GetComponent<PuckController>() is null)
        {
            return;
        }
        AudioController.PlaySound(HockeySounds.BonusTaken, StreamGroup.FX);
        // Only the spoken cheer waits for the voice cooldown; the sound effect above plays
        // regardless.
        if (!PelloVoiceCooldown.IsLocked())
        {
            AudioControllerBase.PlayRandom(HockeySounds.BonusJoy).SetGroup(StreamGroup.VOICE).Play();
        }
        switch (type)
        {
            case BonusType.STAR:
                Effect(HelperEffects.EffectType.TAP_GOLDEN, StarGlowSize);
                gamaeManager?.AddScore(gamaeManager.addStarBonusValue);
                break;
            case BonusType.CLOCK:
                Effect(HelperEffects.EffectType.TAP_CLOCK, ClockGlowSize);
                gamaeManager?.ClockBonus();
                break;
            default:
                return;
        }
        _taken = true;
        Object.Destroy();
    }

    protected override void OnFirstFrame()
    {
        // Looked up here, replacing whatever the fields held before the first frame.
        gamaeManager = ObjectRiferences.gamaeManager;
        bonusSoundsSource = ObjectRiferences.bonusSoundsSource;
        switch (type)
        {
            case BonusType.STAR:
                AudioController.PlaySound(HockeySounds.StarAppears, StreamGroup.FX);
                Log.Info(StarLog);
                Glow(HelperEffects.EffectType.GOLDEN_GLOW, StarGlowSize);
                break;
            case BonusType.CLOCK:
                Glow(HelperEffects.EffectType.CLOCK_GLOW, ClockGlowSize);
                AudioController.PlaySound(HockeySounds.ClockAppears, StreamGroup.FX);
                break;
        }
        StartRoutine(Expiry());
    }

    protected override void OnDestroyed()
    {
        // Without a conveyor there is nobody to notify, so the report is skipped.
        var conveyor = ConveyorController.instance;
        if (conveyor is null)
        {
            return;
        }
        switch (type)
        {
            case BonusType.STAR:
                conveyor.RestStarInScene();
                break;
            case BonusType.CLOCK:
                conveyor.ResetClockInScene();
                break;
        }
    }

    /// <summary>The effect's own size in the world: the rink's local units are much smaller than the world's.</summary>
    private static void KeepWorldSize(EffectController? effect)
    {
        if (effect is null)
        {
            return;
        }
        var scale = effect.Transform.LossyScale.X;
        if (scale > 0)
        {
            // Brings the effect's world scale on X to 1: at a world scale of 0.02 the local scale
            // is multiplied by 50. X stands for all axes, which relies on even scaling, and the
            // test above keeps zero out of the division.
            effect.Transform.LocalScale = effect.Transform.LocalScale * (1 / scale);
        }
    }

    private void Glow(HelperEffects.EffectType effect, float size)
    {
        // Attached to the bonus itself at no offset, so it moves and disappears with it.
        var glow = HelperEffects.GetEffect(effect, Object, Vec3.Zero, size)?.SetOrderInLayer(1);
        KeepWorldSize(glow);
    }

    private void Effect(HelperEffects.EffectType effect, float size)
    {
        // Attached to the parent at the bonus's place, because the bonus is destroyed right after
        // and would take a child along; the sparkle then ends on its own timer.
        var sparkle = HelperEffects.GetEffect(effect, Object.Parent, Transform.LocalPosition, size)?.SetOrderInLayer(1);
        KeepWorldSize(sparkle);
        sparkle?.Destroy(TapEffectSeconds);
    }

    private IEnumerator Expiry()
    {
        // Counts from the first frame, not from creation. A lost clock also gets a spoken line, a
        // lost star only the sound.
        yield return Wait.Seconds(delay);
        AudioController.PlaySound(HockeySounds.BonusLost, StreamGroup.FX);
        if (type == BonusType.CLOCK && !PelloVoiceCooldown.IsLocked())
        {
            AudioControllerBase.PlayRandom(HockeySounds.OhNo).SetGroup(StreamGroup.VOICE).Play();
        }
        Object.Destroy();
    }
}
