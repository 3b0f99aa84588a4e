/*
 * Exercises the static bundle managers from outside: the main manifest and its refresh counter,
 * single bundles and the scenes that need them, preloading, reloading, and the language bundles
 * behind voices and sounds. Each test body runs inside Isolated.Run with its own EngineFixture,
 * because MainManifest, BundlesManager, LocalizationManager and StoredSettings hold their state
 * statically. A test first puts its settings JSON and, where it loads something, its bundle files
 * into the content folder, and only then calls a manager. Loads finish over frames, so tests step
 * the fixture until a condition holds and then assert. Tests that switch scenes go through
 * WithScenes first and Go afterwards.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using Pello.Engine;
using Tolvo.Bundles;
using Xunit;

namespace Tolvo.Tests;

public sealed class ManagedBundleTests
{
    /// <summary>
    /// Turns the manifest on and gives no update_manifest_delay, so a test using it runs with the
    /// default delay; the theory below spells the delay out itself.
    /// </summary>
    private const string ManifestOn = """{ "manifest_state": 6 }""";

    /// <summary>
    /// Follows one manifest through a whole life in a fixed order: first load, forced refresh,
    /// unload, load again. Each stage reads the counter and the date the previous one stored, so
    /// stages can't be reordered on their own.
    /// </summary>
    [Fact]
    public void TheManifestCounterRisesWhenARefreshIsDueAndCycles() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var kit = new DownloadKit(f, ManifestOn);
        // The manifest is read from the content folder, so the loopback server is closed; a
        // request sent to it would fail instead of being answered.
        kit.Server.Dispose();
        var platform = PathInfo.GetPlatformFolderName();
        // Version 9 is unlike the manifest's own versions in this test (2 and 3), so finding it
        // later proves that the hash was read out of the manifest's entries and isn't the hash of
        // the bundle that carried them.
        BundleKit.WriteLocal(kit.Folders, platform, platform, BundlePacker.PackManifest(platform, [("english.locale", BundleHash.FromVersion(9))]));
        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        // Starts at the counter's last value before it wraps: the refresh below takes 15 to 1, not
        // to 16.
        StoredSettings.SetInt(MainManifest.lastManifestCachePref, 15);
        var heard = new List<BundleManifest?>();
        // A kept callback hears the manifest known when it is called, not the one known when it was kept.
        var late = new List<BundleManifest?>();
        // Called once before any manifest is known and once after the load, which is why the list
        // ends as null followed by the manifest.
        var kept = new MainManifest.CallResult(late.Add);
        kept.Call();
        // Callbacks run after the manifest is kept, so they see the final state.
        var states = new List<MainManifest.State>();
        // Records the state along with the manifest, at the moment of the callback; reading the
        // state after the wait would not show whether it was already Loaded when listeners ran.
        void Hear(BundleManifest? m)
        {
            heard.Add(m);
            states.Add(MainManifest.GetState());
        }
        var loader = MainManifest.GetManifest(Hear, false);
        // The version is the assets version times the counter plus one: with an assets version of
        // 1 and the counter wrapped to 1, that gives 2.
        Assert.Equal(BundleHash.FromVersion(2), loader!.bundle_hash);
        Assert.Equal(1, StoredSettings.GetInt(MainManifest.lastManifestCachePref));
        // The refresh also stores its date, and this makes the next unforced request fall within
        // the delay.
        Assert.True(StoredSettings.HasKey(MainManifest.timeCheckManifestPref));
        // A second request during the load gets the same loader and adds its callback to it, so
        // one load answers both and the wait below expects two calls.
        Assert.Same(loader, MainManifest.GetManifest(Hear, false));
        ContentBundle? carrier = null;
        ((LoadAssetBundle)loader).OnComplete(b => carrier = b);
        // The wait must end on the very frame the callbacks ran. One more step before the next
        // assertion and the carrier would already be unloaded.
        f.StepPacedUntil(() => heard.Count == 2);
        // The bundle that carried the manifest goes on the frame after the manifest is told.
        Assert.False(carrier!.IsUnloaded);
        f.Step();
        Assert.True(carrier.IsUnloaded);
        Assert.Equal(BundleHash.FromVersion(9), heard[0]!.GetAssetBundleHash("english.locale"));
        Assert.Same(heard[0], heard[1]);
        Assert.Equal([MainManifest.State.Loaded, MainManifest.State.Loaded], states);
        Assert.Equal(MainManifest.State.Loaded, MainManifest.GetState());
        kept.Call();
        Assert.Equal([null, heard[0]], late);

        // Within the delay the counter stays; once forced it rises.
        MainManifest.GetManifest(heard.Add, true);
        // The date was stored moments ago, so only the force argument can have taken the counter
        // from 1 to 2.
        Assert.Equal(2, StoredSettings.GetInt(MainManifest.lastManifestCachePref));
        f.StepPacedUntil(() => heard.Count == 3);

        // After an unload the manifest loads again, but no refresh is counted even when one is long due.
        MainManifest.Unload();
        // Stores a date far in the past, so that an unchanged counter can't be put down to the
        // delay.
        StoredSettings.SetString(MainManifest.timeCheckManifestPref, "0");
        // The counter still stands at 2, so the version is 1 * (2 + 1) = 3.
        Assert.Equal(BundleHash.FromVersion(3), MainManifest.GetManifest(Hear, false)!.bundle_hash);
        Assert.Equal(2, StoredSettings.GetInt(MainManifest.lastManifestCachePref));
        f.StepPacedUntil(() => heard.Count == 4);
        Platform.OverrideReachability(null);
    });

    /// <summary>
    /// A daysAgo of -1 means that no date is stored. Three days with a delay of 7 isn't due; eight
    /// days is, so the counter goes from 1 to 2 and today's date is stored. With a delay of 0 the
    /// counter rises but no date is written. Offline nothing changes, even though no earlier date
    /// exists.
    /// </summary>
    [Theory]
    [InlineData(3, 7, true, 1, false)]
    [InlineData(8, 7, true, 2, true)]
    [InlineData(-1, 0, true, 2, false)]
    [InlineData(-1, 7, false, 1, false)]
    public void ARefreshIsCountedOnlyOnlineAndOnceTheDelayHasPassed(int daysAgo, int delay, bool online, int counter, bool stamped) => Isolated.Run(static c =>
    {
        // The lambda is static and can't capture the theory's parameters, so the row comes in as
        // one tuple and is taken apart here.
        var (daysAgo, delay, online, counter, stamped) = c;
        // A fixed clock keeps the stored date and the expected one exact; with the real clock,
        // time passing during the test could make them differ.
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        using var f = new EngineFixture(clock: () => now);
        var kit = new DownloadKit(f, $$"""{ "manifest_state": 6, "update_manifest_delay": {{delay}} }""");
        kit.Server.Dispose();
        var platform = PathInfo.GetPlatformFolderName();
        BundleKit.WriteLocal(kit.Folders, platform, platform, BundlePacker.PackManifest(platform, []));
        Platform.OverrideReachability(online ? NetworkReachability.LocalNetwork : NetworkReachability.NotReachable);
        StoredSettings.SetInt(MainManifest.lastManifestCachePref, 1);
        // Goes through the same ToStoredDate conversion and invariant culture as the expected
        // value further down, so the two strings can be compared directly. An empty string marks
        // the rows without a date, and for them the key is never set.
        var before = daysAgo < 0 ? string.Empty : Utils.ToStoredDate(now.AddDays(-daysAgo)).ToString(CultureInfo.InvariantCulture);
        if (before.Length != 0)
        {
            StoredSettings.SetString(MainManifest.timeCheckManifestPref, before);
        }
        var loader = MainManifest.GetManifest(static _ => { }, false);
        Assert.Equal(counter, StoredSettings.GetInt(MainManifest.lastManifestCachePref));
        // Reads the assets version from the settings instead of assuming it: a counter of 1 gives
        // twice that version, a counter of 2 three times.
        Assert.Equal(BundleHash.FromVersion(TolvoSettings.settings.global_assets_version * (uint)(counter + 1)), loader!.bundle_hash);
        // A row that isn't stamped must keep exactly what it had before, whether that is the old
        // date or no date at all.
        var stamp = stamped ? Utils.ToStoredDate(f.Runtime.Device.Now).ToString(CultureInfo.InvariantCulture) : before;
        Assert.Equal(stamp, StoredSettings.GetString(MainManifest.timeCheckManifestPref, string.Empty));
        Platform.OverrideReachability(null);
    }, (daysAgo, delay, online, counter, stamped));

    /// <summary>
    /// The manifest lists no Russian bundle, so Russian in the result can only come from the local
    /// storage setting; English comes from the manifest and follows it. A name ending in .locale
    /// isn't enough to count as a language: nonlanguage.locale lands in the other list beside
    /// games.
    /// </summary>
    [Fact]
    public void TheManifestsLanguagesFollowTheShippedOnes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.WithContent(f.Runtime, ("ProjectSettings.json", """{ "asset_bundle_storage_enabled": true, "localized_local_storage": [30] }"""));
        var manifest = new BundleManifest(new BundleManifestData
        {
            bundles =
            [
                new() { name = "english.locale", hash = BundleHash.FromVersion(1).ToString() },
                new() { name = "nonlanguage.locale", hash = BundleHash.FromVersion(1).ToString() },
                new() { name = "games", hash = BundleHash.FromVersion(1).ToString() },
            ],
        });
        var others = new List<string>();
        Assert.Equal([Languages.Language.Russian, Languages.Language.English], MainManifest.GetAvailableInManifes(manifest, others));
        Assert.Equal(["nonlanguage.locale", "games"], others);
    });

    [Fact]
    public void AddressesAndVersionsComeFromTheSettings() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var folders = AudioKit.WithContent(f.Runtime, ("ProjectSettings.json", """{ "asset_bundle_storage_enabled": true, "global_bundle_storage_path": "https://cdn.example/", "custom_global_assets_version": 7, "localized_local_storage": [30] }"""));
        // The platform's kind decides the folder name, so it is set before any address is asked
        // for; both the remote and the local paths then contain AndroidBundles.
        Platform.Info = Platform.Info with { Kind = PlatformKind.Android };
        var bundle = BundlesManager.GetBundle(BundlesManager.localizedBundle);
        // English isn't among the locally stored languages, so it gets the remote path with the
        // version 7 as a folder. Russian is, so it points into the content folder, without a
        // version folder.
        Assert.Equal("https://cdn.example/AndroidBundles/7/english.locale", bundle.GetURL(Languages.Language.English, true));
        Assert.Equal(folders.Content + "/AndroidBundles/russian.locale", bundle.GetURL(Languages.Language.Russian, true));
        // A bundle's own version folder replaces the global 7 in its address, and the hash takes
        // the folder's digits joined together: v12b3 gives 123.
        var own = new ManagedBundle(new PathInfo("boards", false)) { versionFolder = "v12b3" };
        Assert.Equal(BundleHash.FromVersion(123), own.GetHash());
        Assert.Equal("https://cdn.example/AndroidBundles/v12b3/boards", own.GetLoader().identifier);
        Assert.Equal(BundleHash.FromVersion(7), BundlesManager.GetBundle(BundlesManager.nonLocalizedBundle).GetHash());
    });

    [Fact]
    public void ABundleLoadsOnceAndFollowsTheScenesThatNeedIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // The bundle under test is the third entry, after two left empty, and is looked up by its
        // path's postfix. It belongs to Puzzle and is to be unloaded on other scenes.
        var kit = new DownloadKit(f, """{ "bundles": [ {}, {}, { "path": { "prefix": "main", "postfix": "boards" }, "dependentScenesArray": [ "Puzzle" ], "unloadOnOtherScenes": true } ] }""");
        kit.Server.Dispose();
        BundleKit.WriteLocal(kit.Folders, PathInfo.GetPlatformFolderName(), "boards", BundleKit.Sample("boards"));
        var boards = BundlesManager.GetBundle("boards")!;
        var heard = new List<string?>();
        boards.OnNextLoad(b => heard.Add(b?.name)).LoadAsync();
        f.StepPacedUntil(() => boards.isLoaded);
        Assert.Equal(["boards"], heard);
        // No frame is stepped between this call and the assertion: a bundle that is already loaded
        // answers inside LoadAsync. The first callback isn't heard again, since OnNextLoad serves
        // one load only.
        boards.OnNextLoad(b => heard.Add("again " + b?.name)).LoadAsync();
        Assert.Equal(["boards", "again boards"], heard);
        Assert.True(boards.TryLoadAsset<AudioClip>("46", out _));

        // Neither name is Puzzle, so the bundle is left as it is, although Menu isn't a scene that
        // needs it. Only the step from Puzzle to Menu below unloads it.
        Assert.Equal(OfferReply.Skipped, boards.TryShow("Menu", "Menu"));
        Assert.True(boards.isLoaded);
        boards.TryShow("Puzzle", "Menu");
        Assert.False(boards.isLoaded);
        Assert.Null(BundlesManager.GetBundle("nothing"));
    });

    [Fact]
    public void ASceneThatNeedsABundleHasItLoadedInsideItsTransition() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var kit = new DownloadKit(f, """{ "bundles": [ {}, {}, { "path": { "prefix": "main", "postfix": "boards" }, "dependentScenesArray": [ "Puzzle" ], "unloadOnOtherScenes": true } ] }""");
        kit.Server.Dispose();
        BundleKit.WriteLocal(kit.Folders, PathInfo.GetPlatformFolderName(), "boards", BundleKit.Sample("boards"));
        WithScenes(kit, "Menu", "Puzzle", "Shop");
        var boards = BundlesManager.GetBundle("boards")!;
        var during = new List<bool>();
        // Notes for each load whether a transition was running. The single true expected later
        // proves two things at once: one load took place, and it happened before the transition
        // ended.
        boards.OnEachLoad(_ => during.Add(SceneLoaderBase.IsLoadingLevel()));
        BundlesManager.PrepareLoaders(null);
        Go(f, "Menu");
        Assert.False(boards.isLoaded);
        Go(f, "Puzzle");
        Assert.True(boards.isLoaded);
        Assert.Equal([true], during);
        // Shop isn't among the dependent scenes and unloadOnOtherScenes is set, so leaving Puzzle
        // for it drops the bundle.
        Go(f, "Shop");
        Assert.False(boards.isLoaded);
    });

    [Fact]
    public void UpdatingBundlesReloadsEveryLoadedOneInANewRunOfTheScene() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var kit = new DownloadKit(f, """{ "bundles": [ {}, {}, { "path": { "prefix": "main", "postfix": "games" }, "dependentAllScenes": true }, { "path": { "prefix": "main", "postfix": "boards" } } ] }""");
        kit.Server.Dispose();
        BundleKit.WriteLocal(kit.Folders, PathInfo.GetPlatformFolderName(), "games", BundleKit.Sample("games"));
        BundleKit.WriteLocal(kit.Folders, PathInfo.GetPlatformFolderName(), "boards", BundleKit.Sample("boards"));
        var runs = 0;
        // Menu is registered by hand, with a counter of its runs, and therefore isn't passed to
        // WithScenes, which would register it with an empty body.
        Scene.Register("Menu", _ => runs++);
        WithScenes(kit);
        Go(f, "Menu");
        var games = BundlesManager.GetBundle("games")!;
        games.LoadAsync();
        f.StepPacedUntil(() => games.isLoaded);
        var first = games.loadedBundle!;

        // A bundle every scene needs is reloaded without the error line that unloading it otherwise writes.
        BundlesManager.ReloadAllBundlesAndScene(new BundleManifest(new BundleManifestData()));
        // The first visit made runs 1, so 2 means the scene was built anew. The count alone isn't
        // enough: the transition may still be going on when the scene's body runs.
        f.StepPacedUntil(() => runs == 2 && !SceneLoaderBase.IsLoadingLevel());
        Assert.True(first.IsUnloaded);
        Assert.True(games.isLoaded);
        Assert.NotSame(first, games.loadedBundle);
        // The reload must leave this flag as the settings gave it, or later scene changes would
        // treat the bundle differently.
        Assert.True(games.dependentAllScenes);
        // Its file is there to be loaded, yet it was never asked for: a reload brings back only
        // what was loaded before.
        Assert.False(BundlesManager.GetBundle("boards")!.isLoaded);
    });

    [Fact]
    public void PreloadingTakesTheMarkedBundlesOneAfterAnother() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // Builds one settings entry marked for preloading; extra fields are passed with their own
        // leading comma because they are appended after awakePrepare.
        static string Entry(string name, string more = "") => $$"""{ "path": { "prefix": "main", "postfix": "{{name}}" }, "awakePrepare": true{{more}} }""";
        var entries = string.Join(", ",
            Entry("everywhere", """, "dependentAllScenes": true"""),
            """{ "path": { "prefix": "main", "postfix": "unmarked" } }""",
            Entry("early"),
            Entry("bound", """, "dependentScenesArray": [ "Puzzle" ], "unloadOnOtherScenes": true"""),
            Entry("bound_cached", """, "dependentScenesArray": [ "Puzzle" ], "unloadOnOtherScenes": true"""),
            Entry("late"));
        var kit = new DownloadKit(f, $$"""{ "debug_mode": true, "bundles": [ {}, {}, {{entries}} ] }""");
        kit.Server.Dispose();
        var names = new[] { "everywhere", "unmarked", "early", "bound", "bound_cached", "late" };
        foreach (var name in names)
        {
            BundleKit.WriteLocal(kit.Folders, PathInfo.GetPlatformFolderName(), name, BundleKit.Sample(name));
        }
        var cached = BundlesManager.GetBundle("bound_cached")!;
        // Stored under the identifier and hash that the bundle's own loader uses, since a
        // different key would not count as this bundle being cached.
        BundleCache.Store(cached.GetLoader().identifier, cached.GetHash(), BundleKit.Sample("bound_cached"));
        var early = BundlesManager.GetBundle("early")!;
        // Loaded by hand before preloading begins, so its start line comes first in the log and
        // preloading has to pass over it.
        early.LoadAsync();
        f.StepPacedUntil(() => early.isLoaded);

        BundlesManager.PrepareNext(null);
        // The last marked entry is the one to wait for: bundles are taken one after another, so
        // once it is loaded all earlier ones have been dealt with.
        f.StepPacedUntil(() => BundlesManager.GetBundle("late")!.isLoaded);
        var started = f.Logged.Where(static e => e.Message.StartsWith(BundlesManager.Tag + "Init Async load bundle: ", StringComparison.Ordinal))
            .Select(static e => e.Message[(BundlesManager.Tag + "Init Async load bundle: ").Length..]);
        Assert.Equal(["early", "bound", "late"], started);
        Assert.DoesNotContain(f.Logged, static e => e.Message.Contains("Already loaded bundle: ", StringComparison.Ordinal));
        // In the order of names: everywhere is needed by all scenes and is passed over, unmarked
        // lacks awakePrepare, early was loaded by hand, bound is loaded, bound_cached is already
        // in the cache and stays unloaded, late is loaded.
        Assert.Equal([false, false, true, true, false, true], names.Select(static n => BundlesManager.GetBundle(n)!.isLoaded));
    });

    [Fact]
    public void VoicesAndSoundsComeFromTheShippedBundlesAndALanguageSwitchLoadsAnother() => Isolated.Run(static () =>
    {
        // The device speaks German, for which no bundle is packed, so the test also covers the
        // fall back to English.
        using var f = new EngineFixture(language: "German");
        var folders = AudioKit.WithContent(f.Runtime, ("ProjectSettings.json", """{ "asset_bundle_storage_enabled": true }"""), ("AssetBundlesSettings.json", """{ "manifest_state": 2 }"""));
        var repo = ContentFolder.Path;
        var platform = PathInfo.GetPlatformFolderName();
        BundlePacker.PackLayout(repo, Path.Combine(folders.Content, platform), platform);
        f.LoadScene("S", static _ => { });
        var targets = new List<Languages.Language>();
        InitLocalization.Init();
        var storage = (LocalizationBundles)LocalizationManager.storage!;
        // Subscribed after Init but before any frame is stepped, which is early enough to hear the
        // first target, English.
        storage.OnTargetChanged += targets.Add;
        f.StepPacedUntil(storage.IsLanguageReady);
        Assert.Equal(Languages.Language.English, LocalizationManager.GetLanguage());
        Assert.NotNull(LocalizationManager.GetSound("46"));
        f.StepPacedUntil(() => storage.TryGetSoundNonLang("Button - Click", out var clip) && clip is not null);

        var english = LocalizationManager.GetSound("46");
        Languages.SetLanguage(Languages.Language.Russian);
        Assert.Equal([Languages.Language.English, Languages.Language.Russian], targets);
        Assert.False(storage.IsLanguageReady());
        // Until the Russian bundle is ready the English clip keeps being served, so a switch
        // leaves no gap without voices.
        Assert.Same(english, LocalizationManager.GetSound("46"));
        f.StepPacedUntil(storage.IsLanguageReady);
        Assert.NotSame(english, LocalizationManager.GetSound("46"));
        // Choosing the current language again raises no event, so the count stays at 2.
        Languages.SetLanguage(Languages.Language.Russian);
        Assert.Equal(2, targets.Count);
    });

    [Fact]
    public void AManifestWithoutLanguagesLoadsNoVoicesAndSaysWhy() => Isolated.Run(static () =>
    {
        // This test provokes an error line on purpose and checks its text at the end, so the
        // fixture is told to expect errors.
        using var f = new EngineFixture { ErrorsExpected = true };
        var folders = AudioKit.WithContent(f.Runtime, ("ProjectSettings.json", """{ "asset_bundle_storage_enabled": true }"""), ("AssetBundlesSettings.json", """{ "manifest_state": 2 }"""));
        var platform = PathInfo.GetPlatformFolderName();
        BundlePacker.PackLayout(ContentFolder.Path, Path.Combine(folders.Content, platform), platform);
        f.LoadScene("S", static _ => { });
        // Put in place before Init, which picks languages by the manifest. The English and Russian
        // bundles do lie in the content folder, but this manifest names neither, and that alone
        // decides.
        MainManifest.BufferManifest(new BundleManifest(new BundleManifestData
        {
            bundles =
            [
                new() { name = "nonlanguage.locale", hash = BundleHash.FromVersion(1).ToString() },
            ],
        }));
        InitLocalization.Init();
        var storage = (LocalizationBundles)LocalizationManager.storage!;
        f.StepPacedUntil(() => storage.TryGetSoundNonLang("Button - Click", out var clip) && clip is not null);
        // The checks below are about things that must not happen, so a language load started by
        // mistake gets 60 more frames to show itself.
        f.Step(60);
        Assert.Empty(TolvoSettings.settings.available_languages);
        Assert.False(storage.IsLanguageReady());
        Assert.False(BundlesManager.GetBundle(BundlesManager.localizedBundle).isLoaded);
        Assert.Equal(["LocalizationManager: Initialization language are skipped because English bundles not found."], f.Logged.Where(static e => e.Level == LogLevel.Error).Select(static e => e.Message));
    });

    [Fact]
    public void WithoutAManifestALanguageWhoseBundleIsMissingGivesWayToTheMainLanguage() => Isolated.Run(static () =>
    {
        // German is asked for and no manifest can rule it out beforehand, so its load is really
        // tried and fails; the error naming german.locale is checked at the end.
        using var f = new EngineFixture(language: "German") { ErrorsExpected = true };
        var folders = AudioKit.WithContent(f.Runtime, ("ProjectSettings.json", """{ "asset_bundle_storage_enabled": true }"""));
        var platform = PathInfo.GetPlatformFolderName();
        BundlePacker.PackLayout(ContentFolder.Path, Path.Combine(folders.Content, platform), platform);
        // As at start-up: the bundles load inside the first transition, out of the start scene.
        ServiceResources.Register();
        Scene.Register(SceneLoaderBase.zero_scene, static _ => { });
        Scene.Register("Menu", static _ => { });
        f.Step();
        InitLocalization.Init();
        SceneLoaderBase.SwitchToScene("Menu");
        var storage = (LocalizationBundles)LocalizationManager.storage!;
        f.StepPacedUntil(storage.IsLanguageReady);
        Assert.Equal(Languages.Language.English, LocalizationManager.GetLanguage());
        Assert.NotNull(LocalizationManager.GetSound("46"));
        // The replacement is also saved as the language setting, not just used for this run.
        Assert.Equal((int)Languages.Language.English, StoredSettings.GetInt(Languages.settings_lang_pref));
        Assert.Contains(f.Logged, static e => e.Level == LogLevel.Error && e.Message.Contains("german.locale", StringComparison.Ordinal));
    });

    [Fact]
    public void TheShippedLanguageBundlesSpeakTheSameLines() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var folders = AudioKit.WithContent(f.Runtime);
        var written = BundlePacker.PackLayout(ContentFolder.Path, folders.Content, "LinuxBundles");
        Assert.Equal(["games", "english.locale", "russian.locale", "nonlanguage.locale"], written[..4]);
        ContentBundle Open(string name) => ContentBundle.OpenFile(Path.Combine(folders.Content, name), out _)!;
        // A source that lists its files takes only those: a picture's bundle holds its drawing and its board.
        Assert.Equal(["board_fox", "fox"], new SortedSet<string>(Open("puzzles_fox").EntryNames));
        var english = new SortedSet<string>(Open("english.locale").EntryNames);
        Assert.NotEmpty(english);
        // Equal entry names mean that a sound found in one language has its counterpart in the
        // other, which switching languages relies on.
        Assert.Equal(english, new SortedSet<string>(Open("russian.locale").EntryNames));
        Assert.Contains("Button - Click", Open("nonlanguage.locale").EntryNames);
        // The manifest is packed under the folder's own name and lists as many bundles as were
        // written. If it can't be read the count becomes 0, which fails, as at least four names
        // were found above.
        Assert.Equal(written.Count, ContentBundle.OpenFile(Path.Combine(folders.Content, "LinuxBundles"), out _)!.TryLoadAsset<BundleManifestData>(BundlePacker.ManifestAsset, out var manifest) ? manifest!.bundles.Count : 0);
        // Packing again over unchanged content writes nothing, so the returned list is empty.
        Assert.Empty(BundlePacker.PackLayout(ContentFolder.Path, folders.Content, "LinuxBundles"));
    });

    /// <summary>The start scene and <paramref name="names"/>, with the drawing a transition's cover shows while it waits for a load.</summary>
    private static void WithScenes(DownloadKit kit, params string[] names)
    {
        const string loading = "art/panels/loading.svg";
        var drawing = Path.Combine(kit.Folders.Content, loading);
        Directory.CreateDirectory(Path.GetDirectoryName(drawing)!);
        // File.Copy throws when the target exists, so this helper can run only once for a content
        // folder.
        File.Copy(Path.Combine(ContentFolder.Path, loading), drawing);
        ServiceResources.Register();
        Scene.Register(SceneLoaderBase.zero_scene, static _ => { });
        foreach (var name in names)
        {
            Scene.Register(name, static _ => { });
        }
        kit.F.Step();
    }

    private static void Go(EngineFixture f, string scene)
    {
        // The switch only begins here. Waiting for both the scene's name and the end of the
        // transition lets callers check bundles right after Go without stepping further.
        SceneLoaderBase.SwitchToScene(scene);
        f.StepPacedUntil(() => SceneLoaderBase.GetCurrentSceneName() == scene && !SceneLoaderBase.IsLoadingLevel());
    }
}
