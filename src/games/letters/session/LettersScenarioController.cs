/*
 * Takes a letter through its pages and then moves on to the next letter. OnViewCreated collects
 * the mechanics of the pages and shows the first; each mechanic reports its end to
 * OnMechnicsFinished, which stores the progress and goes on to ProcessNextMechanic, either at once
 * or through EndCurrentMechanics. After the last page NextLetter picks the following letter, and
 * DoOpenLetter has the grid's root replace the whole session. The chosen letter is held in the
 * static LetterGameplayModel.LetterItemInfo, so it outlasts the session being replaced.
 */
using System.Collections;
using System.Collections.Generic;
using Kovren;
using Minigames.Numerals.Scripts.Animation;
using Pello.Engine;
using Pello.Engine.Injection;
using Pello.Engine.Ui;
using Project;
using Tolvo;
using Tolvo.Ads;
using InjectionView = Pello.Engine.Injection.View;

namespace Letters;

/// <summary>
/// Runs one letter: its pages one after another with a congratulation and a white fade between them, the letter's
/// level after each voiced page and the session's stars when they rise, and after the last page the next letter of
/// the alphabet (round to the first), with an advertisement between when one is ready.
/// </summary>
public sealed class LettersScenarioController : InjectionView
{
    public List<GameplayScreenUIView> _screenViews = [];
    public Graphic? _fade;
    public Curve _fadeCurve = Curve.Linear(0, 0, 1, 1);
    public float _fadeOutTimeSec = 0.25f;
    public float _fadeInTimeSec = 0.25f;
    public float _finishingDelay = 2;
    public AudioClip? _changePagesSound;
    public SceneObject? _congratulationsPreafab;

    /// <summary>
    /// In the order of _screenViews; a mechanic's place here decides both which page follows and
    /// which level is stored.
    /// </summary>
    private readonly List<GameMechanics> _mechanics = [];
    private GameMechanics? _currentMechanic;
    private AudioSource? _audioSource;
    /// <summary>
    /// The letter waiting to open while the advertisement is shown.
    /// </summary>
    private LetterItemInfo? _info;

    [Inject]
    public LetterUIContextView? LetterUIContextView { get; set; }

    [Inject]
    public LetterGameplayModel? LetterGameplayModel { get; set; }

    [Inject]
    public ILetterProgressStorage? LetterProgressStorage { get; set; }

    [Inject]
    public BackToLetterSelectSignal? BackToLetterSelectSignal { get; set; }

    public GameMechanics? CurrentMechanic => _currentMechanic;

    public IReadOnlyList<GameMechanics> Mechanics => _mechanics;

    public void OnBack() => BackToLetterSelectSignal?.Dispatch(false);

    public void OnMechnicsFinished(GameMechanics mechanic, bool rightNow)
    {
        // Unsubscribed at once, so a mechanic that reports its end again is not counted twice.
        mechanic.OnMechnicsFinished -= OnMechnicsFinished;
        var i = _mechanics.IndexOf(mechanic);
        if (mechanic is ILetterMechanics voiced && i >= 0 && LetterProgressStorage is { } storage && LetterGameplayModel is { } model)
        {
            // Levels count from one: finishing the second mechanic stores level 2.
            storage.SetMaxLevelForLetter(voiced.CurrentLetter, i + 1);
            // Rounded down, so a progression of 0.79 gives 3.95 and thus 3 stars; the session's
            // result is touched only when this is more than it already has.
            var stars = (int)System.Math.Floor(model.CalculateNormalizedProgression(storage) * 5);
            if (Gameplay.Context is { } context && context.Stars < stars)
            {
                context.Stars = stars;
                context.AddScore(stars);
                context.FixResults();
            }
        }
        // Ending right now skips the congratulation, both fades and the page sound.
        if (rightNow)
        {
            ProcessNextMechanic(true);
        }
        else
        {
            StartRoutine(EndCurrentMechanics());
        }
    }

    public void ProcessNextMechanic(bool rightNow)
    {
        if (_currentMechanic is null)
        {
            _currentMechanic = _mechanics.Count > 0 ? _mechanics[0] : null;
        }
        else
        {
            var i = _mechanics.IndexOf(_currentMechanic);
            if (i + 1 < _mechanics.Count)
            {
                _currentMechanic = _mechanics[i + 1];
                if (!rightNow)
                {
                    // The overlay was left opaque by EndCurrentMechanics, so it has to clear over
                    // the new page; an immediate change never raised it.
                    StartRoutine(FadeAlpha(1, 0, _fadeOutTimeSec));
                }
            }
            else
            {
                _currentMechanic = null;
                NextLetter();
            }
        }
        if (_currentMechanic is null)
        {
            // With no page left the last one stays as it is until the session is replaced.
            return;
        }
        foreach (var page in _screenViews)
        {
            // A page without a mechanic is switched off as well.
            page.Object.SetActive(MechanicOf(page) is { } m && ReferenceEquals(m, _currentMechanic));
        }
    }

