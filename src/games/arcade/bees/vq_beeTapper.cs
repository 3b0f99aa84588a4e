using System;
using System.Collections.Generic;
using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// One bee. It flies its path towards the barrel, its pupils turned to the barrel and its picture facing its way.
/// Taps take its health down (an armoured bee loses a piece at each hit); at none it is removed with its reward:
/// points, bonus time, gold, or a blast that empties the bees around it. A bee that reaches the barrel sits and
/// drinks for 2 to 3 s, then drops away and is removed below the screen without reward, and the character is sad.
/// A paused session holds it, its animation and its drinking.
/// </summary>
public sealed class vq_beeTapper : vq_basicTapObject
{
    public const string SpriteName = "sprite";
    public const string TapTrigger = "tap";

    /// <summary>The share of its path at which a bee has reached the barrel.</summary>
    private const float LandingProgress = 0.99f;

    /// <summary>Drinking lasts a tenth of a random 20 to 30, so 2 to 3 s.</summary>
    private const float SitTenthsMin = 20;
    private const float SitTenthsMax = 30;

    /// <summary>Units a second a bee drops once it has drunk.</summary>
    private const float DropSpeed = 200;

    /// <summary>Below this height a dropping bee is gone.</summary>
    private const float DropOutY = -600;

    /// <summary>How near to a dynamite bee another bee is blown away.</summary>
    private const double BlastRadius = 400;

    /// <summary>The bees' own voice locks: a line at most every 5 s, a hit line at most every 4 s.</summary>
    private const double LockSeconds = 5;
    private const double SayingSeconds = 4;

    private const float BonusEffectSize = 150;

    private static readonly List<vq_beeTapper> _live = [];
    private static readonly Action ReleaseLock = static () => isLocked = false;
    private static readonly Action ReleaseSaying = static () => isSaying = false;

    /// <summary>The bees' own voice locks, shared by all bees.</summary>
    public static bool isLocked;

    public static bool isSaying;

    /// <summary>A companion made with the bee (a follower), when set.</summary>
    public Template? additionalAsset;

    public AudioClip? birthSound;

    public AudioClip? deathSound;

    /// <summary>Bursts on a hit that leaves the bee, and on its removal.</summary>
    public Template[] tapPoof = [];

    public Template[] deathPoof = [];

    public SceneObject? eye1;

    public SceneObject? eye2;

    public Vec3 eye1pos;

    public Vec3 eye2pos;

    /// <summary>The point the pupils look at.</summary>
    public Vec3 target = new(0, -300, 0);

    public float eye1dist;

    public float eye2dist;

    /// <summary>Drinking time left at the barrel.</summary>
    public float sitTimer;

    /// <summary>Taps still needed.</summary>
    public int health = 1;

    public SplineWalker? walker;

    public Animator? anim;

    /// <summary>The bee left at the bottom.</summary>
    public bool beeFlown;

    public beeEffects beeEffect;

    /// <summary>Points (score, gold) or seconds (time).</summary>
    public int reward;

    public bool beeLanded;

    public float oldPos;

    /// <summary>The picture's scale when facing left.</summary>
    public Vec3 initialScale;

    public Transform? sprite;

    /// <summary>Its removal counts towards the bee counter.</summary>
    public bool CountAsFunnySound = true;

    /// <summary>Its removal makes the character laugh at once.</summary>
    public bool AlwaysFunny;

    public bool isDrunk;

    private vq_BeesGameRules? _rules;

    private BeeLook? _look;

    private bool _removed;

    public enum beeEffects
    {
        score = 0,
        time = 1,
        gold = 2,
        tnt = 3,
    }

    /// <summary>The bees alive now.</summary>
    public static IReadOnlyList<vq_beeTapper> Live => _live;

