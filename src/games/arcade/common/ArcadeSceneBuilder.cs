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

    private readonly ArcadeSceneArt _art;

    private ArcadeSceneBuilder(Scene scene, ArcadeSceneArt art, SceneObject tutorial)
    {
        _scene = scene;
        _art = art;
        Tutorial = tutorial;
    }

    /// <summary>The wordless tutorial card, shown until the first touch; the scene's rules hold it.</summary>
    public SceneObject Tutorial { get; }

    /// <summary>
    /// Opens <paramref name="scene"/>: <paramref name="game"/> gives the session's entry its tuning when it has none,
    /// then the camera over the sky of <paramref name="art"/> and its backdrop are added, both (and the tutorial card
    /// drawn from it) lifted by its lift.
    /// </summary>
    public static ArcadeSceneBuilder Open(Scene scene, GameDescriptor game, ArcadeSceneArt art)
    {
        game.Attach(Gameplay.Context?.Game);
        ArcadeLayers.Define();
        ArcadeTemplates.Register();
        var builder = new ArcadeSceneBuilder(scene, art, ArcadeSceneParts.Tutorial(art.Tutorial, art.TutorialPixelsPerUnit));
        builder.Tutorial.Transform.LocalPosition = art.TutorialPlace;
        var camera = ArcadeSceneParts.Camera(art.Sky);
        var backdrop = ArcadeSceneParts.Background(art.Background, art.BackgroundPixelsPerUnit, art.BackgroundPart);
        foreach (var lifted in new[] { camera, backdrop, builder.Tutorial })
        {
            lifted.Transform.LocalPosition += new Vec3(0, art.Lift, 0);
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

    /// <summary>Adds Pello on the stand the game's art gives her, with the animator that plays her reactions.</summary>
    public void AddPello()
    {
        var stand = _art.Pello ?? throw new InvalidOperationException("The scene's art gives Pello no stand.");
        _scene.Add(ArcadeSceneParts.PelloStand(stand.Place, stand.Scale, stand.Shadow(), out var place));
        _scene.Add(PelloRig.Animator(place));
        if (stand.Layer is not null && place.GetComponentInChildren<CutoutRig>() is { } rig)
        {
            rig.SortingLayer = stand.Layer;
            rig.Order = stand.Order;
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
