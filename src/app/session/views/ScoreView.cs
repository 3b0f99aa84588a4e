using System;
using Kovren;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;
using Tolvo.Audio;
using Tolvo.Rating;

namespace Project.Views;

/// <summary>
/// The session's score as five stars that fill as the score counts up towards the mode's score to complete. Each
/// further whole star clicks; the first display at five stars plays the fanfare and praise instead. The view
/// counts the stars it has shown, and when its scene ends it writes that count into the star-saves file for the
/// timed and arcade games, never lowering a saved count. The count written includes the stars of the last score
/// it was given even when the count-up never showed them: its row is hidden as soon as play stops, so a star
/// earned in the round's last moments would otherwise be lost.
/// </summary>
public sealed class ScoreView : Component, IScoreView
{
    private const int MaxStars = DifficultyParameters.MaxStars;
    private const float PraiseVolume = 0.5f;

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
    private int _completeScore;
    private int _stars;
    private bool _allStarsSound = true;

    public static ScoreView? Instance => _instance;

    /// <summary>The whole stars shown so far.</summary>
    public int StarsCount => _stars;

    /// <summary>The count-up starts again from the current target towards <paramref name="value"/>.</summary>
    public void SetScore(int value) => _countUp.SetScore(value);

    public static bool IsNewStarsBiggerThenSaved(int newStars, int savedStars) => newStars > savedStars;

    protected override void OnFirstFrame()
    {
        _instance = this;
        foreach (var star in stars)
        {
            star.FillAmount = 0;
        }
        _completeScore = Gameplay.Context?.Game.GetCurrentDiffucultyParameters().scoreToComplete ?? 0;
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
        if (_instance == this)
        {
            _instance = null;
        }
        _stars = Math.Max(_stars, WholeStarsOf(_countUp.Target));
        var scene = SceneLoaderBase.GetCurrentSceneName();
        Log.Info("[x] ScoreView >> scene: " + scene + " | stars: " + _stars);
        if (Array.IndexOf(SavedScenes, scene) >= 0)
        {
            SaveStars(scene);
        }
    }

    private void Display(int value)
    {
        if (!_countUp.Show(value) || _completeScore <= 0)
        {
            return;
        }
        var reached = StarsOf(value);
        var whole = (int)MathF.Floor(reached);
        for (var i = 0; i < Math.Min(whole, stars.Length); i++)
        {
            stars[i].FillAmount = 1;
        }
        if (reached - whole > 0 && whole < stars.Length)
        {
            stars[whole].FillAmount = reached - whole;
        }
        PlayStarSound(reached, whole);
        // A jump over several stars, or one to exactly five, still counts every star shown.
        _stars = Math.Max(_stars, Math.Min(MaxStars, whole));
    }

    /// <summary>The stars <paramref name="value"/> reaches, a fraction, unbounded.</summary>
    private float StarsOf(int value) => (float)value / _completeScore * MaxStars;

    /// <summary>The whole stars <paramref name="value"/> reaches, at most five; none before the score to complete is known.</summary>
    private int WholeStarsOf(int value) => _completeScore <= 0 ? 0 : Math.Min(MaxStars, (int)MathF.Floor(StarsOf(value)));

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
