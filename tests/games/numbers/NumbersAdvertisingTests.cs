using System;
using Minigames.Numerals.Scripts.FruitMechanic;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Tolvo;
using Tolvo.Ads;
using Tolvo.Tests;
using Xunit;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>
/// The end of a number on a phone, where an advertisement may come between two numbers: whatever the advertising
/// service does, the next number comes and the screen clears.
/// </summary>
public sealed class NumbersAdvertisingTests
{
    /// <summary>Frames the round's end takes at most, from the right box to the next number's call.</summary>
    private const int EndFrames = 3000;

    /// <summary>Frames the advertisement stays up before the service reports, well within the manager's limit.</summary>
    private const int ShownFrames = 120;

    /// <summary>Frames from the report to the next number: the screen clears at once, far sooner than the manager's limit.</summary>
    private const int AfterReportFrames = 60;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReadyAdvertisementShowsBetweenTwoNumbersAndTheNextComesWhenItClosesOrFails(bool fails) => Isolated.Run(static fails =>
    {
        var ads = new FakeAds();
        using var app = MenuLaunch.Launch(NumbersCatalogue.Id, NumbersScene.Name, InstalledGames.All, ads: ads);
        app.Tap(SceneObject.FindAll<MiniGamesNumberView>()[0].Object);
        var bot = new NumbersBot(app);
        bot.Count();
        bot.Trace();
        var counting = NumbersBot.Round.Counting;
        ads.Ready.Add(AdKind.Interstitial);
        app.Tap(NumbersBot.Round.Boxes!.RightBox!.Object);

        app.StepUntil(() => ads.Shown.Count > 0, "the advertisement shown", EndFrames);
        Assert.Equal([AdKind.Interstitial], ads.Shown);
        app.Step(ShownFrames);
        Assert.True(AdsInterop.isFullscreenAdVisible);
        Assert.True(ServiceFade.IsShown);
        Assert.False(NextNumberStarted(counting), "the next number came while the advertisement was up");

        if (fails)
        {
            ads.FailInterstitial("NoFill");
        }
        else
        {
            ads.CloseInterstitial();
        }
        app.StepUntil(() => NextNumberStarted(counting) && !ServiceFade.IsShown, "the next number", AfterReportFrames);
        Assert.False(AdsInterop.isFullscreenAdVisible);
        Assert.Single(ads.Shown);
    }, fails);

    private static bool NextNumberStarted(FruitCountMechanic? counting) =>
        NumbersBot.Round.Counting.IsAlive() && NumbersBot.Round.Counting != counting;

    [Theory]
    [InlineData("its set-up fails")]
    [InlineData("its show throws")]
    [InlineData("it never reports the end")]
    public void TheNextNumberComesWhenTheServiceFails(string fault) => Isolated.Run(static fault =>
    {
        var ads = new FakeAds();
        ads.InitializeFails = fault == "its set-up fails" ? new InvalidOperationException("no service") : null;
        ads.ShowFails = fault == "its show throws" ? new InvalidOperationException("crashed") : null;
        using var app = MenuLaunch.Launch(NumbersCatalogue.Id, NumbersScene.Name, InstalledGames.All, ads: ads);
        app.ErrorsExpected = ads.InitializeFails is not null || ads.ShowFails is not null;
        Assert.Equal(ads.InitializeFails is null, AdsManager.current is not null);
        // Ready from now on: leaving the start for the menu would have shown one too.
        ads.Ready.Add(AdKind.Interstitial);
        app.Tap(SceneObject.FindAll<MiniGamesNumberView>()[0].Object);
        var bot = new NumbersBot(app);
        bot.Count();
        bot.Trace();
        var counting = NumbersBot.Round.Counting;
        app.Tap(NumbersBot.Round.Boxes!.RightBox!.Object);

        // A show that began is waited for at most the manager's limit on its report; the round's own end takes some seconds more.
        var limit = (int)(AdsManager.FullscreenReportLimit * 60) + 3000;
        app.StepUntil(() => NumbersBot.Round.Counting.IsAlive() && NumbersBot.Round.Counting != counting && !ServiceFade.IsShown, "the next number", limit);
        Assert.Equal(fault == "it never reports the end" ? 1 : 0, ads.Shown.Count);
        Assert.False(AdsInterop.isFullscreenAdVisible);
    }, fault);
}
