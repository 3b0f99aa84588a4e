using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The photo hunt's props as scene objects: the hiding spots with their covers, the squirrel's seats, Pello's card on
/// its stick with its sharp and blurred picture, the viewfinder, the shutter and the flash.
/// </summary>
internal static class PhotoProps
{
    /// <summary>The flash's 320-unit picture stretched by <see cref="vq_photoFlash.CoverScale"/> is a tenth wider than the screen.</summary>
    private const double FlashWidth = 320;
    private const double FlashMargin = 1.1;
    private const double FlashPixelsPerUnit = FlashWidth * vq_photoFlash.CoverScale / (Screen.Width * FlashMargin);

    /// <summary>The flash is a soft gradient with no edge inside: rasterised at its drawing's size and stretched, it looks the same for a twentieth of the pixels.</summary>
    private const double FlashRasterScale = 1;

    /// <summary>The card's pictures, sharp and blurred, by their pieces' names.</summary>
    public static readonly string[] CardPictureIds =
    [
        "card_bear", "card_bear_blur", "card_clock", "card_clock_blur", "card_hare", "card_hare_blur",
        "card_wolf", "card_wolf_blur", "card_penguin", "card_penguin_blur", "card_goat", "card_goat_blur",
        "card_tiger", "card_tiger_blur", "card_pig", "card_pig_blur", "card_squirrel", "card_squirrel_blur",
    ];

    /// <summary>The props' looks swapped in during play.</summary>
    public static readonly string[] SwappedProps = ["viewfinder_good", "viewfinder_bad", "shutter_press"];

    /// <summary>The shutter's touch box: its drawing, a little larger.</summary>
    private static readonly Vec2 ShutterTouchSize = new(200, 180);

    /// <summary>A piece of <paramref name="drawing"/> at the drawings' scale, turning about <paramref name="pivot"/> (its box's middle when none).</summary>
    public static SceneObject Picture(string name, string drawing, string piece, string layer, int order, Vec2? pivot = null, double pixelsPerUnit = PhotohuntArt.PixelsPerUnit) => new(name)
    {
        Components =
        {
            new ArtRenderer
            {
                Art = VectorArt.Load(drawing)?.Part(piece),
                PixelsPerUnit = pixelsPerUnit,
                Pivot = pivot,
                SortingLayer = layer,
                Order = order,
            },
        },
    };

    /// <summary>A hiding spot at its hiding point, its cover drawn where the background has it and its peeking point as its target.</summary>
    public static SceneObject Spot(PhotohuntArt.SpotPlace place)
    {
        var target = new SceneObject("Target");
        target.Transform.LocalPosition = PhotohuntArt.Offset(new Vec2(place.Peek.X - place.Hidden.X, place.Peek.Y - place.Hidden.Y));
        var spot = new SceneObject(place.Art)
        {
            Components = { new vq_hidingSpot { target = target.Transform } },
            Children =
            {
                target,
                Picture("Cover", PhotohuntArt.Spots, place.Art, ArcadeLayers.Play, place.Order, pivot: new Vec2(place.Hidden.X - place.Box.X, place.Hidden.Y - place.Box.Y)),
            },
        };
        spot.Transform.LocalPosition = PhotohuntArt.World(place.Hidden);
        return spot;
    }

    public static SceneObject SquirrelSeat(Vec2 seat, int index)
    {
        var spot = new SceneObject("Squirrel Seat " + index) { Components = { new vq_squirrelSpot() } };
        spot.Transform.LocalPosition = PhotohuntArt.World(seat);
        return spot;
    }

