namespace Zarn.Rook;

/// <summary>An old tuning record of bee times; no rule reads it.</summary>
public sealed class vq_AssetObject
{
    public float beeTimeMin = 10;

    public float beeTimeMax = 15;

    public float timeMax = 30;
}
