using Minigames.Common;
using Minigames.Forms.Scripts.Animations;
using Minigames.Numerals.Scripts.FruitMechanic;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The counting part of a round: the kitchen with its window, the shelf and its row of slots below the top strip,
/// the berries tossed up from the bottom edge, the jam pan on the hob with its front and its boiling, the trigger
/// below the view where missed berries go, and the big number on its plate.
/// </summary>
internal static class CountingTemplates
{
    /// <summary>The berry kinds, in the order of their slots.</summary>
    public static readonly string[] Kinds = ["strawberry", "raspberry", "blueberry"];

    public const string RowName = "Row";
    public const string FinishName = "Finish";

    private const double BerryScale = 0.7;

    /// <summary>A berry's touch circle, file units: a good way round its drawing (70 across it), as a berry in flight is hard to hit.</summary>
    private const double BerryTouchRadius = 85;

    private const int GroupSize = 3;
    private const int LaunchPlaces = 5;

    /// <summary>World units a second of a tapped berry's flight to its slot.</summary>
    private const double FlightSpeed = 24;

    /// <summary>The throw's impulse per axis (the body's mass is 1): sideways up to 5, upwards 14 to 18.</summary>
    private static readonly Vec2 MinImpulse = new(-5, 14);
    private static readonly Vec2 MaxImpulse = new(5, 18);

    /// <summary>Slots stand on the shelf every 160 file units, centred on the screen.</summary>
    private const double SlotSpacing = 160;
    private const double ShelfTop = 346;
    private static readonly Vec2 SlotFoot = new(75, 146);
    private static readonly Vec2 SlotTarget = new(75, 72);

    /// <summary>The pan's box and where the berries fall into its syrup.</summary>
    private static readonly Vec2 PanBox = new(1120, 386);
    private static readonly Vec2 PanSize = new(440, 340);
    private static readonly Vec2 SyrupMiddle = new(1340, 536);

    /// <summary>Boiling: one frame a fifth of a second.</summary>
    private const double BoilFrame = 0.2;

    /// <summary>The big number: its plate's middle, its size and its type.</summary>
    private static readonly Vec2 NumberPlace = new(800, 560);
    private const double BadgeSize = 260;
    private const double NumberSize = 170;

    /// <summary>Where missed berries go: a wide trigger four units below the view, which a berry's touch circle meets only once its drawing is out of sight.</summary>
    private const double FinishBelowView = 4;
    private static readonly Vec2 FinishSize = new(80, 2);

    public static Template Counting() => new("Counting", Build);

    /// <summary>
    /// The pan's pieces, in the counting and with the tracing's carrier alike. Its front, the pot's body the berries
    /// fall behind, always shows, as the pan's rim would float over the hob without it.
    /// </summary>
    public static SceneObject Pan(string name, out SceneObject boiling)
    {
        boiling = Boiling().Hidden();
        return new SceneObject(name)
        {
            Children =
            {
                Piece("Pan Back", "pan_back", NumbersLayers.Furniture, 0),
                Piece("Syrup", "syrup", NumbersLayers.Furniture, 1),
                boiling,
                Piece("Pan Front", "pan_front", NumbersLayers.Front, 0),
            },
        }.Box(PanBox.X, PanBox.Y, PanSize);
    }

    private static SceneObject Build()
    {
        var background = Pictures.Wall("Kitchen", NumbersArt.CountingBackground, NumbersLayers.FrontWallOrder).Attach(new ImageFade());
        var row = new SceneObject(RowName) { Components = { new WorldGrid { Cell = new Vec2(NumbersArt.Units(SlotSpacing), 0) } } }.Place(800, ShelfTop);
        var berries = new SceneObject("Berries");
        var spawner = new FruitSpawner { _allObjectTransform = berries, _maxSpawnPlace = LaunchPlaces };
        var pan = Pan("Pan", out var boiling);
        var target = new SceneObject("Into the Syrup").Place(SyrupMiddle.X, SyrupMiddle.Y);
        var kinds = new Template[Kinds.Length];
        var slots = new Template[Kinds.Length];
        for (var i = 0; i < Kinds.Length; i++)
        {
            kinds[i] = Berry(Kinds[i]);
            slots[i] = Slot(Kinds[i]);
        }
        return new SceneObject("Counting")
        {
            Components =
            {
                new FruitCountMechanic
                {
                    _fruitsPrefab = kinds,
                    _slotPrefabs = slots,
                    _content = row,
                    _spawner = spawner,
                    _countFruitInGroup = GroupSize,
                    _targetAnimation = target.Transform,
                    _finishAniamtion = boiling,
                    _backgrounds = [background.GetComponent<ImageFade>()!],
                    _textAnimation = BigNumber(),
                },
            },
            Children =
            {
                background,
                Piece("Shelf", "counting_shelf", NumbersLayers.Furniture, 0).Box(30, 334, new Vec2(1540, 90)),
                row,
                new SceneObject("Spawner") { Components = { spawner }, Children = { berries } },
                pan,
                target,
                FinishLine(),
                Pictures.Card("count", "tutorial_count"),
            },
        };
    }

