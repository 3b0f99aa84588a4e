using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Project;
using Project.Core;
using Tolvo;
using Tolvo.Bundles;

namespace Pello.AppTesting;

/// <summary>
/// The real app, booted headless as the window boots it, for scripted players: it steps frames, waits for a
/// condition within a limit in frames, taps and drags through the real hit-testing, and reads the log, the sounds
/// played and the stored files. Run it inside <see cref="Isolated.Run(Action)"/>, so the app's statics start fresh;
/// a restart is a second isolated run on the same data folder. A logged error fails the test when the harness is
/// disposed, unless <see cref="ErrorsExpected"/>.
/// </summary>
public sealed class AppHarness : IDisposable
{
    /// <summary>Frames a wait takes at most unless told otherwise: ten seconds of the app's time.</summary>
    public const int DefaultFrameLimit = 600;

    /// <summary>Frames a boot may take to its first scene: the first transition loads every sound, on other threads.</summary>
    public const int BootFrameLimit = 4000;

    /// <summary>Milliseconds between two frames of a wait.</summary>
    private const int PaceMilliseconds = 2;

    private AppHarness(EngineFixture fixture, string dataFolder)
    {
        Fixture = fixture;
        DataFolder = dataFolder;
    }

    public EngineFixture Fixture { get; }

    public Runtime Runtime => Fixture.Runtime;

    /// <summary>The app's data folder: stored settings and files.</summary>
    public string DataFolder { get; }

    public bool ErrorsExpected
    {
        get => Fixture.ErrorsExpected;
        set => Fixture.ErrorsExpected = value;
    }

    public IReadOnlyList<LogEntry> Log => Fixture.Logged;

    /// <summary>The sounds started so far, oldest first.</summary>
    public PlayHistory Sounds => AudioSystem.Of().Played;

    public static int Frame => Time.FrameCount;

    /// <summary>A fresh, empty data folder.</summary>
    public static string NewDataFolder() => TempFolder.New("app");

    /// <summary>
    /// Boots the app on <paramref name="dataFolder"/> (a fresh one when none) with the content as shipped, the
    /// system language <paramref name="language"/> and <paramref name="games"/> registered as built, on a device of
    /// <paramref name="kind"/>; nothing has run yet. With <paramref name="launch"/> the app starts that game once its
    /// menu is up.
    /// </summary>
    public static AppHarness Boot(string? dataFolder = null, string language = "English", IReadOnlyList<AppScene>? games = null, string? launch = null, DeviceKind kind = DeviceKind.Desktop)
    {
        var fixture = new EngineFixture(kind: kind, language: language);
        var data = dataFolder ?? NewDataFolder();
        var folders = new AppFolders(data, AppContent.Prepare());
        folders.Prepare();
        fixture.Runtime.UseFolders(folders);
        AppBoot.Install(fixture.Runtime, launch, games);
        return new AppHarness(fixture, data);
    }

    /// <summary>
    /// Adds <paramref name="entry"/> to the shipped catalogue for this run; call it before the first frame, so it is
    /// in the catalogue when the app reads it from the bundle "games". Its scene must be registered (see
    /// <see cref="TestGame"/>) or it is left out.
    /// </summary>
    public static void AddCatalogueEntry(Game entry) =>
        BundlesManager.GetBundle(GamesBundle.Name)!.OnNextLoad(bundle =>
        {
            if (bundle is not null && bundle.TryLoadAsset<AppSettings>(GamesBundle.SettingsAsset, out var settings) && settings is not null)
            {
                settings.games = [.. settings.games, entry];
            }
        });

