/*
 * Checks when leaving a game is diverted through the rating scene, and what each way out of that
 * scene counts, opens and logs. Boot sets up the scenes, the rating resources and the fake ads and
 * ends inside the game, so that the next scene change is an exit from it. LeaveTheGameAfter then
 * stores a finished-games count and makes that exit, and the tests tap buttons and read the result
 * from stored settings, RateMeModule's static state and the recording opener. Settings, platform
 * and module state are static, so every test body runs through Isolated.Run.
 */
using Pello.Engine;
using Project.Services;
using Tolvo.Ads;
using Tolvo.Rating;
using Xunit;

namespace Tolvo.Tests;

public sealed class RateMeFlowTests
{
    [Fact]
    public void TheSecondFinishedGameDetoursThroughTheRatingSceneAndTheThirdDoesNot() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var fake = Boot(f);
        // An interstitial is ready from the start, so the empty Shown list below means that the
        // detour asked for none, not that none was available.
        fake.Ready.Add(AdKind.Interstitial);
        LeaveTheGameAfter(f, 2);
        // The detour itself moves the count from 2 to 3, so the same finished games do not bring
        // up the dialog a second time.
        Assert.Equal(3, StoredSettings.GetInt(RateMeOffer.FinishedGamesPref));
        Assert.Equal(DialogState.ShowOnScene, RateMeModule.State);
        Assert.True(AudioSystem.Of().Played.Contains(RateMeResources.VoiceId));
        // The detour asked no interstitial; leaving the rating scene is an ordinary change, which may show one.
        Assert.Empty(fake.Shown);

        f.Tap(TestBoot.Find("Close"));
        // Closing the scene resumes the change to the menu, which now shows the ad; the ad has to
        // be closed before SelectGame can be reached.
        f.StepUntil(() => fake.Shown.Count == 1);
        fake.CloseInterstitial();
        f.Reach("SelectGame");
        Assert.Equal(1, RateMeModule.ClosedCount);
        Assert.Equal(1, StoredSettings.GetInt(RateMeModule.closed_pref));
        Assert.Equal(DialogState.Hided, RateMeModule.State);

