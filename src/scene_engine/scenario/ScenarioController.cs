/*
 * Drives a scripted scene as a list of steps. Creation registers the scene's objects by id, and
 * the first frame sorts the time bar borders and calls Init, which starts the first active step.
 * From then on finish reports drive progress: OnObjectStateFinished marks the step's entry and
 * Process either starts what is still open, moves on to the next active step or ends the game.
 * Separately, OnFrame advances the clock and the static idle count TipDelta, and calls OfferHint
 * when the count is full. The hint being shown is static too, so StopTutorial can be called
 * without an instance.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Kovren;
using Pello.Engine;
using Project;
using Project.Controllers;
using Project.Events;
using Tolvo.Audio;
using Vyr.Hints;
using Vyr.Objects;

namespace Vyr.Scenario;

/// <summary>
/// The runner of a care scene's script: starts the states of the current step, collects their finish reports,
/// moves on to the next active step, offers a hint when the child is idle (the hand with the tip cloud,
/// alternating with a glow), keeps the time bar's clock, and at the end records the scene's star and ends the
/// session with full score (or switches to <see cref="NextLevelName"/>).
/// </summary>
public sealed class ScenarioController : Component, IGameplayElement, IEventListener<GameEvent>
{
    public const string ObjectName = "#ScenarioConrtroller";

    /// <summary>Idle seconds between two hints.</summary>
    public const float TipInterval = 3;

    /// <summary>The idle count right after a step change, so its first hint comes on the next frame.</summary>
    public const float TipAfterStep = 5;

    public const string HintSound = "20050";

    public const string StepDoneMood = "funny";

    /// <summary>The care scenes in the order their star is looked for.</summary>
    private static readonly Dictionary<int, string> MultiplierLines = [];

    /// <summary>
    /// Compared with the active scene's name in CheckScene; nameof ties each entry to a ScenesInfo
    /// member.
    /// </summary>
    public static readonly string[] CareScenes = [nameof(ScenesInfo.fireplace_details), nameof(ScenesInfo.fireplace_common), nameof(ScenesInfo.fireplace_toys)];

    private static ScenarioController? _instance;

    internal static HandScenario? _currentHandScenario;

    /// <summary>Idle time counted towards the next hint; a finish, a glow and every gesture set it back to 0.</summary>
    public static float TipDelta;

    /// <summary>
    /// Filled in OnCreated by ObjectId; when two objects share an id, the one found later replaces
    /// the earlier.
    /// </summary>
    private readonly Dictionary<string, InteractableObjectController> _interactableObjectControllers = new(StringComparer.Ordinal);

    internal Step? _currentStep;

    /// <summary>
    /// Whether the next hint is due to be a glow. StartStep clears it, so the first hint after any
    /// start or restart of a step is the hand.
    /// </summary>
    internal bool _currentTipIsFlashing;

    /// <summary>
    /// Starting from 1 with a TutorialStepsCount of 3, the hints get the indices 1, 2, 0, 1 and so
    /// on; with a count of 1 they all get 0.
    /// </summary>
    internal int _tutIndex = 1;

    private bool _oldMultiTouch;

    internal float _currentTime;

    public float timeAmount = 180;

    public bool isMultiTouchEnabled;

    public int candyMinCount = 5;

    public List<TimeBarConfiguration> timeBarConfigs = [];

    public string NextLevelName = string.Empty;

    public List<Step> Steps = [];

    public bool IsFinished;

    /// <summary>The scene's runner, made on an object of its own when there is none.</summary>
    public static ScenarioController Instance() =>
        _instance.IsAlive() ? _instance! : Scene.Active.Add(new SceneObject(ObjectName)).Add(new ScenarioController());

    public static bool IsTutorialInProgress => _currentHandScenario is { IsFinished: false };

    /// <summary>The share of the time bar left; below 0 once the time is up.</summary>
    public float timeProgress => 1 - (_currentTime / timeAmount);

    public int GetPowerValue() => 0;

    /// <summary>The hint that shows now, if any.</summary>
    public static HandScenario? CurrentHandScenario => _currentHandScenario;

    internal IReadOnlyDictionary<string, InteractableObjectController> Objects => _interactableObjectControllers;

    protected override void OnCreated()
    {
        _instance = this;
        _oldMultiTouch = MultiTouch.Enabled;
        MultiTouch.Enabled = isMultiTouchEnabled;
        EnsureSession();
        Gameplay.AddElement(this);
        RegisterObjects();
    }

    protected override void OnEnabled() => SessionRegistration.Join(this);

    protected override void OnDisabled() => SessionRegistration.Leave(this);

    protected override void OnDestroyed()
    {
        // The field is static and outlives this component, so it is cleared to keep a later scene
        // from seeing this scene's hint.
        _currentHandScenario = null;
        MultiTouch.Enabled = _oldMultiTouch;
    }

    protected override void OnFirstFrame()
    {
        // GetCandyMultiplier takes the first border that fits and so depends on this order.
        timeBarConfigs.Sort(new TimeBarConfigComparer());
        Init();
    }

    /// <summary>
    /// The idle count is held at 0 while a hint is unfinished or the UI is held, and grows by the
    /// frame time otherwise. The clock runs through hints as well and stops only once the game is
    /// finished.
    /// </summary>
    protected override void OnFrame()
    {
        if (IsFinished)
        {
            return;
        }
        var dt = (float)Time.DeltaTime;
        _currentTime += dt;
        if (_currentHandScenario is { IsFinished: false } hint)
        {
            TipDelta = 0;
            hint.Update();
        }
        else if (UIController.IsHolded)
        {
            TipDelta = 0;
        }
        else
        {
            TipDelta += dt;
        }
        if (TipDelta >= TipInterval)
        {
            // The remainder is kept: a count of 5.02 after a step change becomes 2.02, so if no
            // state was ready for a hint, the next try comes after about one second instead of
            // three.
            TipDelta %= TipInterval;
            OfferHint();
        }
    }

    public void HandleEvent(GameEvent e)
    {
        if (e.Special == GameEvent.PAUSED)
        {
            Log.Info("PAUSE");
        }
        else if (e.Special == GameEvent.RESUME)
        {
            Log.Info("RESUME");
        }
    }

    public void GameStart(IGameplayContext context)
    {
    }

    public void GameUpdate(IGameplayContext context)
    {
    }

    public void GameFinish(IGameplayContext context)
    {
    }

    public void Init()
    {
        // A full interval from the outset makes the first hint due on the first idle frame.
        TipDelta = TipInterval;
        EnsureSession();
        foreach (var step in Steps)
        {
            if (step.IsActive)
            {
                foreach (var item in step.Actions)
                {
                    item.Init(step);
                }
            }
            else
            {
                HideObjectsOf(step);
            }
        }
        // A step that is already set is kept; otherwise the first active one is taken.
        _currentStep ??= Steps.Find(static s => s.IsActive);
        if (_currentStep is not null)
        {
            StartStep(_currentStep);
        }
    }

    /// <summary>
    /// Runs when a step begins and again from Process after each finish that leaves the step
    /// incomplete. Entries already started are offered again, but their state refuses a second
    /// start, so the repetition does no harm.
    /// </summary>
    public void StartStep(Step step)
    {
        _currentTipIsFlashing = false;
        if (step.IsRandomized)
        {
            // A randomized step starts one open entry at a time; the finish of that entry leads
            // through Process back here for the next draw.
            var open = step.GetStepActions().FindAll(static i => !i.IsFinished);
            if (open.Count > 0)
            {
                Log.Info("GENERATE NEW ACTION");
                StartItem(open[Runtime.Current.Device.Random.Next(open.Count)]);
            }
            return;
        }
        foreach (var item in step.Actions)
        {
            foreach (var entry in item.GetActions())
            {
                if (!entry.IsFinished)
                {
                    StartItem(entry);
                }
            }
        }
    }

    public void OnObjectStateFinished(string objectid, string stateid)
    {
        Log.Info("Object " + objectid + " has finished state " + stateid);
        if (_currentStep is null)
        {
            return;
        }
        foreach (var entry in _currentStep.GetStepActions())
        {
            if (string.Equals(entry.ObjectId, objectid, StringComparison.Ordinal) && string.Equals(entry.ActionId, stateid, StringComparison.Ordinal))
            {
                entry.IsFinished = true;
                if (_interactableObjectControllers.TryGetValue(objectid, out var obj))
                {
                    // This must come before Process, which may start another state of the same
                    // object and subscribe again; removing the handler afterwards would drop that
                    // new subscription.
                    obj.OnObjectStateFinished -= OnObjectStateFinished;
                }
            }
        }
        Process();
    }

    /// <summary>
    /// Switches the state off rather than setting it: EarlyDisable sends no report, so no entry is
    /// marked here and Process is not called. An unknown object or state id throws.
    /// </summary>
    public void SetObjectState(string objectid, string stateid) => _interactableObjectControllers[objectid].GetState(stateid).EarlyDisable();

    public void Process()
    {
        if (IsFinished || _currentStep is null)
        {
            return;
        }
        // A step with an empty action list passes this test and counts as done.
        if (!_currentStep.Actions.TrueForAll(static i => i.IsFinished))
        {
            StartStep(_currentStep);
            return;
        }
        AvatarControllerBase.Instance?.AnimateAvatar(StepDoneMood);
        // The search goes forward only. When the current step is the last, it starts at the list's
        // Count, which FindIndex accepts and answers with -1.
        var next = Steps.FindIndex(Steps.IndexOf(_currentStep) + 1, static s => s.IsActive);
        if (next < 0)
        {
            FinishedGame();
            return;
        }
        _currentStep = Steps[next];
        TipDelta = TipAfterStep;
        _tutIndex = 1;
        StartStep(_currentStep);
    }

    public void FinishedGame()
    {
        // Set first, so that OnFrame and Process do nothing from here on. The star is recorded
        // before the branch and so is given on both ways out, while the score and the finish
        // screen belong only to a scene without a next level.
        IsFinished = true;
        CheckScene();
        if (!string.IsNullOrEmpty(NextLevelName))
        {
            StageSceneLoader.LoadScene(NextLevelName);
            return;
        }
        if (Gameplay.Context is { } context)
        {
            var game = context.Game;
            context.AddScore(game.difficulty.GetParameters(game.CurrentDifficultyMode).scoreToComplete);
        }
        GameplayUIController.instance?.Finish();
    }

    /// <summary>Gives the care scene being played its star in the star-saves file; other scenes write nothing.</summary>
    public static void CheckScene()
    {
        var saves = new SavesController();
        var all = saves.Get_Saves();
        var current = Scene.Active.Name;
        foreach (var name in CareScenes)
        {
            if (name != current)
            {
                continue;
            }
            // Without a saved game, or with one that has no levels, nothing is written; otherwise
            // only the first level gets the star.
            if (all.Get_Game(name) is { levels.Count: > 0 } game)
            {
                game.levels[0].stars = 1;
                saves.Set_Saves(all);
            }
            return;
        }
    }

    /// <summary>The line logged for <paramref name="multiplier"/>, made once: it is logged every frame.</summary>
    private static string MultiplierLine(int multiplier)
    {
        if (!MultiplierLines.TryGetValue(multiplier, out var line))
        {
            line = "Active multiplier is " + multiplier.ToString(CultureInfo.InvariantCulture);
            MultiplierLines[multiplier] = line;
        }
        return line;
    }

    /// <summary>The candy multiplier of the time left: that of the first border, from the smallest up, the time left is within; 0 once it is up.</summary>
    public int GetCandyMultiplier()
    {
        var left = timeAmount - _currentTime;
        if (left <= 0)
        {
            return 0;
        }
        foreach (var config in timeBarConfigs)
        {
            // Borders are shares of timeAmount. With 180 seconds and borders of 0.25 and 0.5, 60
            // seconds left is over 45 but within 90, so the second multiplier applies; 100 seconds
            // left is beyond both and gives 0.
            if (left <= config.timeBorder * timeAmount)
            {
                Log.Info(MultiplierLine(config.multiplier));
                return config.multiplier;
            }
        }
        return 0;
    }

    public static void StopTutorial()
    {
        if (_currentHandScenario is { IsFinished: false } hint)
        {
            hint.Stop();
            UIController.HideTip();
        }
        // Reset even when no hint was running, so a call always puts the next hint off by a full
        // interval.
        TipDelta = 0;
    }

    public void ShowTutorial(List<InteractableObjectController> activeObjects, int index)
    {
        AudioController.PlaySound(HintSound, StreamGroup.FX, 1, false);
        var states = new List<BaseStateController>();
        foreach (var obj in activeObjects)
        {
            states.AddRange(obj.GetStates());
        }
        // The draw is among states, so an object with two open states is twice as likely as one
        // with a single state. The list must not be empty; OfferHint ensures this by passing only
        // objects with an active state.
        ShowTutorial(states[Runtime.Current.Device.Random.Next(states.Count)], index);
    }

    public void ShowTutorial(BaseStateController prioritizedStateController, int index)
    {
        UIController.ShowTip(prioritizedStateController.GetSprite());
        // The previous hint is replaced without being stopped. Coming from OnFrame that is
        // harmless, because an unfinished hint holds TipDelta at 0 and no new one falls due.
        _currentHandScenario = HandScenarioFactory.GetItem(prioritizedStateController, index);
    }

    /// <summary>
    /// Called from both OnCreated and Init: a context is made only when there is none, but running
    /// the game and starting its time are repeated.
    /// </summary>
    private static void EnsureSession()
    {
        if (Gameplay.Context is null)
        {
            Gameplay.Init(new TestContext());
        }
        Gameplay.Run();
        Gameplay.Context!.Time.Start();
    }

    /// <summary>
    /// Every object of the loaded scenes that is switched on with all its parents: the variant root being switched
    /// on counts, although its objects below the runner are not yet made active.
    /// </summary>
    private void RegisterObjects()
    {
        foreach (var scene in Scene.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                foreach (var obj in root.GetComponentsInChildren<InteractableObjectController>(includeInactive: true))
                {
                    if (IsSwitchedOn(obj.Object))
                    {
                        _interactableObjectControllers[obj.ObjectId] = obj;
                    }
                }
            }
        }
    }

    private static bool IsSwitchedOn(SceneObject? obj)
    {
        for (; obj is not null; obj = obj.Parent)
        {
            if (!obj.ActiveSelf || obj.IsDestroyed)
            {
                return false;
            }
        }
        return true;
    }

    private void HideObjectsOf(Step step)
    {
        foreach (var item in step.Actions)
        {
            // An item for the broom hides the object "dust" instead of its own, and passes
            // silently if there is none; any other id that is not registered is logged.
            if (item.ObjectId == "broom")
            {
                if (_interactableObjectControllers.TryGetValue("dust", out var dust))
                {
                    dust.Object.SetActive(false);
                }
            }
            else if (_interactableObjectControllers.TryGetValue(item.ObjectId, out var obj))
            {
                obj.Object.SetActive(false);
            }
            else
            {
                Log.Error("Dont find ObjectID - " + item.ObjectId);
            }
        }
    }

    private void StartItem(StepItem item)
    {
        var obj = _interactableObjectControllers[item.ObjectId];
        // Subscribing only on a successful start keeps a repeated StartStep from adding a second
        // handler for the same state.
        if (obj.StartState(item.ActionId, item.FinishDelay))
        {
            obj.OnObjectStateFinished += OnObjectStateFinished;
        }
    }

    private void OfferHint()
    {
        var active = new List<InteractableObjectController>();
        foreach (var entry in _currentStep!.GetStepActions())
        {
            if (_interactableObjectControllers.TryGetValue(entry.ObjectId, out var obj) && obj.HasActiveState())
            {
                // An object named by two entries of the step is added twice, which doubles its
                // chance in the random glow.
                active.Add(obj);
            }
        }
        if (active.Count == 0)
        {
            return;
        }
        BaseStateController? prioritized = null;
        foreach (var obj in active)
        {
            foreach (var state in obj.GetStates())
            {
                if (state.isPrioritized)
                {
                    // The loop does not stop at the first match, so the last prioritized state
                    // found wins.
                    prioritized = state;
                }
            }
        }
        var glow = _currentTipIsFlashing && _currentStep.IsFlashable;
        if (prioritized is not null)
        {
            if (glow)
            {
                prioritized.GetInteractableObject()?.Flash();
            }
            else
            {
                ShowTutorial(prioritized, NextTutorialIndex());
            }
        }
        else if (glow)
        {
            active[Runtime.Current.Device.Random.Next(active.Count)].Flash();
        }
        else
        {
            ShowTutorial(active, NextTutorialIndex());
        }
        // Flipped even if the step is not flashable, where it has no effect and each hint is the
        // hand. The early return above leaves it as it was, so a try without candidates does not
        // use up a turn.
        _currentTipIsFlashing = !_currentTipIsFlashing;
    }

    /// <summary>The index of this hint among the step's hints that take turns; the next one is one further.</summary>
    private int NextTutorialIndex()
    {
        // A count of zero or less would break the remainder below, so it is raised to 1 and stored
        // in the step.
        if (_currentStep!.TutorialStepsCount <= 0)
        {
            _currentStep.TutorialStepsCount = 1;
        }
        _tutIndex %= _currentStep.TutorialStepsCount;
        return _tutIndex++;
    }
}
