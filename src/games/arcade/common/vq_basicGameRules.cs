using System;
using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Project;
using Project.Events;

namespace Zarn.Rook;

/// <summary>
/// The base of each arcade game's rules component: the game's link to the session. It ensures a session context
/// (a stand-alone one when the scene runs without the menu), joins the session's elements and the game-event bus
/// while enabled, holds the tutorial overlay until the first touch anywhere and then starts the session and its
/// countdown, starts the session clock when the session starts, runs <see cref="gameplay"/> once per playing
/// frame, posts score and time changes with their popups, and keeps the best score in the stored settings. A round
/// ends only when the session clock runs out and the shell finishes the session.
/// </summary>
public class vq_basicGameRules : Component, IGameplayElement, IEventListener<GameEvent>
{
    /// <summary>World point the score popups fly to.</summary>
    private static readonly Vec2 ScoreDestination = new(0, 350);

    /// <summary>Seconds a score popup takes to reach <see cref="ScoreDestination"/>.</summary>
    private const double ScoreFlightSeconds = 1;

    /// <summary>
    /// A new score popup starts at least a line below one still in the air within this reach across, so quick
    /// scores read one above the other rather than as one string; below, since the one ahead flies first and the
    /// two never cross on their way up to the score. In world units (the popups' type is 54 high).
    /// </summary>
    private const double PopupReach = 150;
    private const double PopupLine = 64;

    /// <summary>Score popups a busy moment has in the air at once; more only grows the list.</summary>
    private const int PopupRoom = 8;

    private static vq_basicGameRules? _inst;

    private readonly List<SceneObject> _popups = new(PopupRoom);

    /// <summary>Stored-settings key of the best score; the arcade games share it unless a scene sets another.</summary>
    public string prefsScoreString = "bestScore";

    /// <summary>A pacing timer for the games (spawn intervals), in seconds.</summary>
    public float actionTimer = 0.5f;

    /// <summary>Seconds played since the session last started.</summary>
    public float gameTimer;

    /// <summary>Whether <see cref="initialize"/> has run.</summary>
    public bool initialized;

    /// <summary>The overlay shown until the first touch.</summary>
    public SceneObject? tutorialObject;

    protected DifficultyParameters _difficultyParams = new();

    protected Vec2 _finalScoreDestination = ScoreDestination;

    /// <summary>The session this scene was made for; a restart from the pause dialog replaces it before the scene goes.</summary>
    private IGameplayContext? _session;

    /// <summary>The scene's rules; none when the one it named was destroyed, so a new scene's rules take its place.</summary>
    public static vq_basicGameRules? inst
    {
        get => _inst.IsAlive() ? _inst : null;
        protected set => _inst = value;
    }

    /// <summary>The time limit of the current mode of the session's game.</summary>
    public virtual float timeMax => Gameplay.Context?.Game.GetCurrentTimeLimit() ?? 0;

    /// <summary>Seconds left on the session clock; 0 once its limit is reached.</summary>
    public float timeLeft => Gameplay.Context?.Time.TimerValue ?? 0;

    public float timeElapsed => Gameplay.Context?.Time.Value ?? 0;

    public int score => Gameplay.Context?.Score ?? 0;

    public DifficultyParameters DifficultyParams => _difficultyParams;

    public virtual void GameStart(IGameplayContext context)
    {
        if (!initialized)
        {
            initialize();
            initialized = true;
        }
        gameTimer = 0;
    }

    /// <summary>A playing frame: the clock starts again once there is a score and time left, then the game's own rules run.</summary>
    public virtual void GameUpdate(IGameplayContext context)
    {
        var clock = context.Time;
        if (context.Score > 0 && !clock.IsOver && clock.Stopped)
        {
            clock.Start();
        }
        gameTimer += clock.DeltaTime;
        gameplay();
    }

    /// <summary>The round is over: the game's own last step, then the best score when this one beats it.</summary>
    public virtual void GameFinish(IGameplayContext context)
    {
        finalize();
        if (StoredSettings.GetInt(prefsScoreString) < context.Score)
        {
            StoredSettings.SetInt(prefsScoreString, context.Score);
        }
    }

    /// <summary>The session's start starts its clock; other events are not the rules' concern.</summary>
    public virtual void HandleEvent(GameEvent e)
    {
        if (ReferenceEquals(e.Special, GameEvent.STARTED))
        {
            Gameplay.Context?.Time.Start();
        }
    }

    /// <summary>Starts the session over in this scene.</summary>
    public virtual void reset() => Gameplay.Restart();

    /// <summary>The game's last step when the round ends.</summary>
    public virtual void finalize()
    {
    }