        // With no ad ready, the next two changes run straight through. The count still being 3
        // afterwards shows that this exit was not diverted.
        fake.Ready.Clear();
        f.SwitchTo("game_bees");
        f.SwitchTo("SelectGame");
        Assert.Equal(3, StoredSettings.GetInt(RateMeOffer.FinishedGamesPref));
    });

    [Fact]
    public void APositiveStarRatesAfterASecondAndTheChangeGoesOnToItsTarget() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        Boot(f);
        var opener = StoreLink();
        LeaveTheGameAfter(f, 6);
        var rate = TestBoot.Find("Rate").GetComponent<Pello.Engine.Ui.Button>()!;
        Assert.False(rate.Interactable);

        f.Tap(TestBoot.Find("Star4"));
        Assert.True(rate.Interactable);
        Assert.True(TestBoot.Find("Star3").GetComponent<StarScript>()!.IsLit);
        Assert.False(TestBoot.Find("Star5").GetComponent<StarScript>()!.IsLit);
        // Steps are frames, 60 to the second: after 55 the page must still be closed, and after 65
        // it must have opened, which brackets the one-second wait.
        f.Step(55);
        Assert.Empty(opener.Opened);
        f.Step(10);
        Assert.Single(opener.Opened);
        Assert.StartsWith("https://123.links.example/?link=https://store.example/app/apple-store/id123", opener.Opened[0]);
        Assert.Equal(1, StoredSettings.GetInt(RateMeModule.positive_pref));
        f.Reach("SelectGame");
        // A positive rating is final: the dialog is not offered again.
        Assert.False(RateMeModule.IsValidEvaluation());
    });

    [Fact]
    public void OnAComputerWithoutAStoreAPositiveStarEndsTheDialogWithoutAnError() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        Boot(f);
        // Only the platform kind changes. The device stays a phone, because a desktop device would
        // get no dialog at all and there would be no star to tap.
        Platform.Info = Platform.Info with { Kind = PlatformKind.Linux };
        var opener = new RecordingOpener();
        Platform.Opener = opener;
        LeaveTheGameAfter(f, 2);
        f.Tap(TestBoot.Find("Star5"));
        f.Reach("SelectGame");
        Assert.Empty(opener.Opened);
        // The rating is counted although no page could be opened, and the change still goes on to
        // the menu.
        Assert.Equal(1, StoredSettings.GetInt(RateMeModule.positive_pref));
        Assert.Contains(f.Logged, static e => e.Message == "RateMeDialogue: no store on Linux; no page opens");
    });

    /// <summary>
    /// Two stars enable the heart but count as negative, so the button decides the counter: the
    /// cross adds to closed_pref and the heart to negative_pref. The lambda is static and cannot
    /// capture the parameters, so they travel as a tuple.
    /// </summary>
    [Theory]
    [InlineData("Close", RateMeModule.closed_pref)]
    [InlineData("Rate", RateMeModule.negative_pref)]
    public void ANegativeStarThenTheCrossOrTheHeartIsCountedAndOpensNothing(string button, string counter) => Isolated.Run(static (arguments) =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        Boot(f);
        var opener = StoreLink();
        LeaveTheGameAfter(f, 2);
        f.Tap(TestBoot.Find("Star2"));
        f.Tap(TestBoot.Find(arguments.button));
        f.Reach("SelectGame");
        Assert.Equal(1, StoredSettings.GetInt(arguments.counter));
        Assert.Empty(opener.Opened);
    }, (button, counter));

    [Fact]
    public void ASecondQualifyingExitWithin65SecondsOfTheDialogsEndDoesNotDetour() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        Boot(f);
        LeaveTheGameAfter(f, 2);
        f.Tap(TestBoot.Find("Close"));
        f.Reach("SelectGame");

        // Six is a count that does qualify, as the positive-star test shows, so only the pause
        // since the last dialog can hold this exit back. An unchanged 6 means no detour took
        // place.
        StoredSettings.SetInt(RateMeOffer.FinishedGamesPref, 6);
        f.SwitchTo("game_bees");
        f.SwitchTo("SelectGame");
        Assert.Equal(6, StoredSettings.GetInt(RateMeOffer.FinishedGamesPref));
        f.SwitchTo("game_bees");
        // The interval is in seconds and Step takes frames, hence the factor 60. The time passes
        // inside the game, so that the next change is again an exit from it.
        f.Step((int)(SceneOfferBase.default_interval * 60));
        // Requested directly and followed by Reach, since the scene that must appear is the rating
        // scene and not the one asked for.
        SceneLoaderBase.SwitchToScene("SelectGame");
        f.Reach(RateMeScene.Name);
    });

    [Fact]
    public void LeavingTheMenuNeverDetours() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        Boot(f);
        f.SwitchTo("SelectGame");
        // Set only once the menu is showing: stored earlier, the count would have diverted the
        // exit from the game instead.
        StoredSettings.SetInt(RateMeOffer.FinishedGamesPref, 2);
        f.SwitchTo("game_bees");
        Assert.Equal(2, StoredSettings.GetInt(RateMeOffer.FinishedGamesPref));
    });

    [Fact]
    public void OnADesktopThereIsNoRatingDialog() => Isolated.Run(static () =>
    {
        // No device kind is given, so the fixture's default applies, for which both the offer and
        // a direct ShowDialogue call must refuse.
        using var f = new EngineFixture();
        Boot(f);
        StoredSettings.SetInt(RateMeOffer.FinishedGamesPref, 2);
        f.SwitchTo("SelectGame");
        Assert.True(new RateMeOffer().IsEmpty());
        Assert.False(RateMeModule.ShowDialogue(true, true, true));
    });

    [Fact]
    public void OverAnySceneTheDialogShowsAsACopyOfItsTemplate() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        Boot(f);
        // Being offline is enough to refuse the dialog; a local network is enough to allow it.
        Platform.OverrideReachability(NetworkReachability.NotReachable);
        Assert.False(RateMeModule.ShowDialogue(true, false, false));
        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        Assert.True(RateMeModule.ShowDialogue(true, false, false));
        Assert.Equal(DialogState.ShowPrefab, RateMeModule.State);
        Assert.True(RateMeModule.PanelCopy!.ActiveSelf);
        // A first argument of false hides the panel, and the call returns true because it did so.
        Assert.True(RateMeModule.ShowDialogue(false, false, false));
        Assert.False(RateMeModule.PanelCopy.ActiveSelf);
        // Hiding it starts the pause before the next.
        Assert.False(RateMeModule.ShowDialogue(true, false, false));
        // The cast drops any fraction of a frame, so two more frames make sure the pause is over.
        f.Step((int)(RateMeModule.DefaultInterval * 60) + 2);
        Assert.True(RateMeModule.ShowDialogue(true, false, false));
    });

    /// <summary>
    /// Ukrainian falls back to Russian and German to English. Localised holds two entries in each
    /// case, whichever language the system reports.
    /// </summary>
    [Theory]
    [InlineData("English", "English", "Do you like playing with Pello? Please, pick a star!")]
    [InlineData("Ukrainian", "Russian", "Тебе нравится играть с Пелло? Выбери звёздочку!")]
    [InlineData("German", "English", "Do you like playing with Pello? Please, pick a star!")]
    public void TheRequestIsInTheLanguageOrItsStandIn(string system, string used, string text) => Isolated.Run(static (arguments) =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone, language: arguments.system);
        Boot(f);
        Assert.Equal(arguments.used, RateMeModule.GetLang().ToString());
        Assert.Equal(arguments.text, RateMeModule.GetLocalisedText());
        Assert.Equal("rateme", RateMeModule.GetLocalisedAudio()!.Name);
        Assert.Equal(2, RateMeModule.Localised.Count);
    }, (system, used, text));

    /// <summary>The rating scene and its resources, a game and the menu, with the ads manager over a fake; starts in the game.</summary>
    private static FakeAds Boot(EngineFixture f)
    {
        // The rating scene and its resources must be registered before the first exit from the
        // game, which may load them. The switch to the game comes last because the tests rely on
        // starting there.
        f.Boot("InitScene", "SelectGame", "game_bees");
        Scene.Register(RateMeScene.Name, RateMeScene.Build);
        RateMeResources.Register();
        var fake = AdsManagerTests.Started(f);
        f.SwitchTo("game_bees");
        return fake;
    }

    /// <summary>Leaves the game for the menu with <paramref name="finished"/> games finished, and steps until the rating scene shows.</summary>
    private static void LeaveTheGameAfter(EngineFixture f, int finished)
    {
        // The count must be one that qualifies, such as 2 or 6, and no dialog may have ended just
        // before; otherwise the rating scene never comes up for Reach to find.
        StoredSettings.SetInt(RateMeOffer.FinishedGamesPref, finished);
        SceneLoaderBase.SwitchToScene("SelectGame");
        f.Reach(RateMeScene.Name);
    }

    /// <summary>This app's store page as an iOS store gives it, opened by a recording opener.</summary>
    private static RecordingOpener StoreLink()
    {
        // Replaces the platform for the whole test, so it is called after Boot and before the star
        // is tapped, when the link is built.
        Platform.Info = Platform.Info with { Kind = PlatformKind.IOS, Identifier = "org.pello" };
        StoreHosts.AppleStore = "https://store.example";
        StoreHosts.LinkForwardingPrefix = "https://";
        StoreHosts.LinkForwardingDomain = ".links.example";
        ApplicationInfo.current = new ApplicationInfo { bundleId = "org.pello", trackId = "123" };
        var opener = new RecordingOpener();
        Platform.Opener = opener;
        return opener;
    }
}
