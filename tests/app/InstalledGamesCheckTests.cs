/*
 * Boots the app with each list of games and compares all errors logged with the one line expected,
 * so an unrelated error fails the case too.
 */
using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Xunit;

namespace Project.Tests;

/// <summary>The list of installed games is checked at boot against itself and the catalogue data: one error line says what is wrong.</summary>
public sealed class InstalledGamesCheckTests
{
    /// <summary>
    /// In the last case the faults follow the list's order, and the third entry adds only its
    /// repeat, not a second catalogue fault.
    /// </summary>
    [Theory]
    [InlineData(new[] { "game_bees", "game_logs" }, null)]
    [InlineData(new[] { "", "game_logs" }, "game 1 of the list has no id")]
    [InlineData(new[] { "game_bees", "game_logs", "game_bees" }, "\"game_bees\" is installed twice")]
    [InlineData(new[] { "game_bees", "game_nowhere" }, "\"game_nowhere\" is not in the catalogue data")]
    [InlineData(new[] { "game_nowhere", "", "game_nowhere" }, "\"game_nowhere\" is not in the catalogue data; game 2 of the list has no id; \"game_nowhere\" is installed twice")]
    public void AWrongListIsToldInOneErrorLineAtBoot(string[] ids, string? faults) => Isolated.Run(static c =>
    {
        // An entry with an empty id still gets a named test game, so the id is the only thing
        // missing.
        var games = c.ids.Select(static id => new GameDescriptor(id, AppHarness.TestGame(id.Length == 0 ? "game_unnamed" : id))).ToArray();
        using var app = AppHarness.Boot(games);
        app.Fixture.ErrorsExpected = true;
        var errors = app.Fixture.Logged.Where(static e => e.Level >= LogLevel.Error).Select(static e => e.Message);
        Assert.Equal(c.faults is null ? [] : [$"The installed games are wrong: {c.faults}."], errors);
    }, (ids, faults));
}
