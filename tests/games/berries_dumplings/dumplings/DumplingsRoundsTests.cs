using Games.PelloDumplings;
using Pello.AppTesting;
using Pello.Games;
using Xunit;

namespace Games.Tests;

/// <summary>The dumpling game from the menu: a restart and home from the pause dialog, then a whole round back to the menu.</summary>
public sealed class DumplingsRoundsTests
{
    [Fact]
    public void AScriptedPlayerPlaysFromTheTileWithARestartAndHomeAndARoundToTheMenu() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(DumplingsCatalogue.Id, DumplingsScene.Name, InstalledGames.All, clock: RoundFixture.Clock);
        RoundFrameMoments.Run(app, DumplingsCatalogue.Id, DumplingsScene.Name, static () => new DumplingBot(0.7).Frame, 60 * 30);
        var player = new DumplingsPlayer();
        player.Tour(app, static _ => { });
        Assert.Contains(DumplingsCatalogue.Id, app.StoredFile("StarSaves.json"));
    });
}
