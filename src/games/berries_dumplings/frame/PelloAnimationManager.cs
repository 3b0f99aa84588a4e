using System;
using Games.PelloBerries.Core;
using Pello.Engine;
using Project;
using Tolvo;
using Tolvo.Audio;

namespace Games.RoundFrame;

/// <summary>One animation of Pello's by what it is for.</summary>
public sealed class PelloAnimationSettingsHolder
{
    public string animationName = "";

    public PelloAnimationType pelloAnimationType;

    /// <summary>Carried with the record; nothing reads it.</summary>
    public MusicType musicType;
}

/// <summary>Pello's animations by type.</summary>
public sealed class PelloAnimationSettings : SettingsBase
{
    public PelloAnimationSettingsHolder[] pelloAnimationSettings = [];

    public PelloAnimationSettingsHolder? GetPelloAnimation(PelloAnimationType type) =>
        Array.Find(pelloAnimationSettings, holder => holder.pelloAnimationType == type);
}

/// <summary>
/// Pello beside the round: an idle loop, a random idle animation after a quiet spell, and the funny or sad
/// animations that the game's objects ask for, each taken only after a 3 s gap since the last. An idle start says
/// one of the idle lines when the shared voice lock is free; funny and sad starts ask the music manager, if the
/// game has one, for Pello's own clip.
/// </summary>
public sealed class PelloAnimationManager : ManagerBase, IHeldWithRound
{
    /// <summary>What Pello says when an idle animation starts.</summary>
    public static readonly string[] IdleLines = ["22", "29", "130", "140", "162", "252", "314", "766", "810"];

    private static readonly PelloAnimationType[] Funny = [PelloAnimationType.PelloFunny1, PelloAnimationType.PelloFunny2, PelloAnimationType.PelloFunny3];

    private static readonly PelloAnimationType[] Sad = [PelloAnimationType.PelloSad1, PelloAnimationType.PelloSad2, PelloAnimationType.PelloSad3, PelloAnimationType.PelloSad4];

    private readonly Action<CutoutTrack> _ended;

    private CutoutPlayer? pelloSkeletonAnimation;

    private MusicManager? musicManager;

    private PelloAnimationSettings? pelloAnimationSettings;

    private RoundGame? game;

    private Jvk_Timer? delayBeforePlayTimer;

    private PelloAnimationType pelloAnimationType;

    private PelloAnimationType playingAnimationType;

    private PelloAnimationType nextAnimationType;

    private Jvk_Timer playIdleAnimationTimer = new();

    private float playIdleAnimationDelay = 8;

    private bool canPlayNewAnimation;

    private bool interuptedAnimation;

    private Jvk_Timer canPlayNewAnimationTimer = new();

    private float playNewAnimationDelay = 3;

    public PelloAnimationManager() => _ended = ListenerUpdateComplete;

    /// <summary>The type shown now.</summary>
    public PelloAnimationType PlayingAnimationType => playingAnimationType;

    public void HoldWithRound()
    {
        Deactivate();
        PauseTimer();
    }

    public void StartWithRound()
    {
        Activate();
        ResumeTimer();
    }

    public void PauseTimer()
    {
        canPlayNewAnimationTimer.Pause();
        playIdleAnimationTimer.Pause();
    }

    public void ResumeTimer()
    {
        canPlayNewAnimationTimer.Resume();
        playIdleAnimationTimer.Resume();
    }

    /// <summary>A touch: the idle animation waits 8 s again, unless a longer wait with more left is running.</summary>
    public void ResetIdleAnimationTimer()
    {
        if (playIdleAnimationDelay > playIdleAnimationTimer.GetLeftTimeInS())
        {
            playIdleAnimationTimer.Wait(playIdleAnimationDelay);
        }
    }

    public void PlayRandomIdleAnimation(float delayTime) => PlayAnimation(Pick(game?.RandomIdles ?? [PelloAnimationType.PelloIdle1]), delayTime);

    public void PlayRandomFunnyAnimation(float delayTime) => PlayAnimation(Pick(Funny), delayTime);

    public void PlayRandomSadAnimation(float delayTime) => PlayAnimation(Pick(Sad), delayTime);

