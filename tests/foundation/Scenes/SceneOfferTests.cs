/*
 * Checks how the loader consults its scene offers before a change. Some tests call CheckAllOffers
 * directly and read the reply with the previous and suspended scene names; others let
 * SwitchToScene do the asking, so that RatingOffer diverts the change to its own scene and
 * OnComplete sends the app on to the scene put aside. The small offers at the end fix what the
 * loader is told: a canned reply, a scene of their own, a list of scenes to keep awake, or a mark
 * that gets the offer made without AddOffer.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class SceneOfferTests
{
    [Fact]
    public void WithNoOffersTheCheckSkipsAndNotesThePreviousScene() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        // "A" and "B" are only names here. Neither is loaded, as the check works on the strings it
        // is given.
        Assert.Equal(OfferReply.Skipped, SceneLoaderBase.CheckAllOffers("A", "B"));
        Assert.Equal("A", SceneLoaderBase.GetPreviousSceneName());
        Assert.Null(SceneLoaderBase.GetSuspendedSceneName());
        // The marked offer of this assembly was made by itself and asked.
        Assert.Contains(("A", "B"), MarkedOffer.Asked);
    });

    [Fact]
    public void HigherPrioritiesAreAskedFirstAndARedirectEndsTheCheck() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        var asked = new List<string>();
        // The low offer is added first on purpose. Asking in order of registration would put "low"
        // in the list, so ["high"] can only come from the priorities, 80 before 50.
        SceneLoaderBase.AddOffer(new Offer(50, "low", asked, OfferReply.Skipped));
        SceneLoaderBase.AddOffer(new Offer(80, "high", asked, OfferReply.ShownNoAds));
        Assert.Equal(OfferReply.ShownNoAds, SceneLoaderBase.CheckAllOffers("A", "B"));
        Assert.Equal(["high"], asked);
        // A redirect puts the wanted scene aside as suspended, to be taken up again once the offer
        // has finished.
        Assert.Equal("B", SceneLoaderBase.GetSuspendedSceneName());
        // Removal goes by type and takes out both offers at once. Without it the next check would
        // again stop at "high" and could not skip.
        SceneLoaderBase.RemoveOffers<Offer>();
        Assert.Null(SceneLoaderBase.FindOffer<Offer>());
        // A check that skips forgets the scene put aside before and notes the scene now left.
        Assert.Equal(OfferReply.Skipped, SceneLoaderBase.CheckAllOffers("B", "C"));
        Assert.Null(SceneLoaderBase.GetSuspendedSceneName());
        Assert.Equal("B", SceneLoaderBase.GetPreviousSceneName());
    });

    [Fact]
    public void AnOfferWithItsOwnSceneRedirectsOncePerIntervalAndTheAppGoesOnAfterwards() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Boot("InitScene", "Menu", "Game", "Rating");
        // The offer declines without a network, so the connection is set explicitly before
        // anything is asked.
        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        var rating = new RatingOffer();
        SceneLoaderBase.AddOffer(rating);
        f.Step();
        // Puts "Game" in place directly, with no transition. RatingOffer lists only that scene, so
        // the change to "Menu" has to start from it to be diverted.
        Scene.Load("Game");
        SceneLoaderBase.SwitchToScene("Menu");
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "Rating" && !SceneLoaderBase.IsLoadingLevel());
        Assert.Equal("Menu", SceneLoaderBase.GetSuspendedSceneName());
        Assert.Equal("Game", SceneLoaderBase.GetPreviousSceneName());
        // Read just before OnComplete, because the interval before the next showing is counted
        // from completion, not from when the scene appeared.
        var completedAt = Time.GameTime;
        rating.OnComplete();
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "Menu" && !SceneLoaderBase.IsLoadingLevel());
        // Leaving the offer's own scene does not make it the previous scene.
        Assert.Equal("Game", SceneLoaderBase.GetPreviousSceneName());

        Scene.Load("Game");
        SceneLoaderBase.SwitchToScene("Menu");
        f.StepUntil(() => !SceneLoaderBase.IsLoadingLevel());
        // The second change from "Game" comes well within the interval, so it goes straight to
        // "Menu".
        Assert.Equal("Menu", SceneLoaderBase.GetCurrentSceneName());

        // Shown again only once 65 s of game time have passed since it completed.
        var completed = completedAt;
        // At 30 times speed a frame of a sixtieth of a second advances game time by half a second.
        // Reaching 64 s then takes about 128 of the 400 frames allowed, and the last second two or
        // three of the 10.
        Time.TimeScale = 30;
        f.StepUntil(() => Time.GameTime > completed + 64, 400);
        // Just past 64 s the delay must still hold. With the check after the next wait this pins
        // the interval to within about a second.
        Assert.False(rating.IsDelayShowPassed("Game"));
        f.StepUntil(() => Time.GameTime > completed + SceneOfferBase.default_interval, 10);
        Assert.True(rating.IsDelayShowPassed("Game"));
        Time.TimeScale = 1;
        Scene.Load("Game");
        SceneLoaderBase.SwitchToScene("Menu");
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "Rating" && !SceneLoaderBase.IsLoadingLevel());

        // An offer asked about a change to its own scene declines. The logged message tells this
        // refusal apart from a quiet skip for the interval or the network.
        Assert.Equal(OfferReply.Skipped, rating.TryShow("Game", "Rating"));
        Assert.Contains(f.Logged, e => e.Message == "You can't call transition to Rating! You must configure offer handler in CustomSettings scripts.");
    });

    [Fact]
    public void AnOfferSceneThatFinishesWhileTheTransitionStillRunsIsLeftWhenItCompletes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "Menu", "Game");
        // The component completes the offer while its scene is still being made, when the loader
        // is busy and takes no second transition. The completion therefore has to be remembered
        // until the running transition ends, or the app would stay in "Rating".
        Scene.Register("Rating", static s => s.Add(new SceneObject("Done") { Components = { new CompleteAtOnce() } }));
        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        SceneLoaderBase.AddOffer(new RatingOffer());
        f.Step();
        Scene.Load("Game");
        SceneLoaderBase.SwitchToScene("Menu");
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "Menu" && !SceneLoaderBase.IsLoadingLevel());
    });

    [Fact]
    public void OffersWithoutANetworkOrWithAMissingSceneStayQuiet() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "Game", "Rating");
        Platform.OverrideReachability(NetworkReachability.NotReachable);
        var rating = new RatingOffer();
        // "Game" is on the offer's list and "Rating" was booted, which leaves the missing network
        // as the reason to skip.
        Assert.Equal(OfferReply.Skipped, rating.TryShow("Game", "Menu"));
        // "Nowhere" was not booted, and an offer whose scene does not exist counts as empty.
        Assert.True(new RatingOffer("Nowhere").IsEmpty());
    });

    [Fact]
    public void TheSleeplessOfferKeepsItsScenesAwake() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        var offer = new Sleepless();
        SceneLoaderBase.AddOffer(offer);
        // What decides is the target: going to the listed "Game" turns sleeping off, and going to
        // the unlisted "Menu" afterwards sets the timeout to 60.
        SceneLoaderBase.CheckAllOffers("Menu", "Game");
        Assert.Equal(Platform.NeverSleep, Platform.SleepTimeout);
        SceneLoaderBase.CheckAllOffers("Game", "Menu");
        Assert.Equal(60, Platform.SleepTimeout);
        // The offer hands out this same list, so clearing it makes the offer empty. The check that
        // follows drops it from the loader, which is why FindOffer then gives null.
        offer.Scenes.Clear();
        SceneLoaderBase.CheckAllOffers("Menu", "Game");
        Assert.Null(SceneLoaderBase.FindOffer<Sleepless>());
    });

    /// <summary>
    /// Never empty and always valid, so the loader has no ground to pass it over. The list is
    /// shared between offers, and a name is added before the reply is given, so it records who was
    /// asked and in what order.
    /// </summary>
    private sealed class Offer(int priority, string name, List<string> asked, OfferReply reply) : ISceneOffer
    {
        public int priority { get; } = priority;

        public bool IsEmpty() => false;

        public bool IsValid() => true;

        public OfferReply TryShow(string current_scene, string target_scene)
        {
            asked.Add(name);
            return reply;
        }

        public IReadOnlyCollection<string>? ScenesList() => null;

        public string? OfferScene() => null;
    }

    /// <summary>Takes a change away from "Game" to its scene "Rating".</summary>
    private sealed class RatingOffer(string scene = "Rating") : SceneOfferBase
    {
        public override int priority => 50;

        public override string? OfferScene() => scene;

        public override IReadOnlyCollection<string>? ScenesList() => ["Game"];
    }

    /// <summary>Ends the rating scene as soon as it is made, before the transition that brought it has completed.</summary>
    private sealed class CompleteAtOnce : Component
    {
        /// <summary>
        /// Needs a RatingOffer already added to the loader when the scene is made; without one
        /// FindOffer gives null and this throws.
        /// </summary>
        protected override void OnEnabled() => SceneLoaderBase.FindOffer<RatingOffer>()!.OnComplete();
    }

    private sealed class Sleepless : SleeplessSceneBaseOffer
    {
        public List<string> Scenes { get; } = ["Game"];

        public override IReadOnlyCollection<string>? ScenesList() => Scenes;
    }
}

/// <summary>An offer the loader makes by itself; it only notes what it was asked.</summary>
[InitializeSceneOffer]
public sealed class MarkedOffer : ISceneOffer
{
    /// <summary>
    /// Static because the loader makes the instance and the test has no reference to it.
    /// </summary>
    public static List<(string, string)> Asked { get; } = [];

    public int priority => 0;

    public bool IsEmpty() => false;

    public bool IsValid() => true;

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        Asked.Add((current_scene, target_scene));
        // Skipping lets the check go on to other offers, so this one, present without being added,
        // does not change the reply other tests look for.
        return OfferReply.Skipped;
    }

    public IReadOnlyCollection<string>? ScenesList() => null;

    public string? OfferScene() => null;
}
