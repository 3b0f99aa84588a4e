using System;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Games.RoundFrame;

/// <summary>The round's button bar: the tutorial and the pause buttons.</summary>
public sealed class PanelInterface : PanelBase
{
    /// <summary>The type of the bar's button events.</summary>
    public delegate void ButtonClickDelegate();

    public Button? tutorialButton;

    public Button? pauseButton;

    private readonly Action _tutorialClick;

    private readonly Action _pauseClick;

    public PanelInterface()
    {
        _tutorialClick = () => OnTutorialButtonClickEvent?.Invoke();
        _pauseClick = () => OnPauseButtonClickEvent?.Invoke();
    }

    public event ButtonClickDelegate? OnTutorialButtonClickEvent;

    public event ButtonClickDelegate? OnPauseButtonClickEvent;

    public void Activate() => Object.SetActive(true);

    public void Deactivate() => Object.SetActive(false);

    public void UpdateTimer(string value)
    {
    }

    protected override void InitializeInherit(GameEngineToken token)
    {
        tutorialButton?.Clicked.AddListener(_tutorialClick);
        pauseButton?.Clicked.AddListener(_pauseClick);
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        tutorialButton?.Clicked.RemoveListener(_tutorialClick);
        pauseButton?.Clicked.RemoveListener(_pauseClick);
    }
}

/// <summary>The round's pause panel: restart, and resume unless the round is over.</summary>
public sealed class PanelPause : PanelBase
{
    /// <summary>The type of the pause panel's button events.</summary>
    public delegate void ButtonClickDelegate();

    public Button? restartButton;

    public Button? resumButton;

    private readonly Action _restartClick;

    private readonly Action _resumeClick;

    public PanelPause()
    {
        _restartClick = () => OnRestartClickEvent?.Invoke();
        _resumeClick = () => OnResumeClickEvent?.Invoke();
    }

    public event ButtonClickDelegate? OnRestartClickEvent;

    public event ButtonClickDelegate? OnResumeClickEvent;

    /// <summary>Shows the panel, with its resume button exactly when <paramref name="isActivateResumeButton"/>.</summary>
    public void Activate(bool isActivateResumeButton)
    {
        Object.SetActive(true);
        resumButton?.Object.SetActive(isActivateResumeButton);
    }

    public void Deactivate() => Object.SetActive(false);

    public void UpdateTimer(string value)
    {
    }

    protected override void InitializeInherit(GameEngineToken token)
    {
        restartButton?.Clicked.AddListener(_restartClick);
        resumButton?.Clicked.AddListener(_resumeClick);
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        restartButton?.Clicked.RemoveListener(_restartClick);
        resumButton?.Clicked.RemoveListener(_resumeClick);
        Deactivate();
    }
}

/// <summary>The wordless tutorial picture; in the berry scene the jars hide while it shows.</summary>
public sealed class PanelTutorial : PanelBase
{
    public const string BerriesScene = "PelloBerries";

    public const string JarPanelName = "PanelJars";

    private SceneObject? _jarPanel;

    public void Activate()
    {
        HideJars(true);
        Object.SetActive(true);
    }

    public void Deactivate()
    {
        HideJars(false);
        Object.SetActive(false);
    }

    /// <summary>In the berry scene only: hides or shows the jar panel, found once by name.</summary>
    public void HideJars(bool hide)
    {
        if (SceneLoaderBase.GetCurrentSceneName() != BerriesScene)
        {
            return;
        }
        if (!_jarPanel.IsAlive())
        {
            _jarPanel = SceneObject.Find(JarPanelName);
        }
        _jarPanel?.SetActive(!hide);
    }
}
