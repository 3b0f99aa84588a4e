/*
 * Checks AccessGateWindow, which asks for a code and hands a scene name to a callback when the
 * code is right. Codes arrive by typed keys and the window's buttons, or straight through
 * CheckValidPassword. The constructor's last argument decides whether success also closes the
 * window. Type and ButtonCentre drive the window as a user would, with a step after creation so it
 * is ready for input.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class AccessGateWindowTests
{
    private static void Type(EngineFixture f, AccessGateWindow gate, params Key[] keys)
    {
        // The tap gives the field focus, and each key then gets a step of its own so that repeated
        // keys register separately.
        f.Tap(gate.passwordInput.Object);
        foreach (var key in keys)
        {
            f.PressKey(key);
            f.Step();
        }
    }

    /// <summary>
    /// Rows are child positions under baseObject: 1 confirms and 2 cancels, so reordering the
    /// children breaks these tests.
    /// </summary>
    private static Vec2 ButtonCentre(AccessGateWindow gate, int row) => Hands.ScreenPoint(gate.baseObject.Children[row]);

    [Fact]
    public void OnlyTheExactCodeOpensAndWrongOnesChangeNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("Menu", "Home");
        f.Step();
        var heard = new List<string>();
        var silent = new AccessGateWindow("2468", null, "Home", destroyWindowOnSuccses: true);
        silent.CheckValidPassword("2468");
        // Without a callback even the right code does nothing: the window stays, although it was
        // told to close on success.
        Assert.True(silent.baseObject.IsAlive());
        silent.DestroyWindow();

        var gate = new AccessGateWindow("2468", heard.Add, "Home", destroyWindowOnSuccses: false);
        f.Step();
        for (var i = 0; i < 3; i++)
        {
            Type(f, gate, Key.Digit2, Key.Digit4, Key.Enter);
            f.Tap(ButtonCentre(gate, 1));
        }
        // A wrong code isn't cleared from the field, so three entries of "24" run together. That
        // is why the text is emptied by hand below.
        Assert.Equal("242424", gate.passwordInput.Text);
        Assert.Empty(heard);
        Assert.Empty(f.Logged.FindAll(static e => e.Level >= LogLevel.Warning));

        gate.passwordInput.Text = string.Empty;
        Type(f, gate, Key.Digit2, Key.Digit4, Key.Digit6, Key.Digit8, Key.Enter);
        // Enter submits by itself; the button tap that follows submits the same text a second
        // time.
        Assert.Equal(["Home"], heard);
        f.Tap(ButtonCentre(gate, 1));
        Assert.Equal(["Home", "Home"], heard);
        Assert.True(gate.baseObject.IsAlive());
    });

    [Fact]
    public void ARightCodeClosesTheWindowFirstWhenAskedAndCancelLeavesOrLoads() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("Menu", "Home");
        f.Step();
        var heard = new List<string>();
        var gate = new AccessGateWindow("7", heard.Add, null, destroyWindowOnSuccses: true);
        gate.CheckValidPassword();
        Assert.Empty(heard);
        gate.CheckValidPassword("7");
        // A null scene name reaches the callback as an empty string.
        Assert.Equal([""], heard);
        f.Step();
        Assert.False(gate.baseObject.IsAlive());

        var leave = new AccessGateWindow("7", null, "", destroyWindowOnSuccses: false);
        f.Step();
        f.Tap(ButtonCentre(leave, 2));
        Assert.False(leave.baseObject.IsAlive());
        // With an empty scene name, cancelling just closes the window and the current scene stays.
        Assert.Equal("Menu", Scene.Active.Name);

        var home = new AccessGateWindow("7", null, "Home", destroyWindowOnSuccses: false);
        f.Step();
        home.LoadFirstScene();
        Assert.Equal("Home", Scene.Active.Name);
    });
}
