using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>
/// Pello beside a game's play field. She reacts to play with funny and sad animations, each mood's in pack order
/// round robin; a reaction plays <see cref="_resetTime"/> seconds, then she rests at least <see cref="maxAnimTime"/>
/// seconds (counted at physics steps) before the next may start, and requests in between are dropped unless
/// <see cref="AlwaysPlayAnim"/>. The idle reaction comes with one of the scene's idle lines when the voice lock lets her.
/// </summary>
public sealed class PelloNewAnimator : Component
{
    public const string FunnyPack = AnimationInfoPack.Folder + "funny";
    public const string SadPack = AnimationInfoPack.Folder + "sad";
    public const string IdlePack = AnimationInfoPack.Folder + "idle";

    /// <summary>The idle lines of each scene that has them; other scenes stay silent.</summary>
    private static readonly Dictionary<string, string[]> IdleVoices = IdleVoiceTable();

    private readonly Action _resetToIdle;

    /// <summary>The animator of the current scene: the one created last.</summary>
    public static PelloNewAnimator? Instance;

    /// <summary>Rest seconds after a reaction before the next may start.</summary>
    public float maxAnimTime = 3;

    /// <summary>Every request plays at once, whatever the rest timer and a running reaction.</summary>
    public bool AlwaysPlayAnim;

    public SceneObject? avatarPlace;

    /// <summary>The character to create; none when <see cref="animator"/> is given.</summary>
    public Template? pelloSkeletonAnimationNormal;

    /// <summary>The character's animation player.</summary>
    public CutoutPlayer? animator;

    private AnimationInfoPack? _funnyAnims;
    private AnimationInfoPack? _sadAnims;
    private AnimationInfoPack? _idleAnims;
    private int _currentFunnyAnim;
    private int _currentIdleAnim;
    private int _currentSadAnim;
    private readonly float _resetTime = (float)PelloAnimations.ReactionLength;
    private float _currentAnimTime;
    private bool _playingAnim;

    public PelloNewAnimator() => _resetToIdle = ResetToIdleAnim;

    /// <summary>Whether a reaction plays now.</summary>
    public bool IsPlayingReaction => _playingAnim;

    public void PlayFunnyAnim() => PlayReaction(_funnyAnims, ref _currentFunnyAnim);

    public void PlaySadAnim() => PlayReaction(_sadAnims, ref _currentSadAnim);

    /// <summary>
    /// A cue that the play calls for, such as a wave towards what the child does next or a jump at the end. A cue is
    /// not a mood: it waits for no rest after a reaction, yet never cuts one short; she rests after it as after any
    /// reaction.
    /// </summary>
    public void PlayCue(string animationName)
    {
        if (_playingAnim)
        {
            return;
        }
        Play(animationName);
        Invoke(_resetToIdle, _resetTime);
        _playingAnim = true;
    }

    /// <summary>An idle line of this scene when the voice lock lets her (the lock is taken either way), then the idle reaction if allowed.</summary>
    public void PlayIdleAnim()
    {
        if (!PelloVoiceCooldown.IsLocked() && IdleVoices.TryGetValue(Scene.Active.Name, out var lines))
        {
            CharacterSounds.Current.PlayVoice(lines[Runtime.Current.Device.Random.Next(lines.Length)]);
        }
        PlayReaction(_idleAnims, ref _currentIdleAnim);
    }

    /// <summary>Ends a reaction: her rest comes back and the rest timer starts.</summary>
    public void ResetToIdleAnim()
    {
        _playingAnim = false;
        _currentAnimTime = maxAnimTime;
        Play(PelloAnimations.Rest);
    }

    protected override void OnCreated()
    {
        Instance = this;
        _funnyAnims = Resources.Require<AnimationInfoPack>(FunnyPack);
        _sadAnims = Resources.Require<AnimationInfoPack>(SadPack);
        _idleAnims = Resources.Require<AnimationInfoPack>(IdlePack);
        if (pelloSkeletonAnimationNormal is { } template)
        {
            animator = template.Instantiate(Vec3.Zero, 0).GetComponentInChildren<CutoutPlayer>();
        }
        if (animator is not null)
        {
            var character = animator.Object;
            character.SetParent(avatarPlace, keepWorldPlacement: false);
            character.Transform.LocalScale = Vec3.One;
            character.Transform.LocalPosition = Vec3.Zero;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!_playingAnim && _currentAnimTime >= 0)
        {
            _currentAnimTime -= (float)Time.DeltaTime;
        }
    }

    private static Dictionary<string, string[]> IdleVoiceTable()
    {
        string[] chatter = ["22", "29", "130", "140", "162", "252", "314", "766", "810"];
        var table = new Dictionary<string, string[]>();
        foreach (var scene in new[] { "PelloBerries", "PelloHockey", "PelloDumplings", "game_logs", "game_airplane", "game_bees" })
        {
            table[scene] = chatter;
        }
        table["game_butterflies"] = ["22", "29", "130", "140", "162", "314", "766", "810", "225", "229"];
        table["game_photohunt"] = ["765", "760", "761", "762", "763", "764", "423"];
        table["game_river"] = ["926", "927", "929", "928", "22", "29", "130", "140", "162", "252", "314", "766", "810", "225", "229"];
        return table;
    }

    /// <summary>The next animation of the pack, when a reaction may start now.</summary>
    private void PlayReaction(AnimationInfoPack? pack, ref int next)
    {
        if (!AlwaysPlayAnim && (_currentAnimTime >= 0 || _playingAnim))
        {
            return;
        }
        if (pack is { Animations.Length: > 0 } p)
        {
            next %= p.Animations.Length;
            Play(p.Animations[next].AnimationName);
            next = (next + 1) % p.Animations.Length;
        }
        Invoke(_resetToIdle, _resetTime);
        _playingAnim = true;
    }

    private void Play(string animationName)
    {
        if (animator is null)
        {
            return;
        }
        animator.AnimationName = animationName;
        animator.Restart();
    }
}
