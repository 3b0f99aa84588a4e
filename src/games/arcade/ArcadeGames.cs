using System.Collections.Generic;
using Project;

namespace Zarn.Rook;

/// <summary>The arcade games that are built, as the app registers their scenes.</summary>
public static class ArcadeGames
{
    public static IReadOnlyList<AppScene> Scenes { get; } =
    [
        BeesCatalogue.Scene, ButterfliesCatalogue.Scene, LogsCatalogue.Scene, RiverCatalogue.Scene,
        PhotohuntCatalogue.Scene, PlaneCatalogue.Scene,
    ];
}