    public override void tapAction()
    {
        if (beeLanded)
        {
            health = 0;
            return;
        }
        if (health <= 0 || Gameplay.Paused)
        {
            return;
        }
        base.tapAction();
        anim?.SetTrigger(TapTrigger);
        IdleCounter.Instance?.OnTap();
        health--;
        _look?.Hit(health);
        if (health <= 0)
        {
            return;
        }
        SayOneOf(BeeSounds.ArmourVoices);
        AudioController.PlaySound(BeeSounds.Hit, StreamGroup.FX);
        SpawnOneOf(tapPoof);
    }

    protected override void onCreated()
    {
        base.onCreated();
        _live.Add(this);
    }

    protected override void OnFirstFrame()
    {
        _rules = vq_basicGameRules.inst as vq_BeesGameRules;
        if (_rules is null)
        {
            Object.Destroy();
            return;
        }
        eye1pos = eye1?.Transform.LocalPosition ?? Vec3.Zero;
        eye2pos = eye2?.Transform.LocalPosition ?? Vec3.Zero;
        walker = GetComponent<SplineWalker>();
        sprite = Object.FindChild(SpriteName)?.Transform;
        anim = sprite?.Object.GetComponent<Animator>();
        initialScale = sprite?.LocalScale ?? Vec3.One;
        _look = GetComponent<BeeLook>();
        PlayThroughRules(birthSound);
        if (additionalAsset?.Instantiate() is { } companion && companion.GetComponent<vq_follower>() is { } follower)
        {
            follower.target = Transform;
        }
    }

    protected override void OnFrame()
    {
        if (_rules is null || _removed)
        {
            return;
        }
        var paused = Gameplay.Paused;
        if (walker is not null)
        {
            walker.Enabled = !paused && !beeLanded;
        }
        if (anim is not null)
        {
            anim.Speed = paused || (beeLanded && sitTimer > 0) ? 0 : 1;
        }
        LookAtTarget();
        if (health < 1)
        {
            Remove();
            return;
        }
        if (!beeLanded && walker is not null && walker.progress > LandingProgress)
        {
            Land();
        }
        if (beeLanded)
        {
            SitOrDrop();
        }
        if (!paused && !beeLanded)
        {
            FaceTravel();
        }
    }

    /// <summary>Leaves the list of live bees always; speaks and sounds only when the bee goes during play, not with its scene.</summary>
    protected override void OnDestroyed()
    {
        _live.Remove(this);
        if (Object.Scene is { IsUnloading: true })
        {
            return;
        }
        SayOneOf(BeeSounds.GoneVoices);
        AudioController.PlaySound(BeeSounds.Gone, StreamGroup.FX);
    }

    /// <summary>One of <paramref name="lines"/>, as both of the bees' locks and the shared lock allow.</summary>
    private static void SayOneOf(string[] lines)
    {
        if (isSaying)
        {
            return;
        }
        isSaying = true;
        SpeakUnderBeeLock(lines, shared: true);
        Tweens.DelayedCall(SayingSeconds, ReleaseSaying);
    }

    /// <summary>One of <paramref name="lines"/> when the bees' line lock is free, which it then takes for 5 s; under the shared lock too when <paramref name="shared"/>.</summary>
    private static void SpeakUnderBeeLock(string[] lines, bool shared)
    {
        if (isLocked)
        {
            return;
        }
        isLocked = true;
        if (shared)
        {
            ArcadeVoice.Say(lines);
        }
        else
        {
            ArcadeVoice.SayAnyway(lines);
        }
        Tweens.DelayedCall(LockSeconds, ReleaseLock);
    }

    /// <summary>Each pupil slides from its rest towards the point looked at, as far as its distance allows.</summary>
    private void LookAtTarget()
    {
        if (eye1 is null || eye2 is null || sprite is null)
        {
            return;
        }
        Look(eye1, eye1pos, eye1dist);
        Look(eye2, eye2pos, eye2dist);
    }

    private void Look(SceneObject pupil, Vec3 rest, float distance)
    {
        var parent = pupil.Transform.Parent;
        var restWorld = parent?.TransformPoint(rest.XY) ?? rest.XY;
        var dx = (target.XY - restWorld).Normalized.X;
        pupil.Transform.LocalPosition = rest with { X = rest.X - (dx * distance * sprite!.LocalScale.X) };
    }

