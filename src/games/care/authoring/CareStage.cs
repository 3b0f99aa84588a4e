using System.Collections.Generic;
using Pello.Engine;
using Vyr.Gestures;
using Vyr.Objects;
using Vyr.Scenario;
using Vyr.Washing;

namespace Games.Care;

/// <summary>
/// Where one variant of a care scene is authored: its hidden root, the scene's drawing and pictures, and helpers
/// for its objects, their places and its script. Each scene's variant fills a stage with its own things and steps.
/// </summary>
internal sealed class CareStage(SceneObject root, string art, CarePictures pictures)
{
    /// <summary>The share of a washable thing's drawing that takes its tap: the middle, not the clear edges.</summary>
    private const double WashableBox = 0.85;

    private readonly List<StatePrompt> _prompts = [];

    private readonly List<StatePraise> _praises = [];

    public SceneObject Root { get; } = root;

    public CarePictures Pictures { get; } = pictures;

    /// <summary>Part <paramref name="id"/> of the scene's drawing.</summary>
    public Sprite? Picture(string id, double scale = 1) => Pictures.Get(art, id, scale);

    /// <summary>
    /// An object of the script at <paramref name="at"/>: its picture, a trigger box the size of that picture that
    /// the finger presses and the places meet (never smaller than a finger), a body that moves with it, and its states, each drawing through the
    /// object's picture. Lower things are drawn in front of higher ones.
    /// </summary>
    public SceneObject Thing(string id, string picture, Vec3 at, params BaseStateController[] states) => Thing(id, Picture(picture), at, null, states);

    /// <summary>An object of the script as the other <see cref="Thing(string, string, Vec3, BaseStateController[])"/>, its box <paramref name="box"/> when given.</summary>
    public SceneObject Thing(string id, Sprite? picture, Vec3 at, Vec2? box, params BaseStateController[] states)
    {
        var renderer = new SpriteRenderer { Sprite = picture, SortingLayer = CareLayers.Interactable, Order = OrderAt(at) };
        var drawn = box ?? picture?.Size ?? Vec2.One;
        var size = new Vec2(System.Math.Max(drawn.X, CareScene.LeastSide), System.Math.Max(drawn.Y, CareScene.LeastSide));
        var thing = new SceneObject(id)
        {
            Components = { renderer, new BoxCollider { Size = size, IsTrigger = true }, new Rigidbody { Type = RigidbodyType.Kinematic } },
        };
        foreach (var state in states)
        {
            state.spriteRenderer ??= renderer;
            thing.Add(state);
        }
        thing.Add(new InteractableObjectController { ObjectId = id });
        thing.Transform.LocalPosition = at;
        Root.Add(thing);
        return thing;
    }

    /// <summary>A picture of the variant nobody touches.</summary>
    public SceneObject Still(string name, string picture, Vec3 at, int order = -100)
    {
        var still = new SceneObject(name) { Components = { new SpriteRenderer { Sprite = Picture(picture), SortingLayer = CareLayers.Interactable, Order = order } } };
        still.Transform.LocalPosition = at;
        Root.Add(still);
        return still;
    }

    /// <summary>A place at <paramref name="at"/> with a trigger box of <paramref name="size"/> that carried things meet, holding <paramref name="part"/>.</summary>
    public SceneObject Place(string name, Vec3 at, Vec2 size, Component part)
    {
        var place = new SceneObject(name) { Components = { new BoxCollider { Size = size, IsTrigger = true }, part } };
        place.Transform.LocalPosition = at;
        Root.Add(place);
        return place;
    }

    /// <summary>The pose a tapped thing flies to: a marker of nothing but its place, turn and scale.</summary>
    public TapGhostController TapMark(string name, Vec3 at, double scale = 1)
    {
        var ghost = new TapGhostController();
        var mark = new SceneObject(name) { Components = { ghost } };
        mark.Transform.LocalPosition = at;
        mark.Transform.LocalScale = new Vec3(scale, scale, 1);
        Root.Add(mark);
        return ghost;
    }

    /// <summary>An inner picture of a two-state thing, shown or clear.</summary>
    public InnerItemController Inner(SceneObject thing, string name, string picture, bool shown)
    {
        var renderer = new SpriteRenderer { Sprite = Picture(picture), SortingLayer = CareLayers.Interactable, Order = thing.GetComponent<SpriteRenderer>()!.Order + 1, Color = shown ? Color.White : Color.White.WithAlpha(0) };
        var inner = new InnerItemController();
        thing.Add(new SceneObject(name) { Components = { renderer, inner } });
        return inner;
    }

