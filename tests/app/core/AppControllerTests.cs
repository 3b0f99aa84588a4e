using Pello.AppTesting;
using Pello.Engine;
using Project.Core;
using Xunit;

namespace Project.Tests.Core;

public sealed class AppControllerTests
{
    [Fact]
    public void TheControllerCountsRunsMakesItsRunServicesAndALaterOneRemovesItself()
    {
        var data = AppHarness.NewDataFolder();
        Isolated.Run(static data =>
        {
            using var app = AppHarness.Boot(data);
            app.StepUntil(static () => App.Controller is not null, "the controller");
            Assert.True(App.IsFirstRun);
            Assert.Equal(1, StoredSettings.GetInt(ZARNAppController.RunCountKey));
            Assert.NotNull(SceneObject.FindFirst<EscapeController>());
            Assert.Equal(nameof(EscapeController), SceneObject.FindFirst<EscapeController>()!.Object.Name);

            var first = App.Controller;
            var second = Scene.Active.Add(new SceneObject("Second") { Components = { new ZARNAppController() } });
            app.StepUntil(() => second.GetComponent<ZARNAppController>() is null, "the second controller's removal");
            Assert.Same(first, App.Controller);
            Assert.True(second.IsAlive());
        }, data);
        Isolated.Run(static data =>
        {
            using var app = AppHarness.Boot(data);
            app.StepUntil(static () => App.Controller is not null, "the controller");
            Assert.False(App.IsFirstRun);
            Assert.Equal(2, StoredSettings.GetInt(ZARNAppController.RunCountKey));
        }, data);
    }

    [Fact]
    public void TheRecordsAreSavedWhenTheAppIsPausedLosesFocusOrQuitsOnceStarted() => Isolated.Run(static () =>
    {
        using var app = AppHarness.Boot();
        app.Runtime.SetPaused(true);
        app.Runtime.SetPaused(false);
        Assert.False(StoredSettings.HasKey(ZARNAppController.ProgressKey));

        app.StepUntil(static () => App.Controller is not null, "the controller");
        App.Player!.Progress.CompleteAchievement("early_bird");
        app.Runtime.SetPaused(true);
        Assert.Contains("early_bird", StoredSettings.GetString(ZARNAppController.ProgressKey));
        Assert.True(StoredSettings.HasKey(ZARNAppController.TimersKey) && StoredSettings.HasKey(ZARNAppController.DailyBonusKey));

        StoredSettings.DeleteKey(ZARNAppController.ProgressKey);
        app.Runtime.SetPaused(false);
        app.Runtime.SetFocus(true);
        Assert.False(StoredSettings.HasKey(ZARNAppController.ProgressKey));
        app.Runtime.SetFocus(false);
        Assert.True(StoredSettings.HasKey(ZARNAppController.ProgressKey));
        StoredSettings.DeleteKey(ZARNAppController.ProgressKey);
        app.Runtime.Quit();
        Assert.True(StoredSettings.HasKey(ZARNAppController.ProgressKey));
    });
}
