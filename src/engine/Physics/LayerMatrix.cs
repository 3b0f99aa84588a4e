using System;

namespace Pello.Engine;

/// <summary>Which object layers meet in physics: a symmetric table of 32 by 32, every pair meeting at first.</summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly int[] _masks = new int[LayerCount];

    public LayerMatrix() => Array.Fill(_masks, -1);

    /// <summary>Grows with every change, so colliders can tell when to refresh their filters.</summary>
    public int Version { get; private set; }

    /// <summary>Bit per layer that <paramref name="layer"/> meets.</summary>
    public int MaskOf(int layer) => _masks[layer & (LayerCount - 1)];

    public bool Meet(int a, int b) => (MaskOf(a) & (1 << (b & (LayerCount - 1)))) != 0;

    public void Set(int a, int b, bool meet)
    {
        Check(a);
        Check(b);
        if (meet)
        {
            _masks[a] |= 1 << b;
            _masks[b] |= 1 << a;
        }
        else
        {
            _masks[a] &= ~(1 << b);
            _masks[b] &= ~(1 << a);
        }
        Version++;
    }

    /// <summary>Sets every pair of <paramref name="layer"/> at once; a mask of 0 makes a layer that meets nothing.</summary>
    public void SetMask(int layer, int mask)
    {
        Check(layer);
        for (var other = 0; other < LayerCount; other++)
        {
            Set(layer, other, (mask & (1 << other)) != 0);
        }
    }

    private static void Check(int layer) => ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layer, (uint)LayerCount, nameof(layer));
}
