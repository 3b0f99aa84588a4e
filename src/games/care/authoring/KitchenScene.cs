using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Vyr.Feeding;
using Vyr.Gestures;
using Vyr.Objects;
using Vyr.Scenario;
using Vyr.Triggers;
using Vyr.Washing;

namespace Games.Care;

/// <summary>
/// The scene "fireplace_details": a kitchen where the little creature gets its dinner. Variant A: the jar of jam
/// on the shelf comes close for a look and goes down open onto the windowsill, the soup is ladled from the big pot
/// into three bowls, the creature is fed three spoonfuls of porridge, and two plates are soaped, rinsed under the
/// tap, dried and put in the rack one after the other. Variant B: the stove is lit, the soup is ladled into two
/// bowls that fill picture by picture, the creature is fed, a plate is washed up, the cups go up onto the shelf and
/// the jar comes close and goes down onto the sill. In both the kettle on the shelf answers a touch, and so does
/// the bell at the screen's lower right.
/// </summary>
public static class KitchenScene
{
    public const string Name = "fireplace_details";

    public const string Art = "art/games/care/kitchen.svg";

    /// <summary>The jar is drawn at the size it has close up, and shown at this share of it on the shelf and the sill.</summary>
    private const double JarSmall = 1 / 3.0;

    /// <summary>A plate is drawn at the size it has in front, and shown at this share of it beside the sink.</summary>
    private const double PlateSmall = 0.3;

    /// <summary>A plate's share of its drawn size under the tap and in the rack.</summary>
    private const double PlateAtSink = 0.3;

    private const double PlateInRack = 0.27;

    /// <summary>Spoonfuls the creature eats, each filling its tummy a picture more.</summary>
    private const int Spoonfuls = 3;

    /// <summary>The share of a plate's face the sponge must soap: a small child's scrubbing leaves gaps.</summary>
    private const float SoapShare = 0.8f;

    /// <summary>Feeding and ladling: the spoon follows the finger at once and flies home by a step a frame.</summary>
    private const float SpoonDragSpeed = 300;

    private const float SpoonTreshold = 0.01f;

    private const float SpoonBackSpeed = 0.3f;

    /// <summary>World units the porridge sinks from full to empty, by a step a frame.</summary>
    private const float PorridgeDepth = 0.8f;

    private const float PorridgeSpeed = 0.02f;

    /// <summary>World units a bowl's soup rises from empty to full, by a speed a second.</summary>
    private const float SoupDepth = 0.4f;

    private const float SoupSpeed = 1;

    /// <summary>What carried things are drawn over while they move.</summary>
    private const int CarriedOrder = 60;

    /// <summary>The creature in its high chair at this share of its drawn size.</summary>
    private const double CreatureScale = 0.9;

    private static readonly Vec3 JarOnShelf = new(3.2, 2.75, 0);
    private static readonly Vec3 JarOnSill = new(-0.8, 1.85, 0);
    private static readonly Vec3 StovePlace = new(-5.0, -1.05, 0);
    private static readonly Vec3 BigPotPlace = new(-5.0, 1.0, 0);
    private static readonly Vec3 LadleHome = new(-2.9, 0.9, 0);
    private static readonly Vec3 CreaturePlace = new(2.15, -1.7, 0);
    private static readonly Vec3 PorridgePlace = new(0.1, -0.9, 0);
    private static readonly Vec3 SpoonHome = new(-0.45, -2.0, 0);
    private static readonly Vec3 UnderTheTap = new(5.7, 0.1, 0);
    private static readonly Vec3 SinkPlace = new(5.7, 0.35, 0);
    private static readonly Vec3 Spout = new(5.7, 0.75, 0);
    private static readonly Vec3 RackFront = new(7.95, 0.35, 0);
    private static readonly Vec3 KettlePlace = new(6.6, 2.85, 0);
    /// <summary>The washers wait beside the plate in front, nearer than it and than the catcher behind it, so the finger takes them.</summary>
    private static readonly Vec3 SpongeHome = new(-4.2, -0.3, -3);
    private static readonly Vec3 RagHome = new(4.3, -0.3, -3);