    /// <summary>The game's first step, once per scene, when the session first starts.</summary>
    public virtual void initialize()
    {
    }

    /// <summary>The game's rules for one playing frame.</summary>
    public virtual void gameplay()
    {
    }

    /// <summary>
    /// Adds <paramref name="scoreValue"/> to the session and sends a "+N" popup from <paramref name="position"/> to the
    /// score. Nothing once the session is no longer the one this scene was made for: what is still about in a scene
    /// being left for a restart must not score in the new round.
    /// </summary>
    public void applyScoreChange(int scoreValue, Vec3 position)
    {
        if (!OwnSession())
        {
            return;
        }
        Gameplay.Context?.AddScore(scoreValue);
        var popup = ArcadeTemplates.ScoreValue.Instantiate(ClearOfPopups(position), 0);
        _popups.Add(popup);
        if (popup.GetComponent<vq_screenMessage>() is { } message)
        {
            message.text = "+" + scoreValue.ToString(Device.Invariant);
        }
        popup.Transform.MoveTo(new Vec3(_finalScoreDestination.X, _finalScoreDestination.Y, 0), ScoreFlightSeconds).SetEase(Ease.InCubic);
    }

    /// <summary><paramref name="place"/>, lowered a line at a time until no score popup in the air is within reach of it.</summary>
    private Vec3 ClearOfPopups(Vec3 place)
    {
        _popups.RemoveAll(static p => !p.IsAlive());
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var popup in _popups)
            {
                // Only ever down: a place set a line below one popup can still read as a hair within its reach.
                var at = popup.Transform.Position;
                var below = at.Y - PopupLine;
                if (Math.Abs(at.X - place.X) < PopupReach && Math.Abs(at.Y - place.Y) < PopupLine && below < place.Y)
                {
                    place = new Vec3(place.X, below, place.Z);
                    moved = true;
                }
            }
        }
        return place;
    }

    /// <summary>Moves the session's limit by <paramref name="seconds"/>, runs its clock, and shows the fixed "+5" label (the "-5" one for no gain); nothing once the session is no longer this scene's.</summary>
    public void applyTimeChange(float seconds, Vec3 position)
    {
        if (!OwnSession())
        {
            return;
        }
        Gameplay.Context?.Time.AddLimit(seconds).Start();
        var label = seconds > 0 ? ArcadeTemplates.TimerPlus : ArcadeTemplates.TimerMinus;
        label.Instantiate(position, 0);
    }

    /// <summary>A hook for a game's own clip; the games' sounds play through the audio facade.</summary>
    public void PlaySound(AudioClip? clip)
    {
        _ = clip;
    }

    /// <summary>A hook for one of a game's own clips; the games' sounds play through the audio facade.</summary>
    public void PlayOneOfSounds(AudioClip?[]? clips)
    {
        _ = clips;
    }

    /// <summary>Shows the tutorial until a finger is on the screen, then runs the session and its countdown.</summary>
    public IEnumerator startGameRules()
    {
        tutorialObject?.SetActive(true);
        while (Input.TouchCount == 0)
        {
            yield return null;
        }
        if (tutorialObject is not null)
        {
            tutorialObject.SetActive(false);
            // The card shows once a scene: its pixels need not wait for the scene to unload.
            ArtSystem.FreeRastersUnder(tutorialObject);
        }
        Gameplay.Run();
        GameCountdownHUD.Instance?.Show();
    }

    /// <summary>Takes the scene's rules slot when free, ensures a session, and reads the mode's parameters.</summary>
    protected virtual void onCreated()
    {
        if (Enabled && Object.ActiveInHierarchy && inst is null)
        {
            inst = this;
        }
        EnsureContext();
        _session = Gameplay.Context;
        _difficultyParams = Gameplay.GetDifficultyParameters();
        _finalScoreDestination = ScoreDestination;
    }

    protected virtual void onActivated()
    {
        Gameplay.AddElement(this);
        Notification<GameEvent>.AddListener(this);
    }

    protected virtual void onFirstFrame() => StartRoutine(startGameRules());

    protected virtual void onDeactivated()
    {
        Notification<GameEvent>.RemoveListener(this);
        Gameplay.RemoveElement(this);
    }

    private bool OwnSession() => ReferenceEquals(Gameplay.Context, _session);

    /// <summary>A scene started without the menu plays on a stand-alone session.</summary>
    protected static void EnsureContext()
    {
        if (Gameplay.Context is null)
        {
            Gameplay.Init(new TestContext());
        }
    }

    protected sealed override void OnCreated() => onCreated();

    protected sealed override void OnEnabled() => onActivated();

    protected sealed override void OnFirstFrame() => onFirstFrame();

    protected sealed override void OnDisabled() => onDeactivated();
}
