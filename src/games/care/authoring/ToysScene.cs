using Pello.Engine;
using Vyr.Gestures;
using Vyr.Objects;
using Vyr.Scenario;
using Vyr.Triggers;
using Vyr.Washing;

namespace Games.Care;

/// <summary>
/// The scene "fireplace_toys": a playroom to tidy. Variant A: the lamp goes on, the cobweb is wiped away, four toys
/// go into the basket, the doll and the drum jump onto the shelf, three rings go onto the pyramid, the picture
/// book comes up for a look and goes down open, the box hops onto the rug and opens, the teddy gets a bow from the
/// cloud and the curtains close. Variant B: the curtains open, the cobweb goes, any four of five toys go into the
/// basket, the muddy rocking horse is washed with a sponge, the cart gets its wheels, the book on the shelf is
/// looked at, the box opens on the rug, the doll gets a hat from the cloud and the lamp goes on. The wall clock
/// answers a touch in both.
/// </summary>
public static class ToysScene
{
    public const string Name = "fireplace_toys";

    public const string Art = "art/games/care/toys.svg";

    /// <summary>The teddy is the friend bear at this share of his drawn size.</summary>
    private const double TeddyScale = 0.34;

    /// <summary>What the teddy or the doll is given is drawn over them.</summary>
    private const int WornOrder = 80;

    /// <summary>The picture book shown big in the middle at this scale.</summary>
    private const double BookZoom = 2.4;

    private static readonly Vec3 WindowPlace = new(-1.2, 2.35, 0);
    private static readonly Vec3 BasketPlace = new(2.1, -2.3, 0);
    private static readonly Vec3 BoxHome = new(-3.9, -1.55, 0);
    private static readonly Vec3 RugMiddle = new(0.2, -3.05, 0);
    private static readonly Vec3 DollOnShelf = new(3.5, 2.25, 0);
    private static readonly Vec3 DrumOnShelf = new(5.7, 1.8, 0);
    private static readonly Vec3 TeddyPlace = new(7.6, -1.45, 0);
    private static readonly Vec3 PyramidPlace = new(5.0, -3.2, 0);
    private static readonly Vec3 CartPlace = new(5.6, -1.9, 0);

    public static void Build(Scene scene)
    {
        CareCatalogue.Toys.Attach(Project.Gameplay.Context?.Game);
        CareScene.Build(scene, new CareRoom { Name = Name, Art = Art, A = VariantA, B = VariantB });
    }

    private static void VariantA(CareStage stage)
    {
        Clock(stage);
        var close = new TriggerStateController { StateId = "close", Sprites = [stage.Picture("curtain_open")!, stage.Picture("curtain_closed")!] };
        stage.Thing("curtain", "curtain_open", WindowPlace, close);
        stage.Prompt(close, ToysSounds.CurtainClose);
        LampAndWeb(stage);
        var basket = Basket(stage);
        var ball = Toy(stage, "ball", new Vec3(-3.3, -3.45, 0), basket);
        Toy(stage, "cube", new Vec3(-1.5, -4.2, 0), basket);
        Toy(stage, "car", new Vec3(0.5, -4.3, 0), basket);
        Toy(stage, "duck", new Vec3(-4.6, -4.4, 0), basket);
        stage.Prompt(ball, ToysSounds.Basket);
        var doll = Jump(stage, "doll", new Vec3(-2.1, -1.75, 0), DollOnShelf);
        var drum = Jump(stage, "drum", new Vec3(2.6, -4.35, 0), DrumOnShelf);
        stage.Prompt(doll, ToysSounds.Shelf);
        stage.Prompt(drum, ToysSounds.Shelf);
        stage.Still("Pyramid", "pyramid", PyramidPlace, CareStage.OrderAt(PyramidPlace));
        var rings = new[] { ("ring1", new Vec3(7.2, -4.4, 0), -0.78), ("ring2", new Vec3(3.9, -1.6, 0), -0.42), ("ring3", new Vec3(-0.4, -1.7, 0), -0.08) };
        foreach (var (id, home, height) in rings)
        {
            var ring = OntoMark(stage, id, home, PyramidPlace + new Vec3(0, height, 0));
            ring.isPrioritized = id == "ring1";
            stage.Prompt(ring, ToysSounds.Rings);
        }
        Book(stage, new Vec3(-5.9, -3.0, 0), new Vec3(-2.4, -2.95, 0), ToysSounds.BookA);
        var box = Box(stage, BoxHome);
        stage.Prompt(box, ToysSounds.Box);
        var teddy = Teddy(stage);
        var bow = FromCloud(stage, "bow", "bow", "bow", teddy.Transform.Position + new Vec3(0.02, 0.1, 0));
        stage.Prompt(bow, ToysSounds.Bow);
        var shelf = CareStage.Step(("doll", "jump"), ("drum", "jump"));
        shelf.IsRandomized = true;
        stage.Run(
            CareStage.Step(("lamp", "on")),
            CareStage.Step(("web", "wipe")),
            CareStage.Step(("ball", "tidy"), ("cube", "tidy"), ("car", "tidy"), ("duck", "tidy")),
            shelf,
            CareStage.Step(("ring1", "put")),
            CareStage.Step(("ring2", "put")),
            CareStage.Step(("ring3", "put")),
            CareStage.Step(("book", "look")),
            NotFlashable(CareStage.Step(("book", "open"))),
            CareStage.Step(("box", "open")),
            CareStage.Step(("bow", "dress")),
            CareStage.Step(("curtain", "close")));
    }