    public static void Build(Scene scene)
    {
        CareCatalogue.Kitchen.Attach(Project.Gameplay.Context?.Game);
        CareScene.Build(scene, new CareRoom { Name = Name, Art = Art, A = VariantA, B = VariantB });
    }

    private static void VariantA(CareStage stage)
    {
        Talkers(stage);
        stage.Still("Stove", "stove_on", StovePlace, CareStage.OrderAt(StovePlace));
        var (look, open) = Jar(stage);
        var ladle = Ladle(stage, [(new Vec3(-3.5, -0.95, 0), 1), (new Vec3(-2.4, -0.95, 0), 1), (new Vec3(-1.3, -0.95, 0), 1)], pictures: false);
        var spoon = Feeding(stage, Spoonfuls);
        var plates = Plates(stage, 2);
        stage.Praise(KitchenSounds.JarDone, open);
        stage.Praise(KitchenSounds.LadleDone, ladle);
        stage.Praise(KitchenSounds.SpoonDone, spoon);
        stage.Run(
            CareStage.Step(("jar", look.StateId)),
            NotFlashable(CareStage.Step(("jar", open.StateId))),
            CareStage.Step(("ladle", ladle.StateId)),
            CareStage.Step(("spoon", spoon.StateId)),
            plates);
    }

    private static void VariantB(CareStage stage)
    {
        Talkers(stage);
        var stove = new TriggerStateController { StateId = "light", Sprites = [stage.Picture("stove_off")!, stage.Picture("stove_on")!] };
        stage.Glowing(stage.Thing("stove", "stove_off", StovePlace, stove), stove);
        stage.Prompt(stove, KitchenSounds.Stove);
        var ladle = Ladle(stage, [(new Vec3(-3.0, -0.95, 0), 2), (new Vec3(-1.4, -0.95, 0), 1)], pictures: true);
        var spoon = Feeding(stage, Spoonfuls);
        var plates = Plates(stage, 1);
        var cups = Cups(stage);
        var (look, open) = Jar(stage);
        stage.Praise(KitchenSounds.StoveDone, stove);
        stage.Praise(KitchenSounds.LadleDone, ladle);
        stage.Praise(KitchenSounds.SpoonDone, spoon);
        stage.Praise(KitchenSounds.CupsDone, cups);
        stage.Praise(KitchenSounds.JarDone, open);
        foreach (var cup in cups)
        {
            stage.Prompt(cup, KitchenSounds.Cups);
        }
        stage.Run(
            CareStage.Step(("stove", stove.StateId)),
            CareStage.Step(("ladle", ladle.StateId)),
            CareStage.Step(("spoon", spoon.StateId)),
            plates,
            CareStage.Step(("cup1", "put"), ("cup2", "put")),
            CareStage.Step(("jar", look.StateId)),
            NotFlashable(CareStage.Step(("jar", open.StateId))));
    }

    private static Step NotFlashable(Step step)
    {
        step.IsFlashable = false;
        return step;
    }

    /// <summary>What answers a touch in both variants: the kettle on the shelf, and the bell at the screen's lower right.</summary>
    private static void Talkers(CareStage stage)
    {
        var kettle = new SceneObject("Kettle")
        {
            Components =
            {
                new SpriteRenderer { Sprite = stage.Picture("kettle"), SortingLayer = CareLayers.Interactable, Order = -200 },
                new CircleCollider { Radius = 0.75 },
                new SoundTriggerWithCollider { Sounds = new SoundTriggerSounds { _voice = [KitchenSounds.Kettle] } },
            },
        };
        kettle.Transform.LocalPosition = KettlePlace;
        stage.Root.Add(kettle);
        var bell = new Image { Sprite = stage.Picture("bell") };
        stage.Root.Add(UiTree.Canvas("Bell Canvas", sortingOrder: 4).With(
            UiTree.Node("Bell").Anchor(1, 0).Pivot(1, 0).At(-28, 28).Size(120, 120).Attach(bell, new SoundTrigger { Sounds = new SoundTriggerSounds { _voice = [KitchenSounds.Bell] } })));
    }

