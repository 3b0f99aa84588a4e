using System;
using System.IO;
using Pello.Engine;

namespace Tolvo.Tests;

/// <summary>Starts the services in a fixture: a fresh data folder over the app's content, the service overlays, and scenes.</summary>
internal static class TestBoot
{
    /// <summary>A fresh data folder and the shipped content; <paramref name="scenes"/> are registered in order, the first being the start scene.</summary>
    public static AppFolders Boot(this EngineFixture f, params string[] scenes)
    {
        var folders = new AppFolders(TempFolder.New("services"), ContentFolder.Path);
        folders.Prepare();
        f.Runtime.UseFolders(folders);
        ServiceResources.Register();
        foreach (var name in scenes)
        {
            Scene.Register(name, static _ => { });
        }
        return folders;
    }

    private static bool LandDrawings()
    {
        ArtSystem.Of().CompletePending();
        return true;
    }

    /// <summary>Switches to <paramref name="scene"/> through the scene loader and steps until it is fully visible.</summary>
    public static void SwitchTo(this EngineFixture f, string scene)
    {
        SceneLoaderBase.SwitchToScene(scene);
        f.Reach(scene);
    }

    /// <summary>
    /// Steps until <paramref name="scene"/> is active, its transition over and the fade screen gone. The fade goes
    /// only once the scene's drawings have landed, and these frames come far quicker than the art worker draws, so
    /// each frame lets it finish first.
    /// </summary>
    public static void Reach(this EngineFixture f, string scene, int frames = 600)
    {
        f.StepUntil(() => LandDrawings() && Scene.Active.Name == scene && !SceneLoaderBase.IsLoadingLevel() && ServiceFade.Alpha == 0, frames);
        f.Step();
    }

    /// <summary>The first object named <paramref name="name"/> in the loaded scenes and among those kept across scenes, depth first; fails the test when there is none.</summary>
    public static SceneObject Find(string name)
    {
        foreach (var scene in Scene.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                if (Find(root, name) is { } found)
                {
                    return found;
                }
            }
        }
        throw new InvalidOperationException("No object named " + name);
    }

    private static SceneObject? Find(SceneObject obj, string name)
    {
        if (obj.Name == name)
        {
            return obj;
        }
        foreach (var child in obj.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Lets every requested drawing land, so a picture of the screen shows them all.</summary>
    public static void LandArt(this EngineFixture f)
    {
        for (var i = 0; i < 3; i++)
        {
            f.Step();
            ArtSystem.Of().CompletePending();
        }
        f.Step();
    }

    /// <summary>The screen as the window would show it, saved beside the tests as <paramref name="name"/>.png.</summary>
    public static Texture Picture(this EngineFixture f, string name)
    {
        f.LandArt();
        var frame = SoftwareRenderer.Render(f.Runtime.Draw.List, (int)Screen.Width, (int)Screen.Height);
        TextureFiles.SavePng(frame, Path.Combine(AppContext.BaseDirectory, name + ".png"));
        return frame;
    }
}
