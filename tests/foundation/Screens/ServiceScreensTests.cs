using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class ServiceScreensTests
{
    [Fact]
    public void TheFadeScreenWithItsLoadingWidgets() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "Splash");
        f.Step();
        ServiceFade.FadeScreen(1, 0, null);
        ServiceFade.ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(0.62);
        f.LandArt();
        f.Picture("fade-screen");
    });
}