    /// <summary>
    /// The jar of jam on the shelf: tapped, it comes close in the middle for a look; then it opens by itself and
    /// goes down onto the windowsill, where it stays open.
    /// </summary>
    private static (ZoomInStateController Look, ZoomOutStateController Open) Jar(CareStage stage)
    {
        var look = new ZoomInStateController { StateId = "look", TapGhost = stage.TapMark("Jar close", Vec3.Zero), ZoomToTarget = true, TargetScale = Vec3.One, moveSpeed = 10 };
        var open = new ZoomOutStateController { StateId = "open", TapGhost = stage.TapMark("Jar on sill", JarOnSill), ZoomToTarget = true, TargetScale = new Vec3(JarSmall, JarSmall, 1), moveSpeed = 10 };
        var thing = stage.Thing("jar", null, JarOnShelf, new Vec2(CareScene.LeastSide, 1.4), look, open);
        var order = CareStage.OrderAt(JarOnShelf);
        thing.GetComponent<SpriteRenderer>()!.Order = order;
        var shut = stage.Inner(thing, "Shut", "jar_shut", shown: true);
        shut.Transform.LocalScale = new Vec3(JarSmall, JarSmall, 1);
        var lid = new InnerItemController();
        shut.Object.Add(new SceneObject("Open")
        {
            Components = { new SpriteRenderer { Sprite = stage.Picture("jar_open"), SortingLayer = CareLayers.Interactable, Order = order + 2, Color = Color.White.WithAlpha(0) }, lid },
        });
        look.idleStateController = shut;
        open.idleStateController = shut;
        open.finishedStateController = lid;
        look.tipSpriteRenederer = shut.GetComponent<SpriteRenderer>();
        open.tipSpriteRenederer = lid.GetComponent<SpriteRenderer>();
        look.glowSpriteRenderer = stage.Glow(thing, stage.Picture("jar_shut"));
        look.glowSpriteRenderer.Transform.LocalScale = new Vec3(1.15 * JarSmall, 1.15 * JarSmall, 1);
        stage.Prompt(look, KitchenSounds.Jar);
        return (look, open);
    }

    /// <summary>
    /// The big pot of soup on the stove and the ladle on its hook: dipped into the pot it takes a portion, carried
    /// over a bowl that can take more it pours it, and once the pot has given every portion the step is done. Each
    /// bowl takes its portions: its soup rises from under the rim, or with <paramref name="pictures"/> it fills
    /// picture by picture.
    /// </summary>
    private static SpoonBodyController Ladle(CareStage stage, (Vec3 At, int Portions)[] bowls, bool pictures)
    {
        var soups = new List<SceneObject>();
        var pot = new SceneObject("Big pot")
        {
            Components = { new BoxCollider { Size = new Vec2(1.8, 0.7), Offset = new Vec2(0, 0.45), IsTrigger = true, Pickable = false } },
        };
        pot.Transform.LocalPosition = BigPotPlace;
        Layer(stage, pot, "pot_back", 20);
        for (var i = 1; i <= 4; i++)
        {
            var soup = Layer(stage, pot, "pot_soup" + i, 21);
            soup.SetActive(i == 1);
            soups.Add(soup);
        }
        Layer(stage, pot, "pot_front", 22);
        var big = pot.Add(new BigPotController { maxLevel = 0, levels = soups });
        stage.Root.Add(pot);

        var small = new List<SmallPotController>();
        for (var i = 0; i < bowls.Length; i++)
        {
            small.Add(Bowl(stage, "Bowl " + (i + 1), bowls[i].At, bowls[i].Portions, pictures, firstShown: i != 1));
        }

        var ladle = new SpoonBodyController
        {
            StateId = "ladle",
            treshold = SpoonTreshold,
            dragSpeed = SpoonDragSpeed,
            moveBackSpeed = SpoonBackSpeed,
            filledSprite = stage.Picture("ladle_full"),
            sourcePotController = big,
            destPotsControllers = small,
        };
        var (thing, picture, food) = Carried(stage, "ladle", "ladle", "ladle_soup", LadleHome, new Vec2(CareScene.LeastSide, 3.1), ladle);
        var bowl = new SceneObject("Bowl") { Components = { new BoxCollider { Size = new Vec2(0.8, 0.5), IsTrigger = true, Pickable = false } } };
        bowl.Transform.LocalPosition = new Vec3(0, -1.1, 0);
        ladle.spoonBody = bowl.Add(new SpoonController());
        thing.Add(bowl);
        ladle.spoonRoot = thing;
        ladle.RootObject = picture;
        ladle.Porridge = food;
        stage.Prompt(ladle, KitchenSounds.Ladle);
        return ladle;
    }

