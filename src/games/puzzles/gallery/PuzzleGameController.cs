using System;
using System.Collections.Generic;
using Minigames.Numerals.Scripts;
using Tolvo;
using Tolvo.Ads;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The gallery on the menu games' frame: a tile starts its picture, and when a board is done the scores are saved
/// and the next picture of the list (after the last, the first) starts at once, with a full-screen advertisement in
/// between when one is ready. A picture whose board cannot be had brings the menu back.
/// </summary>
public sealed class PuzzleGameController : GameController
{
    /// <summary>Said when the menu first shows.</summary>
    public const string StartMenuSound = PuzzleVoices.ChoosePuzzle;

    private const double AdFadeSeconds = 0.05;

    public SoundsContainer? _container;

    private int _currentModelCount;
    private readonly Action _startGameplayAfterAds;
    private readonly Action _showInterstitial;
    private readonly Action _showMenu;

    public PuzzleGameController()
    {
        _startGameplayAfterAds = StartGameplayAfterAds;
        _showInterstitial = ShowInterstitial;
        _showMenu = ShowMenu;
    }

    /// <summary>The place in the object list of the picture being played.</summary>
    public int CurrentModelIndex => _currentModelCount;

    public override void ClickOnObject(MiniGameObjectModel model)
    {
        base.ClickOnObject(model);
        _currentModelCount = Math.Max(0, _objects?.Objects.IndexOf(model) ?? 0);
    }

    /// <summary>A board is done: the scores are saved and the next picture starts.</summary>
    public override void FinishGameplay()
    {
        _objects?.Save();
        AnalyticsManager.Log(Project.Gameplay.Context?.Game.id + "_end", (IReadOnlyDictionary<string, object>?)null);
        var count = _objects?.Objects.Count ?? 0;
        _currentModelCount++;
        if (_currentModelCount > count - 1)
        {
            _currentModelCount = 0;
        }
        if (count > 0)
        {
            currentModel = _objects!.Objects[_currentModelCount];
        }
        if (AdsManager.IsInterstitialReady())
        {
            ServiceFade.FadeScreen(1, AdFadeSeconds, _showInterstitial);
        }
        else
        {
            StartGameplay();
        }
    }

    /// <summary>The advertisement has closed: the screen clears and the next picture starts.</summary>
    public void StartGameplayAfterAds()
    {
        AdsManager.OnInterstitialClosed -= _startGameplayAfterAds;
        ServiceFade.FadeScreen(0, AdFadeSeconds, null);
        StartGameplay();
    }

    protected override void OnCreated()
    {
        if (_gameplyController is PuzzleView view)
        {
            view._loadFailed = _showMenu;
        }
        base.OnCreated();
        if (_container is not null)
        {
            SoundController.Initialization(_container);
        }
    }

    protected override void OnFirstFrame() => SoundController.PlayVoice(StartMenuSound, true, false);

    protected override void OnDestroyed()
    {
        AdsManager.OnInterstitialClosed -= _startGameplayAfterAds;
        base.OnDestroyed();
    }

    private void ShowInterstitial()
    {
        AdsManager.OnInterstitialClosed += _startGameplayAfterAds;
        AdsManager.ShowInterstitial();
    }
}
