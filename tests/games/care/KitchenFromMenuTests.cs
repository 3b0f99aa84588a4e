using System.Collections.Generic;
using System.Linq;
using Pello.Games;
using Pello.Players;
using Project;
using Xunit;

namespace Games.Care.Tests;

/// <summary>The kitchen played from the menu through the real app and the pointer alone: both variants in turn, and left at moments through the pause dialog.</summary>
public sealed class KitchenFromMenuTests
{
    /// <summary>The games of the build with the kitchen among them.</summary>
    internal static readonly IReadOnlyList<GameDescriptor> Games = InstalledGames.All.Contains(CareCatalogue.Kitchen) ? InstalledGames.All : [.. InstalledGames.All, CareCatalogue.Kitchen];

    [Fact]
    public void TheScriptedPlayerPlaysVariantAThenVariantBFromTheTileBackToTheMenu() => Isolated.Run(static () =>
        CareVisits.BothVariantsFromTheTileToTheMenu(CareCatalogue.KitchenId, KitchenScene.Name, Games, new KitchenPlayer()));

    [Fact]
    public void RestartShowsTheNextVariantAndHomeLeavesWithoutAStar() => Isolated.Run(static () =>
        CareVisits.RestartShowsTheNextVariantAndHomeLeavesWithoutAStar(CareCatalogue.KitchenId, KitchenScene.Name, Games));
}