    /// <summary>
    /// A bowl on the table. Without <paramref name="pictures"/> its soup rises from under its rim with each pour
    /// (hidden until the first unless <paramref name="firstShown"/>); with them it shows its soup picture by picture.
    /// </summary>
    private static SmallPotController Bowl(CareStage stage, string name, Vec3 at, int portions, bool pictures, bool firstShown)
    {
        var bowl = new SceneObject(name)
        {
            Components = { new BoxCollider { Size = new Vec2(1.3, 0.5), Offset = new Vec2(0, 0.15), IsTrigger = true, Pickable = false } },
        };
        bowl.Transform.LocalPosition = at;
        var order = CareStage.OrderAt(at);
        Layer(stage, bowl, "bowl_back", order);
        SmallPotController pot;
        if (!pictures)
        {
            var soup = Layer(stage, bowl, "bowl_soup", order + 1);
            pot = new SmallPotController { isSingleInner = true, iterationsCount = portions, pathLength = SoupDepth, moveSpeed = SoupSpeed, liquidGameObject = soup, isFirstStepDisabled = !firstShown };
        }
        else
        {
            var fills = new List<SceneObject> { bowl.Add(new SceneObject("Empty")) };
            for (var i = 1; i <= portions; i++)
            {
                var soup = Layer(stage, bowl, i == portions ? "bowl_full" : "bowl_half", order + 1);
                soup.SetActive(false);
                fills.Add(soup);
            }
            pot = new SmallPotController { isSingleInner = false, liquidGameObjects = [.. fills] };
        }
        Layer(stage, bowl, "bowl_front", order + 2);
        bowl.Add(pot);
        stage.Root.Add(bowl);
        return pot;
    }

