using System;
using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// One butterfly of a squad. A gold or clock one announces itself when it appears. A right answer collects it:
/// its points, or for a clock butterfly its seconds, at its place, and it looks happy. Its wings beat at half
/// speed while it is on the screen, so they can be seen, and at full speed outside; it goes once it has flown off
/// to the left or the top.
/// </summary>
public sealed class vq_butterfly : Component
{
    /// <summary>The animator trigger that gives the butterfly its happy face.</summary>
    public const string HappyTrigger = "happy";

    /// <summary>Within this distance of the middle in x a butterfly is on the screen.</summary>
    private const double OnScreenX = 300;

    private const double OnScreenSpeed = 0.5;

    /// <summary>Past these lines a butterfly has left.</summary>
    private const double LeftEdgeX = -800;
    private const double TopEdgeY = 750;

    public TButterfly butType;

    /// <summary>Points, or seconds for a clock butterfly.</summary>
    public int reward = 10;

    private Animator? _animator;

    public enum TButterfly
    {
        ordinary = 0,
        time = 1,
        gold = 2,
    }

    /// <summary>The right answer: the butterfly's reward at its place, with the bonus sounds and lines of a special one.</summary>
    public void collectReward()
    {
        var rules = vq_basicGameRules.inst;
        var position = Transform.Position;
        _animator?.SetTrigger(HappyTrigger);
        if (butType == TButterfly.time)
        {
            AudioController.PlaySound(ButterflySoundIds.Knock, StreamGroup.FX);
            ArcadeVoice.Say(ArcadeSounds.BonusJoy);
            rules?.applyTimeChange(reward, position);
            return;
        }
        rules?.applyScoreChange(reward, position);
        if (butType == TButterfly.gold)
        {
            AudioController.PlaySound(ArcadeSounds.Bonus, StreamGroup.FX);
            ArcadeVoice.Say(ArcadeSounds.GoldJoy);
        }
    }

    protected override void OnFirstFrame()
    {
        _animator = GetComponentInChildren<Animator>();
        var appears = butType switch
        {
            TButterfly.gold => ButterflySoundIds.GoldAppears,
            TButterfly.time => ArcadeSounds.ClockAppears,
            _ => null,
        };
        if (appears is not null)
        {
            AudioController.PlaySound(appears, StreamGroup.FX);
        }
    }

    protected override void OnFrame()
    {
        var position = Transform.Position;
        if (!Gameplay.Paused && _animator is not null)
        {
            _animator.Speed = Math.Abs(position.X) < OnScreenX ? OnScreenSpeed : 1;
        }
        if (position.X < LeftEdgeX || position.Y > TopEdgeY)
        {
            Object.Destroy();
        }
    }
}
