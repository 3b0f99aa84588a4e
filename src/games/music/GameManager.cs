/*
 * Runs one rhythm round as a state machine held in stateGame: GameStart resets the counters and
 * loads the chart, then GameUpdate advances the tutorial, the countdown or play. Game and Pause
 * switch states, and the end of the countdown starts the round's clock and the music. During play
 * Timer moves time2, the chart clock that Spawn compares with the chart and that ClickOnButton
 * stores with recorded taps. Taps are judged by the lane's CollidersController, which also reports
 * passed notes through a static event. OnFirstFrame wires listeners, animators and settings before
 * Gameplay.Run, and OnFrame stores a recording once the session is finished.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Project.Events;
using Tolvo.Audio;
using Zarn;
using Zarn.Rook.Music;

namespace Games.PelloMusic;

/// <summary>The rhythm round's timers raise these: no arguments, no result.</summary>
public delegate void TimerAction();

/// <summary>
/// The rhythm round: the tutorial, the start countdown, the round timer, the notes spawned from the chart so that
/// each is due in its lane's hit zone at its chart time, the lane taps judged against the zones, the melody that
/// sounds while the child hits and falls silent at a miss, every fifth hit's gold note, the ten-hit combo, the
/// alarm notes' extra seconds, and the record mode that stores every tap as the chart file. It joins the session
/// as an element and a listener of game events.
/// </summary>
public sealed class GameManager : Component, IGameplayElement, IEventListener<GameEvent>
{
    public const string ChartFile = FileHandler.ChartFile;

    /// <summary>The stored switch of the record mode: 1 records, 0 plays.</summary>
    public const string RecordTimingKey = "recordTiming";

    /// <summary>
    /// GameStart finds the notes left from the previous round by this tag and destroys them, so a
    /// note without it would stay on the road after a restart.
    /// </summary>
    public const string NoteTag = "DORVIK_Note";

    /// <summary>
    /// The sound names are completed with the mode's name from ModeName, so the Hard round plays
    /// "BackgroundMusicMinusHard" and "BackgroundMusicPlusHard".
    /// </summary>
    public const string MinusSound = "BackgroundMusicMinus";
    public const string PlusSound = "BackgroundMusicPlus";
    public const string AlarmSound = "AlarmNote";
    public const string GoldSound = "GoldNote";

    public const string RightTrigger = "right";
    public const string WrongTrigger = "wrong";
    public const string ComboTrigger = "Combo";
    /// <summary>
    /// Filled with the lane from 1 to 4, not the button index: a gold hit in the third lane sets
    /// "GoldLine03".
    /// </summary>
    public const string GoldLineTrigger = "GoldLine0{0}";
    public const string DanceAnimation = "animation";

    /// <summary>Points a ten-hit combo adds.</summary>
    public const int ComboBonus = 25;

    private const int GoldEvery = 5;
    private const int ComboEvery = 10;
    private const int AlarmMarkEvery = 20;
    private const float NoteScale = 2;
    private const float AlarmScaleSpeed = 1.15f;
    private const float HitDestroyDelay = 0.1f;
    private const float TapEffectSeconds = 1.5f;
    private const float TutorialMinimumSeconds = 1.5f;
    private const float StartCountdown = 3;
    private const float FlashSeconds = 0.2f;
    private const float FlashScale = 1.5f;
    private const float FlashScaleRate = 5;

    private static readonly Color Green = new(0, 1, 0, 1);

    public string timingDataEasy = string.Empty;
    public string timingDataNormal = string.Empty;
    public string timingDataHard = string.Empty;

    public event TimerAction? ScreenTimer_OnTimeOut;
    public event TimerAction? Timer_OnTimeOut;

    /// <summary>
    /// Seconds from a note's spawn to its due time, by lane index from 0. A lane beyond the end of
    /// the array gets a lead of 0, so its note spawns at the chart time itself.
    /// </summary>
    public float[] timePath = [];
    public Template?[] note = [];
    public Template?[] goldNote = [];
    public Template? alarm;
    public SceneObject? parrent;
    public SceneObject? roads;
    public SceneObject? tutorial;
    public CutoutPlayer? skeletonAnimation;

    public Text? timerText;
    public Text? screenTimerText;
    public Text? scoreText;
    public Text? comboText;
    public SceneObject? pausePanel;

    public SceneObject?[] spawns = [];
    public SceneObject?[] targets = [];
    public CollidersController?[] colliders = [];
    public SceneObject?[] btn = [];
    public SceneObject? pauseBtn;
    public SceneObject? tutorialBtn;
    public SceneObject? canvasInterface;
    public SceneObject? game;

    public int scoreValue = 1;
    /// <summary>
    /// Runs in parallel with linesList: the same index gives one entry's time and lane, so the two
    /// must be filled and cleared together.
    /// </summary>
    public List<float> timingList = [];
    public List<int> linesList = [];
    /// <summary>
    /// True once the tutorial has been dismissed in this round. Game reads it to choose between the
    /// countdown and the tutorial, so a resume after a pause doesn't show the tutorial again.
    /// </summary>
    public bool tutorialShow;
    public Template? instObject;
    public float screenTimer = StartCountdown;
    public int additionalTime = 5;
    public StateGame stateGame = StateGame.READINESS;
    public Animator? roadsAnimator;
    public Animator? comboTextAnimator;
    public int al_noteCount;
    public int g_noteSuccess;
    public int comboCounter;
    public int successfully;
    public Animator? animator01;
    public Animator? animator02;
    public Animator? animator03;
    public Animator? animator04;
    public bool recordTiming;
    public float startTimeTutotial;
    /// <summary>
    /// Set by the first dismissal, so that further taps, or GameUpdate calling on each frame when
    /// there is no tutorial object, start only one HideTutorialRoutine.
    /// </summary>
    public bool hideTutorial;
    public MusicGameParameters? _gameSettings;
    public float instTime;
    public int inst;
    /// <summary>
    /// The chart clock in seconds. It moves only in the GAME state, so pauses, the countdown and
    /// the tutorial don't shift the notes or the recorded taps.
    /// </summary>
    public float time2;
    public bool goldNoteActive;
    public bool alarmActivae;
    public List<int> writeLines = [];
    public List<float> writeTime = [];
    /// <summary>
    /// Set once the recording has been handed to FileHandler, because OnFrame keeps running after
    /// the finish and would otherwise write the file on each frame.
    /// </summary>
    public bool write;

    private readonly System.Action _unsuccessful;

    public GameManager() => _unsuccessful = Unsuccessful;

    private static IGameplayContext? Context => Gameplay.Context;

    private float SpeedMultiplier => _gameSettings?.speedMultiplier ?? 1;

    /// <summary>
    /// Gives null for a controller that is missing or already destroyed, so callers need only a
    /// null check and the round goes on without music.
    /// </summary>
    private SoundsController? Sounds => ObjectRefernces.soundsController.IsAlive() ? ObjectRefernces.soundsController : null;

    public StateGame GetStateGame() => stateGame;

    public float GetTime2() => time2;

    public int GetComboCount() => comboCounter;

    public int GetSuccessfully() => successfully;

    public void GameStart(IGameplayContext context)
    {
        if (Sounds?.GetAudioSource() is { } minus)
        {
            // The empty clip is the sign of a new round: ScreenTimer_TimeOutListener starts both
            // tracks from the beginning when it finds none, and otherwise only resumes them.
            minus.Clip = null;
        }
        foreach (var old in SceneObject.FindAllWithTag(NoteTag))
        {
            old.Destroy();
        }
        instObject = note.Length > 0 ? note[0] : null;
        inst = 0;
        time2 = 0;
        al_noteCount = 0;
        g_noteSuccess = 0;
        comboCounter = 0;
        successfully = 0;
        SetText(scoreText, "0");
        timingList = [];
        linesList = [];
        recordTiming = StoredSettings.GetInt(RecordTimingKey) != 0;
        // The recorded chart wins over the built-in one. A failed read leaves both lists empty, so
        // entries of the two charts can't mix. In record mode neither is loaded.
        if (!recordTiming && !FileHandler.CoppyDataToList(ChartFile, linesList, timingList))
        {
            FileHandler.CoppyDataFromStringToList(BuiltInChart(context.Difficulty), linesList, timingList);
        }
        tutorialShow = false;
        // Since tutorialShow was just cleared, this leads to the TUTORIAL state and not to the
        // countdown.
        Game();
    }

    public void GameUpdate(IGameplayContext context)
    {
        // PAUSE has no case here, so neither the countdown, the chart clock nor the spawning moves
        // while the round is paused.
        switch (stateGame)
        {
            case StateGame.READINESS:
                ScreenTimer(screenTimerText);
                break;
            case StateGame.GAME:
                Timer(timerText);
                Spawn();
                break;
            case StateGame.TUTORIAL:
                if (!tutorial.IsAlive())
                {
                    // Without a tutorial object nobody could tap it away, so it is dismissed from
                    // here and the round still reaches the countdown.
                    HideTutotial();
                }
                else if (!tutorial!.ActiveSelf)
                {
                    tutorial.SetActive(true);
                }
                break;
        }
    }

    public void GameFinish(IGameplayContext context)
    {
    }

    public void HandleEvent(GameEvent e)
    {
        // The events are told apart by identity, so only the shared GameEvent instances match, not
        // another object with equal content.
        if (ReferenceEquals(e.Special, GameEvent.PAUSED) || ReferenceEquals(e.Special, GameEvent.WAITING))
        {
            Pause();
        }
        else if (ReferenceEquals(e.Special, GameEvent.RESUME))
        {
            // Resuming doesn't go straight back to play: Game sets READINESS, and the full
            // countdown runs before the clock and the music go on.
            Game();
        }
    }

    public void GamePause() => Gameplay.Pause(true);

    public void Resume() => Gameplay.Resume();

    public void Return() => Gameplay.Restart();

    /// <summary>Turns the record mode on and starts the round again: nothing falls, and every tap is kept.</summary>
    public void StartRecording()
    {
        StoredSettings.SetInt(RecordTimingKey, 1);
        Return();
    }

    /// <summary>Turns the record mode off and starts the round again on the recorded chart.</summary>
    public void PlayRecording()
    {
        time2 = 0;
        StoredSettings.SetInt(RecordTimingKey, 0);
        recordTiming = false;
        Gameplay.Restart();
    }

    /// <summary>Opens the tutorial again: the interface hides and the round waits for a tap.</summary>
    public void ShowTutorials()
    {
        hideTutorial = false;
        startTimeTutotial = (float)Time.GameTime;
        HideInterface();
        // Only the state changes here; the next GameUpdate finds the tutorial inactive and
        // switches it on.
        stateGame = StateGame.TUTORIAL;
    }

    /// <summary>The tutorial's tap: the shell's countdown starts, and the tutorial goes once it has shown for 1.5 s.</summary>
    public void HideTutotial()
    {
        if (hideTutorial)
        {
            return;
        }
        hideTutorial = true;
        StartRoutine(HideTutorialRoutine());
        GameCountdownHUD.Instance?.Show();
    }

    public void ClickOnButton00Listener() => ClickOnButton(0);

    public void ClickOnButton01Listener() => ClickOnButton(1);

    public void ClickOnButton02Listener() => ClickOnButton(2);

    public void ClickOnButton03Listener() => ClickOnButton(3);

    /// <summary>A miss, by a tap on an empty lane or a note that left its zone: the melody falls silent and the combo starts again.</summary>
    public void Unsuccessful()
    {
        if (Sounds is { } sounds)
        {
            // The track is muted and not stopped, so it keeps running beside the backing track and
            // is still in step when the next hit sets its volume back to 1. Hits counted towards
            // the gold note are kept; only the combo is lost.
            sounds.SetVolume(sounds.GetPlusAudioSource(), 0);
        }
        comboCounter = 0;
        Log.Info("UNSUCCESSFULLY");
    }

    protected override void OnCreated() => ObjectRefernces.gameManager = this;

    protected override void OnEnabled()
    {
        SessionRegistration.Join(this);
        // The event belongs to the class and outlives this component, so OnDisabled has to remove
        // the same handler; otherwise a disabled round would still react to passed notes.
        CollidersController.OnNotePassed += _unsuccessful;
    }

    protected override void OnDisabled()
    {
        SessionRegistration.Leave(this);
        CollidersController.OnNotePassed -= _unsuccessful;
    }

    protected override void OnFirstFrame()
    {
        ScreenTimer_OnTimeOut += ScreenTimer_TimeOutListener;
        Timer_OnTimeOut += Timer_OutTimeListner;
        // Stores 0 only when the key is missing, so a record mode switched on before a restart
        // survives.
        if (!StoredSettings.HasKey(RecordTimingKey))
        {
            StoredSettings.SetInt(RecordTimingKey, 0);
        }
        pausePanel?.SetActive(false);
        roadsAnimator = roads.IsAlive() ? roads!.GetComponent<Animator>() : null;
        comboTextAnimator = comboText?.GetComponent<Animator>();
        animator01 = ButtonAnimator(0);
        animator02 = ButtonAnimator(1);
        animator03 = ButtonAnimator(2);
        animator04 = ButtonAnimator(3);
        if (Context is null)
        {
            // With no session context the scene supplies its own, which must happen before the
            // settings are read from Context on the lines below.
            Gameplay.Init(new TestContext());
        }
        // Parameters of another type, or none, give null here, and SpeedMultiplier then falls back
        // to 1.
        _gameSettings = Context?.Game.GetSpecificParams() as MusicGameParameters;
        Gameplay.Run();
    }

    protected override void OnFrame()
    {
        if (!Gameplay.Finished)
        {
            return;
        }
        // The playing test keeps the stop and the pause from being repeated on later frames, once
        // the track no longer plays.
        if (Sounds?.GetAudioSource() is { IsPlaying: true } minus)
        {
            minus.Stop();
            Pause();
        }
        if (StoredSettings.GetInt(RecordTimingKey) == 1 && !write)
        {
            FileHandler.WriteDataToFile(ChartFile, writeLines, writeTime);
            write = true;
        }
    }

    private Animator? ButtonAnimator(int index) => index < btn.Length && btn[index].IsAlive() ? btn[index]!.GetComponent<Animator>() : null;

    private Animator? LaneAnimator(int index) => index switch
    {
        0 => animator01,
        1 => animator02,
        2 => animator03,
        _ => animator04,
    };

    private string BuiltInChart(DifficultyMode mode) => mode switch
    {
        DifficultyMode.Hard => timingDataHard,
        DifficultyMode.Normal => timingDataNormal,
        _ => timingDataEasy,
    };

    /// <summary>
    /// Names the music for the mode; any value besides Easy and Normal takes the Hard tracks.
    /// </summary>
    private static string ModeName(DifficultyMode mode) => mode switch
    {
        DifficultyMode.Easy => nameof(DifficultyMode.Easy),
        DifficultyMode.Normal => nameof(DifficultyMode.Normal),
        _ => nameof(DifficultyMode.Hard),
    };

    /// <summary>Shows the interface and hides the pause panel and the tutorial; the tutorial comes first unless it was dismissed this round.</summary>
    private void Game()
    {
        ShowInterface();
        SetActive(pausePanel, false);
        SetActive(tutorial, false);
        if (tutorialShow)
        {
            stateGame = StateGame.READINESS;
        }
        else
        {
            // Restarts the tutorial's minimum display time and allows a new dismissal.
            // HideInterface has to come after the ShowInterface above, or the buttons and texts
            // would stay visible behind the tutorial.
            hideTutorial = false;
            startTimeTutotial = (float)Time.GameTime;
            HideInterface();
            stateGame = StateGame.TUTORIAL;
        }
        // Puts the countdown back to 3, so one that was cut short by a pause starts in full.
        ScreenTimer_Interrupt();
    }

    private void Pause()
    {
        Context?.Time.Stop();
        if (skeletonAnimation.IsAlive())
        {
            skeletonAnimation!.AnimationName = PelloAnimations.Rest;
        }
        if (Sounds is { } sounds)
        {
            sounds.SoundPause(sounds.GetAudioSource(), true);
            sounds.SoundPause(sounds.GetPlusAudioSource(), true);
        }
        stateGame = StateGame.PAUSE;
        HideInterface();
        SetActive(pausePanel, true);
        ScreenTimer_Interrupt();
    }

    private IEnumerator HideTutorialRoutine()
    {
        // What is left of the minimum display time: a tutorial opened at 10 s and tapped at 10.6 s
        // waits 0.9 s more, while one tapped at 12 s gives -0.5 and closes without waiting.
        var wait = startTimeTutotial + TutorialMinimumSeconds - (float)Time.GameTime;
        if (wait > 0)
        {
            yield return Wait.Seconds(wait);
        }
        // Must be set before Game is called, which would otherwise open the tutorial again.
        tutorialShow = true;
        Game();
    }

    private void ShowInterface()
    {
        SetActive(pauseBtn, true);
        SetActive(tutorialBtn, true);
        SetActive(scoreText?.Object, true);
        SetActive(timerText?.Object, true);
    }

    private void HideInterface()
    {
        SetActive(pauseBtn, false);
        SetActive(tutorialBtn, false);
        SetActive(scoreText?.Object, false);
        SetActive(timerText?.Object, false);
    }

    private void ScreenTimer_Interrupt()
    {
        SetActive(screenTimerText?.Object, false);
        screenTimer = StartCountdown;
    }

    /// <summary>The start countdown, frame by frame: 3, 2, 1, 0, then the round.</summary>
    private void ScreenTimer(Text? text)
    {
        // With no text to count on, or with the interface canvas hidden, the countdown is skipped
        // and the round starts at once.
        if (text is null || !canvasInterface.IsAlive() || !canvasInterface!.ActiveSelf)
        {
            ScreenTimer_OnTimeOut?.Invoke();
            return;
        }
        SetActive(text.Object, true);
        if (screenTimer <= 0)
        {
            screenTimer = 0;
            // The listener hides the text and resets screenTimer to 3, so the lines after this
            // call only write to a hidden text.
            ScreenTimer_OnTimeOut?.Invoke();
        }
        screenTimer -= (float)Time.DeltaTime;
        // Rounds to the nearest whole number, halves to the even one: 2.6 shows 3, 2.5 and 1.5
        // show 2, and 0.5 shows 0. So "3" and "0" stay for about half a second and "2" and "1" for
        // about a second.
        text.Content = ((int)Math.Round(screenTimer, MidpointRounding.ToEven)).ToString(Device.Invariant);
    }

    private void ScreenTimer_TimeOutListener()
    {
        SetActive(screenTimerText?.Object, false);
        stateGame = StateGame.GAME;
        screenTimer = StartCountdown;
        Context?.Time.Start();
        if (Sounds is { } sounds)
        {
            var minus = sounds.GetAudioSource();
            var plus = sounds.GetPlusAudioSource();
            // A null clip means that GameStart has just run. After a pause the clip is still set,
            // so this is passed over and the branch below resumes both tracks where they stopped.
            if (minus is { Clip: null })
            {
                var mode = ModeName(Context?.Difficulty ?? DifficultyMode.Normal);
                sounds.SoundPlay(minus, MinusSound + mode);
                sounds.SoundPlay(plus, PlusSound + mode);
            }
            if (minus is { IsPlaying: false })
            {
                sounds.SoundPause(minus, false);
                sounds.SoundPause(plus, false);
            }
        }
        if (skeletonAnimation.IsAlive())
        {
            skeletonAnimation!.Loop = true;
            skeletonAnimation.AnimationName = DanceAnimation;
        }
    }

    private void Timer_OutTimeListner()
    {
        Context?.Time.Stop();
        // The session is finished only while the timer text is visible; with the interface hidden
        // only the clock is stopped.
        if (timerText is not null && timerText.Object.ActiveInHierarchy)
        {
            Gameplay.Finish();
        }
    }

    /// <summary>The chart clock moves on, and the round's time shows, red and white over its last seconds.</summary>
    private void Timer(Text? text)
    {
        time2 += (float)Time.DeltaTime;
        var remaining = Context?.Time.TimerValue ?? 0;
        // The comparison is exact, so the time-out is raised on a frame whose TimerValue is 0, or
        // when there is no context.
        if (remaining == 0)
        {
            Timer_OnTimeOut?.Invoke();
        }
        if (text is null || !text.Object.ActiveInHierarchy)
        {
            return;
        }
        text.Content = remaining.ToString("F2", Device.Invariant);
        if (LastSecondsBlink.At(remaining) is { } colour)
        {
            text.Color = colour;
        }
    }

    /// <summary>At most one note a frame: the next chart entry's note once the chart clock reaches its spawn moment.</summary>
    private void Spawn()
    {
        if (recordTiming || linesList.Count == 0)
        {
            return;
        }
        // Lanes count from 1 and arrays from 0. FileHandler lets through only lanes 1 to 4, so
        // note and goldNote need an element for each of these lanes that the chart uses.
        var lane = linesList[inst];
        var lead = lane - 1 < timePath.Length ? timePath[lane - 1] : 0;
        // A note due at 12.5 s in a lane with a lead of 2 s spawns when the chart clock reaches
        // 10.5 s.
        var moment = timingList[inst] - lead;
        if (time2 < moment)
        {
            return;
        }
        // Sets the clock to the exact spawn moment, dropping the part of the frame that ran past
        // it: 10.52 becomes 10.5. The gap to the next entry is therefore counted from this moment,
        // and of two entries with the same moment the second spawns a frame later.
        time2 = moment;
        var template = goldNoteActive ? goldNote[lane - 1] : note[lane - 1];
        // One gold note is owed at a time; it is used up by this spawn, whichever lane the chart
        // gives.
        goldNoteActive = false;
        var made = InstObject(template);
        inst++;
        // At the end of the chart both the index and the clock return to 0, so a chart shorter
        // than the round plays again from its first entry.
        if (inst >= linesList.Count)
        {
            inst = 0;
            time2 = 0;
        }
        if (made?.GetComponent<NoteController>() is not { } controller)
        {
            return;
        }
        switch (controller.type)
        {
            case ObjType.ALARM:
                HelperEffects.GetEffect(HelperEffects.EffectType.CLOCK_GLOW, made, new Vec3(28, 27, 0), 70)?.SetOrderInLayer(2);
                break;
            case ObjType.GOLD_NOTE:
                HelperEffects.GetEffect(HelperEffects.EffectType.GOLDEN_GLOW, made, new Vec3(30, 0, 0), 70)?.SetOrderInLayer(2);
                break;
        }
        // This replaces the template's growth speed and so has to come before the multiplication
        // below: with a multiplier of 1.2 such a note ends up at 1.38.
        if (controller.type == ObjType.ALARM && lane is 2 or 3)
        {
            controller.scaleSpeed = AlarmScaleSpeed;
        }
        made.Transform.LocalPosition = LocalPositionOf(spawns, lane - 1);
        controller.target = LocalPositionOf(targets, lane - 1);
        controller.ifActivate = true;
        controller.moveSpeed *= SpeedMultiplier;
        controller.scaleSpeed *= SpeedMultiplier;
        instTime = (float)Time.GameTime;
    }

    /// <summary>
    /// A missing or destroyed point gives the zero position instead of an error.
    /// </summary>
    private static Vec3 LocalPositionOf(SceneObject?[] points, int index) =>
        index < points.Length && points[index].IsAlive() ? points[index]!.Transform.LocalPosition : Vec3.Zero;

    private SceneObject? InstObject(Template? template)
    {
        instObject = template;
        al_noteCount++;
        if (al_noteCount >= AlarmMarkEvery)
        {
            al_noteCount = 0;
            alarmActivae = true;
        }
        if (template is null)
        {
            return null;
        }
        var made = template.Instantiate(parrent.IsAlive() ? parrent : null);
        made.Transform.LocalScale = new Vec3(NoteScale, NoteScale, NoteScale);
        return made;
    }

    private void ClickOnButton(int index)
    {
        var lane = index + 1;
        var zone = index < colliders.Length ? colliders[index] : null;
        if (zone.IsAlive() && zone!.GetInZone())
        {
            SuccessfullyClick(zone, lane);
            LaneAnimator(index)?.SetTrigger(RightTrigger);
        }
        else
        {
            AudioController.PlaySound(MusicSounds.Wrong, StreamGroup.FX);
            Unsuccessful();
            LaneAnimator(index)?.SetTrigger(WrongTrigger);
            // In record mode Spawn makes no notes, so taps on the empty zones arrive here and are
            // stored with the chart clock. Stray taps of a normal round are collected too, but
            // OnFrame writes them only while the stored switch is 1.
            WriteTiming(lane, time2);
        }
    }

    private void WriteTiming(int lane, float time)
    {
        writeLines.Add(lane);
        writeTime.Add(time);
    }

    private void SuccessfullyClick(CollidersController zone, int lane)
    {
        if (Sounds is { } sounds)
        {
            sounds.SetVolume(sounds.GetPlusAudioSource(), 1);
        }
        // The place, the parent and the type are read before the note is spent, and the effect is
        // put beside the zone under the same parent, so it doesn't vanish with the note.
        var place = zone.Transform.LocalPosition;
        var parent = zone.Object.Parent;
        switch (zone.GetObjType())
        {
            case ObjType.ALARM:
                HelperEffects.GetEffect(HelperEffects.EffectType.TAP_CLOCK, parent, place, 70)?.SetOrderInLayer(2).Destroy(TapEffectSeconds);
                ObjectRefernces.bonusSoundsSource?.BonusPlaySound(AlarmSound);
                AddTime(additionalTime);
                break;
            case ObjType.GOLD_NOTE:
                HelperEffects.GetEffect(HelperEffects.EffectType.TAP_GOLDEN, parent, place, 50)?.SetOrderInLayer(2).Destroy(TapEffectSeconds);
                ObjectRefernces.bonusSoundsSource?.BonusPlaySound(GoldSound);
                // A gold note counts three times the usual points, so 3 with the default
                // scoreValue of 1.
                AddScore(3 * scoreValue);
                roadsAnimator?.SetTrigger(string.Format(Device.Invariant, GoldLineTrigger, lane));
                break;
            default:
                AddScore(scoreValue);
                AudioController.PlaySound(MusicSounds.Right, StreamGroup.FX);
                break;
        }
        // The note is spent at once, so it can neither be hit again nor count as a miss as it leaves the zone.
        zone.Spend()?.Destroy(HitDestroyDelay);
        g_noteSuccess++;
        comboCounter++;
        successfully++;
        // Five hits earn the gold note even with misses between them, since Unsuccessful leaves
        // this counter alone.
        if (g_noteSuccess >= GoldEvery)
        {
            g_noteSuccess = 0;
            goldNoteActive = true;
        }
        if (comboCounter >= ComboEvery)
        {
            // The combo starts over after the bonus, so another ten hits without a miss are
            // needed. With scoreValue 1, a tenth hit on a plain note brings 1 + 25 = 26 points.
            comboCounter = 0;
            Combo(comboText);
        }
    }

    private void Combo(Text? text)
    {
        SetActive(text?.Object, true);
        comboTextAnimator?.SetTrigger(ComboTrigger);
        roadsAnimator?.SetTrigger(ComboTrigger);
        AddScore(ComboBonus);
        for (var lane = 1; lane <= FileHandler.LastLane; lane++)
        {
            // The hit that completed the combo may have been a gold one and set its lane's trigger
            // just before; clearing all four keeps a pending gold line from playing after the
            // combo animation.
            roadsAnimator?.ResetTrigger(string.Format(Device.Invariant, GoldLineTrigger, lane));
        }
    }

    private void AddScore(int value)
    {
        Context?.AddScore(value);
        // Shows the score held by the context, not a sum kept here, so the text follows whatever
        // the session counts; without a context it shows 0.
        SetText(scoreText, string.Format(Device.Invariant, "{0}", Context?.Score ?? 0));
    }

    private void AddTime(float seconds)
    {
        Context?.Time.AddLimit(seconds);
        StartRoutine(AnimationColorText(timerText, Green, FlashSeconds, new Vec3(FlashScale, FlashScale, FlashScale)));
    }

    /// <summary>Flashes a text: its colour set and its scale grown to <paramref name="scale"/>, held, then both put back.</summary>
    private static IEnumerator AnimationColorText(Text? text, Color color, float seconds, Vec3 scale)
    {
        if (text is null)
        {
            yield break;
        }
        var oldColor = text.Color;
        var oldScale = text.Transform.LocalScale;
        text.Color = color;
        // The text can be destroyed between two frames, so it is checked again after each yield.
        // The loop ends on exact equality and relies on MoveTowards landing on the target scale.
        while (text.IsAlive() && text.Transform.LocalScale != scale)
        {
            text.Transform.LocalScale = Vec3.MoveTowards(text.Transform.LocalScale, scale, FlashScaleRate * Time.DeltaTime);
            yield return null;
        }
        yield return Wait.Seconds(seconds);
        while (text.IsAlive() && text.Transform.LocalScale != oldScale)
        {
            text.Transform.LocalScale = Vec3.MoveTowards(text.Transform.LocalScale, oldScale, FlashScaleRate * Time.DeltaTime);
            yield return null;
        }
        if (text.IsAlive())
        {
            text.Color = oldColor;
        }
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        // Accepts null and destroyed objects, and leaves an object alone that is already in the
        // wanted state, so callers can repeat the call freely.
        if (obj.IsAlive() && obj!.ActiveSelf != active)
        {
            obj.SetActive(active);
        }
    }
}
