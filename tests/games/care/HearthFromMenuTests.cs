using System.Collections.Generic;
using Pello.Games;
using Pello.Players;
using Project;
using Xunit;

namespace Games.Care.Tests;

/// <summary>The room with the hearth played from the menu through the real app and the pointer alone: both variants in turn, and left at moments through the pause dialog.</summary>
public sealed class HearthFromMenuTests
{
    /// <summary>The games of the build with the hearth room among them.</summary>
    internal static readonly IReadOnlyList<GameDescriptor> Games = WithHearth();

    [Fact]
    public void TheScriptedPlayerPlaysVariantAThenVariantBFromTheTileBackToTheMenu() => Isolated.Run(static () =>
        CareVisits.BothVariantsFromTheTileToTheMenu(CareCatalogue.HearthId, HearthScene.Name, Games, new HearthPlayer()));

    [Fact]
    public void RestartShowsTheNextVariantAndHomeLeavesWithoutAStar() => Isolated.Run(static () =>
        CareVisits.RestartShowsTheNextVariantAndHomeLeavesWithoutAStar(CareCatalogue.HearthId, HearthScene.Name, Games));

    private static IReadOnlyList<GameDescriptor> WithHearth()
    {
        foreach (var game in InstalledGames.All)
        {
            if (game == CareCatalogue.Hearth)
            {
                return InstalledGames.All;
            }
        }
        return [.. InstalledGames.All, CareCatalogue.Hearth];
    }
}
