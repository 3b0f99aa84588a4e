/*
 * Puts the menu components that listen for keys, network state and safe area into one scene and
 * requires that a settled frame allocates nothing.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class SteadyMenusTests
{
    [Fact]
    public void AMenuSceneWithItsListenersAndPanelsAllocatesNothingInASteadyFrame() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("Menu");
        f.Step();
        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        var plug = UiTree.Node("Plug");
        var canvas = UiTree.Canvas("Canvas").With(plug, UiTree.Node("Safe").Attach(new SafeAreaContainer()), UiTree.Node("Watch").Attach(new NoInternetPlug { plug = plug }));
        Scene.Active.Add(canvas);
        canvas.Add(new QuitMenu());
        PausePanelTemplate.Create().Instantiate(canvas);
        QualityMenuTemplate.Create().Instantiate(canvas);
        f.LandArt();
        // Lets start-up and opening work finish, since its allocations do not belong to a steady
        // frame.
        f.Step(120);
        // Without a live key listener the zero below would prove less than it claims.
        Assert.True(KeyListener.agent!.Enabled);
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step()));
    });
}