    private static void VariantB(CareStage stage)
    {
        Clock(stage);
        var curtain = new TriggerStateController { StateId = "open", Sprites = [stage.Picture("curtain_closed")!, stage.Picture("curtain_open")!] };
        stage.Thing("curtain", "curtain_closed", WindowPlace, curtain);
        stage.Prompt(curtain, ToysSounds.Curtain);
        LampAndWeb(stage);
        var basket = Basket(stage);
        var ball = Toy(stage, "ball", new Vec3(-5.1, -4.1, 0), basket);
        Toy(stage, "cube", new Vec3(-1.7, -4.3, 0), basket);
        Toy(stage, "car", new Vec3(-0.9, -1.75, 0), basket);
        Toy(stage, "drum", new Vec3(2.6, -4.35, 0), basket);
        Toy(stage, "duck", new Vec3(7.9, -2.7, 0), basket);
        stage.Prompt(ball, ToysSounds.Basket);
        var horse = Horse(stage);
        stage.Prompt(horse, ToysSounds.Horse);
        stage.Still("Cart", "cart", CartPlace, CareStage.OrderAt(CartPlace));
        var wheel1 = OntoMark(stage, "wheel1", new Vec3(0.6, -4.3, 0), CartPlace + new Vec3(-0.78, -0.62, 0));
        var wheel2 = OntoMark(stage, "wheel2", new Vec3(7.3, -4.2, 0), CartPlace + new Vec3(0.78, -0.62, 0));
        stage.Prompt(wheel1, ToysSounds.Wheels);
        stage.Prompt(wheel2, ToysSounds.Wheels);
        Book(stage, new Vec3(5.75, 1.8, 0), new Vec3(5.75, 1.95, 0), ToysSounds.BookB);
        var box = Box(stage, new Vec3(4.7, -3.95, 0));
        stage.Prompt(box, ToysSounds.Box);
        var doll = stage.Still("Doll", "doll", DollOnShelf, CareStage.OrderAt(DollOnShelf));
        var hat = FromCloud(stage, "hat", "hat", "hat", doll.Transform.Position + new Vec3(0.02, 0.78, 0));
        stage.Prompt(hat, ToysSounds.Hat);
        stage.Run(
            CareStage.Step(("curtain", "open")),
            CareStage.Step(("web", "wipe")),
            CareStage.Group(4, ("ball", "tidy"), ("cube", "tidy"), ("car", "tidy"), ("drum", "tidy"), ("duck", "tidy")),
            CareStage.Step(("horse", "wash")),
            CareStage.Step(("wheel1", "put"), ("wheel2", "put")),
            CareStage.Step(("book", "look")),
            NotFlashable(CareStage.Step(("book", "open"))),
            CareStage.Step(("box", "open")),
            CareStage.Step(("hat", "dress")),
            CareStage.Step(("lamp", "on")));
    }

