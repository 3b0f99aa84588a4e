using Pello.Engine;
using Vyr.Gestures;
using Vyr.Objects;
using Vyr.Triggers;
using Vyr.Washing;

namespace Games.Care;

/// <summary>
/// The scene "fireplace_common": the room with the hearth and the washing machine. Variant A: three cobwebs are
/// tapped away, the broom sweeps the dust off the floor, the smudged mirror is wiped with a rag, two logs go into
/// the hearth, the sock and the shirt into the machine's drum, the box of powder is opened, put on the machine and
/// poured in (a tap, or a tilt to the left) and the machine spins, and last the hearth is lit. Variant B: three
/// puddles dry up one by one, the two muddy boots are washed one by one, the shirt and the towel go into the drum,
/// the watering can is carried to the dry flower and tapped to water it, the cushion hops onto the armchair, the
/// candle goes up on the hearth and lights, and the hearth is lit. The cat on the rug answers a touch in both.
/// </summary>
public static class HearthScene
{
    public const string Name = "fireplace_common";

    public const string Art = "art/games/care/hearth.svg";

    /// <summary>The trigger that spins the machine's drum once the powder is in.</summary>
    public const string SpinTrigger = "Spin";

    /// <summary>The trigger that makes the watered flower stand up and bloom.</summary>
    public const string BloomTrigger = "Bloom";

    /// <summary>Hints for the powder on the machine alternate a tap and a tilt; the can on the flower is only ever tapped.</summary>
    private const int PowderHints = 2;

    private const int CanHints = 1000;

    /// <summary>Mirrors and boots at this share of their drawn size while they wait in the room.</summary>
    private const double MirrorScale = 0.4;

    private const double BootScale = 0.34;

    private const double FlowerScale = 0.85;

    /// <summary>How far the broom's bristles, where it sweeps, lie below its middle.</summary>
    private const float BristlesBelow = 0.95f;

    private static readonly Vec3 HearthPlace = new(-3.0, -0.3, 0);
    private static readonly Vec3 FireboxPlace = new(-3.0, -1.2, 0);
    private static readonly Vec3 OnMantel = new(-1.55, 2.36, 0);
    private static readonly Vec3 MirrorPlace = new(-3.15, 2.95, 0);
    private static readonly Vec3 ChairPlace = new(1.0, -1.35, 0);
    private static readonly Vec3 MachinePlace = new(5.7, -1.2, 0);
    private static readonly Vec3 DrumPlace = MachinePlace + new Vec3(0, -0.5, 0);
    private static readonly Vec3 TrayPlace = MachinePlace + new Vec3(-1.1, 2.1, 0);
    private static readonly Vec3 PowderOnMachine = new(4.05, 1.65, 0);
    private static readonly Vec3 FlowerPlace = new(3.0, -2.3, 0);
    private static readonly Vec3 CanOverFlower = new(4.15, -0.45, 0);
    private static readonly Vec3 CanPutDown = new(4.6, -3.85, 0);
    private static readonly Vec3 DustPlace = new(1.6, -3.7, 0);
    private static readonly Vec3 BroomHome = new(-6.4, -0.7, 0);
    private static readonly Vec3 WasherHome = new(-6.3, 1.3, 0);
    private static readonly Vec3 CatPlace = new(-4.3, -3.6, 0);

    public static void Build(Scene scene)
    {
        CareCatalogue.Hearth.Attach(Project.Gameplay.Context?.Game);
        CareScene.Build(scene, new CareRoom { Name = Name, Art = Art, A = VariantA, B = VariantB });
    }

