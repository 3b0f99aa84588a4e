using System;
using System.Collections.Generic;
using System.IO;
using Pello.Engine;
using Tolvo;
using Vyr.Hints;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Tests;

/// <summary>What a care scene needs around its objects in a test: the data folder and sounds, the camera, the stars, the hand and the tip cloud.</summary>
internal static class CareKit
{
    /// <summary>Half the camera's height in world units, as the care scenes have it.</summary>
    public const double CameraSize = 5;

    public static void Start(EngineFixture f)
    {
        var folders = new AppFolders(Directory.CreateTempSubdirectory("pello-care-").FullName, Path.Combine(AppContext.BaseDirectory, "content"));
        folders.Prepare();
        f.Runtime.UseFolders(folders);
        LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.English);
    }

    /// <summary>A scene with the furniture every care scene has, then <paramref name="build"/>'s objects.</summary>
    public static Scene Load(EngineFixture f, Action<Scene> build, string name = "fireplace_toys")
    {
        Start(f);
        return f.LoadScene(name, s =>
        {
            SortingLayers.Define(CareLayers.Interactable, CareLayers.Active);
            PhysicsSettings.Of(s).UnitsPerMetre = 1;
            var camera = s.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = CameraSize } } });
            camera.Transform.LocalPosition = new Vec3(0, 0, -10);
            s.Add(new SceneObject("FxManager") { Components = { new FxManager { particleSystems = [new ParticleSystemContainer { id = BaseStateController.StarsEffect }] } } });
            s.Add(new SceneObject("Hand") { Components = { new HandPointerController { Marker = new SceneObject("Marker") } } });
            var picture = new SceneObject("Picture") { Components = { new SpriteRenderer() } };
            var cloud = new SceneObject("Cloud") { Children = { picture } };
            cloud.Transform.LocalPosition = new Vec3(-5, 3, 0);
            s.Add(new SceneObject("UI") { Components = { new UIController { Cloud = cloud, BigImageTip = picture.GetComponent<SpriteRenderer>() } }, Children = { cloud } });
            build(s);
        });
    }

    /// <summary>A picture of <paramref name="width"/> x <paramref name="height"/> pixels at 100 a unit, pivot at its middle.</summary>
    public static Sprite Picture(int width = 100, int height = 100, string name = "picture")
    {
        var texture = new Texture(width, height, name, readable: true);
        texture.Fill(Color.White);
        return new Sprite(texture, 100, new Vec2(0.5, 0.5), name: name);
    }

    /// <summary>An object of the scene with a one-unit box, a picture and its states.</summary>
    public static SceneObject Thing(string id, Vec3 at, params BaseStateController[] states)
    {
        var thing = new SceneObject(id) { Components = { new BoxCollider { Size = Vec2.One }, new SpriteRenderer { Sprite = Picture(name: id) } } };
        foreach (var state in states)
        {
            state.spriteRenderer ??= thing.GetComponent<SpriteRenderer>();
            thing.Add(state);
        }
        thing.Add(new InteractableObjectController { ObjectId = id });
        thing.Transform.LocalPosition = at;
        return thing;
    }

    /// <summary>A step of plain items, each naming an object and its state.</summary>
    public static Step StepOf(params (string Object, string State)[] items)
    {
        var step = new Step();
        foreach (var (o, s) in items)
        {
            step.Actions.Add(new StepItem { ObjectId = o, ActionId = s });
        }
        return step;
    }

    public static Vec2 ScreenOf(Vec3 world) => Camera.Main!.WorldToScreen(world.XY);

    /// <summary>A runner over one step of the given items, on an object of its own.</summary>
    public static ScenarioController Runner(Scene s, params (string Object, string State)[] items)
    {
        var runner = new ScenarioController { Steps = [StepOf(items)] };
        s.Add(new SceneObject("Runner") { Components = { runner } });
        return runner;
    }

    /// <summary>A finger (put down at <paramref name="from"/> unless it is down already) moved to <paramref name="to"/> over some frames and, unless told not to, lifted there.</summary>
    public static void Drag(EngineFixture f, Vec3 from, Vec3 to, int frames = 20, bool press = true, bool release = true)
    {
        if (press)
        {
            f.Press(ScreenOf(from));
            f.Step();
        }
        for (var i = 1; i <= frames; i++)
        {
            f.MoveTo(ScreenOf(Vec3.Lerp(from, to, (double)i / frames)));
            f.Step();
        }
        f.Step(3);
        if (release)
        {
            f.Release(ScreenOf(to));
            f.Step();
        }
    }

    /// <summary>Whether a sound of that id started since <paramref name="sinceFrame"/>.</summary>
    public static bool Played(string id, int sinceFrame = 0) => Runtime.Current.GetSystem<AudioSystem>()!.Played.Contains(id, sinceFrame);

    /// <summary>Steps until <paramref name="condition"/> holds; the frames it took.</summary>
    public static int StepUntil(EngineFixture f, Func<bool> condition, int limit = 1200)
    {
        for (var frame = 0; frame < limit; frame++)
        {
            if (condition())
            {
                return frame;
            }
            f.Step();
        }
        throw new InvalidOperationException("Not reached within " + limit + " frames.");
    }

    /// <summary>The messages logged so far that start with <paramref name="prefix"/>.</summary>
    public static List<string> Lines(EngineFixture f, string prefix) => f.Logged.FindAll(e => e.Message.StartsWith(prefix, StringComparison.Ordinal)).ConvertAll(static e => e.Message);
}

/// <summary>A state that finishes when told, for the runner's tests.</summary>
internal sealed class ProbeState : BaseStateController
{
    public int Awakened { get; private set; }

    public void Finish() => IsFinished = true;

    protected override void PrepareToFinish()
    {
    }

    protected override void PrepareToStateStart()
    {
    }

    protected override void PrepareToAwake() => Awakened++;
}