    /// <summary>
    /// The little creature in its high chair and its porridge: the spoon dipped into the porridge takes a spoonful,
    /// the creature opens its mouth for a full spoon held near and eats what is let go there, its eyes following the
    /// spoon and its tummy filling picture by picture; after <paramref name="spoonfuls"/> the step is done.
    /// </summary>
    private static CreatureSpoonController Feeding(CareStage stage, int spoonfuls)
    {
        var order = CareStage.OrderAt(CreaturePlace);
        var creature = new SceneObject("Creature")
        {
            Components = { new BoxCollider { Size = new Vec2(1.3, 1.1), Offset = new Vec2(0, 0.1), IsTrigger = true, Pickable = false } },
        };
        creature.Transform.LocalPosition = CreaturePlace;
        creature.Transform.LocalScale = new Vec3(CreatureScale, CreatureScale, 1);
        Layer(stage, creature, "creature", order);
        var tummy = new List<SceneObject>();
        for (var i = 1; i <= 4; i++)
        {
            var picture = Layer(stage, creature, "creature_tummy" + i, order + 1);
            picture.SetActive(i == 1);
            tummy.Add(picture);
        }
        var whites = Layer(stage, creature, "creature_eyes_open", order + 2);
        var shut = Layer(stage, creature, "creature_eyes_shut", order + 4);
        shut.SetActive(false);
        var mouthShut = Layer(stage, creature, "creature_mouth_shut", order + 2);
        var mouthOpen = Layer(stage, creature, "creature_mouth_open", order + 2);
        mouthOpen.SetActive(false);
        var spoon = new CreatureSpoonController { StateId = "feed", treshold = SpoonTreshold, dragSpeed = SpoonDragSpeed, moveBackSpeed = SpoonBackSpeed };
        var (thing, picture2, food) = Carried(stage, "spoon", "spoon", "spoon_porridge", SpoonHome, new Vec2(1.4, 1.4), spoon);
        foreach (var x in new[] { -0.35, 0.35 })
        {
            var pupil = new SceneObject("Pupil") { Components = { new SpriteRenderer { Sprite = stage.Picture("creature_pupil"), SortingLayer = CareLayers.Interactable, Order = order + 3 } } };
            var eye = new SceneObject("Eye") { Components = { new InnerEyesController { eyes = pupil, radius = 0.12f, target = thing } }, Children = { pupil } };
            eye.Transform.LocalPosition = new Vec3(x, 0.6, 0);
            whites.Add(eye);
        }
        var eating = new CreatureController
        {
            iterations = spoonfuls,
            eatTime = 1,
            mouthController = creature.Add(new MouthController { openedMouth = mouthOpen, closedMouth = mouthShut }),
            eyesController = creature.Add(new EyesController { openedEyes = whites, closedEyes = shut }),
            stomachController = creature.Add(new StomachController { stomachList = tummy }),
        };
        creature.Add(eating);
        stage.Root.Add(creature);

        var porridge = new SceneObject("Porridge bowl")
        {
            Components = { new BoxCollider { Size = new Vec2(1.3, 0.6), Offset = new Vec2(0, 0.25), IsTrigger = true, Pickable = false } },
        };
        porridge.Transform.LocalPosition = PorridgePlace;
        var porridgeOrder = CareStage.OrderAt(PorridgePlace);
        Layer(stage, porridge, "porridge_back", porridgeOrder);
        var surface = Layer(stage, porridge, "porridge", porridgeOrder + 1);
        Layer(stage, porridge, "porridge_front", porridgeOrder + 2);
        var pot = porridge.Add(new PotController { liquidGameObject = surface, pathLength = PorridgeDepth, moveSpeed = PorridgeSpeed });
        stage.Root.Add(porridge);

        var bowl = new SceneObject("Bowl") { Components = { new BoxCollider { Size = new Vec2(0.5, 0.4), IsTrigger = true, Pickable = false } } };
        bowl.Transform.LocalPosition = new Vec3(0.5, 0.45, 0);
        spoon.spoonBody = bowl.Add(new CreatureSpoonBodyController());
        thing.Add(bowl);
        spoon.spoonRoot = thing;
        spoon.RootObject = picture2;
        spoon.Porridge = food;
        spoon.creatureController = eating;
        spoon.potController = pot;
        stage.Prompt(spoon, KitchenSounds.Spoon);
        return spoon;
    }

    /// <summary>
    /// A spoon-like thing the finger carries: its collider at <paramref name="home"/>, its picture in a child shown
    /// while its state runs, and the food it carries in a child of that, hidden until it is filled.
    /// </summary>
    private static (SceneObject Thing, SceneObject Picture, SceneObject Food) Carried(CareStage stage, string id, string picture, string food, Vec3 home, Vec2 box, BaseStateController state)
    {
        var renderer = new SpriteRenderer { Sprite = stage.Picture(picture), SortingLayer = CareLayers.Interactable, Order = CarriedOrder };
        state.spriteRenderer = renderer;
        var thing = stage.Thing(id, null, home, box, state);
        var filling = new SceneObject("Food") { Components = { new SpriteRenderer { Sprite = stage.Picture(food), SortingLayer = CareLayers.Interactable, Order = CarriedOrder + 1 } } };
        filling.SetActive(false);
        var shown = new SceneObject("Picture") { Components = { renderer }, Children = { filling } };
        thing.Add(shown);
        state.glowSpriteRenderer = stage.Glow(shown, renderer.Sprite);
        return (thing, shown, filling);
    }

