using Minigames.Common;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// What both puzzle scenes are built of: the camera, the room, the boards' canvas, the side panel with its three
/// places, Pello on the rug, the hint hand and the music.
/// </summary>
internal static class RoomParts
{
    /// <summary>The room's wall, behind everything while the drawings land.</summary>
    private static readonly Color Wall = Color.Hex("#F6DDB8");

    /// <summary>World units a second the hint hand moves.</summary>
    private const double HandSpeed = 45;

    public static SceneObject Camera(out Camera camera)
    {
        camera = new Camera { OrthographicSize = PuzzlesArt.CameraHalfHeight, BackgroundColor = Wall };
        return new SceneObject("Main Camera") { Tag = global::Pello.Engine.Camera.MainTag, Components = { camera } };
    }

    public static SceneObject Room() => new("Room")
    {
        Components =
        {
            new ArtRenderer
            {
                Art = VectorArt.Load(PuzzlesArt.Background)?.Whole,
                PixelsPerUnit = PuzzlesArt.PixelsPerUnit(1),
                SortingLayer = PuzzlesLayers.Room,
                Order = PuzzlesLayers.RoomOrder,
            },
        },
    };

    /// <summary>A canvas over the camera's view, laid out on the scenes' 1920 x 1080, sorted on <paramref name="layer"/>.</summary>
    public static SceneObject Canvas(string name, Camera camera, string layer) => UiTree.CameraCanvas(name, camera, sortingLayer: layer, referenceSize: PuzzlesArt.Canvas);

    /// <summary>The side panel and its places, on a canvas of its own drawn over the boards; the places are where pieces wait.</summary>
    public static SceneObject Panel(Camera camera, out Transform[] places)
    {
        var panel = Canvas("Panel", camera, PuzzlesLayers.Panel);
        var middle = PuzzlesArt.OnCanvas(PuzzlesArt.PanelMiddle);
        panel.Add(Picture("Side Panel", PuzzlesArt.Props, "side_panel", PuzzlesArt.PanelScale).At(middle.X, middle.Y));
        places = new Transform[PuzzlesArt.Places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var at = PuzzlesArt.OnCanvas(PuzzlesArt.Places[i]);
            var place = UiTree.Node("Place " + (i + 1).ToString(Device.Invariant)).Size(10, 10).At(at.X, at.Y)
                .With(Picture("Spot", PuzzlesArt.Props, "place", PuzzlesArt.PanelScale));
            panel.Add(place);
            places[i] = place.Transform;
        }
        return panel;
    }

    /// <summary>Pello on her shadow on the rug, looking at the board, drawn over the boards as they slide past.</summary>
    public static SceneObject Pello()
    {
        var place = new SceneObject("Pello Place") { Components = { new RigLayer { Layer = PuzzlesLayers.Pello } } };
        var scale = PelloRig.PixelsPerUnit / PuzzlesArt.PixelsPerUnit(PuzzlesArt.PelloScale);
        place.Transform.LocalScale = new Vec3(scale, scale, 1);
        var shadow = new SceneObject("Shadow")
        {
            Components =
            {
                new ArtRenderer
                {
                    Art = PuzzlesArt.Part(PuzzlesArt.Props, "shadow"),
                    PixelsPerUnit = PuzzlesArt.PixelsPerUnit(PuzzlesArt.ShadowScale),
                    SortingLayer = PuzzlesLayers.Pello,
                    Order = -1,
                },
            },
        };
        var stand = new SceneObject("Pello Stand") { Children = { shadow, place } };
        stand.Transform.LocalPosition = PuzzlesArt.InWorld(PuzzlesArt.PelloFeet);
        return new SceneObject("Pello") { Children = { stand, PelloRig.Animator(place) } };
    }

    /// <summary>The hint hand, its fingertip on the object's place, moving along a way given to it.</summary>
    public static Template Hand { get; } = new("Hand", static () => new SceneObject("Hand")
    {
        Components =
        {
            new ArtRenderer
            {
                Art = PuzzlesArt.Part(PuzzlesArt.SharedProps, "pointing_hand"),
                PixelsPerUnit = PuzzlesArt.PixelsPerUnit(PuzzlesArt.HandScale),
                Pivot = PuzzlesArt.Fingertip,
                SortingLayer = PuzzlesLayers.Hand,
            },
            new WaypointMovements { _speed = HandSpeed },
        },
    });

    public static SceneObject Music() => new("Music") { Components = { new PlayMusic { m_MusicID = PuzzlesSounds.Music } } };

    /// <summary>A picture of the interface, the pointer passing through, at <paramref name="scale"/> of the background's scale.</summary>
    public static SceneObject Picture(string name, string file, string id, double scale)
    {
        var obj = UiTree.Picture(name, PuzzlesArt.Part(file, id));
        var box = obj.Rect().SizeDelta * (scale * PuzzlesArt.CanvasPerBackground);
        return obj.Size(box.X, box.Y);
    }
}
