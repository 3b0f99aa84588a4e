using System.Collections.Generic;

namespace Project;

/// <summary>
/// The carousel of a menu game's own menu: it counts the menu objects it is given, one tile each, lays them out on
/// a 1536-high canvas and snaps once its position moves less than its settle threshold in a step.
/// </summary>
public abstract class ObjectCarousel : TileCarousel
{
    public const int _referenceScreenWidth = 1536;

    private IReadOnlyList<object> _games = [];

    public override int ReferenceScreenWidth => _referenceScreenWidth;

    /// <summary>The menu objects, in list order: one snap point each.</summary>
    public IReadOnlyList<object> Games => _games;

    /// <summary>Stores the objects (a menu game's object models) and lays the carousel out for them, now or once it has started.</summary>
    public void OnSpawnObjects(IReadOnlyList<object> games)
    {
        _games = games;
        RequestLayout();
    }

    protected override int CountTiles() => _games.Count;
}
