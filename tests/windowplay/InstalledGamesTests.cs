using System.Linq;
using Pello.Games;
using Pello.Players;
using Xunit;

namespace Pello.WindowPlay.Tests;

public sealed class InstalledGamesTests
{
    [Fact]
    public void EveryInstalledGameHasOneScriptedPlayerAndEveryPlayerAGame() =>
        Assert.Equal(InstalledGames.All.Select(static g => g.Id).Order(), GamePlayers.All.Select(static p => p.Id).Order());
}
