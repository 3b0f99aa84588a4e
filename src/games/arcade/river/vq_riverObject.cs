using System;
using System.Collections.Generic;
using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// One thing floating down the river: laundry held out by a small animal, a clock, honey, something in the way, or
/// a speed float. While the session plays it drifts left at the river's speed, bobbing on the water. The bear's
/// first touch takes it: points, time, honey or speed, or a bump that slows him down; what is taken goes at its
/// next playing frame, while a thing in the way drifts on. Past the left edge it goes, and laundry, a clock or
/// honey the bear let by is mourned.
/// </summary>
public sealed class vq_riverObject : Component, ITriggerEnterHandler
{
    private const int LaundryReward = 5;

    /// <summary>World units one distance unit of the river covers.</summary>
    private const double UnitsPerDistance = 1024;

    /// <summary>A thing is gone once it is this many screen widths left of the middle.</summary>
    private const double ExitWidths = 1.2;

    /// <summary>A bonus's glow shines behind the middle of its picture, above the water line.</summary>
    private static readonly Vec3 GlowPlace = new(0, 55, 0);

    private const float ClockGlowSize = 140;
    private const float GoldenGlowSize = 150;
    private const int GlowOrder = -11;
    private const float TapEffectSize = 130;
    private static readonly Vec3 TapEffectShift = new(-70, 0, 0);

    /// <summary>The bob on the water: world units up and down, degrees either way, and radians a second.</summary>
    private const double BobHeight = 4;
    private const double BobTurn = 3;
    private const double BobRate = 3.2;

    public TRiverObjectType objectType;

    /// <summary>Points (laundry, honey) or seconds (a clock) it gives.</summary>
    public int reward;

    /// <summary>The bear has touched it.</summary>
    public bool touched;

    public bool destroyOnTouch = true;

    public ArtPart[] time = [];

    public ArtPart[] honey = [];

    public ArtPart[] obstacle = [];

    public ArtPart[] speedBonus = [];

    /// <summary>The laundry shown: 0 none, else its <see cref="LaundryType"/> + 1.</summary>
    public int CurrentLaundryIndex;

    public Laundry[] animals = [];

    private readonly List<Laundry> _difAnimals = [];
    private vq_riverGameRules? _rules;
    private ArtRenderer? _picture;
    private double _bob;

    public enum TRiverObjectType
    {
        laundry = 0,
        time = 1,
        honey = 2,
        obstacle = 3,
        speedBonus = 4,
    }

    /// <summary>Makes it a thing of <paramref name="type"/>: its picture, reward and glow; laundry of a kind the session's mode allows.</summary>
    public void Init(TRiverObjectType type)
    {
        objectType = type;
        AllowLaundryOfMode();
        switch (type)
        {
            case TRiverObjectType.laundry:
                var kind = _difAnimals.Count > 0 ? _difAnimals[Random.Next(_difAnimals.Count)] : null;
                Show(kind?.GetStrite());
                CurrentLaundryIndex = kind is null ? 0 : (int)kind.type + 1;
                Set(LaundryReward, destroy: true);
                break;
            case TRiverObjectType.time:
                Show(OneOf(time));
                Set(ArcadeRewards.ClockSeconds, destroy: true);
                Glow(HelperEffects.EffectType.CLOCK_GLOW, ClockGlowSize);
                break;
            case TRiverObjectType.honey:
                Show(OneOf(honey));
                Set(ArcadeRewards.GoldPoints, destroy: true);
                Glow(HelperEffects.EffectType.GOLDEN_GLOW, GoldenGlowSize);
                break;
            case TRiverObjectType.obstacle:
                Show(OneOf(obstacle));
                Set(0, destroy: false);
                break;
            case TRiverObjectType.speedBonus:
                Show(OneOf(speedBonus));
                Set(0, destroy: true);
                break;
        }
    }

