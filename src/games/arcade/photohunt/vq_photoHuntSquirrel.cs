using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// The bonus squirrel: it grows out of its seat carrying a clock or candy, glowing, and stays 5 s of play. A tap
/// takes its bonus (five more seconds, or 50 points) with a burst, and Pello is glad. When it goes, tapped or not,
/// Pello lowers her card; an untapped clock squirrel is missed aloud. One squirrel at a time: a second one made
/// while one is out goes at once. Leaving with the scene it is silent.
/// </summary>
public sealed class vq_photoHuntSquirrel : vq_basicTapObject
{
    /// <summary>Seconds of the squirrel's growth out of its seat.</summary>
    public const float GrowSeconds = 0.1f;

    /// <summary>The glow behind it: 70 at the effects' scale of two.</summary>
    private const float GlowSize = 140;

    /// <summary>The size of a taken bonus's burst.</summary>
    private const float BurstSize = 150;

    /// <summary>The glow draws this many orders below the item, behind the squirrel too.</summary>
    private const int GlowBehind = 2;

    private static vq_photoHuntSquirrel? _instance;

    /// <summary>It carries a clock (bonus time), else candy (bonus points).</summary>
    public bool clock;

    /// <summary>Seconds of play it stays.</summary>
    public float lifeTime = 5;

    public ArtRenderer? sprite;

    /// <summary>Its looks, one of which it shows on a seat without its own.</summary>
    public ArtPart[] sprites = [];

    /// <summary>The two things it may carry.</summary>
    public SceneObject? clockObj;

    public SceneObject? candyObj;

    /// <summary>Where its glow goes.</summary>
    public SceneObject? effectHolder;

    public float _lifeTimer;

    public bool _isTapped;

    /// <summary>The squirrel out now, if any.</summary>
    public static vq_photoHuntSquirrel? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Grows out of <paramref name="spot"/>, in the seat's own look or a random one of its looks.</summary>
    public void ShowAnimal(vq_squirrelSpot spot)
    {
        var look = spot.squirrelSprite ?? (sprites.Length > 0 ? sprites[Runtime.Current.Device.Random.Next(sprites.Length)] : null);
        if (sprite is not null && look is not null)
        {
            sprite.Art = look;
        }
        Object.SetParent(spot.Object, keepWorldPlacement: false);
        Transform.LocalPosition = Vec3.Zero;
        Transform.LocalScale = Vec3.Zero;
        Transform.ScaleTo(1, GrowSeconds);
    }

    /// <summary>Takes its bonus with a burst where it sits, then it goes and Pello is glad.</summary>
    public override void tapAction()
    {
        if (_isTapped || !Gameplay.IsPlaying)
        {
            return;
        }
        _isTapped = true;
        base.tapAction();
        AudioController.PlaySound(ArcadeSounds.Bonus, StreamGroup.FX);
        IdleCounter.Instance?.OnTap();
        var rules = vq_basicGameRules.inst;
        var burst = clock ? HelperEffects.EffectType.TAP_CLOCK : HelperEffects.EffectType.TAP_GOLDEN;
        ArcadeEffects.Burst(burst, Object.Parent, Transform.LocalPosition, BurstSize);
        if (clock)
        {
            rules?.applyTimeChange(ArcadeRewards.ClockSeconds, Transform.Position);
        }
        else
        {
            rules?.applyScoreChange(ArcadeRewards.GoldPoints, Transform.Position);
        }
        PelloNewAnimator.Instance?.PlayFunnyAnim();
        Object.Destroy();
    }

    protected override void onCreated()
    {
        base.onCreated();
        if (Instance is not null)
        {
            Object.Destroy();
            return;
        }
        _instance = this;
    }

    protected override void OnFirstFrame()
    {
        Transform.LocalScale = Vec3.Zero;
        _isTapped = false;
        clockObj?.SetActive(clock);
        candyObj?.SetActive(!clock);
        if (clock)
        {
            AudioController.PlaySound(ArcadeSounds.ClockAppears, StreamGroup.FX);
        }
        else
        {
            AudioController.PlaySound(PhotoSounds.CandyAppears, StreamGroup.FX);
            AudioController.PlaySound(PhotoSounds.CandyVoice, StreamGroup.VOICE);
        }
        Glow();
    }

    protected override void OnFrame()
    {
        if (Gameplay.Paused)
        {
            return;
        }
        _lifeTimer += Gameplay.Context?.Time.DeltaTime ?? 0;
        if (_lifeTimer > lifeTime)
        {
            Object.Destroy();
        }
    }

    /// <summary>Its end: praise when it was tapped, a missed-bonus sound and line for a clock left alone, and the card lowered; with its scene, only its registration goes.</summary>
    protected override void OnDestroyed()
    {
        _instance = null;
        if (Object.Scene is { IsUnloading: true })
        {
            return;
        }
        if (_isTapped)
        {
            AudioController.PlaySound(PhotoSounds.GoodPhoto, StreamGroup.FX);
            ArcadeVoice.SayAnyway(ArcadeSounds.Praise);
        }
        else if (clock)
        {
            AudioController.PlaySound(PhotoSounds.BonusLost, StreamGroup.FX);
            ArcadeVoice.SayAnyway(ArcadeSounds.OhNo);
        }
        h_photoHuntPello.HidePicture();
    }

    /// <summary>The clock's or the candy's glow under <see cref="effectHolder"/>, on the layer of the item shown and behind the squirrel.</summary>
    private void Glow()
    {
        var item = (clock ? clockObj : candyObj)?.GetComponentInChildren<Renderer>(includeInactive: true);
        var glow = clock ? HelperEffects.EffectType.CLOCK_GLOW : HelperEffects.EffectType.GOLDEN_GLOW;
        HelperEffects.GetEffect(glow, effectHolder, Vec3.Zero, GlowSize)
            ?.SetSortingLayer(item?.SortingLayer ?? ArcadeLayers.Play)
            .SetOrderInLayer((item?.Order ?? 0) - GlowBehind);
    }
}