    /// <summary>
    /// A thing to wash at <paramref name="home"/>, drawn at <paramref name="scale"/> there: tapped, it comes to the
    /// front at its drawn size, and the washer of <paramref name="dust"/> comes out of <paramref name="washerHome"/> to
    /// clean <paramref name="dust"/>, a surface over the thing showing <paramref name="dirt"/>.
    /// </summary>
    public WashableObjectController Washable(string id, string picture, Vec3 home, double scale, string dirt, DustController dust, string washerId, Sprite? washerPicture, Vec3 washerHome)
    {
        var washer = (WasherController)dust.Washer!;
        var washerThing = Thing(washerId, washerPicture, washerHome, null, washer);
        washerThing.GetComponent<SpriteRenderer>()!.SortingLayer = CareLayers.Active;
        var wash = new WashableObjectController { StateId = "wash", moveSpeed = 8, dustController = dust, washerController = washer };
        var thing = Thing(id, picture, home, wash);
        var drawn = thing.GetComponent<SpriteRenderer>()!;
        thing.GetComponent<BoxCollider>()!.Size = drawn.Sprite is { } sprite ? sprite.Size * WashableBox : Vec2.One;
        var surface = new SceneObject(id + " dirt")
        {
            Components =
            {
                new SpriteRenderer { Sprite = Picture(dirt), SortingLayer = CareLayers.Interactable, Order = drawn.Order + 1 },
                new BoxCollider { Size = drawn.Sprite?.Size ?? Vec2.One, IsTrigger = true, Pickable = false },
                dust,
            },
        };
        washer.Dust = dust;
        thing.Add(surface);
        thing.Transform.LocalScale = new Vec3(scale, scale, 1);
        dust.WashableObject = wash;
        Glowing(thing, wash);
        return wash;
    }

    /// <summary>A warm halo behind <paramref name="thing"/>'s picture for <paramref name="state"/>, clear until a hint makes it glow.</summary>
    public void Glowing(SceneObject thing, BaseStateController state) => state.glowSpriteRenderer = Glow(thing, thing.GetComponent<SpriteRenderer>()!.Sprite);

    /// <summary>A warm halo of <paramref name="picture"/> behind the thing's own picture, clear until a hint makes it glow.</summary>
    public SpriteRenderer Glow(SceneObject thing, Sprite? picture)
    {
        var renderer = new SpriteRenderer { Sprite = picture, SortingLayer = CareLayers.Interactable, Order = thing.GetComponent<SpriteRenderer>()!.Order - 1, Color = Color.Hex("#FFE78C").WithAlpha(0) };
        var glow = new SceneObject("Glow") { Components = { renderer } };
        glow.Transform.LocalScale = new Vec3(1.15, 1.15, 1);
        thing.Add(glow);
        return renderer;
    }

    /// <summary>Pello says <paramref name="voice"/> while <paramref name="state"/> waits for the child.</summary>
    public void Prompt(BaseStateController state, string voice) => _prompts.Add(new StatePrompt { State = state, Voice = voice });

    /// <summary>Pello says <paramref name="voice"/> while <paramref name="state"/> waits for the child and <paramref name="when"/> holds.</summary>
    public void Prompt(BaseStateController state, string voice, System.Func<bool> when) => _prompts.Add(new StatePrompt { State = state, Voice = voice, When = when });

    /// <summary>Pello says <paramref name="voice"/> once every one of <paramref name="states"/> is done.</summary>
    public void Praise(string voice, params BaseStateController[] states) => _praises.Add(new StatePraise { States = states, Voice = voice });

    /// <summary>The variant's runner over <paramref name="steps"/>, with its prompts and praise.</summary>
    public ScenarioController Run(params Step[] steps)
    {
        var runner = CareScene.Runner([.. steps]);
        Root.Add(new SceneObject("Runner") { Components = { runner, new StepPrompts { Prompts = [.. _prompts], Praises = [.. _praises] } } });
        return runner;
    }

    /// <summary>A step of plain items, each an object and its state.</summary>
    public static Step Step(params (string Object, string State)[] items)
    {
        var step = new Step();
        foreach (var (o, s) in items)
        {
            step.Actions.Add(Item(o, s));
        }
        return step;
    }

    /// <summary>A step of one group: any <paramref name="needed"/> of the items finish it.</summary>
    public static Step Group(int needed, params (string Object, string State)[] items)
    {
        var group = new StepItem(isGroup: true) { ActiveElementsCount = needed, Actions = [], FinishDelay = CareScene.FinishDelay };
        foreach (var (o, s) in items)
        {
            group.Actions.Add(Item(o, s));
        }
        return new Step { Actions = [group] };
    }

    public static StepItem Item(string objectId, string stateId) => new() { ObjectId = objectId, ActionId = stateId, FinishDelay = CareScene.FinishDelay };

    /// <summary>An animator resting with no clip, that plays each of <paramref name="clips"/> on the trigger of its name.</summary>
    public static AnimatorController Triggered(params AnimationClip[] clips)
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        foreach (var clip in clips)
        {
            controller.AddTrigger(clip.Name);
            var state = controller.AddState(clip.Name, clip);
            controller.AnyState.AddTransition(state).When(clip.Name);
        }
        return controller;
    }

    /// <summary>Lower on the screen is nearer: drawn over what stands behind it.</summary>
    public static int OrderAt(Vec3 at) => (int)System.Math.Round(-at.Y * 10);
}
