/*
 * Brings up the fade screen with its loading widgets and a busy panel, lets drawings land and the
 * frames settle, then requires a measured window of steps that allocates nothing.
 */
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class SteadyOverlayTests
{
    [Fact]
    public void TheLoadingScreenAndABusyPanelAllocateNothingInASteadyFrame() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene");
        f.Step();
        ServiceFade.FadeScreen(1, 0, null);
        ServiceFade.ShowLoadingUI();
        WarningPanel.ShowPleaseWait(true, false);
        NextFrameCall.CheckAgent();
        f.LandArt();
        f.Step(120);
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), 60));
    });
}