    /// <summary>The floor lamp, off until it is touched, and the cobweb in the corner, wiped away by a tap.</summary>
    private static void LampAndWeb(CareStage stage)
    {
        var lamp = new TriggerStateController { StateId = "on", Sprites = [stage.Picture("lamp_off")!, stage.Picture("lamp_on")!] };
        stage.Thing("lamp", "lamp_off", new Vec3(-5.35, -0.35, 0), lamp);
        stage.Prompt(lamp, ToysSounds.Lamp);
        var web = new FadeStateController { StateId = "wipe" };
        stage.Thing("web", "web", new Vec3(7.95, 2.75, 0), web);
        stage.Prompt(web, ToysSounds.Web);
    }

    /// <summary>The clock on the wall: a touch makes it say tick-tock.</summary>
    private static void Clock(CareStage stage)
    {
        var clock = new SceneObject("Clock")
        {
            Components =
            {
                new SpriteRenderer { Sprite = stage.Pictures.Get(CareArt.Props, "clock", 0.8), SortingLayer = CareLayers.Interactable, Order = -200 },
                new CircleCollider { Radius = 0.75 },
                new SoundTriggerWithCollider { Sounds = new SoundTriggerSounds { _voice = [ToysSounds.Clock] } },
            },
        };
        clock.Transform.LocalPosition = new Vec3(1.95, 2.55, 0);
        stage.Root.Add(clock);
    }

    /// <summary>The basket on the floor: toys dropped on it, or tapped and then it tapped, go in and vanish.</summary>
    private static DragAgregatorController Basket(CareStage stage)
    {
        var basket = new DragAgregatorController();
        stage.Place("Basket", BasketPlace, new Vec2(2.3, 1.6), basket).Add(new SpriteRenderer { Sprite = stage.Picture("basket"), SortingLayer = CareLayers.Interactable, Order = CareStage.OrderAt(BasketPlace) });
        return basket;
    }

    private static DragStateController Toy(CareStage stage, string id, Vec3 home, DragAgregatorController basket)
    {
        var toy = new DragStateController { StateId = "tidy", DragGhost = basket };
        stage.Glowing(stage.Thing(id, id, home, toy), toy);
        basket.AvailableObjects!.Add(toy);
        return toy;
    }

    /// <summary>A toy that jumps onto its place on the shelf when tapped.</summary>
    private static TapStateController Jump(CareStage stage, string id, Vec3 home, Vec3 onShelf)
    {
        var jump = new TapStateController { StateId = "jump", TapGhost = stage.TapMark(id + " on shelf", onShelf), moveSpeed = 9 };
        stage.Glowing(stage.Thing(id, id, home, jump), jump);
        return jump;
    }

    /// <summary>A thing carried onto its marker: dropped on it, or tapped and then the marker tapped.</summary>
    private static DragAndTapStateController OntoMark(CareStage stage, string id, Vec3 home, Vec3 mark)
    {
        var ghost = new DragGhostController();
        stage.Place(id + " place", mark, new Vec2(CareScene.LeastSide, CareScene.LeastSide), ghost);
        var put = new DragAndTapStateController { StateId = "put", DragGhost = ghost, dragEndPosition = mark.XY, moveSpeed = 12 };
        stage.Glowing(stage.Thing(id, id, home, put), put);
        return put;
    }

