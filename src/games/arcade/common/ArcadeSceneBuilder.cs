using System;
using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// The shape every arcade scene shares, written once: opened, it gives the session's entry the game's tuning, defines
/// the layers and popups, and adds the camera and the backdrop; between, the game adds its own parts, its rules
/// (which hold <see cref="Tutorial"/>) and Pello on her stand; closed, it adds the tutorial card over all, the music
/// and the shell's game furniture (HUD, countdown, pause).
/// </summary>
internal sealed class ArcadeSceneBuilder
{
    private readonly Scene _scene;

    private ArcadeSceneBuilder(Scene scene, SceneObject tutorial)
    {
        _scene = scene;
        Tutorial = tutorial;
    }

    /// <summary>The wordless tutorial card, shown until the first touch; the scene's rules hold it.</summary>
    public SceneObject Tutorial { get; }

    /// <summary>
    /// Opens <paramref name="scene"/>: <paramref name="attach"/> gives the session's entry the game's tuning when it
    /// has none, then the camera over <paramref name="sky"/> and <paramref name="backdrop"/> are added, both (and the
    /// tutorial card) lifted by <paramref name="lift"/>; the card is drawn from <paramref name="tutorial"/>.
    /// </summary>
    public static ArcadeSceneBuilder Open(Scene scene, Action<Game?> attach, Color sky, SceneObject backdrop, string tutorial, double tutorialPixelsPerUnit, double lift = 0)
    {
        attach(Gameplay.Context?.Game);
        ArcadeLayers.Define();
        ArcadeTemplates.Register();
        var builder = new ArcadeSceneBuilder(scene, ArcadeSceneParts.Tutorial(tutorial, tutorialPixelsPerUnit));
        var camera = ArcadeSceneParts.Camera(sky);
        foreach (var lifted in new[] { camera, backdrop, builder.Tutorial })
        {
            lifted.Transform.LocalPosition += new Vec3(0, lift, 0);
        }
        scene.Add(camera);
        scene.Add(backdrop);
        return builder;
    }

    /// <summary>Adds <paramref name="obj"/>, one of the game's own parts, and gives it back.</summary>
    public SceneObject Add(SceneObject obj) => _scene.Add(obj);

    /// <summary>Adds each of <paramref name="objects"/>.</summary>
    public void Add(SceneObject[] objects)
    {
        foreach (var obj in objects)
        {
            _scene.Add(obj);
        }
    }

    /// <summary>
    /// Adds Pello, her feet on <paramref name="shadow"/> at <paramref name="at"/>, scaled by <paramref name="scale"/>,
    /// with the animator that plays her reactions. She draws with the scenery unless <paramref name="layer"/> names
    /// a layer to draw her on, at <paramref name="order"/>, as where the play passes in front of where she stands.
    /// </summary>
    public void AddPello(Vec3 at, double scale, SceneObject shadow, string? layer = null, int order = 0)
    {
        _scene.Add(ArcadeSceneParts.PelloStand(at, scale, shadow, out var place));
        _scene.Add(PelloRig.Animator(place));
        if (layer is not null && place.GetComponentInChildren<CutoutRig>() is { } rig)
        {
            rig.SortingLayer = layer;
            rig.Order = order;
        }
    }

    /// <summary>Closes the scene: the tutorial card over all, the music <paramref name="music"/>, and the shell's game furniture.</summary>
    public void Close(string music)
    {
        _scene.Add(Tutorial);
        _scene.Add(new SceneObject("Music") { Components = { new PlayMusic { m_MusicID = music } } });
        GameFurniture.AddTo(_scene);
    }
}
