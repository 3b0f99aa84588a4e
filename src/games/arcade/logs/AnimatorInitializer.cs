using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// Pello's sawing: it runs at the mode's <see cref="LogsGameParameters.sawingSpeed"/> and holds while the session
/// is paused, unless something outside has paused it (<see cref="SetAnimationPlayback"/>), which only that
/// undoes. The pace is her rest's alone: her reactions play at their own speed, so they end on their mark.
/// </summary>
public sealed class AnimatorInitializer : Component
{
    public LogsGameParameters? _gameSettings;

    /// <summary>Her animation player, on this object.</summary>
    public CutoutPlayer? _skeletonAnimation;

    /// <summary>The pace held through a pause.</summary>
    public double _speed;

    public bool _externalPaused;

    /// <summary>The sawing's pace; 0 holds her still.</summary>
    public double TimeScale { get; private set; } = 1;

    public void PauseAnimation()
    {
        if (TimeScale != 0)
        {
            _speed = TimeScale;
            TimeScale = 0;
        }
    }

    public void ResumeAnimation()
    {
        if (TimeScale == 0 && _speed != 0)
        {
            TimeScale = _speed;
        }
    }

    /// <summary>Plays or holds her from outside the session's pause.</summary>
    public void SetAnimationPlayback(bool play)
    {
        _externalPaused = !play;
        if (play)
        {
            ResumeAnimation();
        }
        else
        {
            PauseAnimation();
        }
    }

    protected override void OnFirstFrame()
    {
        _gameSettings = Gameplay.Context?.Game.GetSpecificParams() as LogsGameParameters;
        _skeletonAnimation = GetComponent<CutoutPlayer>();
        TimeScale = _gameSettings?.sawingSpeed ?? TimeScale;
    }

    protected override void OnFrame()
    {
        var paused = Gameplay.Paused;
        if (paused && TimeScale != 0 && !_externalPaused)
        {
            PauseAnimation();
        }
        else if (!paused && TimeScale == 0 && _speed != 0 && !_externalPaused)
        {
            ResumeAnimation();
        }
    }

    /// <summary>Held, she is still; else her rest runs at the sawing's pace and a reaction at its own.</summary>
    protected override void OnLateFrame()
    {
        if (_skeletonAnimation is not { } player)
        {
            return;
        }
        var resting = player.State.GetCurrent(0)?.Name == PelloAnimations.Rest;
        player.TimeScale = TimeScale == 0 ? 0 : resting ? TimeScale : 1;
    }
}
