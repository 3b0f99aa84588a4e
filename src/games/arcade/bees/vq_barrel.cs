using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The honey barrel: its honey sinks towards one unit below where it began for every bee that reached it, eased over play time.</summary>
public sealed class vq_barrel : Component
{
    /// <summary>How quickly the honey eases towards its level, per second of play.</summary>
    private const double SinkRate = 1.1;

    public static vq_barrel? inst;

    /// <summary>The honey's picture, which moves.</summary>
    public Renderer? honey;

    public Vec3 initialPos;

    /// <summary>Bees that reached the barrel.</summary>
    public int bees;

    public void addBee() => bees++;

    protected override void OnCreated() => inst = this;

    protected override void OnFirstFrame()
    {
        if (honey is not null)
        {
            initialPos = honey.Transform.Position;
        }
    }

    protected override void OnFrame()
    {
        if (honey is null)
        {
            return;
        }
        var level = initialPos + new Vec3(0, -bees, 0);
        var factor = SinkRate * (Gameplay.Context?.Time.DeltaTime ?? 0);
        honey.Transform.Position = Vec3.Lerp(honey.Transform.Position, level, factor);
    }
}