    private void Remove()
    {
        if (!beeLanded)
        {
            Reward();
        }
        if (AlwaysFunny)
        {
            PelloNewAnimator.Instance?.PlayFunnyAnim();
        }
        else if (CountAsFunnySound)
        {
            vq_Bee_counter.Instance?.HitOneMoreBee();
        }
        SpawnOneOf(deathPoof);
        if (!beeFlown)
        {
            PlayThroughRules(deathSound);
        }
        _rules!.aliveBees--;
        _removed = true;
        Object.Destroy();
    }

    private void Reward()
    {
        var position = Transform.Position;
        switch (beeEffect)
        {
            case beeEffects.score:
                _rules!.applyScoreChange(reward, position);
                break;
            case beeEffects.time:
                AudioController.PlaySound(ArcadeSounds.Bonus, StreamGroup.FX);
                SpeakUnderBeeLock(ArcadeSounds.BonusJoy, shared: true);
                PelloNewAnimator.Instance?.PlayFunnyAnim();
                _rules!.applyTimeChange(reward, position);
                ArcadeEffects.Burst(HelperEffects.EffectType.TAP_CLOCK, Object.Parent, position, BonusEffectSize, isLocalPosition: false);
                break;
            case beeEffects.gold:
                AudioController.PlaySound(ArcadeSounds.Bonus, StreamGroup.FX);
                PelloNewAnimator.Instance?.PlayFunnyAnim();
                _rules!.applyScoreChange(reward, position);
                ArcadeEffects.Burst(HelperEffects.EffectType.TAP_GOLDEN, Object.Parent, position, BonusEffectSize, isLocalPosition: false);
                break;
            case beeEffects.tnt:
                Blast();
                break;
        }
    }

    /// <summary>The dynamite's line (not under the shared lock), the blast's sound, and no health left for any bee near it.</summary>
    private void Blast()
    {
        SpeakUnderBeeLock(BeeSounds.DynamiteVoices, shared: false);
        AudioController.PlaySound(BeeSounds.Hit, StreamGroup.FX);
        PelloNewAnimator.Instance?.PlayFunnyAnim();
        var centre = Transform.Position.XY;
        foreach (var bee in _live)
        {
            if ((bee.Transform.Position.XY - centre).Length < BlastRadius)
            {
                bee.health = 0;
            }
        }
    }

    private void Land()
    {
        vq_barrel.inst?.addBee();
        sitTimer = Runtime.Current.Device.Random.NextSingle() * (SitTenthsMax - SitTenthsMin) / 10 + (SitTenthsMin / 10);
        beeLanded = true;
        _look?.Drink();
    }

    private void SitOrDrop()
    {
        var delta = Gameplay.Context?.Time.DeltaTime ?? 0;
        if (sitTimer > 0)
        {
            sitTimer -= delta;
            if (!isDrunk)
            {
                isDrunk = true;
                AudioController.PlaySound(BeeSounds.Drinking, StreamGroup.FX);
            }
            if (sitTimer <= 0)
            {
                _look?.Drop();
            }
            return;
        }
        Transform.Position += new Vec3(0, -DropSpeed * delta, 0);
        PelloNewAnimator.Instance?.PlaySadAnim();
        if (Transform.Position.Y < DropOutY)
        {
            if (AlwaysFunny)
            {
                PelloNewAnimator.Instance?.PlaySadAnim();
            }
            beeFlown = true;
            health = 0;
        }
    }

    private void FaceTravel()
    {
        var x = (float)Transform.Position.X;
        sprite!.LocalScale = x < oldPos ? initialScale : initialScale with { X = -initialScale.X };
        oldPos = x;
    }

    private void SpawnOneOf(Template[] bursts)
    {
        if (bursts.Length > 0)
        {
            bursts[Runtime.Current.Device.Random.Next(bursts.Length)].Instantiate(Transform.Position, 0);
        }
    }
}
