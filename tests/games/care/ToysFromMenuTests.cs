using Pello.Games;
using Pello.Players;
using Xunit;

namespace Games.Care.Tests;

/// <summary>The playroom played from the menu through the real app and the pointer alone: both variants in turn, and left at moments through the pause dialog.</summary>
public sealed class ToysFromMenuTests
{
    [Fact]
    public void TheScriptedPlayerPlaysVariantAThenVariantBFromTheTileBackToTheMenu() => Isolated.Run(static () =>
        CareVisits.BothVariantsFromTheTileToTheMenu(CareCatalogue.ToysId, ToysScene.Name, InstalledGames.All, new ToysPlayer()));

    /// <summary>A restart shows the next variant from its first step; home at a later moment leaves for the menu with no star.</summary>
    [Fact]
    public void RestartShowsTheNextVariantAndHomeLeavesWithoutAStar() => Isolated.Run(static () =>
        CareVisits.RestartShowsTheNextVariantAndHomeLeavesWithoutAStar(CareCatalogue.ToysId, ToysScene.Name, InstalledGames.All));
}
