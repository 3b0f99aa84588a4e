using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// One parallax layer of <see cref="tileCount"/> tiles a <see cref="screenWidth"/> apart that scroll with the
/// shared scroll position, slower the farther the layer is (factor 1 - z / 100). A tile that wraps to the other
/// end is reshuffled. Every live layer is listed in one static list, which each leaves when destroyed.
/// </summary>
public sealed class vq_scrollableLayer : Component
{
    /// <summary>Depth units over which a layer's scroll falls from full to none.</summary>
    private const double DepthRange = 100;

    /// <summary>Tiles stand from this many screen widths left of the layer's origin.</summary>
    private const int TilesLeftOfOrigin = 2;

    private static readonly List<vq_scrollableLayer> _items = [];

    private static float _globalScrollPos;

    public ShuffleType shuffleMode;

    public Template? tileObject;

    public int tileCount = 4;

    public float screenWidth = 1024;

    private vq_scrollableTile[] _tiles = [];

    private float _scrollKoef = 1;

    private float _currentPos;

    public enum ShuffleType
    {
        ByProgress = 0,
        RandomAlways = 1,
        RandomAtStart = 2,
    }

    public static float GlobalScrollPos => _globalScrollPos;

    /// <summary>The live layers, in the order they were made.</summary>
    public static IReadOnlyList<vq_scrollableLayer> Items => _items;

    public float CurrentPos => _currentPos;

    /// <summary>Moves every live layer to the shared scroll position <paramref name="newScrollPos"/>.</summary>
    public static void UpdateLayers(float newScrollPos)
    {
        _globalScrollPos = newScrollPos;
        foreach (var layer in _items)
        {
            layer.UpdateLayerPos();
        }
    }

    /// <summary>Places each tile for the layer's own scroll within one frame; a tile that jumps more than two widths has wrapped and is reshuffled.</summary>
    public void UpdateLayerPos()
    {
        _currentPos = _globalScrollPos * _scrollKoef;
        for (var i = 0; i < _tiles.Length; i++)
        {
            var tile = _tiles[i];
            var x0 = tile.Transform.LocalPosition.X;
            var wrap = MathF.Floor((_currentPos + i) / tileCount);
            double target = screenWidth * (_currentPos + i - (wrap * tileCount) - TilesLeftOfOrigin);
            tile.Transform.LocalMoveXTo(target, Time.DeltaTime).SetEase(Ease.Linear);
            if (Math.Abs(x0 - target) > 2 * screenWidth)
            {
                tile.Shuffle();
            }
        }
    }

    protected override void OnCreated()
    {
        _items.Add(this);
        Init();
    }

    protected override void OnDestroyed()
    {
        _items.Remove(this);
        _tiles = [];
    }

    private void Init()
    {
        _scrollKoef = (float)(1 - (Transform.Position.Z / DepthRange));
        if (tileObject is null)
        {
            return;
        }
        _tiles = new vq_scrollableTile[tileCount];
        for (var i = 0; i < tileCount; i++)
        {
            var copy = tileObject.Instantiate(Object);
            _tiles[i] = copy.GetComponent<vq_scrollableTile>() ?? copy.Add(new vq_scrollableTile());
        }
    }
}
