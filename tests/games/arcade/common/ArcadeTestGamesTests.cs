using System.Linq;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Every installed arcade game is described once to the tests all of them share, and nothing else is.</summary>
public sealed class ArcadeTestGamesTests
{
    [Fact]
    public void EachInstalledArcadeGameHasItsOneDescription()
    {
        Assert.NotEmpty(ArcadeTestGames.Ids);
        Assert.Equal(ArcadeTestGames.Ids.Order(), ArcadeTestGames.Described.Keys.Order());
        Assert.All(ArcadeTestGames.Installed, static g => Assert.Equal(g.Scene.Name, ArcadeTestGames.Of(g.Id).Scene));
    }
}
