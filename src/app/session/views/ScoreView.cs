using System;
using Kovren;
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Events;
using Tolvo;
using Tolvo.Audio;
using Tolvo.Rating;

namespace Project.Views;

/// <summary>
/// The session's score as five stars that fill as the score counts up towards the mode's score to complete. Each
/// further whole star clicks; the first display at five stars plays the fanfare and praise instead. The view
/// counts the stars it has shown by the app's one rule from score to stars, and writes that count into the
/// star-saves file for the timed and arcade games as soon as the session's result is fixed, then again when its
/// scene ends only if the count rose since; it never lowers a saved count. The count written includes the stars of
/// the session's last score even when the count-up never showed them: its row is hidden as soon as play stops, so
/// a star earned in the round's last moments would otherwise be lost.
/// </summary>
public sealed class ScoreView : Component, IScoreView, IEventListener<GameEvent>
{
    private const int MaxStars = DifficultyParameters.MaxStars;
    private const float PraiseVolume = 0.5f;

    /// <summary>
    /// A star on its way is drawn see-through: its last tenth only trims the tip of its right arm, so drawn as
    /// a counted star is it would read as one the child has earned.
    /// </summary>
    public static readonly Color StarOnItsWay = new(1, 1, 1, 0.5f);

    /// <summary>The scenes whose star-saves entry (level 0) this view writes, in the order they are tested.</summary>
    private static readonly string[] SavedScenes =
    [
        nameof(ScenesInfo.PelloBerries), nameof(ScenesInfo.game_photohunt), nameof(ScenesInfo.game_fruit_rain),
        nameof(ScenesInfo.game_airplane), nameof(ScenesInfo.PelloHockey), nameof(ScenesInfo.game_bees),
        nameof(ScenesInfo.PelloMusic), nameof(ScenesInfo.PelloDumplings), nameof(ScenesInfo.game_river),
        nameof(ScenesInfo.game_butterflies), nameof(ScenesInfo.game_logs),
    ];

    private static ScoreView? _instance;

    /// <summary>The star images, filled from the first.</summary>
    public Image[] stars = [];

    /// <summary>Seconds a count-up takes.</summary>
    public float changeSpeed = 1;

    private readonly ScoreCountUp _countUp = new();
    private DifficultyParameters? _parameters;
    private int _stars;

    /// <summary>The count last written to the star-saves file; −1 before the first write.</summary>
    private int _savedStars = -1;
    private bool _allStarsSound = true;

    public static ScoreView? Instance => _instance;

    /// <summary>The whole stars shown so far.</summary>
    public int StarsCount => _stars;

    /// <summary>The count-up starts again from the current target towards <paramref name="value"/>.</summary>
    public void SetScore(int value) => _countUp.SetScore(value);

    public static bool IsNewStarsBiggerThenSaved(int newStars, int savedStars) => newStars > savedStars;

    /// <summary>The session's result is fixed: its stars are written now, whatever happens to the scene after.</summary>
    public void HandleEvent(GameEvent e)
    {
        if (e.Special == GameEvent.FINISHED && Gameplay.Context is { } context)
        {
            SaveCount(context.Score);
        }
    }

    protected override void OnCreated() => Notification<GameEvent>.AddListener(this);

    protected override void OnFirstFrame()
    {
        _instance = this;
        foreach (var star in stars)
        {
            star.FillAmount = 0;
        }
        Display(_countUp.Target);
    }

    protected override void OnFrame()
    {
        if (_countUp.Step(changeSpeed, out var shown))
        {
            Display(shown);
        }
        else if (GameResultsView.Stars == MaxStars)
        {
            // Five stars shown: the scene's review panel, when it has one, may ask for a review.
            if (BeggerController.Instance is { } begger)
            {
                begger.StartRoutine(begger.ShowBegger());
            }
            GameResultsView.Stars = 0;
        }
    }

    protected override void OnDestroyed()
    {
        Notification<GameEvent>.RemoveListener(this);
        if (_instance == this)
        {
            _instance = null;
        }
        SaveCount(_countUp.Target);
    }

    /// <summary>Counts the stars of <paramref name="score"/> too and writes the count, unless it was written already.</summary>
    private void SaveCount(int score)
    {
        _stars = Math.Max(_stars, WholeStarsOf(score));
        if (_stars == _savedStars)
        {
            return;
        }
        _savedStars = _stars;
        var scene = SceneLoaderBase.GetCurrentSceneName();
        Log.Info("[x] ScoreView >> scene: " + scene + " | stars: " + _stars);
        if (Array.IndexOf(SavedScenes, scene) >= 0)
        {
            SaveStars(scene);
        }
    }

    private void Display(int value)
    {
        if (!_countUp.Show(value) || Parameters is not { scoreToComplete: > 0 } parameters)
        {
            return;
        }
        var reached = (float)value / parameters.scoreToComplete * MaxStars;
        // The whole stars by the rule the session's result uses, so that a star shown full is a star counted.
        var whole = Math.Max(parameters.GetReachedStars(value), (int)MathF.Floor(reached));
        for (var i = 0; i < Math.Min(whole, stars.Length); i++)
        {
            stars[i].FillAmount = 1;
            stars[i].Color = Color.White;
        }
        if (reached > whole && whole < stars.Length)
        {
            stars[whole].FillAmount = reached - whole;
            stars[whole].Color = StarOnItsWay;
        }
        PlayStarSound(reached, whole);
        // A jump over several stars, or one to exactly five, still counts every star shown.
        _stars = Math.Max(_stars, Math.Min(MaxStars, whole));
    }

    /// <summary>The whole stars <paramref name="value"/> reaches, at most five; none before the score to complete is known.</summary>
    private int WholeStarsOf(int value) => Parameters is { scoreToComplete: > 0 } parameters ? parameters.GetReachedStars(value) : 0;

    /// <summary>The session's mode, taken when first needed: the view may come up before its session.</summary>
    private DifficultyParameters? Parameters => _parameters ??= Gameplay.Context?.Game.GetCurrentDiffucultyParameters();

    private void PlayStarSound(float reached, int whole)
    {
        if (reached >= MaxStars && _allStarsSound)
        {
            AudioController.PlaySound(SoundIds.Fanfare, StreamGroup.FX);
            AudioController.PlaySound(SoundIds.PraiseVoice, StreamGroup.VOICE, PraiseVolume);
            _allStarsSound = false;
        }
        else if (whole == _stars + 1)
        {
            AudioController.PlaySound(SoundIds.Click, StreamGroup.FX);
        }
    }

    private void SaveStars(string scene)
    {
        var saves = new SavesController();
        var record = saves.Get_Saves();
        if (record.Get_Game(scene) is { levels: [var level, ..] } && level.stars < _stars)
        {
            level.stars = _stars;
            saves.Set_Saves(record);
        }
    }
}
