using System;
using Pello.Engine;
using Pello.Testing;

namespace Tolvo.Tests;

/// <summary>Starts the base library in a fixture: the app's content and drawings, the service resources, and scenes.</summary>
internal static class ServiceBoot
{
    /// <summary>The app's content and the service resources; the scenes are registered in order, the first being the start scene.</summary>
    public static void Boot(this EngineFixture f, params string[] scenes)
    {
        f.Runtime.WithAppContent();
        ServiceResources.Register();
        foreach (var name in scenes)
        {
            Scene.Register(name, static _ => { });
        }
    }

    /// <summary>Lets every requested drawing land, so a picture of the screen shows them all.</summary>
    public static void LandArt(this EngineFixture f)
    {
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
    }

    /// <summary>The screen as the window would show it, saved as a picture beside the tests.</summary>
    public static Texture Picture(this EngineFixture f, string name)
    {
        var frame = SoftwareRenderer.Render(f.Runtime.Draw.List, 1366, 768);
        TextureFiles.SavePng(frame, System.IO.Path.Combine(AppContext.BaseDirectory, name + ".png"));
        return frame;
    }
}