    /// <summary>The bear's first touch takes it; later touches, and touches of anything else, do nothing.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (touched || other.GetComponent<vq_Bear>() is not { } bear)
        {
            return;
        }
        touched = true;
        var look = bear.GetComponent<BearLook>();
        switch (objectType)
        {
            case TRiverObjectType.laundry:
                TakeLaundry(look);
                break;
            case TRiverObjectType.time:
                TakeClock(look);
                break;
            case TRiverObjectType.honey:
                TakeHoney(look);
                break;
            case TRiverObjectType.obstacle:
                Bump(look);
                break;
            case TRiverObjectType.speedBonus:
                TakeSpeed(look);
                break;
        }
        AnimalCounter.Instance?.OneMoreAnimal();
    }

    protected override void OnCreated()
    {
        _rules = vq_basicGameRules.inst as vq_riverGameRules;
        _picture = GetComponentInChildren<ArtRenderer>(includeInactive: true);
        _bob = Random.NextDouble() * Math.Tau;
    }

    protected override void OnFrame()
    {
        if (!Gameplay.IsPlaying)
        {
            return;
        }
        if (touched && destroyOnTouch)
        {
            Object.Destroy();
            return;
        }
        var frame = Time.DeltaTime;
        var place = Transform.Position;
        Transform.Position = place with { X = place.X - ((_rules?.CurrentSpeed ?? 0) * UnitsPerDistance * frame) };
        Bob(frame);
        if (Transform.Position.X < -ExitWidths * Screen.Width)
        {
            FloatedPast();
            Object.Destroy();
        }
    }

    private static Random Random => Runtime.Current.Device.Random;

    private static ArtPart? OneOf(ArtPart[] pictures) => pictures.Length > 0 ? pictures[Random.Next(pictures.Length)] : null;

    private static void Effect(string sound) => AudioController.PlaySound(sound, StreamGroup.FX);

    /// <summary>Easy brings hares only, Normal hares and squirrels, Hard all three.</summary>
    private void AllowLaundryOfMode()
    {
        var mode = Gameplay.Context?.Game.CurrentDifficultyMode ?? DifficultyMode.Normal;
        var open = mode switch
        {
            DifficultyMode.Easy => LaundryType.Hare,
            DifficultyMode.Normal => LaundryType.Squirrel,
            _ => LaundryType.Hedgehog,
        };
        _difAnimals.Clear();
        foreach (var animal in animals)
        {
            if (animal.type <= open)
            {
                _difAnimals.Add(animal);
            }
        }
    }

    private void Show(ArtPart? picture)
    {
        if (_picture is not null)
        {
            _picture.Art = picture;
        }
    }

    private void Set(int points, bool destroy)
    {
        reward = points;
        destroyOnTouch = destroy;
    }

    private void Glow(HelperEffects.EffectType type, float size) =>
        ArcadeEffects.Glow(type, Object, GlowPlace, size, ArcadeLayers.ActiveObjects)?.SetOrderInLayer(GlowOrder);

    private void TakeLaundry(BearLook? look)
    {
        _rules?.applyScoreChange(reward, Transform.Position);
        Effect(RiverSounds.Caught);
        ArcadeVoice.Say(RiverSounds.PraiseVoices);
        look?.Catch();
    }

    private void TakeClock(BearLook? look)
    {
        Effect(ArcadeSounds.Bonus);
        ArcadeVoice.Say(ArcadeSounds.BonusJoy);
        _rules?.applyTimeChange(reward, Transform.Position);
        PelloNewAnimator.Instance?.PlayFunnyAnim();
        TapEffect(HelperEffects.EffectType.TAP_CLOCK);
        look?.Catch();
    }

    private void TakeHoney(BearLook? look)
    {
        Effect(RiverSounds.Caught);
        ArcadeVoice.Say(RiverSounds.HoneyVoice);
        _rules?.applyScoreChange(reward, Transform.Position);
        PelloNewAnimator.Instance?.PlayFunnyAnim();
        TapEffect(HelperEffects.EffectType.TAP_GOLDEN);
        look?.Catch();
    }

    private void Bump(BearLook? look)
    {
        Effect(RiverSounds.Bump);
        ArcadeVoice.Say(RiverSounds.BumpVoice);
        PelloNewAnimator.Instance?.PlaySadAnim();
        _rules?.Decelerate();
        look?.Bump();
    }

    private void TakeSpeed(BearLook? look)
    {
        Effect(RiverSounds.SpeedUp);
        ArcadeVoice.Say(RiverSounds.SpeedVoice);
        PelloNewAnimator.Instance?.PlayFunnyAnim();
        _rules?.Accelerate();
        look?.Catch();
    }

    /// <summary>A bonus's sparkle beside where it was taken, under its parent, gone after a while.</summary>
    private void TapEffect(HelperEffects.EffectType type) =>
        ArcadeEffects.Burst(type, Object.Parent, Transform.LocalPosition + TapEffectShift, TapEffectSize);

    /// <summary>What the bear let by is mourned: laundry with a line, a clock with a sound and a line, honey with a sound; the bear is sad at a lost bonus.</summary>
    private void FloatedPast()
    {
        if (touched)
        {
            return;
        }
        switch (objectType)
        {
            case TRiverObjectType.laundry:
                ArcadeVoice.Say(ArcadeSounds.OhNo);
                break;
            case TRiverObjectType.time:
                Effect(RiverSounds.Bump);
                ArcadeVoice.Say(ArcadeSounds.OhNo);
                _rules?.Bear?.GetComponent<BearLook>()?.Miss();
                break;
            case TRiverObjectType.honey:
                Effect(RiverSounds.Lost);
                _rules?.Bear?.GetComponent<BearLook>()?.Miss();
                break;
        }
    }

    /// <summary>Rocks the picture gently on the water as it drifts.</summary>
    private void Bob(double frame)
    {
        if (_picture is null)
        {
            return;
        }
        _bob += BobRate * frame;
        var lift = Math.Sin(_bob);
        _picture.Transform.LocalPosition = new Vec3(0, BobHeight * lift, 0);
        _picture.Transform.LocalRotation = BobTurn * Math.Cos(_bob);
    }
}