    private static void VariantA(CareStage stage)
    {
        Furniture(stage);
        var webs = new[] { Fade(stage, "web1", "web", new Vec3(-8.0, 1.4, 0)), Fade(stage, "web2", "web", new Vec3(-1.0, 3.0, 0)), Fade(stage, "web3", "web", new Vec3(8.1, 2.7, 0)) };
        Ask(stage, HearthSounds.Webs, HearthSounds.WebsDone, webs);
        var sweep = Broom(stage);
        Ask(stage, HearthSounds.Broom, HearthSounds.BroomDone, sweep);
        var mirror = Mirror(stage);
        Ask(stage, HearthSounds.Mirror, HearthSounds.MirrorDone, mirror);
        var hearth = Hearth(stage);
        var firebox = Firebox(stage, out var anchors);
        var logs = new[] { Log(stage, "log1", new Vec3(-0.6, -4.3, 0), firebox, anchors[0]), Log(stage, "log2", new Vec3(2.4, -4.5, 0), firebox, anchors[1]) };
        Ask(stage, HearthSounds.Logs, HearthSounds.LogsDone, logs);
        var drum = Drum(stage);
        var laundry = new[] { Laundry(stage, "sock", new Vec3(3.9, -4.4, 0), drum), Laundry(stage, "shirt", ChairPlace + new Vec3(0, -0.55, 0), drum) };
        Ask(stage, HearthSounds.Laundry, HearthSounds.LaundryDone, laundry);
        var powder = Powder(stage, Tray(stage));
        Ask(stage, HearthSounds.Powder, HearthSounds.PowderDone, powder);
        Ask(stage, HearthSounds.Fire, HearthSounds.FireDone, hearth);
        var pour = CareStage.Step(("powder", "pour"));
        pour.TutorialStepsCount = PowderHints;
        stage.Run(
            CareStage.Step(("web1", "wipe"), ("web2", "wipe"), ("web3", "wipe")),
            CareStage.Step(("broom", "sweep")),
            CareStage.Step(("mirror", "wash")),
            CareStage.Step(("log1", "stack"), ("log2", "stack")),
            CareStage.Step(("sock", "load"), ("shirt", "load")),
            pour,
            CareStage.Step(("hearth", "light")));
    }

    private static void VariantB(CareStage stage)
    {
        Furniture(stage);
        stage.Still("Drum", "machine_drum", DrumPlace, CareStage.OrderAt(MachinePlace) - 1);
        var puddles = new[] { Fade(stage, "puddle1", "puddle", new Vec3(-1.6, -3.4, 0)), Fade(stage, "puddle2", "puddle", new Vec3(2.2, -4.4, 0)), Fade(stage, "puddle3", "puddle", new Vec3(6.4, -4.5, 0)) };
        Ask(stage, HearthSounds.Puddles, HearthSounds.PuddlesDone, puddles);
        Broom(stage);
        var boots = new[] { Boot(stage, "boot1", new Vec3(7.75, -3.3, 0)), Boot(stage, "boot2", new Vec3(8.1, -4.35, 0)) };
        Ask(stage, HearthSounds.Boots, HearthSounds.BootsDone, boots);
        var drum = Drum(stage);
        var laundry = new[] { Laundry(stage, "shirt", new Vec3(-0.3, -4.1, 0), drum), Laundry(stage, "towel", new Vec3(3.9, -4.15, 0), drum) };
        Ask(stage, HearthSounds.Laundry, HearthSounds.LaundryDone, laundry);
        var can = Can(stage, Flower(stage));
        Ask(stage, HearthSounds.Can, HearthSounds.CanDone, can);
        var cushion = new TapStateController { StateId = "plump", TapGhost = stage.TapMark("Cushion on chair", ChairPlace + new Vec3(0, 0.35, 0)), moveSpeed = 9 };
        stage.Glowing(stage.Thing("cushion", "cushion", new Vec3(-2.3, -4.3, 0), cushion), cushion);
        Ask(stage, HearthSounds.Cushion, HearthSounds.CushionDone, cushion);
        var candle = Candle(stage);
        Ask(stage, HearthSounds.Candle, HearthSounds.CandleDone, candle);
        var hearth = Hearth(stage);
        Ask(stage, HearthSounds.Fire, HearthSounds.FireDone, hearth);
        var dry = CareStage.Step(("puddle1", "wipe"), ("puddle2", "wipe"), ("puddle3", "wipe"));
        dry.IsRandomized = true;
        var sweep = CareStage.Step(("broom", "sweep"));
        sweep.IsActive = false;
        var wash = CareStage.Step(("boot1", "wash"), ("boot2", "wash"));
        wash.IsRandomized = true;
        var water = CareStage.Step(("can", "water"));
        water.TutorialStepsCount = CanHints;
        stage.Run(
            dry,
            sweep,
            wash,
            CareStage.Step(("shirt", "load"), ("towel", "load")),
            water,
            CareStage.Step(("cushion", "plump")),
            CareStage.Step(("candle", "stand")),
            CareStage.Step(("hearth", "light")));
    }

