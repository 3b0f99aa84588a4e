/*
 * Checks three static relays that turn engine happenings into events: KeyListener for keys,
 * ApplicationEventAgent for pause, focus and quit, and OrientationMonitor for screen turns. The
 * tests subscribe, drive the fixture or its runtime, and compare what was heard. Key presses are
 * noticed when the engine steps, so a press is followed by a step before the list is read.
 */
using System.Collections.Generic;
using System.IO;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class AppEventAgentsTests
{
    [Fact]
    public void ListedKeysReachEverySubscriberOutsideTransitionsOnly() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "Next");
        f.Step();
        var heard = new List<Key>();
        KeyListener.AddKey(Key.Tab, heard.Add);
        KeyListener.AddKey(Key.Tab, heard.Add);
        // Escape is listed without being added, and adding Tab twice lists it once and subscribes
        // the handler once.
        Assert.Equal([Key.Escape, Key.Tab], KeyListener.keys);
        f.PressKey(Key.Tab);
        f.PressKey(Key.Escape);
        f.PressKey(Key.Space);
        f.Step();
        // The order is that of the key list, not of the presses: Tab was pressed first but Escape
        // is heard first. Space isn't listed and is dropped.
        Assert.Equal([Key.Escape, Key.Tab], heard);

        SceneLoaderBase.SwitchToScene("Next");
        f.PressKey(Key.Escape);
        f.Step();
        f.StepUntil(() => !SceneLoaderBase.IsLoadingLevel());
        // A press during a scene switch is lost, not queued: the count is still 2 once loading
        // ends.
        Assert.Equal(2, heard.Count);
        f.PressKey(Key.Escape);
        f.Step();
        Assert.Equal(Key.Escape, heard[^1]);

        // With no one listening the listener rests.
        KeyListener.OnKeyPressed -= heard.Add;
        // One removal empties the event, since a new heard.Add delegate equals the subscribed one
        // by target and method.
        Assert.False(KeyListener.agent!.Enabled);
        f.PressKey(Key.Escape);
        f.Step();
        Assert.Equal(3, heard.Count);
    });

    [Fact]
    public void SuspensionFocusAndQuitAreRelayedAndQuitSavesAfterItsListeners() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var folders = f.Runtime.WithContent();
        f.LoadScene("S", _ => { });
        var heard = new List<string>();
        ApplicationEventAgent.OnPause += paused => heard.Add("pause " + paused);
        ApplicationEventAgent.OnFocus += focused => heard.Add("focus " + focused);
        ApplicationEventAgent.OnQuit += () => StoredSettings.SetString("said", "goodbye");
        f.Runtime.SetPaused(true);
        f.Runtime.SetPaused(false);
        f.Runtime.SetFocus(false);
        f.Runtime.Quit();
        Assert.Equal(["pause True", "pause False", "focus False"], heard);
        // The quit listener sets the value without saving, so finding it in the file shows that
        // the save runs after the listeners.
        Assert.Contains("goodbye", File.ReadAllText(Path.Combine(folders.Persistent, "settings.json")));
    });

    [Fact]
    public void AScreenThatNeverTurnsIgnoresOrientationSubscribers() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        OrientationMonitor.OnOrientationChanged += static () => { };
        Assert.False(OrientationMonitor.HasAgent);
        Assert.True(OrientationMonitor.IsLandscape());
        // The agent object exists, yet it is disabled and HasAgent reads false.
        Assert.False(OrientationMonitor.agent!.Enabled);
    });
}