    /// <summary>
    /// The dirty plates by the sink, washed up one at a time in random order: each soaped with its own sponge in
    /// front, rinsed under the tap, dried with its own towel and put in the rack.
    /// </summary>
    private static Step Plates(CareStage stage, int count)
    {
        var sink = new SinkController { timeout = 3, _particleSytem = Water(stage) };
        stage.Place("Sink", SinkPlace, new Vec2(1.8, 1.6), sink);
        var under = new SceneObject("Under the tap");
        under.Transform.LocalPosition = UnderTheTap;
        under.Transform.LocalScale = new Vec3(PlateAtSink, PlateAtSink, 1);
        stage.Root.Add(under);
        var catcher = new SceneObject("Behind the plate") { Components = { new BoxCollider { Size = new Vec2(40, 20) } } };
        catcher.GetComponent<BoxCollider>()!.Enabled = false;
        stage.Root.Add(catcher);
        var rack = stage.Still("Rack front", "rack_front", RackFront, 40);
        rack.GetComponent<SpriteRenderer>()!.Order = 40;
        var step = new Step { IsRandomized = count > 1 };
        for (var i = 1; i <= count; i++)
        {
            var home = new Vec3(3.6 + ((i - 1) * (count == 2 ? 0.6 : 0.4)), 0.6, 0);
            var slot = new SceneObject("Rack " + i);
            slot.Transform.LocalPosition = new Vec3(7.45 + ((i - 1) * 0.5), 0.4, 0);
            slot.Transform.LocalScale = new Vec3(PlateInRack, PlateInRack, 1);
            stage.Root.Add(slot);
            var plate = Plate(stage, i, home, under, slot, catcher.GetComponent<Collider>()!);
            step.Actions.Add(CareStage.Item("plate" + i, plate.StateId));
        }
        return step;
    }

