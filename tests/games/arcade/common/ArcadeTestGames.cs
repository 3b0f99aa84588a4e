using System;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>The six arcade games as the shared tests play them, by catalogue id.</summary>
internal static class ArcadeTestGames
{
    /// <summary>The ids of all six.</summary>
    public static readonly string[] Ids = [LogsCatalogue.Id, BeesCatalogue.Id, ButterfliesCatalogue.Id, PhotohuntCatalogue.Id, RiverCatalogue.Id, PlaneCatalogue.Id];

    /// <summary>The six as the rows of the tables every game shares.</summary>
    public static TheoryData<string> All => new(Ids);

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