    /// <summary>Pello asks with <paramref name="prompt"/> while any of <paramref name="states"/> waits and praises with <paramref name="praise"/> once all are done.</summary>
    private static void Ask(CareStage stage, string prompt, string praise, params BaseStateController[] states)
    {
        foreach (var state in states)
        {
            stage.Prompt(state, prompt);
        }
        stage.Praise(praise, states);
    }

    /// <summary>The washing machine, the armchair, and the cat asleep on the rug, who purrs when touched.</summary>
    private static void Furniture(CareStage stage)
    {
        stage.Still("Machine", "machine", MachinePlace, CareStage.OrderAt(MachinePlace));
        stage.Still("Chair", "chair", ChairPlace, CareStage.OrderAt(ChairPlace));
        var cat = new SceneObject("Cat")
        {
            Components =
            {
                new SpriteRenderer { Sprite = stage.Picture("cat"), SortingLayer = CareLayers.Interactable, Order = CareStage.OrderAt(CatPlace) },
                new CircleCollider { Radius = 1.0 },
                new SoundTriggerWithCollider { Sounds = new SoundTriggerSounds { _voice = [HearthSounds.Cat] } },
            },
        };
        cat.Transform.LocalPosition = CatPlace;
        stage.Root.Add(cat);
    }

    /// <summary>A cobweb or a puddle that a tap makes fade away.</summary>
    private static FadeStateController Fade(CareStage stage, string id, string picture, Vec3 at)
    {
        var fade = new FadeStateController { StateId = "wipe", fadeSpeed = 1.5f };
        stage.Glowing(stage.Thing(id, picture, at, fade), fade);
        return fade;
    }

    /// <summary>
    /// The dust on the floor, a registered thing without states, and the broom leaning by the hearth that sweeps it.
    /// A variant whose sweeping step is inactive has its dust hidden by the runner.
    /// </summary>
    private static WasherController Broom(CareStage stage)
    {
        var broom = new WasherController { StateId = "sweep", radius = 60, moveSpeed = 10, deltaY = -BristlesBelow, handDelta = new Vec3(0, -0.7, 0) };
        var broomThing = stage.Thing("broom", "broom", BroomHome, broom);
        broomThing.GetComponent<SpriteRenderer>()!.SortingLayer = CareLayers.Active;
        broomThing.Add(new Animator { Controller = BroomSweep() });
        broomThing.Add(new BroomController());
        var floor = stage.Thing("dust", "dust", DustPlace);
        floor.GetComponent<SpriteRenderer>()!.Order = -500;
        floor.GetComponent<BoxCollider>()!.Pickable = false;
        var dust = floor.Add(new DustController { Washer = broom });
        broom.Dust = dust;
        return broom;
    }

