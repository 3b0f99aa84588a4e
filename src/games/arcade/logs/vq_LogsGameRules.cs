using System.Collections;
using Games.PelloBerries.Core;
using Pello.Engine;
using Project;
using Project.Events;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// The logs game's rules: waves of logs fall into the box while Pello saws. A wave comes once
/// <see cref="timeBetweenSpawnLog"/> has passed and the box has room, of a size drawn from the mode's range and
/// cut down to the room left. Every <see cref="logsCountForTimelog"/>th log is a clock log, every
/// <see cref="logsCountForGoldlog"/>th a gold log (or the next one, when a clock log takes its turn), the rest
/// ordinary or bad by the mode's weights. The fire's level rises with each bad log burnt and sinks again on its
/// timer; the logs themselves apply it. The campfire crackles throughout.
/// </summary>
public sealed class vq_LogsGameRules : vq_basicGameRules
{
    public const int LowestFire = 1;
    public const int HighestFire = 5;

    /// <summary>Where every log is made, just right of the sawhorse.</summary>
    public static readonly Vec3 SpawnPlace = new(0, 150, 500);

    /// <summary>The fire's animator triggers, level 1 first.</summary>
    public static readonly string[] FireTriggers = ["state_01", "state_02", "state_03", "state_04", "state_05"];

    /// <summary>Whole seconds of game time each fire level lasts before it sinks, level 1 first (which never sinks).</summary>
    private static readonly int[] FireSeconds = [0, 4, 4, 2, 2];

    public float timeBetweenSpawnLog = 1;

    /// <summary>Logs alive at most; the mode's <see cref="LogsGameParameters.maxLogsInBox"/> from the first frame.</summary>
    public int maxLogsOnScene = 15;

    /// <summary>Seconds a clock log stays one.</summary>
    public float timerLifeTime = 3;

    public int logsCountForTimelog = 25;

    public int logsCountForGoldlog = 30;

    /// <summary>The two throw targets: a log swiped left homes on the fire, one swiped right on the bear.</summary>
    public SceneObject? fireObject;

    public SceneObject? bearObject;

    /// <summary>Log templates, one drawn at random for each log.</summary>
    public Template[] logs = [];

    public Animator? fireAnimator;

    /// <summary>Logs alive: counted in by a log's first frame, out by its end.</summary>
    public int logsOnScene;

    /// <summary>Logs given to the bear this round.</summary>
    public float bearLogs;

    /// <summary>When the fire sinks a level; none at the lowest.</summary>
    public Jvk_Timer? fireTimer;

    public int fireState = LowestFire;

    /// <summary>The level the fire was last shown at.</summary>
    public int previousFireState = LowestFire;

    public int timeLogCounter;

    public int goldLogCounter;

    public LogsGameParameters _gameSettings = new();

    private Routine? _ambience;

    public override void initialize()
    {
        logsOnScene = 0;
        bearLogs = 0;
    }

    /// <summary>One playing frame: a wave of logs when it is due and the box has room.</summary>
    public override void gameplay()
    {
        actionTimer += (float)Time.DeltaTime;
        if (actionTimer <= timeBetweenSpawnLog || logsOnScene >= maxLogsOnScene)
        {
            return;
        }
        actionTimer = 0;
        var random = Runtime.Current.Device.Random;
        var count = System.Math.Min(random.Next(_gameSettings.logsCountFrom, _gameSettings.logsCountTo + 1), maxLogsOnScene - logsOnScene);
        for (var i = 0; i < count; i++)
        {
            SpawnLog();
        }
    }

    /// <summary>Makes one log at <see cref="SpawnPlace"/>: a clock log when its count is due, else a gold one when due, else ordinary or bad by the weights.</summary>
    public vq_Log? SpawnLog()
    {
        timeLogCounter++;
        goldLogCounter++;
        var random = Runtime.Current.Device.Random;
        var template = logs.Length > 0 ? logs[random.Next(logs.Length)] : null;
        var log = template?.Instantiate(SpawnPlace, 0).GetComponent<vq_Log>();
        var fire = fireObject?.Transform.Position ?? Vec3.Zero;
        var bear = bearObject?.Transform.Position ?? Vec3.Zero;
        if (timeLogCounter >= logsCountForTimelog)
        {
            log?.InitializeLog(vq_Log.TLogType.time, fire, bear, timerLifeTime);
            timeLogCounter = 0;
        }
        else if (goldLogCounter < logsCountForGoldlog)
        {
            var draw = random.NextSingle() * (_gameSettings.goodRatio + _gameSettings.badRatio);
            log?.InitializeLog(draw <= _gameSettings.badRatio ? vq_Log.TLogType.bad : vq_Log.TLogType.good, fire, bear);
        }
        else
        {
            log?.InitializeLog(vq_Log.TLogType.gold, fire, bear);
            goldLogCounter = 0;
        }
        return log;
    }

    /// <summary>Shows the fire at <paramref name="level"/>: its trigger, Pello's face at the ends, and the timer after which it sinks.</summary>
    public void ChangeFireState(int level)
    {
        level = System.Math.Clamp(level, LowestFire, HighestFire);
        fireAnimator?.SetTrigger(FireTriggers[level - 1]);
        if (level == LowestFire)
        {
            PelloNewAnimator.Instance?.PlaySadAnim();
        }
        else if (level == HighestFire)
        {
            PelloNewAnimator.Instance?.PlayFunnyAnim();
        }
        var seconds = FireSeconds[level - 1];
        fireTimer = seconds > 0 ? new Jvk_Timer().Wait(seconds) : null;
    }

    /// <summary>
    /// Besides the base's clock start, a pause holds the fire's timer and play lets it run on, so the fire keeps
    /// its level through a pause as the logs keep their places.
    /// </summary>
    public override void HandleEvent(GameEvent e)
    {
        base.HandleEvent(e);
        if (ReferenceEquals(e.Special, GameEvent.PAUSED) || ReferenceEquals(e.Special, GameEvent.WAITING))
        {
            fireTimer?.Pause();
        }
        else if (ReferenceEquals(e.Special, GameEvent.RESUME) && fireTimer is { } timer && timer.IfPaused())
        {
            timer.Resume();
        }
    }

    protected override void onFirstFrame()
    {
        EnsureContext();
        _gameSettings = Gameplay.Context?.Game.GetSpecificParams() as LogsGameParameters ?? _gameSettings;
        maxLogsOnScene = _gameSettings.maxLogsInBox;
        base.onFirstFrame();
        _ambience = StartRoutine(Ambience());
    }

    protected override void onDeactivated()
    {
        StopRoutine(_ambience);
        _ambience = null;
        base.onDeactivated();
    }

    /// <summary>
    /// The crackle after a second's quiet, again each time it has played through. A play the sound library refuses
    /// (as it does during a scene change) is tried again on the next frame, once a frame, until it sounds.
    /// </summary>
    private static IEnumerator Ambience()
    {
        yield return new WaitSeconds(LogSounds.AmbienceDelay);
        var wait = new WaitSeconds(LogSounds.AmbienceSeconds);
        while (true)
        {
            AudioController.PlaySound(LogSounds.Ambience, StreamGroup.FX);
            if (!AudioController.IsSoundPlaying(LogSounds.Ambience, StreamGroup.FX))
            {
                yield return null;
                continue;
            }
            yield return wait;
        }
    }
}