    /// <summary>
    /// The picture book: tapped, it comes up big in the middle for a look; then it opens by itself and goes down at
    /// <paramref name="openAt"/>, where it stays open.
    /// </summary>
    private static void Book(CareStage stage, Vec3 home, Vec3 openAt, string prompt)
    {
        var look = new ZoomInStateController { StateId = "look", TapGhost = stage.TapMark("Book middle", Vec3.Zero), ZoomToTarget = true, TargetScale = new Vec3(BookZoom, BookZoom, 1), moveSpeed = 10 };
        var open = new ZoomOutStateController { StateId = "open", TapGhost = stage.TapMark("Book open", openAt), ZoomToTarget = true, moveSpeed = 10 };
        var thing = stage.Thing("book", null, home, new Vec2(1.5, 1.2), look, open);
        thing.GetComponent<SpriteRenderer>()!.Order = CareStage.OrderAt(home);
        var closed = stage.Inner(thing, "Closed", "book_closed", shown: true);
        look.idleStateController = closed;
        open.idleStateController = closed;
        open.finishedStateController = stage.Inner(thing, "Open", "book_open", shown: false);
        look.tipSpriteRenederer = closed.GetComponent<SpriteRenderer>();
        open.tipSpriteRenederer = open.finishedStateController.GetComponent<SpriteRenderer>();
        look.glowSpriteRenderer = stage.Glow(thing, stage.Picture("book_closed"));
        stage.Prompt(look, prompt);
    }

    private static Step NotFlashable(Step step)
    {
        step.IsFlashable = false;
        return step;
    }

    /// <summary>The closed box: tapped, it hops onto the rug and opens.</summary>
    private static TwoStatesTapStateController Box(CareStage stage, Vec3 home)
    {
        var open = new TwoStatesTapStateController { StateId = "open", TapGhost = stage.TapMark("Box on rug", RugMiddle), moveSpeed = 8, destinationTargetRotation = new Vec3(0, 0, 0) };
        var thing = stage.Thing("box", null, home, new Vec2(1.9, 1.6), open);
        thing.GetComponent<SpriteRenderer>()!.Order = CareStage.OrderAt(RugMiddle);
        open.idleStateController = stage.Inner(thing, "Closed", "box_closed", shown: true);
        open.finishedStateController = stage.Inner(thing, "Open", "box_open", shown: false);
        open.tipSpriteRenederer = open.idleStateController.GetComponent<SpriteRenderer>();
        var glow = stage.Glow(thing, stage.Picture("box_closed"));
        open.glowSpriteRenderer = glow;
        return open;
    }

    private static SceneObject Teddy(CareStage stage)
    {
        var teddy = new SceneObject("Teddy")
        {
            Components = { new SpriteRenderer { Sprite = stage.Pictures.Whole(CareArt.Bear, TeddyScale), SortingLayer = CareLayers.Interactable, Order = CareStage.OrderAt(TeddyPlace) } },
        };
        teddy.Transform.LocalPosition = TeddyPlace;
        stage.Root.Add(teddy);
        stage.Root.Add(CareScene.Shadow(stage.Pictures, TeddyPlace + new Vec3(0, -1.25, 0), 1.6));
        return teddy;
    }

    /// <summary>A thing waiting in the tip cloud, to be taken out and put on <paramref name="target"/>, where it shows <paramref name="worn"/>.</summary>
    private static AvatarDragStateController FromCloud(CareStage stage, string id, string picture, string worn, Vec3 target)
    {
        var ghost = new DragGhostController();
        stage.Place(id + " place", target, new Vec2(CareScene.LeastSide, CareScene.LeastSide), ghost);
        var dress = new AvatarDragStateController { StateId = "dress", DragGhost = ghost, finishSprite = stage.Picture(worn) };
        var thing = stage.Thing(id, picture, CareScene.CloudPlace, dress);
        thing.GetComponent<SpriteRenderer>()!.Order = WornOrder;
        var click = thing.GetComponent<BoxCollider>()!;
        click.Size = new Vec2(2.4, 1.8);
        dress.clickCollider = click;
        dress.objectCollider = thing.Add(new CircleCollider { Radius = CareScene.LeastSide / 2, IsTrigger = true });
        return dress;
    }

    /// <summary>The rocking horse, muddy: tapped, it comes to the front and the sponge washes the mud off.</summary>
    private static WashableObjectController Horse(CareStage stage)
    {
        var sponge = new WasherController { StateId = "sponge", radius = 40, moveSpeed = 10, deltaY = -0.2f };
        return stage.Washable("horse", "horse", new Vec3(-3.3, -2.1, 0), 0.5, "horse_mud", new DustController { Washer = sponge }, "sponge", stage.Pictures.Get(CareArt.Kit, "sponge"), new Vec3(-6.2, -1.2, 0));
    }
}
