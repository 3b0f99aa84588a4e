using System;
using Pello.AppTesting;
using Pello.Engine;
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
    [Theory]
    [InlineData("its set-up fails")]
    [InlineData("its show throws")]
    [InlineData("it never reports the end")]
    public void TheNextNumberComesWhenTheServiceFails(string fault) => Isolated.Run(static fault =>
    {
        var ads = new FakeAds();
        ads.InitializeFails = fault == "its set-up fails" ? new InvalidOperationException("no service") : null;
        ads.ShowFails = fault == "its show throws" ? new InvalidOperationException("crashed") : null;
        using var app = MenuLaunch.Launch(NumbersCatalogue.Id, NumbersScene.Name, NumbersFromMenuTests.Games, ads: ads);
        app.ErrorsExpected = ads.InitializeFails is not null || ads.ShowFails is not null;
        Assert.Equal(ads.InitializeFails is null, AdsManager.current is not null);
        // Ready from now on: leaving the start for the menu would have shown one too.
        ads.Ready.Add(AdKind.Interstitial);
        app.Tap(SceneObject.FindAll<MiniGamesNumberView>()[0].Object);
        var bot = new NumbersBot(app);
        bot.Count();
        bot.Trace();
        var counting = NumbersBot.Round.Counting;
        bot.Tap(AppHarness.ScreenPoint(NumbersBot.Round.Boxes!.RightBox!.Object));

        // A show that began is waited for at most the manager's limit on its report; the round's own end takes some seconds more.
        var limit = (int)(AdsManager.FullscreenReportLimit * 60) + 3000;
        app.StepUntil(() => NumbersBot.Round.Counting.IsAlive() && NumbersBot.Round.Counting != counting && !ServiceFade.IsShown, "the next number", limit);
        Assert.Equal(fault == "it never reports the end" ? 1 : 0, ads.Shown.Count);
        Assert.False(AdsInterop.isFullscreenAdVisible);
    }, fault);
}