    private static SceneObject Piece(string name, string id, string layer, int order, double scale = 1, Vec2? pivot = null) =>
        Pictures.Of(name, NumbersArt.Counting, id, scale, layer, order, pivot);

    /// <summary>A berry of <paramref name="kind"/>: thrown under gravity, tapped within its circle, fading when it is not chosen.</summary>
    private static Template Berry(string kind) => new("Berry " + kind, () => new SceneObject("Berry")
    {
        Components =
        {
            new ArtRenderer { Art = NumbersArt.Part(NumbersArt.Counting, "berry_" + kind), PixelsPerUnit = NumbersArt.PixelsPerUnit(BerryScale), SortingLayer = NumbersLayers.Play },
            new Rigidbody(),
            new CircleCollider { Radius = NumbersArt.Units(BerryTouchRadius), IsTrigger = true },
            new ImageFade(),
            new FruitBehaviour { _minImpulseForce = MinImpulse, _maxImpulseForce = MaxImpulse, _speed = FlightSpeed, _clickEffect = TapBurst() },
        },
    });

    /// <summary>An empty dish for one berry of <paramref name="kind"/>, standing on its foot; its first child is where the berry goes.</summary>
    private static Template Slot(string kind) => new("Slot " + kind, () => new SceneObject("Slot")
    {
        Children =
        {
            new SceneObject("Target").Place(DigitLocal(SlotTarget - SlotFoot)),
            Piece("Dish", "slot_" + kind, NumbersLayers.Furniture, 2, pivot: SlotFoot),
        },
    });

    private static Template TapBurst() => new("Tap Burst", static () =>
        Piece("Burst", "tap_burst", NumbersLayers.Effects, 0, BerryScale).Attach(new PopAndFade()));

    /// <summary>The boiling: the bubbles in turn a few times a second, with steam over the pan.</summary>
    private static SceneObject Boiling()
    {
        var clip = new AnimationClip("boil") { WrapMode = WrapMode.Loop };
        for (var i = 1; i <= 3; i++)
        {
            var name = "Boil " + i;
            clip.AnimateActive(name, (0, i == 1), (BoilFrame, i == 2), (2 * BoilFrame, i == 3), (3 * BoilFrame, i == 1));
        }
        return new SceneObject("Boiling")
        {
            Components = { new Pello.Engine.Animation { Clip = clip } },
            Children =
            {
                Piece("Boil 1", "boil_1", NumbersLayers.Furniture, 2),
                Piece("Boil 2", "boil_2", NumbersLayers.Furniture, 2),
                Piece("Boil 3", "boil_3", NumbersLayers.Furniture, 2),
                Piece("Steam", "steam", NumbersLayers.Effects, 0),
            },
        };
    }

    private static SceneObject FinishLine()
    {
        var bottom = -NumbersArt.CameraHalfHeight - FinishBelowView;
        return new SceneObject(FinishName)
        {
            Tag = FruitBehaviour.FinishTag,
            Components = { new BoxCollider { Size = FinishSize, IsTrigger = true, Pickable = false } },
        }.Place(new Vec3(0, bottom, 0));
    }

    /// <summary>The big number on its blue plate, in the pale colour it fades in.</summary>
    private static Template BigNumber() => new("Big Number", static () =>
    {
        var text = new Text
        {
            FontSize = NumberSize,
            Bold = true,
            Color = UITextAnimation.FadeColor,
            Alignment = TextAnchor.MiddleCenter,
            OutlineColor = Color.Hex("#2F80D2"),
            OutlineWidth = 6,
            RaycastTarget = false,
            Wrap = false,
        };
        var badge = new ArtPicture { Art = NumbersArt.Part(NumbersArt.Counting, "count_badge"), RaycastTarget = false };
        var camera = GlobalCamera.GetMainCamera() ?? Camera.Main;
        return UiTree.CameraCanvas("Big Number", camera!, sortingLayer: NumbersLayers.Effects, referenceSize: NumbersArt.Screen)
            .Attach(new UITextAnimation { _text = text })
            .With(UiTree.Node("Plate").Attach(badge, new AlphaFollower { Source = text }).Anchor(0, 1).Pivot(0.5, 0.5).At(NumberPlace.X, -NumberPlace.Y).Size(BadgeSize, BadgeSize).With(
                UiTree.Node("Number").Attach(text).Stretch()));
    });

    private static Vec3 DigitLocal(Vec2 offset) => new(NumbersArt.Units(offset.X), -NumbersArt.Units(offset.Y), 0);
}