    /// <summary>The broom's own "Moving": from its corner over the dust, to and fro along two rows, reporting its end.</summary>
    private static AnimatorController BroomSweep()
    {
        var lift = new Vec3(0, BristlesBelow, 0);
        var upper = DustPlace + new Vec3(0, 0.5, 0) + lift;
        var lower = DustPlace + new Vec3(0, -0.5, 0) + lift;
        const double Reach = 3.2;
        var keys = new (double Time, Vec3 At)[]
        {
            (0, BroomHome), (0.7, upper - new Vec3(Reach, 0, 0)), (1.6, upper + new Vec3(Reach, 0, 0)), (1.9, lower + new Vec3(Reach, 0, 0)), (2.8, lower - new Vec3(Reach, 0, 0)), (3.0, lower - new Vec3(Reach, 0, 0)),
        };
        var x = new (double, double)[keys.Length];
        var y = new (double, double)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            x[i] = (keys[i].Time, keys[i].At.X);
            y[i] = (keys[i].Time, keys[i].At.Y);
        }
        var clip = new AnimationClip(Vyr.Hints.HandPointerController.Moving) { WrapMode = WrapMode.Once, Length = keys[^1].Time }
            .Animate(string.Empty, ClipProperty.PositionX, Curve.Smooth(x))
            .Animate(string.Empty, ClipProperty.PositionY, Curve.Smooth(y))
            .AddEvent<BroomController>(keys[^1].Time, static (b, n) => b.EndBroomAnimation(n), Vyr.Hints.HandPointerController.Moving);
        return CareStage.Triggered(clip);
    }

    /// <summary>The smudged mirror over the mantel: tapped, it comes to the front and the rag wipes it.</summary>
    private static WashableObjectController Mirror(CareStage stage)
    {
        var rag = new WasherController { StateId = "wipe", radius = 40, moveSpeed = 10, deltaY = -0.2f };
        var dust = new DustController { Washer = rag, ShapeSprite = stage.Picture("mirror_shape"), DirtSprite = stage.Picture("mirror_dirt") };
        return stage.Washable("mirror", "mirror", MirrorPlace, MirrorScale, "mirror_dirt", dust, "rag", stage.Picture("rag"), WasherHome);
    }

    /// <summary>A muddy boot by the machine: tapped, it comes to the front and its own sponge washes the mud off.</summary>
    private static WashableObjectController Boot(CareStage stage, string id, Vec3 home)
    {
        var sponge = new WasherController { StateId = "sponge", radius = 40, moveSpeed = 10, deltaY = -0.2f };
        var dust = new DustController { Washer = sponge };
        return stage.Washable(id, id, home, BootScale, id + "_mud", dust, id + " sponge", stage.Pictures.Get(CareArt.Kit, "sponge"), WasherHome);
    }

    /// <summary>The hearth, cold until it is touched, then burning.</summary>
    private static TriggerStateController Hearth(CareStage stage)
    {
        var light = new TriggerStateController { StateId = "light", Sprites = [stage.Picture("hearth_cold")!, stage.Picture("hearth_lit")!] };
        stage.Thing("hearth", "hearth_cold", HearthPlace, light);
        return light;
    }

    /// <summary>The firebox as a place logs are carried into, with the two points where they come to rest, one on the other.</summary>
    private static DragAgregatorController Firebox(CareStage stage, out Transform[] anchors)
    {
        var firebox = new DragAgregatorController();
        var place = stage.Place("Firebox", FireboxPlace, new Vec2(2.2, 2.2), firebox);
        anchors = new Transform[2];
        for (var i = 0; i < anchors.Length; i++)
        {
            var anchor = new SceneObject("Log " + (i + 1) + " rests");
            anchor.Transform.LocalPosition = new Vec3(0, -0.85 + (0.42 * i), 0);
            place.Add(anchor);
            anchors[i] = anchor.Transform;
        }
        return firebox;
    }

    private static DragStateController Log(CareStage stage, string id, Vec3 home, DragAgregatorController firebox, Transform anchor)
    {
        var log = new DragStateController { StateId = "stack", DragGhost = firebox, hideInAgregator = false, innerAgregatorAnchor = anchor, targetOrderInLayer = CareStage.OrderAt(HearthPlace) + 2 + firebox.AvailableObjects!.Count };
        stage.Glowing(stage.Thing(id, id, home, log), log);
        firebox.AvailableObjects.Add(log);
        return log;
    }

    /// <summary>The machine's door as a place clothes are carried into, where they vanish.</summary>
    private static DragAgregatorController Drum(CareStage stage)
    {
        var drum = new DragAgregatorController();
        stage.Place("Drum", DrumPlace, new Vec2(2.1, 2.1), drum);
        return drum;
    }

    private static DragStateController Laundry(CareStage stage, string id, Vec3 home, DragAgregatorController drum)
    {
        var load = new DragStateController { StateId = "load", DragGhost = drum };
        stage.Glowing(stage.Thing(id, id, home, load), load);
        drum.AvailableObjects!.Add(load);
        return load;
    }

    /// <summary>The powder tray on top of the machine: the place the powder is put, whose "Spin" turns the drum behind the door.</summary>
    private static DragAgregatorController Tray(CareStage stage)
    {
        var spin = new AnimationClip(SpinTrigger) { WrapMode = WrapMode.Once, Length = 3.5 }
            .Animate("Drum", ClipProperty.Turn, Curve.Smooth((0, 0), (0.6, -120), (2.9, -1320), (3.5, -1440)));
        var tray = new DragAgregatorController();
        var drum = new SceneObject("Drum") { Components = { new SpriteRenderer { Sprite = stage.Picture("machine_drum"), SortingLayer = CareLayers.Interactable, Order = CareStage.OrderAt(MachinePlace) - 1 } } };
        drum.Transform.LocalPosition = DrumPlace - TrayPlace;
        var place = new SceneObject("Tray")
        {
            Components = { new Animator { Controller = CareStage.Triggered(spin) }, new BoxCollider { Size = new Vec2(2.4, 1.8), Offset = new Vec2(-0.3, 0.2), IsTrigger = true }, tray },
            Children = { drum },
        };
        place.Transform.LocalPosition = TrayPlace;
        stage.Root.Add(place);
        return tray;
    }

    /// <summary>
    /// The box of powder, shut: a tap opens it, it is carried onto the machine, and a tap or a tilt to the left
    /// pours it into the tray, the flakes falling, and sets the drum spinning.
    /// </summary>
    private static DragAndAnimationStateController Powder(CareStage stage, DragAgregatorController tray)
    {
        var open = stage.Picture("powder_open");
        var opening = new AnimationClip(DragAndAnimationStateController.OpenTrigger) { WrapMode = WrapMode.Once, Length = 0.3 }
            .AnimateSprite(string.Empty, (0, open))
            .Animate(string.Empty, ClipProperty.ScaleY, Curve.Smooth((0, 1), (0.15, 1.08), (0.3, 1)));
        var pouring = new AnimationClip(DragAndAnimationStateController.MainAnimationTrigger) { WrapMode = WrapMode.Once, Length = 2.6 }
            .AnimateSprite(string.Empty, (0, open))
            .Animate(string.Empty, ClipProperty.Turn, Curve.Smooth((0, 0), (0.5, -100), (1.9, -100), (2.4, 0), (2.6, 0)));
        for (var t = 0.55; t < 1.9; t += 0.3)
        {
            pouring.AddEvent<DragAndAnimationStateController>(t, static (s, n) => s.EmmitParticles(n), 8);
        }
        pouring.AddEvent<DragAndAnimationStateController>(1.7, static (s, n) => s.SetAgregatorTrigger(n), SpinTrigger)
            .AddEvent<DragAndAnimationStateController>(2.6, static s => s.ContinueFromAnimator());
        var pour = new DragAndAnimationStateController
        {
            StateId = "pour",
            DragGhost = tray,
            isClosed = true,
            tilingActivation = true,
            animationPosition = PowderOnMachine,
            dragEndPosition = PowderOnMachine.XY,
            moveSpeed = 9,
            particleSystem = Flakes(stage.Picture("grain"), new Vec3(0, 0.85, 0), out var flakes),
        };
        var thing = stage.Thing("powder", "powder_closed", new Vec3(8.1, -3.5, 0), pour);
        thing.Add(new Animator { Controller = CareStage.Triggered(opening, pouring) });
        thing.Add(flakes);
        stage.Glowing(thing, pour);
        return pour;
    }

    /// <summary>Flakes or drops that fall from <paramref name="at"/> on the thing when its animation asks for them.</summary>
    private static ParticleSystem Flakes(Sprite? picture, Vec3 at, out SceneObject holder)
    {
        var particles = new ParticleSystem
        {
            Sprite = picture,
            Loop = false,
            PlayOnEnable = false,
            RateOverTime = 0,
            StartLifetime = new ValueRange(0.6, 0.9),
            StartSize = new ValueRange(0.16, 0.28),
            StartSpeed = new ValueRange(0.3, 1.2),
            Gravity = new Vec2(0, -7),
            Shape = ParticleShape.Circle,
            ShapeRadius = 0.12,
            Space = SimulationSpace.World,
            SortingLayer = CareLayers.Active,
            Order = 60,
        };
        holder = new SceneObject("Falling") { Components = { particles } };
        holder.Transform.LocalPosition = at;
        return particles;
    }

    /// <summary>The dry flower in its pot, the place the can is carried to; its "Bloom" makes it stand up fresh.</summary>
    private static DragAgregatorController Flower(CareStage stage)
    {
        var bloom = new AnimationClip(BloomTrigger) { WrapMode = WrapMode.Once, Length = 0.8 }
            .AnimateSprite("Flower", (0, stage.Picture("flower_fresh")))
            .Animate("Flower", ClipProperty.ScaleY, Curve.Smooth((0, 0.9), (0.4, 1.08), (0.8, 1)));
        var place = new DragAgregatorController();
        var picture = new SceneObject("Flower") { Components = { new SpriteRenderer { Sprite = stage.Picture("flower_dry"), SortingLayer = CareLayers.Interactable, Order = CareStage.OrderAt(FlowerPlace) } } };
        var flower = new SceneObject("Flower pot")
        {
            Components = { new Animator { Controller = CareStage.Triggered(bloom) }, new BoxCollider { Size = new Vec2(2.4, 3.0), Offset = new Vec2(0, 0.6), IsTrigger = true }, place },
            Children = { picture },
        };
        flower.Transform.LocalPosition = FlowerPlace;
        flower.Transform.LocalScale = new Vec3(FlowerScale, FlowerScale, 1);
        stage.Root.Add(flower);
        return place;
    }

    /// <summary>The watering can by the hearth, already open: carried to the flower and tapped, it pours and the flower blooms.</summary>
    private static DragAndAnimationStateController Can(CareStage stage, DragAgregatorController flower)
    {
        // It tilts and pours over the flower, stands up again, and is set down on the floor beside the pot.
        var pouring = new AnimationClip(DragAndAnimationStateController.MainAnimationTrigger) { WrapMode = WrapMode.Once, Length = 2.9 }
            .Animate(string.Empty, ClipProperty.Turn, Curve.Smooth((0, 0), (0.5, 32), (1.7, 32), (2.2, 0), (2.9, 0)))
            .Animate(string.Empty, ClipProperty.PositionX, Curve.Smooth((0, CanOverFlower.X), (2.2, CanOverFlower.X), (2.8, CanPutDown.X), (2.9, CanPutDown.X)))
            .Animate(string.Empty, ClipProperty.PositionY, Curve.Smooth((0, CanOverFlower.Y), (2.2, CanOverFlower.Y), (2.8, CanPutDown.Y), (2.9, CanPutDown.Y)));
        for (var t = 0.5; t < 1.7; t += 0.2)
        {
            pouring.AddEvent<DragAndAnimationStateController>(t, static (s, n) => s.EmmitParticles(n), 5);
        }
        pouring.AddEvent<DragAndAnimationStateController>(1.2, static (s, n) => s.SetAgregatorTrigger(n), BloomTrigger)
            .AddEvent<DragAndAnimationStateController>(2.9, static s => s.ContinueFromAnimator());
        var water = new DragAndAnimationStateController
        {
            StateId = "water",
            DragGhost = flower,
            animationPosition = CanOverFlower,
            dragEndPosition = CanOverFlower.XY,
            moveSpeed = 9,
            particleSystem = Flakes(stage.Picture("drop"), new Vec3(-0.95, 0.45, 0), out var drops),
        };
        var thing = stage.Thing("can", "can", new Vec3(-6.3, -1.5, 0), water);
        thing.Add(new Animator { Controller = CareStage.Triggered(pouring) });
        thing.Add(drops);
        stage.Glowing(thing, water);
        return water;
    }

    /// <summary>The candle lying on the window sill: put on the hearth, it stands up and lights.</summary>
    private static TwoStatesDragAndTapStateController Candle(CareStage stage)
    {
        var ghost = new DragGhostController();
        stage.Place("Candle place", OnMantel, new Vec2(CareScene.LeastSide, CareScene.LeastSide), ghost);
        var stand = new TwoStatesDragAndTapStateController { StateId = "stand", DragGhost = ghost, moveSpeed = 10, destinationTargetRotation = Vec3.Zero };
        var home = new Vec3(2.6, 1.31, 0);
        var thing = stage.Thing("candle", null, home, new Vec2(1.8, CareScene.LeastSide), stand);
        thing.GetComponent<SpriteRenderer>()!.Order = CareStage.OrderAt(home) + 40;
        stand.idleStateController = stage.Inner(thing, "Unlit", "candle_off", shown: true);
        stand.idleStateController.Transform.LocalRotation = 90;
        stand.finishedStateController = stage.Inner(thing, "Lit", "candle_on", shown: false);
        stand.tipSpriteRenederer = stand.idleStateController.GetComponent<SpriteRenderer>();
        stand.glowSpriteRenderer = stage.Glow(stand.idleStateController.Object, stage.Picture("candle_off"));
        return stand;
    }
}