    private static CleanableController Plate(CareStage stage, int n, Vec3 home, SceneObject under, SceneObject rack, Collider catcher)
    {
        var id = "plate" + n;
        var sponge = new WasherController { StateId = "soap", radius = 40, moveSpeed = 10, deltaY = -0.2f };
        var rag = new WasherController { StateId = "wipe", radius = 40, moveSpeed = 10, deltaY = -0.2f };
        Washer(stage, "sponge" + n, stage.Pictures.Get(CareArt.Kit, "sponge"), SpongeHome, sponge);
        Washer(stage, "rag" + n, stage.Picture("rag"), RagHome, rag);
        var soap = new DishSoapController { Washer = sponge, CompletePixelRation = SoapShare };
        var water = new DustController { Washer = rag };
        sponge.Dust = soap;
        rag.Dust = water;
        var plate = new CleanableController
        {
            StateId = "wash",
            moveSpeed = 8,
            order = n,
            soapController = soap,
            waterController = water,
            spongeWasherController = sponge,
            ragWasherController = rag,
            washerPosition = under,
            finishPosition = rack,
            bgCollider = catcher,
        };
        var holder = new SceneObject(id + " stack");
        stage.Root.Add(holder);
        var thing = stage.Thing(id, "plate" + n, home, plate);
        thing.SetParent(holder, keepWorldPlacement: false);
        thing.Transform.LocalScale = new Vec3(PlateSmall, PlateSmall, 1);
        var dirt = new SceneObject("Dirt") { Components = { new SpriteRenderer { Sprite = stage.Picture(id + "_dirt"), SortingLayer = CareLayers.Interactable } } };
        thing.Add(dirt);
        thing.Add(Surface("Soap", stage.Picture("plate_soap"), soap));
        thing.Add(Surface("Water", stage.Picture("plate_water"), water)).GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0);
        plate.dirtLayer = dirt;
        stage.Glowing(thing, plate);
        stage.Prompt(sponge, KitchenSounds.Sponge);
        stage.Prompt(rag, KitchenSounds.Rag);
        stage.Prompt(plate, KitchenSounds.Sink, () => plate.IsCleaningUnderWater);
        stage.Prompt(plate, KitchenSounds.Plate, () => plate.stateCounter == 0 && !plate.IsReadyToWash && !plate.IsMoving);
        stage.Praise(KitchenSounds.PlateDone, plate);
        return plate;
    }

    /// <summary>A surface over the whole plate that the washer's strokes count on; the finger passes through it.</summary>
    private static SceneObject Surface(string name, Sprite? picture, PixelSurface surface) => new(name)
    {
        Components =
        {
            new SpriteRenderer { Sprite = picture, SortingLayer = CareLayers.Interactable },
            new BoxCollider { Size = new Vec2(4, 4), IsTrigger = true, Pickable = false },
            surface,
        },
    };

    /// <summary>A washer at its home, drawn over what it washes; it shows itself when its plate needs it.</summary>
    private static void Washer(CareStage stage, string id, Sprite? picture, Vec3 home, WasherController washer)
    {
        var thing = stage.Thing(id, picture, home, null, washer);
        thing.GetComponent<SpriteRenderer>()!.SortingLayer = CareLayers.Active;
    }

    /// <summary>The tap's stream: drops falling from the spout while the water runs.</summary>
    private static ParticleSystem Water(CareStage stage)
    {
        var drops = new ParticleSystem
        {
            Sprite = stage.Picture("drop"),
            Loop = true,
            PlayOnEnable = true,
            RateOverTime = 40,
            StartLifetime = new ValueRange(0.35, 0.45),
            StartSize = new ValueRange(0.2, 0.32),
            StartSpeed = new ValueRange(0.5, 1),
            Gravity = new Vec2(0, -9),
            Shape = ParticleShape.Circle,
            ShapeRadius = 0.06,
            Space = SimulationSpace.World,
            SortingLayer = CareLayers.Interactable,
            Order = 30,
        };
        var stream = new SceneObject("Water") { Components = { drops } };
        stream.Transform.LocalPosition = Spout;
        stage.Root.Add(stream);
        return drops;
    }

    /// <summary>The two cups on the windowsill, to be carried up onto the shelf: dropped on their places, or tapped and then the place tapped.</summary>
    private static DragAndTapStateController[] Cups(CareStage stage)
    {
        var cups = new[] { ("cup1", new Vec3(-1.95, 1.8, 0), new Vec3(4.2, 2.7, 0)), ("cup2", new Vec3(0.35, 1.8, 0), new Vec3(5.3, 2.7, 0)) };
        var states = new DragAndTapStateController[cups.Length];
        for (var i = 0; i < cups.Length; i++)
        {
            var (id, home, mark) = cups[i];
            var ghost = new DragGhostController();
            stage.Place(id + " place", mark, new Vec2(CareScene.LeastSide, CareScene.LeastSide), ghost);
            var put = new DragAndTapStateController { StateId = "put", DragGhost = ghost, dragEndPosition = mark.XY, moveSpeed = 12 };
            stage.Glowing(stage.Thing(id, id, home, put), put);
            states[i] = put;
        }
        return states;
    }

    /// <summary>One layer of a thing's drawing, in the thing's box, drawn at <paramref name="order"/>.</summary>
    private static SceneObject Layer(CareStage stage, SceneObject parent, string picture, int order) =>
        parent.Add(new SceneObject(picture) { Components = { new SpriteRenderer { Sprite = stage.Picture(picture), SortingLayer = CareLayers.Interactable, Order = order } } });
}