    /// <summary>A request: played once after <paramref name="delayTime"/>, unless requests are not being taken.</summary>
    public void PlayAnimation(PelloAnimationType type, float delayTime)
    {
        if (!canPlayNewAnimation || !canPlayNewAnimationTimer.IfReady())
        {
            return;
        }
        canPlayNewAnimation = type == game?.OverridableRequest;
        delayBeforePlayTimer = new Jvk_Timer().Wait(delayTime);
        pelloAnimationType = type;
    }

    /// <summary>Starts <paramref name="type"/> at once, replacing what plays; an idle start may speak.</summary>
    public void PlayAnimation(PelloAnimationType type, bool loop, bool interuption)
    {
        var record = pelloAnimationSettings?.GetPelloAnimation(type);
        nextAnimationType = type;
        interuptedAnimation = interuption;
        if (pelloSkeletonAnimation.IsAlive() && record is not null)
        {
            pelloSkeletonAnimation!.Loop = loop;
            pelloSkeletonAnimation.AnimationName = record.animationName;
            pelloSkeletonAnimation.Restart();
            pelloSkeletonAnimation.State.Ended -= _ended;
            pelloSkeletonAnimation.State.Ended += _ended;
        }
        if (!PelloVoiceCooldown.IsLocked() && type <= PelloAnimationType.PelloSad4)
        {
            if (type <= PelloAnimationType.PelloIdle4)
            {
                var lines = game?.IdleLinesIn(SceneLoaderBase.GetCurrentSceneName()) ?? IdleLines;
                if ((game is null || game.IdleSpeaks(type)) && lines.Count > 0)
                {
                    AudioControllerBase.PlayRandom(lines).SetGroup(StreamGroup.VOICE).Play();
                }
            }
            else
            {
                musicManager?.PlayPelloSoundAudioClip(type);
            }
        }
        playingAnimationType = type;
    }

    protected override void InitializeInherit(GameEngineToken token)
    {
        var engine = GameEngine.GetInstance();
        pelloSkeletonAnimation = engine?.GetPelloSkeletonAnimation();
        musicManager = engine?.GetManager<MusicManager>();
        pelloAnimationSettings = engine?.GetSettings<PelloAnimationSettings>();
        game = engine?.game;
        canPlayNewAnimation = true;
        canPlayNewAnimationTimer = new Jvk_Timer();
        playNewAnimationDelay = 3;
        playIdleAnimationDelay = 8;
        interuptedAnimation = false;
        playIdleAnimationTimer = new Jvk_Timer().Wait(8);
    }

    protected override void StartInherit(GameEngineToken token)
    {
        canPlayNewAnimationTimer.Wait(0);
        playIdleAnimationTimer.Wait(playIdleAnimationDelay);
        PlayAnimation(game?.FirstLoop ?? PelloAnimationType.PelloIdle1, true, true);
    }

    protected override void UpdateInherit(GameEngineToken token)
    {
        if (delayBeforePlayTimer is not null && delayBeforePlayTimer.IfReady())
        {
            delayBeforePlayTimer = null;
            PlayAnimation(pelloAnimationType, false, true);
        }
    }

    protected override void FixedUpdateInherit(GameEngineToken token)
    {
        if (playIdleAnimationTimer.IfReady())
        {
            playIdleAnimationTimer.Wait(20);
            PlayRandomIdleAnimation(0);
        }
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        if (pelloSkeletonAnimation is not null)
        {
            pelloSkeletonAnimation.State.Ended -= _ended;
        }
    }

    private static PelloAnimationType Pick(PelloAnimationType[] types) => types[Runtime.Current.Device.Random.Next(types.Length)];

    /// <summary>The end of an animation: the 3 s gap, the 8 s idle wait, and back to the idle loop after a one-shot.</summary>
    private void ListenerUpdateComplete(CutoutTrack track)
    {
        var n = nextAnimationType;
        var i = interuptedAnimation;
        var p = playingAnimationType;
        if (n != PelloAnimationType.PelloIdle1 || (!i && p != PelloAnimationType.PelloIdle1))
        {
            canPlayNewAnimationTimer.Wait(playNewAnimationDelay);
        }
        playIdleAnimationTimer.Wait(playIdleAnimationDelay);
        if (!i && p != PelloAnimationType.PelloIdle1)
        {
            canPlayNewAnimationTimer.Wait(playNewAnimationDelay);
            playingAnimationType = PelloAnimationType.PelloIdle1;
            PlayAnimation(PelloAnimationType.PelloIdle1, true, false);
        }
        canPlayNewAnimation = true;
        interuptedAnimation = false;
    }
}