    public void NextLetter()
    {
        if (LetterGameplayModel.LetterItemInfo is not { } current || LetterGameplayModel?.GetAlphabet() is not { } alphabet)
        {
            return;
        }
        if (current.AnalyticsEndEventName.Length > 0)
        {
            LetterAnalytics.Log(current.AnalyticsEndEventName);
        }
        var letters = alphabet.LettersInfo;
        var i = letters.IndexOf(current);
        CheckStars(i, letters.Count);
        // Wraps round: in an alphabet of 33, index 32 leads to 0. A letter that isn't in the list
        // has index -1, which CheckStars ignores and which also leads to 0.
        var next = i + 1 >= letters.Count ? 0 : i + 1;
        MoveToLetter(letters[next], next);
    }

    /// <summary>The letter's level in the menu's star saves becomes three stars when it has none.</summary>
    public static void CheckStars(int letterId, int lettersCountTotal)
    {
        var controller = new SavesController();
        var saves = controller.Get_Saves();
        var entry = saves.Get_Game((lettersCountTotal == 33 ? ScenesInfo.game_letters : ScenesInfo.game_letters_en).ToString());
        if (entry is null || letterId < 0 || letterId >= entry.levels.Count)
        {
            return;
        }
        var level = entry.levels[letterId];
        // Stars already earned are kept, and the saves are written only when something changed.
        if (level.stars <= 0)
        {
            level.stars = 3;
            controller.Set_Saves(saves);
        }
    }

    public void MoveToLetter(LetterItemInfo info, int index)
    {
        if (AdsManager.IsInterstitialReady())
        {
            // Stored before the fade because StartGameplayAfterAds takes no argument and reads the
            // letter from here.
            _info = info;
            ServiceFade.FadeScreen(1, 0.05f, () =>
            {
                AdsManager.OnInterstitialClosed += StartGameplayAfterAds;
                AdsManager.ShowInterstitial();
            });
            return;
        }
        DoOpenLetter(info);
    }

    public void StartGameplayAfterAds()
    {
        // The event belongs to AdsManager, not to this session, so the handler must come off or a
        // later advertisement would open this letter again.
        AdsManager.OnInterstitialClosed -= StartGameplayAfterAds;
        ServiceFade.FadeScreen(0, 0.05f, null);
        if (_info is not null)
        {
            DoOpenLetter(_info);
        }
    }

    public void DoOpenLetter(LetterItemInfo info)
    {
        LetterGameplayModel.LetterItemInfo = info;
        // Destroys the running session and creates a new one, so the letter has to be set before
        // this call.
        LetterUIContextView?.LetterSelectUiContextView?.SetGameplayLetter();
    }

    /// <summary>The overlay's fade from one place to another, by the smoothed frame time; it hides when it has come back to clear.</summary>
    public IEnumerator FadeAlpha(float from, float to, float time)
    {
        // Distance over time: 0 to 1 in 0.25 seconds is 4 per second, so a frame of 0.05 seconds
        // moves 0.2. Equal ends finish on the first check.
        var speed = System.Math.Abs(from - to) / time;
        _fade?.Object.SetActive(true);
        var p = from;
        while (true)
        {
            if (Mathx.Approximately(p, to))
            {
                // After a fade to opaque the overlay stays up and hides the change of pages.
                if (Mathx.Approximately(to, 0))
                {
                    _fade?.Object.SetActive(false);
                }
                yield break;
            }
            p = (float)Mathx.MoveTowards(p, to, Time.SmoothDeltaTime * speed);
            _fade?.Color = Color.White.WithAlpha((float)_fadeCurve.Evaluate(p));
            yield return null;
        }
    }

    public IEnumerator EndCurrentMechanics()
    {
        if (_congratulationsPreafab is not null)
        {
            var congratulation = SceneObject.Copy(_congratulationsPreafab, Object);
            // The template was switched off in OnViewCreated, so its copy has to be switched on.
            congratulation.SetActive(true);
            if (congratulation.GetComponent<CongratulationsAnimationsController>() is { } animations)
            {
                yield return animations.PlayAnimations(_finishingDelay);
            }
        }
        // Waited for to the end, so the pages change only behind the opaque overlay.
        yield return FadeAlpha(0, 1, _fadeInTimeSec);
        if (_changePagesSound is not null)
        {
            _audioSource?.PlayOneShot(_changePagesSound);
        }
        ProcessNextMechanic(false);
    }

    protected override void OnViewCreated()
    {
        foreach (var page in _screenViews)
        {
            if (MechanicOf(page) is { } mechanic)
            {
                _mechanics.Add(mechanic);
                mechanic.OnMechnicsFinished += OnMechnicsFinished;
            }
        }
        _audioSource = GetComponent<AudioSource>();
        _congratulationsPreafab?.SetActive(false);
        // Comes after the mechanics are collected, since with none current it takes the first of
        // them; the opening fade is left to OnFirstFrame.
        ProcessNextMechanic(false);
    }

    protected override void OnFirstFrame() => StartRoutine(FadeAlpha(1, 0, _fadeOutTimeSec));

    /// <summary>
    /// Inactive objects are searched too, because every page but the current one is switched off.
    /// </summary>
    private static GameMechanics? MechanicOf(GameplayScreenUIView page) => page.GameplayView?.Object.GetComponentInChildren<GameMechanics>(includeInactive: true);
}
