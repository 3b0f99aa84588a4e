using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The pieces every arcade scene is built of, written once for any game: the camera of the 1366 x 768 world, the
/// scaled backdrop, the wordless tutorial card over a light veil, and the stand where Pello's feet go on a shadow.
/// </summary>
internal static class ArcadeSceneParts
{
    /// <summary>The camera shows 768 world units top to bottom: one unit a screen unit.</summary>
    private const double HalfHeight = Screen.Height / 2;

    /// <summary>The tutorial's veil darkens the scene a little behind the card.</summary>
    private static readonly Color Veil = Color.Hex("#2F1B26") with { A = 0.35f };

    public static SceneObject Camera(Color sky) => new("Main Camera")
    {
        Tag = Pello.Engine.Camera.MainTag,
        Components =
        {
            new Camera { OrthographicSize = HalfHeight, BackgroundColor = sky },
            new vq_camera(),
        },
    };

    /// <summary>The part <paramref name="part"/> of <paramref name="drawing"/>, or the whole drawing when none, behind everything, scaled to cover the screen.</summary>
    public static SceneObject Background(string drawing, double pixelsPerUnit, string? part = null) => new("Background")
    {
        Components =
        {
            new ArtRenderer
            {
                Art = part is null ? VectorArt.Load(drawing)?.Whole : VectorArt.Load(drawing)?.Part(part),
                PixelsPerUnit = pixelsPerUnit,
                SortingLayer = ArcadeLayers.Background,
                Order = ArcadeLayers.BackgroundOrder,
            },
            new vq_backScaler(),
        },
    };

    /// <summary>The part "tutorial" of <paramref name="drawing"/>, breathing over a light veil, to be shown until the first touch.</summary>
    public static SceneObject Tutorial(string drawing, double pixelsPerUnit)
    {
        var veil = new SceneObject("Veil")
        {
            Components =
            {
                new SpriteRenderer
                {
                    Sprite = Sprite.Plain("veil"),
                    Color = Veil,
                    SortingLayer = ArcadeLayers.Popups,
                },
            },
        };
        veil.Transform.LocalScale = new Vec3(Screen.Width * 2, Screen.Height * 2, 1);
        var card = new SceneObject("Card")
        {
            Components =
            {
                new ArtRenderer
                {
                    Art = VectorArt.Load(drawing)?.Part("tutorial"),
                    PixelsPerUnit = pixelsPerUnit,
                    SortingLayer = ArcadeLayers.Popups,
                    Order = 1,
                },
                new TutorialPulse(),
            },
        };
        return new SceneObject("Tutorial") { Children = { veil, card } };
    }

    /// <summary>A stand at <paramref name="at"/> with <paramref name="shadow"/> and the place, scaled by <paramref name="scale"/>, where Pello's feet go.</summary>
    public static SceneObject PelloStand(Vec3 at, double scale, SceneObject shadow, out SceneObject place)
    {
        place = new SceneObject("Pello Place");
        place.Transform.LocalScale = new Vec3(scale, scale, 1);
        var stand = new SceneObject("Pello Stand") { Children = { shadow, place } };
        stand.Transform.LocalPosition = at;
        return stand;
    }
}
