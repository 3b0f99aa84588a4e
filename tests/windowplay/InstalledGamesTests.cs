using Pello.Games;
using Pello.Players;
using Xunit;

namespace Pello.WindowPlay.Tests;

public sealed class InstalledGamesTests
{
    /// <summary>The tour plays every game of the menu with its player; a player may come before its game is installed.</summary>
    [Fact]
    public void EveryInstalledGameHasOneScriptedPlayer() =>
        Assert.All(InstalledGames.All, static g => Assert.Single(GamePlayers.All, p => p.Id == g.Id));
}
