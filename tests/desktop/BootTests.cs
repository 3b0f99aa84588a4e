using Pello.Engine;
using Xunit;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Pello.Desktop.Tests;

public sealed class BootTests
{
    [Fact]
    public void TheFirstFrameShowsTheStartSceneThroughItsMainCameraOverTheSky()
    {
        var runtime = new Runtime(new Device(DeviceKind.Desktop, 1, "English"));
        Boot.Install(runtime, new LaunchOptions());
        runtime.Frame(new FrameInput());
        Assert.Equal(Boot.StartScene, Scene.Active.Name);
        Assert.Equal(0, Scene.BuildIndexOf(Boot.StartScene));
        Assert.NotNull(Camera.Main);
        Assert.Equal(Color.Hex("#7FCDF2"), runtime.Draw.List.ClearColor);
        Assert.Equal(0, runtime.Draw.List.Count);
    }
}
