using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// What shows the plane's speed: puffs left behind it, more and faster the quicker it flies, none while it stands,
/// and streaks behind it while a speed apple lasts. A paused session holds the puffs where they are.
/// </summary>
public sealed class PlaneTrail : Component
{
    /// <summary>Puffs a second at a speed of 1.</summary>
    private const double PuffsPerSpeed = 24;

    /// <summary>The streaks flicker this many times a second.</summary>
    private const double FlickerRate = 9;

    public ParticleSystem? puffs;

    public Renderer? speedLines;

    protected override void OnFrame()
    {
        if (vq_basicGameRules.inst is not vq_AirplaneGameRules rules)
        {
            return;
        }
        var paused = Gameplay.Paused;
        if (puffs is not null)
        {
            if (paused)
            {
                puffs.Pause();
            }
            else
            {
                puffs.Play();
                var speed = rules.CurrentSpeed * rules.screenWidth;
                puffs.RateOverTime = rules.CurrentSpeed * PuffsPerSpeed;
                puffs.StartSpeed = new ValueRange(speed * 0.8, speed);
            }
        }
        if (speedLines is not null)
        {
            speedLines.Object.SetActive(rules.IsBoosted);
            var flicker = System.Math.Abs(System.Math.Sin(Time.GameTime * FlickerRate * System.Math.PI));
            speedLines.Color = Color.White with { A = (float)(0.55 + (0.45 * flicker)) };
        }
    }
}
