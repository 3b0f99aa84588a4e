using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using Pello.Engine;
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
public sealed class AppHarness : Hands, IDisposable
{
    /// <summary>Frames a boot may take to its first scene: the first transition loads every sound, on other threads.</summary>
    public const int BootFrameLimit = 4000;

    /// <summary>Milliseconds between two frames of a wait.</summary>
    private const int WaitPaceMilliseconds = 2;

    private AppHarness(EngineFixture fixture, string dataFolder)
    {
        Fixture = fixture;
        DataFolder = dataFolder;
        PaceMilliseconds = WaitPaceMilliseconds;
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

    /// <summary>
    /// The warnings and errors logged so far that read as a fault. Every start writes one warning that does not: the
    /// menu's transition takes over the fade that would have uncovered the splash, which leaves as it starts.
    /// </summary>
    public IEnumerable<LogEntry> Troubles => Log.Where(static e => e.Level >= LogLevel.Warning && e.Message != ServiceFade.InterruptedLine);

    /// <summary>The sounds started so far, oldest first.</summary>
    public PlayHistory Sounds => AudioSystem.Of().Played;

    public static int Frame => Time.FrameCount;

    /// <summary>A fresh, empty data folder.</summary>
    public static string NewDataFolder() => TempFolder.New("app");

    /// <summary>
    /// A wall clock that moves with the frames, 60 to a second from a fixed moment, as a device's does while the app
    /// runs: what counts whole seconds of it (a tutorial's fuse) then ends as it would in the window.
    /// </summary>
    public static DateTime FramesClock() => new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc).AddSeconds(Runtime.CurrentFrame / 60.0);

    /// <summary>
    /// Boots the app on <paramref name="dataFolder"/> (a fresh one when none) with the content as shipped, the
    /// system language <paramref name="language"/> and <paramref name="games"/> registered as built, on a device of
    /// <paramref name="kind"/> whose randomness is seeded with <paramref name="seed"/>; nothing has run yet. With
    /// <paramref name="launch"/> the app starts that game once its menu is up.
    /// </summary>
    public static AppHarness Boot(string? dataFolder = null, string language = "English", IReadOnlyList<AppScene>? games = null, string? launch = null, DeviceKind kind = DeviceKind.Desktop, int seed = 1) =>
        Boot(dataFolder, language, kind, seed, runtime => AppBoot.Install(runtime, launch, games));

    /// <summary>As <see cref="Boot(string?, string, IReadOnlyList{AppScene}?, string?, DeviceKind, int)"/>, with the <paramref name="installed"/> games as the window installs them.</summary>
    /// <remarks>The device's wall clock stands still unless <paramref name="clock"/> gives one.</remarks>
    public static AppHarness Boot(IReadOnlyList<GameDescriptor> installed, string? dataFolder = null, string language = "English", string? launch = null, DeviceKind kind = DeviceKind.Desktop, int seed = 1, Func<DateTime>? clock = null) =>
        Boot(dataFolder, language, kind, seed, runtime => AppBoot.Install(runtime, installed, launch), clock);

    /// <summary>
    /// As <see cref="Boot(string?, string, IReadOnlyList{AppScene}?, string?, DeviceKind, int)"/>, on the content
    /// folder that <paramref name="content"/> makes from the shipped one, in place of it.
    /// </summary>
    public static AppHarness BootOnContent(Func<string, string> content, string? dataFolder = null) =>
        Boot(dataFolder, "English", DeviceKind.Desktop, 1, static runtime => AppBoot.Install(runtime), content: content);

    private static AppHarness Boot(string? dataFolder, string language, DeviceKind kind, int seed, Action<Runtime> install, Func<DateTime>? clock = null, Func<string, string>? content = null)
    {
        var fixture = new EngineFixture(seed, clock, kind, language);
        var data = dataFolder ?? NewDataFolder();
        var shipped = AppContent.Prepare();
        var folders = new AppFolders(data, content?.Invoke(shipped) ?? shipped);
        folders.Prepare();
        fixture.Runtime.UseFolders(folders);
        install(fixture.Runtime);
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

    public override void Step(int frames = 1) => Fixture.Step(frames);

    public override void Press(Vec2 at) => Fixture.Press(at);

    public override void MoveTo(Vec2 at) => Fixture.MoveTo(at);

    public override void Release(Vec2 at) => Fixture.Release(at);

    public override void PressKey(Key key) => Fixture.PressKey(key);

    public override void ReleaseKey(Key key) => Fixture.ReleaseKey(key);

    public override void Wheel(Vec2 at, Vec2 notches) => Fixture.Wheel(at, notches);

    /// <summary>
    /// Steps until <paramref name="condition"/> holds, at most <see cref="Hands.DefaultFrameLimit"/> frames, paced a little
    /// apart as real frames are, so work the app hands to other threads (loading bundles, decoding sounds) can finish
    /// meanwhile.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what) => StepUntil(condition, what, DefaultFrameLimit);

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
