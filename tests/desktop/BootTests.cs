using System;
using System.IO;
using Pello.Engine;
using Project;
using Xunit;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Pello.Desktop.Tests;

public sealed class BootTests
{
    [Fact]
    public void TheFirstFrameShowsTheStartSceneBlackAndAnUnknownGameIsNotInTheCatalogue()
    {
        var runtime = new Runtime(new Device(DeviceKind.Desktop, 1, "English"));
        var data = Directory.CreateTempSubdirectory("pello-boot").FullName;
        var folders = new AppFolders(data, Path.Combine(AppContext.BaseDirectory, Program.ContentFolderName));
        folders.Prepare();
        runtime.UseFolders(folders);
        AppBoot.Install(runtime);
        runtime.Frame(new FrameInput());
        Assert.Equal("InitScene", Scene.Active.Name);
        Assert.Equal(0, Scene.BuildIndexOf("InitScene"));
        Assert.Null(Camera.Main);
        Assert.Equal(Color.Black, runtime.Draw.List.ClearColor);
        Assert.Null(AppBoot.FindGame("no_such_game"));
    }

    [Fact]
    public void AnUnknownGameIsOneClearLineAndAUsageExitBeforeAnyWindow()
    {
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            var data = Directory.CreateTempSubdirectory("pello-boot").FullName;
            Assert.Equal(Program.ExitUsage, Program.Main(["--game", "no_such_game", "--data-dir", data]));
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Equal("pello: there is no game \"no_such_game\" in the catalogue", error.ToString().Trim());
    }
}