    /// <summary>
    /// Pello's card: the board on its stick, its grip at the origin, which goes into her hand; above it in the
    /// window the sharp picture with the blurred one over it; the card's animator and the grip that raises her arm.
    /// </summary>
    public static SceneObject Card()
    {
        var window = PhotohuntArt.Offset(new Vec2(PhotohuntArt.CardWindow.X - PhotohuntArt.CardGrip.X, PhotohuntArt.CardWindow.Y - PhotohuntArt.CardGrip.Y));
        var sharp = Picture("Sharp", PhotohuntArt.Animals, "card_bear", ArcadeLayers.Background, PhotohuntOrder.CardPicture);
        var blur = Picture("Blur", PhotohuntArt.Animals, "card_bear_blur", ArcadeLayers.Background, PhotohuntOrder.CardPictureBlur);
        sharp.Transform.LocalPosition = window;
        blur.Transform.LocalPosition = window;
        var board = Picture("Board", PhotohuntArt.Props, "card", ArcadeLayers.Background, PhotohuntOrder.CardBoard, pivot: PhotohuntArt.CardGrip);
        var lift = new SceneObject(CardAnimations.Lift) { Children = { board, sharp, blur } };
        foreach (var piece in lift.Children)
        {
            // Down and out of sight until the animator first raises it.
            piece.GetComponent<ArtRenderer>()!.Color = Color.White with { A = 0 };
        }
        return new SceneObject("Card")
        {
            Components =
            {
                CardPictures(sharp.GetComponent<ArtRenderer>(), blur.GetComponent<ArtRenderer>()),
                new Animator { Controller = CardAnimations.Controller },
                new vq_AnimatorPausable(),
                new PelloCardGrip { board = board.GetComponent<ArtRenderer>() },
            },
            Children = { lift },
        };
    }

    public static SceneObject Viewfinder()
    {
        var frame = Picture("Frame", PhotohuntArt.Props, "viewfinder_norm", ArcadeLayers.Effects, PhotohuntOrder.Viewfinder);
        var props = VectorArt.Load(PhotohuntArt.Props);
        return new SceneObject("Viewfinder")
        {
            Components =
            {
                new vq_viewFinder
                {
                    frame_norm = props?.Part("viewfinder_norm"),
                    frame_good = props?.Part("viewfinder_good"),
                    frame_bad = props?.Part("viewfinder_bad"),
                    wanderArea = PhotohuntArt.WorldBox(PhotohuntArt.WanderMin, PhotohuntArt.WanderMax),
                },
            },
            Children = { frame },
        };
    }

    /// <summary>The shutter in the bottom right corner, a camera to tap.</summary>
    public static SceneObject Shutter(vq_photoFlash? flash)
    {
        var props = VectorArt.Load(PhotohuntArt.Props);
        var shutter = new SceneObject("Shutter")
        {
            Components =
            {
                new vq_PhotoButton { flash = flash, but_norm = props?.Part("shutter_norm"), but_press = props?.Part("shutter_press") },
                new BoxCollider { Size = ShutterTouchSize },
                new TapGesture(),
            },
            Children = { Picture("Camera", PhotohuntArt.Props, "shutter_norm", ArcadeLayers.Effects, PhotohuntOrder.Shutter) },
        };
        shutter.Transform.LocalPosition = PhotohuntArt.World(PhotohuntArt.ShutterBox + (PhotohuntArt.ShutterSize / 2));
        return shutter;
    }

    /// <summary>The white flash over the whole screen, clear until a photo.</summary>
    public static SceneObject Flash()
    {
        var flash = new SceneObject("Flash")
        {
            Components = { new vq_photoFlash() },
            Children = { Picture("Light", PhotohuntArt.Props, "flash", ArcadeLayers.Popups, PhotohuntOrder.Flash, pixelsPerUnit: FlashPixelsPerUnit) },
        };
        var light = flash.GetComponentInChildren<ArtRenderer>(includeInactive: true)!;
        light.Color = Color.White with { A = 0 };
        light.MaxRasterScale = FlashRasterScale;
        return flash;
    }

    /// <summary>The card's pictures of every animal, sharp and blurred, as its character fields name them.</summary>
    private static h_photoHuntPello CardPictures(ArtRenderer? sharp, ArtRenderer? blur)
    {
        static ArtPart? P(string id) => AnimalTemplates.Piece("card_" + id);
        return new h_photoHuntPello
        {
            image = sharp,
            imageBlur = blur,
            bear = P("bear"),
            bearBlur = P("bear_blur"),
            clock = P("clock"),
            clockBlur = P("clock_blur"),
            wolf = P("wolf"),
            wolfBlur = P("wolf_blur"),
            hare = P("hare"),
            hareBlur = P("hare_blur"),
            penguin = P("penguin"),
            penguinBlur = P("penguin_blur"),
            goat = P("goat"),
            goatBlur = P("goat_blur"),
            tiger = P("tiger"),
            tigerBlur = P("tiger_blur"),
            pig = P("pig"),
            pigBlur = P("pig_blur"),
            squirrel = P("squirrel"),
            squirrelBlur = P("squirrel_blur"),
        };
    }
}
