using System;
using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// One apple, tagged "collectable". It comes in with the scroll and, when it is a plain apple, may turn special
/// as the apple counters say: a clock first, else gold, else speed, else now and then (after more than 24 apples)
/// a bomb. Special apples drift more slowly, glow and bob. When the plane touches it, it pays once: a point, 50 for
/// gold, five seconds for a clock, a burst of speed, or for a bomb everything near it and no more obstacles. A
/// touched apple grows and fades away; one that gets past the left edge is gone, and a missed special one makes
/// the character sad. A paused session holds it.
/// </summary>
public sealed class vq_Apple : Component, ITriggerEnterHandler
{
    public const string CollectableTag = "collectable";

    /// <summary>Past this world x an apple has gone by.</summary>
    public const double RemovalX = -800;

    /// <summary>Special apples bob this high and low about their line.</summary>
    public const double BobHeight = 200;

    /// <summary>Apples a bomb may come after: a bomb is drawn only once more have been made.</summary>
    public const int ApplesBeforeBomb = 24;

    /// <summary>A plain apple past that count has a chance of one in this many to be drawn good or bomb.</summary>
    private const int BombDrawOdds = 5;

    private const int SpecialReward = 5;

    private const float SpecialScroll = 0.8f;
    private const float ClockScroll = 0.7f;

    /// <summary>Popups start this far above the apple.</summary>
    private const double PopupRise = 50;

    /// <summary>A touched apple fades by this share of the way each second, and is removed a second after its touch.</summary>
    private const double FadeRate = 10;

    private const float TouchedSeconds = 1;

    private const float GoldGlowSize = 140;
    private const float ClockGlowSize = 130;
    private static readonly Vec3 GoldGlowPlace = new(0, -20, -10);
    private static readonly Vec3 ClockGlowPlace = new(0, 0, -10);

    private const float TapEffectSize = 150;
    private static readonly Vec3 TapEffectPlace = new(0, 0, 1);

    private static readonly Color Gone = Color.White with { A = 0 };

    /// <summary>The pictures of the five kinds.</summary>
    public ArtPart? good;

    public ArtPart? bomb;

    public ArtPart? gold;

    public ArtPart? time;

    public ArtPart? boost;

    /// <summary>The kind; a set's apple may come with its own.</summary>
    public TApple appleType;

    /// <summary>Points (plain and gold apples).</summary>
    public int reward = 1;

    /// <summary>Share of the plane's speed at which the apple comes in.</summary>
    public float scrollSpeed = 1;

    /// <summary>A sound of its own, when set: kept playing, and held while the session is paused.</summary>
    public AudioSource? Audio;

    /// <summary>The plane has taken it.</summary>
    public bool touched;

    public Vec3 initialScale;

    public float scaler = 1;

    public ArtRenderer? spr;

    /// <summary>The bomb's burst, when set: made where a bomb goes off.</summary>
    public Template? blastPoof;

    private vq_AirplaneGameRules? _rules;

    private bool _leaving;

    public enum TApple
    {
        good = 0,
        bomb = 1,
        gold = 2,
        time = 3,
        boost = 4,
    }

    /// <summary>Gold, clock and speed apples: they bob, glow, and are missed.</summary>
    public bool IsSpecial => appleType is TApple.gold or TApple.time or TApple.boost;

    /// <summary>Makes the apple of <paramref name="type"/>: its picture, reward, pace and, for a special one, its glow.</summary>
    public void SetupApple(TApple type)
    {
        appleType = type;
        spr?.Art = type switch
        {
            TApple.bomb => bomb,
            TApple.gold => gold,
            TApple.time => time,
            TApple.boost => boost,
            _ => good,
        };
        switch (type)
        {
            case TApple.good:
                (reward, scrollSpeed) = (1, 1);
                break;
            case TApple.bomb:
                scrollSpeed = 1;
                break;
            case TApple.gold:
                (reward, scrollSpeed) = (ArcadeRewards.GoldPoints, SpecialScroll);
                Glow(HelperEffects.EffectType.GOLDEN_GLOW, GoldGlowPlace, GoldGlowSize);
                break;
            case TApple.time:
                (reward, scrollSpeed) = (SpecialReward, ClockScroll);
                Glow(HelperEffects.EffectType.CLOCK_GLOW, ClockGlowPlace, ClockGlowSize);
                break;
            case TApple.boost:
                (reward, scrollSpeed) = (SpecialReward, SpecialScroll);
                Glow(HelperEffects.EffectType.GOLDEN_GLOW, GoldGlowPlace, GoldGlowSize);
                break;
        }
    }

