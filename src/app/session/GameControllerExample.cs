using System.Collections;
using Pello.Engine;
using Project.Events;

namespace Project;

/// <summary>
/// The smallest game controller a session needs, to copy from: it registers with the session, plays on a
/// stand-alone session when its scene was opened without the menu, shows its tutorial while the clock is held,
/// and starts the clock with the first point scored. <see cref="Example"/> walks through the session's interface.
/// </summary>
public sealed class GameControllerExample : Component, IGameplayElement, IEventListener<GameEvent>
{
    /// <summary>The tutorial, shown until other code of the scene hides it.</summary>
    public SceneObject? tutorialObj;

    private bool _inTutorial;

    public void GameStart(IGameplayContext context)
    {
    }

    /// <summary>Outside the tutorial a held clock starts with the first point, unless its time is up.</summary>
    public void GameUpdate(IGameplayContext context)
    {
        if (!_inTutorial && !context.Time.IsOver && context.Time.Stopped && context.Score > 0)
        {
            context.Time.Start();
        }
    }

    public void GameFinish(IGameplayContext context)
    {
    }

    public void HandleEvent(GameEvent e)
    {
    }

    /// <summary>Every call of the session's interface once, in a sensible order; nothing calls it.</summary>
    public void Example()
    {
        var context = Gameplay.Context!;
        context.AddScore(100);
        context.AddScore(-50);
        Log.Info("Score: " + context.Score);
        context.CollectItem("bee", 1);
        context.CollectItem("meters", 30);
        _ = context.GetItemCount("meters");
        var clock = context.Time;
        clock.SetLimit(40);
        if (clock.IsOver)
        {
            clock.AddLimit(10).Start();
        }
        clock.Stop().Start().AddLimit(20);
        Log.Info("Time step: " + clock.DeltaTime);
        clock.ResetLimit();
        Log.Info("Time left: " + clock.TimerValue + ", time gone: " + clock.Value);
        context.FixResults();
        context.Update(0);
        Gameplay.Run();
        Gameplay.Restart();
        Gameplay.Finish();
        Gameplay.Pause(true);
        Gameplay.Resume();
        _ = (Gameplay.Finished, Gameplay.IsPlaying, Gameplay.Paused);
    }

    protected override void OnEnabled()
    {
        Gameplay.AddElement(this);
        Notification<GameEvent>.AddListener(this);
    }

    protected override void OnDisabled()
    {
        Notification<GameEvent>.RemoveListener(this);
        Gameplay.RemoveElement(this);
    }

    /// <summary>A scene opened on its own plays on a stand-alone session; a finished one starts again.</summary>
    protected override void OnFirstFrame()
    {
        if (Gameplay.Context is null)
        {
            Gameplay.Init(new TestContext());
        }
        Gameplay.Run();
        if (Gameplay.Finished)
        {
            Gameplay.Restart();
        }
        StartRoutine(Tutorial());
    }

    private IEnumerator Tutorial()
    {
        Gameplay.Context?.Time.Stop();
        _inTutorial = true;
        tutorialObj?.SetActive(true);
        while (tutorialObj is not null && tutorialObj.ActiveSelf)
        {
            yield return null;
        }
        tutorialObj?.SetActive(false);
        yield return null;
        _inTutorial = false;
        Gameplay.Context?.Time.Start();
    }
}
