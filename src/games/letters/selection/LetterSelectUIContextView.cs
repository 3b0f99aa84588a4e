using System;
using Ombra.UI;
using Pello.Engine;
using Pello.Engine.Injection;
using Pello.Engine.Ui;
using Project;
using Project.Controllers;
using Project.Events;
using Tolvo;
using Tolvo.Bundles;

namespace Letters;

/// <summary>
/// The letters scene's root: it loads the alphabet of the game's language, starts the session and the grid's
/// context, and swaps between the grid and one letter's session at a time. While the session is paused the
/// scene's input is cut, the pause dialog's aside.
/// </summary>
public sealed class LetterSelectUIContextView : UiContextView, IGameplayElement, IEventListener<GameEvent>
{
    public SceneObject? _firstView;
    public SceneObject? _homeButton;
    public Template? _letterGameplayPrefab;
    public LettersConfig _lettersConfig = new();

    /// <summary>Reads the alphabet a reference names, and answers it or none; the content bundles by default.</summary>
    public Action<AlphabetReference, Action<LettersAlphabetConfig?>> _loadAlphabet = LoadFromBundle;

    private LetterUIContextView? _currentLetterGameplay;
    private LettersAlphabetConfig? _currentAlphabet;
    private TimeChecker? _loading;

    [Inject]
    public LetterSelectionOpenedSignal? LetterSelectionOpenedSignal { get; set; }

    public LettersConfig Config => _lettersConfig;

    public LettersAlphabetConfig? Alphabet => _currentAlphabet;

    /// <summary>The live letter session, or none.</summary>
    public LetterUIContextView? Session => _currentLetterGameplay.IsAlive() ? _currentLetterGameplay : null;

    /// <summary>The game's language: the app's, or the one the game's record names when it does not follow the app.</summary>
    public static Languages.Language GameLanguage()
    {
        if (Gameplay.Context?.Game?.GetSpecificParams() is LettersGameParameters { LoadLanguageFromSettings: false } parameters)
        {
            return parameters.CurrentLanguageCode;
        }
        return LocalizationManager.GetLanguage();
    }

    public override UiContext CreateUiContext() => new LetterSelectUIContext(this, _currentAlphabet!);

    public void SetLetterSelect()
    {
        DestroySession();
        _firstView?.SetActive(true);
        LetterSelectionOpenedSignal?.Dispatch();
    }

    public void SetGameplayLetter()
    {
        DestroySession();
        _firstView?.SetActive(false);
        _homeButton?.SetActive(false);
        _currentLetterGameplay = _letterGameplayPrefab?.Instantiate().GetComponent<LetterUIContextView>();
        _currentLetterGameplay?.LetterSelectUiContextView = this;
        GameplayUIController.ShowPauseButton?.Invoke();
        if (LetterGameplayModel.LetterItemInfo is { AnalyticsStartEventName.Length: > 0 } letter)
        {
            LetterAnalytics.Log(letter.AnalyticsStartEventName);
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

    public void HandleEvent(GameEvent e)
    {
        if (e.Special == GameEvent.PAUSED)
        {
            SetInput(false);
        }
        else if (e.Special == GameEvent.RESUME || e.Special == GameEvent.STARTED || e.Special == GameEvent.RESTART)
        {
            // A pause left by a restart ends without a resume: the session starts again instead.
            SetInput(true);
        }
    }

    /// <summary>The alphabet has been read: the session starts, then the grid's context, and the grid shows.</summary>
    public void AlphabetLoaded(LettersAlphabetConfig? alphabet)
    {
        _loading?.Dispose();
        _loading = null;
        if (alphabet is null)
        {
            Log.Error("The letters game has no alphabet for " + GameLanguage() + ".");
            SceneLoaderBase.SwitchToScene(nameof(Scenes.SelectGame), -1);
            return;
        }
        _currentAlphabet = alphabet;
        Gameplay.Run();
        Gameplay.Context?.Time.Start();
        CreateUiContext().Start();
        Log.Info("Loading ends....");
        LetterAnalytics.Log("letters_menu");
        SetLetterSelect();
    }

    protected override void OnEnabled() => SessionRegistration.Join(this);

    protected override void OnDisabled() => SessionRegistration.Leave(this);

    /// <summary>Starts loading the alphabet; the grid's context waits for it.</summary>
    protected override void OnFirstFrame()
    {
        Log.Info("Loading start....");
        if (Gameplay.Context is null)
        {
            Gameplay.Init(new TestContext());
        }
        _loading = new TimeChecker("Alphabet loading");
        _loadAlphabet(_lettersConfig.GetAlphabet(GameLanguage()), AlphabetLoaded);
    }

    protected override void OnViewDestroyed()
    {
        (Context as LetterSelectUIContext)?.UnbindAll();
        LetterGameplayModel.LetterItemInfo = null;
    }

    private void DestroySession()
    {
        if (Session is { } session)
        {
            session.Object.Destroy();
        }
        _currentLetterGameplay = null;
    }

    /// <summary>
    /// Every canvas of this scene takes input or not; the pause dialog's always does, so a pause can be left, and so
    /// do the app's own screens kept across scenes (an advertisement that pauses the session is closed by its cross).
    /// </summary>
    private void SetInput(bool enabled)
    {
        foreach (var canvas in SceneObject.FindAll<Canvas>())
        {
            if (canvas.Object.Scene == Object.Scene && canvas.GetComponentInParent<PauseDialogController>() is null && canvas.GetComponentInChildren<PauseDialogController>(includeInactive: true) is null)
            {
                canvas.TakesInput = enabled;
            }
        }
        Log.Info(string.Format(Device.Invariant, "============> UNLOCK: {0}", enabled));
    }

    private static void LoadFromBundle(AlphabetReference reference, Action<LettersAlphabetConfig?> loaded)
    {
        if (BundlesManager.GetBundle(reference.AssetBundle) is not { } bundle)
        {
            Log.Error("There is no content bundle \"" + reference.AssetBundle + "\".");
            loaded(null);
            return;
        }
        bundle.OnNextLoad(b => loaded(b is not null && b.TryLoadAsset<AlphabetData>(reference.AssetName, out var data) && data is not null ? LetterAlphabets.Build(data, reference.LanguageCode) : null)).LoadAsync();
    }
}