    /// <summary>A stand-in game scene named <paramref name="scene"/>: a camera over the sky and an object named <see cref="TestGameObject"/>.</summary>
    public static AppScene TestGame(string scene) => new(scene, static s =>
    {
        s.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { new Camera() } });
        s.Add(new SceneObject(TestGameObject));
    });

    /// <summary>The object every stand-in game scene holds.</summary>
    public const string TestGameObject = "Test Game";

    public void Step(int frames = 1) => Fixture.Step(frames);

    /// <summary>
    /// Steps until <paramref name="condition"/> holds, at most <paramref name="frameLimit"/> frames; throws naming
    /// <paramref name="what"/> when it never did. The frames are paced a little apart, as real ones are, so work the
    /// app hands to other threads (loading bundles, decoding sounds) can finish meanwhile.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what, int frameLimit = DefaultFrameLimit)
    {
        for (var i = 0; i < frameLimit && !condition(); i++)
        {
            Thread.Sleep(PaceMilliseconds);
            Step();
        }
        if (!condition())
        {
            throw new TimeoutException($"Not reached within {frameLimit} frames: {what}.");
        }
    }

    /// <summary>
    /// Steps until <paramref name="scene"/> is the active scene, no transition runs and the screen is uncovered. The
    /// fade uncovers a scene only once its drawings have landed; each frame lets the worker finish them, so the wait
    /// does not hang on how busy the machine is.
    /// </summary>
    public void WaitForScene(string scene, int frameLimit = DefaultFrameLimit) =>
        StepUntil(() => LandedDrawings() && Scene.Active.Name == scene && !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, "scene " + scene, frameLimit);

    /// <summary>The active object named <paramref name="name"/>; throws when there is none.</summary>
    public static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"No active object named \"{name}\".");

    /// <summary>Where <paramref name="obj"/> shows on the screen: the middle of its interface rectangle, or of its collider, or its position.</summary>
    public static Vec2 ScreenPoint(SceneObject obj)
    {
        if (obj.Transform is RectTransform rect)
        {
            var middle = rect.WorldBounds.Center;
            return obj.GetComponentInParent<Canvas>() is { } canvas ? canvas.Root.WorldToScreenPoint(middle) : middle;
        }
        var world = obj.GetComponentInChildren<Collider>() is { } collider ? collider.Bounds.Center : obj.Transform.Position.XY;
        return (Camera.Main ?? throw new InvalidOperationException("No main camera to see " + obj.Name)).WorldToScreen(world);
    }

    /// <summary>Taps the object named <paramref name="name"/> at its middle on the screen.</summary>
    public void Tap(string name) => Tap(ScreenPoint(Find(name)));

    public void Tap(SceneObject obj) => Tap(ScreenPoint(obj));

    /// <summary>A tap: the finger comes down at <paramref name="at"/> in one frame and lifts there in the next.</summary>
    public void Tap(Vec2 at)
    {
        LandDrawings();
        Fixture.Press(at);
        Step();
        Fixture.Release(at);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line to <paramref name="to"/> over <paramref name="frames"/> frames and lifts there.</summary>
    public void Drag(Vec2 from, Vec2 to, int frames = 12)
    {
        LandDrawings();
        Fixture.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Fixture.MoveTo(Vec2.Lerp(from, to, (double)i / frames));
            Step();
        }
        Fixture.Release(to);
        Step();
    }

    // A child touches what the screen shows: drawings still being rasterised on a worker would leave holes that
    // hit-testing passes through, depending on how busy the machine is.
    private static void LandDrawings() => ArtSystem.Of().CompletePending();

    private static bool LandedDrawings()
    {
        LandDrawings();
        return true;
    }

    /// <summary>Whether a sound of <paramref name="clip"/> started in frame <paramref name="sinceFrame"/> or later.</summary>
    public bool Played(string clip, int sinceFrame = 0) => Sounds.Contains(clip, sinceFrame);

    /// <summary>The text of a file in the data folder, or none when it does not exist.</summary>
    public string? StoredFile(string name)
    {
        var path = Path.Combine(DataFolder, name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>The screen as the window would show it once every drawing has landed, saved beside the tests when named.</summary>
    public Texture Picture(string? saveAs = null)
    {
        Step();
        ArtSystem.Of().CompletePending();
        Step();
        var frame = SoftwareRenderer.Render(Runtime.Draw.List, (int)Screen.Width, (int)Screen.Height);
        if (saveAs is not null)
        {
            TextureFiles.SavePng(frame, Path.Combine(AppContext.BaseDirectory, saveAs + ".png"));
        }
        return frame;
    }

    /// <summary>Asks the app to quit, as closing the window does, so its records are stored.</summary>
    public void Quit()
    {
        Runtime.Quit();
        Step();
    }

    /// <summary>
    /// Lets the work the app handed to other threads finish (a transition's sound loading, drawings being
    /// rasterised) before the run ends, so nothing of this run's code is still running when its context goes; then
    /// fails on an unexpected error.
    /// </summary>
    public void Dispose()
    {
        try
        {
            for (var i = 0; i < BootFrameLimit && SceneLoaderBase.IsLoadingLevel(); i++)
            {
                Thread.Sleep(PaceMilliseconds);
                Step();
            }
            ArtSystem.Of().CompletePending();
        }
        finally
        {
            Fixture.Dispose();
        }
    }
}
