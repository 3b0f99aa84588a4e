using System;

namespace Zarn.Rook.Tests;

/// <summary>The six arcade games as the shared tests play them, by catalogue id.</summary>
internal static class ArcadeTestGames
{
    public static ArcadeTestGame Of(string id) => id switch
    {
        LogsCatalogue.Id => LogsSession.Game,
        BeesCatalogue.Id => BeesSession.Game,
        ButterfliesCatalogue.Id => ButterfliesSession.Game,
        PhotohuntCatalogue.Id => PhotohuntSession.Game,
        RiverCatalogue.Id => RiverSession.Game,
        PlaneCatalogue.Id => PlaneSession.Game,
        _ => throw new ArgumentException("No arcade game " + id, nameof(id)),
    };
}
