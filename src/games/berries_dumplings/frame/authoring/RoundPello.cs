using System.Collections.Generic;
using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Games.RoundFrame;

/// <summary>Pello's animations for the round frame's types, from her shared clips, and her greeting as a round scene opens.</summary>
public static class RoundPello
{
    public static PelloAnimationSettings Settings()
    {
        var records = new List<PelloAnimationSettingsHolder>();
        void Add(PelloAnimationType type, string name) => records.Add(new PelloAnimationSettingsHolder { pelloAnimationType = type, animationName = name });
        Add(PelloAnimationType.PelloIdle1, PelloAnimations.Rest);
        Add(PelloAnimationType.PelloIdle2, PelloAnimations.IdleLook);
        Add(PelloAnimationType.PelloIdle3, PelloAnimations.IdleWave);
        Add(PelloAnimationType.PelloIdle4, PelloAnimations.IdleHop);
        Add(PelloAnimationType.PelloFunny1, PelloAnimations.FunnyJump);
        Add(PelloAnimationType.PelloFunny2, PelloAnimations.FunnyWave);
        Add(PelloAnimationType.PelloFunny3, PelloAnimations.FunnyDance);
        Add(PelloAnimationType.PelloFunny4, PelloAnimations.FunnyJump);
        Add(PelloAnimationType.PelloSad1, PelloAnimations.SadDroop);
        Add(PelloAnimationType.PelloSad2, PelloAnimations.SadSigh);
        Add(PelloAnimationType.PelloSad3, PelloAnimations.SadShake);
        Add(PelloAnimationType.PelloSad4, PelloAnimations.SadSigh);
        Add(PelloAnimationType.Animation, PelloAnimations.Waiting);
        return new PelloAnimationSettings { pelloAnimationSettings = [.. records] };
    }
}

/// <summary>Pello's greeting, said once when the scene's first frame comes.</summary>
public sealed class GreetingOnce : Component
{
    public string line = "";

    protected override void OnFirstFrame()
    {
        if (line.Length > 0)
        {
            PelloVoiceCooldown.UpdateCooldown();
            AudioControllerBase.PlayVoice(line, 1, false);
        }
    }
}

/// <summary>The tutorial card's hand: it goes from where it starts by <see cref="travel"/> and back, over and over, on real time.</summary>
public sealed class TutorialHand : Component
{
    public Vec2 travel = new(280, 40);

    public double seconds = 1.4;

    private Vec3 _from;

    protected override void OnCreated() => _from = Transform.LocalPosition;

    protected override void OnEnabled() => Go();

    private void Go()
    {
        Transform.LocalPosition = _from;
        Transform.LocalMoveTo(_from + new Vec3(travel, 0), seconds).SetEase(Ease.InOutQuad).SetUnscaled().OnComplete(() =>
        {
            if (Object.ActiveInHierarchy)
            {
                Invoke(Go, 0.4);
            }
        });
    }
}