    /// <summary>
    /// The plane has touched the apple through <paramref name="collider"/>, or a bomb near it went off
    /// (<paramref name="explode"/>): the apple's effect, then it is taken. A bomb reached by another bomb only
    /// cheers and stays in play.
    /// </summary>
    public void DoTriggerStuff(Collider collider, bool explode)
    {
        var popupAt = Transform.Position + new Vec3(0, PopupRise, 0);
        switch (appleType)
        {
            case TApple.good:
                _rules?.applyScoreChange(reward, popupAt);
                break;
            case TApple.bomb:
                Cheer(PlaneSoundIds.Blast);
                if (explode)
                {
                    return;
                }
                collider.GetComponent<vq_Penguin>()?.ForceThrottle();
                Blast(collider);
                break;
            case TApple.gold:
                AudioController.PlaySound(ArcadeSounds.Bonus, StreamGroup.FX);
                ArcadeVoice.Say(ArcadeSounds.OhNo);
                PelloNewAnimator.Instance?.PlayFunnyAnim();
                _rules?.applyScoreChange(reward, popupAt);
                TapEffect(HelperEffects.EffectType.TAP_GOLDEN);
                break;
            case TApple.time:
                Cheer(ArcadeSounds.Bonus);
                _rules?.applyTimeChange(ArcadeRewards.ClockSeconds, popupAt);
                TapEffect(HelperEffects.EffectType.TAP_CLOCK);
                break;
            case TApple.boost:
                Cheer(ArcadeSounds.Bonus);
                _rules?.ApplyBoost();
                TapEffect(HelperEffects.EffectType.TAP_GOLDEN);
                break;
        }
        collider.GetComponent<PenguinLook>()?.Taken(special: appleType != TApple.good);
        touched = true;
        // A taken apple grows as it fades, and a shape whose scale changes is built again at every physics step;
        // nothing touches it any more, so its trigger goes at once.
        GetComponent<Collider>()?.Enabled = false;
        Object.Destroy(TouchedSeconds);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!touched && !_leaving && other.GetComponent<vq_Penguin>() is not null)
        {
            DoTriggerStuff(other, false);
        }
    }

    protected override void OnFirstFrame()
    {
        _rules = vq_basicGameRules.inst as vq_AirplaneGameRules;
        spr ??= GetComponentInChildren<ArtRenderer>();
        initialScale = Transform.LocalScale;
        vq_AppleCounters.apple++;
        SetupApple(appleType == TApple.good ? Special() : appleType);
    }

    protected override void OnFrame()
    {
        if (Gameplay.Paused)
        {
            Audio?.Pause();
            return;
        }
        if (Audio is { IsPlaying: false })
        {
            Audio.Play();
        }
        var frame = Time.DeltaTime;
        var place = Transform.LocalPosition;
        place = place with { X = place.X - (scrollSpeed * frame * (_rules?.CurrentSpeed ?? 0) * (_rules?.screenWidth ?? 0)) };
        if (IsSpecial)
        {
            place = place with { Y = Math.Sin(Gameplay.Context?.Time.Value ?? 0) * BobHeight };
        }
        Transform.LocalPosition = place;
        if (touched)
        {
            Fade(frame);
        }
        if (!_leaving && Transform.Position.X < RemovalX)
        {
            GoBy();
        }
    }

    /// <summary>A clock apple sounds its loss and says so, taken or missed, unless it goes with its scene.</summary>
    protected override void OnDestroyed()
    {
        if (appleType != TApple.time || Object.Scene is { IsUnloading: true })
        {
            return;
        }
        AudioController.PlaySound(PlaneSoundIds.ClockGone, StreamGroup.FX);
        ArcadeVoice.Say(ArcadeSounds.OhNo);
    }

    /// <summary>The kind a plain apple becomes: a special one whose time has come (clock, gold, speed, in that order), else now and then a bomb.</summary>
    private TApple Special()
    {
        var settings = _rules?.gameSettings ?? new PlaneGameParameters();
        if (vq_AppleCounters.appleClockTimer >= vq_AppleCounters.appleClockCurrent)
        {
            vq_AppleCounters.appleClockTimer = 0;
            vq_AppleCounters.appleClockCurrent = vq_AppleCounters.Uniform(settings.timeDelayFrom, settings.timeDelayTo);
            AudioController.PlaySound(ArcadeSounds.ClockAppears, StreamGroup.FX);
            return TApple.time;
        }
        if (vq_AppleCounters.appleGoldTimer >= vq_AppleCounters.appleGoldCurrent)
        {
            vq_AppleCounters.appleGoldTimer = 0;
            vq_AppleCounters.appleGoldCurrent = vq_AppleCounters.Uniform(settings.candyDelayFrom, settings.candyDelayTo);
            return TApple.gold;
        }
        if (vq_AppleCounters.appleBoostTimer >= vq_AppleCounters.appleBoostCurrent)
        {
            vq_AppleCounters.appleBoostTimer = 0;
            vq_AppleCounters.appleBoostCurrent = vq_AppleCounters.Uniform(settings.boostDelayFrom, settings.boostDelayTo);
            AudioController.PlaySound(PlaneSoundIds.BoostAppears, StreamGroup.FX);
            return TApple.boost;
        }
        var random = Runtime.Current.Device.Random;
        if (vq_AppleCounters.apple > ApplesBeforeBomb && random.Next(BombDrawOdds) == 1)
        {
            vq_AppleCounters.apple = 0;
            return random.Next(2) == 0 ? TApple.good : TApple.bomb;
        }
        return TApple.good;
    }

    /// <summary>The bomb's cheer, its burst, every untaken apple near it taken, and every obstacle gone.</summary>
    private void Blast(Collider collider)
    {
        var centre = Transform.Position.XY;
        var reach = (_rules?.screenWidth ?? 0) / 3;
        if (blastPoof is not null)
        {
            blastPoof.Instantiate(Transform.Position, 0);
        }
        foreach (var near in SceneObject.FindAllWithTag(CollectableTag))
        {
            // An apple already taken has paid: a blast must not pay it again.
            if (near.GetComponent<vq_Apple>() is { touched: false } apple && (near.Transform.Position.XY - centre).Length < reach)
            {
                apple.DoTriggerStuff(collider, true);
            }
        }
        foreach (var obstacle in SceneObject.FindAllWithTag(vq_AirplaneObstacle.ObstacleTag))
        {
            obstacle.Destroy();
        }
    }

    /// <summary>The cheer: effect <paramref name="sound"/>, a joyful line when the voice lock is free, and the character's funny animation.</summary>
    private static void Cheer(string sound)
    {
        AudioController.PlaySound(sound, StreamGroup.FX);
        ArcadeVoice.Say(ArcadeSounds.BonusJoy);
        PelloNewAnimator.Instance?.PlayFunnyAnim();
    }

    /// <summary>Gone by at the left: removed, and when it was a special one not taken the character is sad first.</summary>
    private void GoBy()
    {
        _leaving = true;
        // A taken special apple may drift past the edge while it fades: it was not missed.
        if (IsSpecial && !touched)
        {
            PelloNewAnimator.Instance?.PlaySadAnim();
        }
        Object.Destroy();
    }

    private void Fade(double frame)
    {
        if (spr is not null)
        {
            spr.Color = Color.Lerp(spr.Color, Gone, frame * FadeRate);
        }
        scaler += (float)frame;
        Transform.LocalScale = initialScale * scaler;
    }

    private void Glow(HelperEffects.EffectType type, Vec3 place, float size) =>
        ArcadeEffects.Glow(type, Object, place, size, ArcadeLayers.ActiveObjects);

    private void TapEffect(HelperEffects.EffectType type) =>
        ArcadeEffects.Burst(type, Object, TapEffectPlace, TapEffectSize);
}
