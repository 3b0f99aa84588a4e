/*
 * Assembles the whole scene in code and wires its components to one another by direct reference.
 * Build runs from top to bottom: helpers make each object and hand back the component that others
 * need, Build adds that component's object to the scene, and the later controllers receive the
 * earlier ones. The order therefore follows the dependencies: container, blade, spawner, score and
 * finish come before the game, and the game and hand before the tutorial, whose OnCreated leads
 * into the first round. Parts that appear later are built now but switched off.
 */
using Minigames.Common;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Games.FruitRain;

/// <summary>
/// The scene "game_fruit_rain": the orchard over a wooden table, the objects container, the bottom trigger, the
/// blade with its trail, the spawner with its templates, the round's controller and score, the finish (pot,
/// ladle, glass, apple, hint hand), the tutorial with its hand, and the shell's game furniture.
/// </summary>
public static class FruitRainScene
{
    public const string Name = "game_fruit_rain";

    public const string Music = "game_bright";

    private static readonly Color Sky = Color.Hex("#7FCDF2");

    /// <summary>Seconds the pot boils before the ladle moves.</summary>
    private const double BoilSeconds = 1.2;

    private const double LadleSpeed = 4;

    private const double HandSpeed = 2.2;

    /// <summary>Builds the scene's objects into <paramref name="scene"/>; the session's catalogue entry gets the game's tuning when it has none.</summary>
    public static void Build(Scene scene)
    {
        FruitRainCatalogue.Game.Attach(Gameplay.Context?.Game);
        // Comes before the first object that names one of these sorting layers.
        FruitLayers.Define();
        // One world unit counts as one metre, the scale on which the templates' impulses and
        // gravity shares have to be read.
        PhysicsSettings.Of(scene).UnitsPerMetre = 1;
        scene.Add(new SceneObject("Main Camera")
        {
            Tag = Camera.MainTag,
            Components = { new Camera { OrthographicSize = FruitArt.HalfHeight, BackgroundColor = Sky } },
        });
        // 900 file units at 90 to the world unit make the picture 10 units high, exactly the
        // camera's view of twice its half height of 5. A change to HalfHeight carries through to
        // both.
        scene.Add(FruitArt.Picture("Background", VectorArt.Load(FruitArt.Background)?.Whole, FruitArt.BackgroundPixelsPerUnit, FruitLayers.Background, order: -1000));
        scene.Add(Veil());
        // The shared container: the spawner, the game and the tutorial hand all receive this same
        // object, so it has to exist before any of them.
        var objects = scene.Add(new SceneObject("Objects"));
        scene.Add(BottomTrigger());
        var blade = Blade();
        scene.Add(blade.Object);
        // The lookup cannot come back empty, because the spawner component is put on the object
        // within this same expression.
        var spawner = scene.Add(new SceneObject("Spawner") { Components = { Spawner(objects) } }).GetComponent<CuttableObjectSpawner>()!;
        var score = ScoreText();
        scene.Add(score.Object);
        var finish = Finish();
        scene.Add(finish.Object);
        // These are the very instances added to the scene above, not templates; only Blast is a
        // template, from which the explosion is made when needed.
        var game = new FruitRainGame
        {
            _spawner = spawner,
            _hudController = score,
            _playerController = blade,
            _allObjectTransform = objects,
            _finishAnimation = finish,
            _tntAnimation = FruitTemplates.Blast,
        };
        scene.Add(new SceneObject("Game") { Components = { game } });
        scene.Add(new SceneObject("Music") { Components = { new PlayMusic { m_MusicID = Music } } });
        GameFurniture.AddTo(scene);
        var hand = Hand(objects);
        scene.Add(hand.Object);
        // Added last because its component takes the hand, spawner, blade and game, and its
        // OnCreated uses them to begin either a tutorial or the round.
        scene.Add(new SceneObject("Tutorial")
        {
            Components = { new TutorialController { _handAnimation = hand, _spawner = spawner, _player = blade, _game = game } },
        });
    }

    /// <summary>The veil that tints the orchard while the world runs slow or fast; clear until then.</summary>
    private static SceneObject Veil()
    {
        // Order -100 keeps the veil behind the pot, glass and apple, which share the Play layer at
        // orders 1 to 4, so it tints what lies behind them and not the pieces themselves.
        var veil = new SceneObject("Modifier Veil")
        {
            Components =
            {
                new SpriteRenderer { Sprite = Sprite.Plain("veil"), Color = Color.White with { A = 0 }, SortingLayer = FruitLayers.Play, Order = -100 },
                new ModifierVeil(),
            },
        };
        veil.Transform.LocalScale = new Vec3(40, 20, 1);
        return veil;
    }

    /// <summary>Wide and well below the bottom edge, where every falling object is taken away.</summary>
    private static SceneObject BottomTrigger()
    {
        var trigger = new SceneObject("Finish")
        {
            Tag = CuttableObject.FinishTag,
            Components = { new BoxCollider { Size = new Vec2(60, 2), IsTrigger = true, Pickable = false } },
        };
        // The centre lies at -5 - 2.5 = -7.5 and the box is 2 high, so its top is at -6.5. A fruit
        // with a touch radius of 0.62 meets it when its middle is at about -5.88, by which time
        // its circle is wholly below the view's edge at -5.
        trigger.Transform.LocalPosition = new Vec3(0, -FruitArt.HalfHeight - 2.5, 0);
        return trigger;
    }

    private static PlayerBlade Blade()
    {
        // World space leaves each spark where it was born while the blade moves on, which draws
        // the streak. At 90 a second and 0.25 seconds of life, about 22 sparks are alive at once.
        // Nothing is emitted until the trail is played.
        var trail = new ParticleSystem
        {
            Sprite = FruitArt.Piece("spark")?.ToSprite(0.3),
            Space = SimulationSpace.World,
            Loop = true,
            PlayOnEnable = false,
            RateOverTime = 90,
            StartLifetime = 0.25,
            StartSize = new ValueRange(0.28, 0.36),
            StartSpeed = 0,
            StartColor = Color.White with { A = 0.85f },
            SizeOverLifetime = Curve.Smooth((0, 1), (1, 0.1)),
            SortingLayer = FruitLayers.UI,
        };
        var blade = new PlayerBlade { _trail = trail };
        // The body is kinematic, so gravity and collisions do not move the blade; its position
        // comes from code. The collider is a trigger, which reports the fruit it meets without
        // pushing it.
        var obj = new SceneObject("Blade")
        {
            Tag = CuttableObject.PlayerTag,
            Components =
            {
                new Rigidbody { Type = RigidbodyType.Kinematic },
                new CircleCollider { Radius = FruitArt.BladeRadius, IsTrigger = true, Pickable = false },
                blade,
            },
            Children = { new SceneObject("Trail") { Components = { trail } } },
        };
        // Parked far below both the view and the bottom trigger, whose lowest edge is at -8.5, so
        // the blade touches nothing before it is first moved.
        obj.Transform.LocalPosition = new Vec3(0, -20, 0);
        return blade;
    }

    /// <summary>
    /// Each list is a separate pool, so TNT is given on its own and is not among the ordinary
    /// obstacles, which hold only the cone. The tutorial pools are built with the tutorial flag,
    /// which selects other component classes: one fruit, the first ordinary kind, and two
    /// obstacles, cone and TNT, as many as the hard tutorial throws.
    /// </summary>
    private static CuttableObjectSpawner Spawner(SceneObject objects) => new()
    {
        _allObjectTransform = objects,
        _spawnCommonObjects = FruitTemplates.OrdinaryTemplates(),
        _spawnGoldObjects = FruitTemplates.All(FruitTemplates.Gold),
        _spawnObstaclesObjects = FruitTemplates.All(FruitTemplates.Cone),
        _spawnBoostObjects = FruitTemplates.All(FruitTemplates.Clock),
        _spawnTutorialObject = [FruitTemplates.Of(FruitTemplates.Ordinary[0], tutorial: true)],
        _spawnTutorialObstacleObject = [FruitTemplates.Of(FruitTemplates.Cone, tutorial: true), FruitTemplates.Of(FruitTemplates.Tnt, tutorial: true)],
        _tntObjects = FruitTemplates.All(FruitTemplates.Tnt),
        _pepperObjects = FruitTemplates.All(FruitTemplates.Pepper),
        _frozenObjects = FruitTemplates.All(FruitTemplates.Frozen),
        _honeyObjects = FruitTemplates.All(FruitTemplates.Honey),
    };

    private static HUDController ScoreText()
    {
        var text = new TextRenderer
        {
            Content = "0",
            FontSize = 0.6,
            Bold = true,
            Color = Color.Hex("#FFF4DE"),
            OutlineColor = Color.Hex("#8F5539"),
            OutlineWidth = 0.08,
            SortingLayer = FruitLayers.UI,
        };
        // The text and its controller sit on the same object; the controller is returned because
        // the game needs it, and Build reaches the object through it.
        var hud = new HUDController { _scoreText = text };
        var obj = new SceneObject("Score") { Components = { text, hud } };
        obj.Transform.LocalPosition = FruitArt.ScorePlace;
        return hud;
    }

    /// <summary>The end: the pot with its boiling bubbles, the ladle on its path, the glass and its levels, the apple, the hint hand; shown when the countdown ends.</summary>
    private static FinishAnimation Finish()
    {
        // Bubbles rise across a strip 2.6 units wide. With 14 a second living 0.6 to 1 second,
        // some 8 to 14 are in the air at a time.
        var boil = new ParticleSystem
        {
            Sprite = FruitArt.Piece("bubble")?.ToSprite(0.4),
            Duration = BoilSeconds,
            Loop = true,
            RateOverTime = 14,
            StartLifetime = new ValueRange(0.6, 1),
            StartSize = new ValueRange(0.2, 0.42),
            StartSpeed = new ValueRange(0.6, 1.2),
            Shape = ParticleShape.Box,
            ShapeSize = new Vec2(2.6, 0.2),
            StartColor = Color.Hex("#FFF4DE") with { A = 0.9f },
            SizeOverLifetime = Curve.Smooth((0, 0.4), (0.6, 1), (1, 0.2)),
            SortingLayer = FruitLayers.Effects,
        };
        var boilObject = new SceneObject("Boil") { Components = { boil } };
        // One unit above the pot's place, at y -2.1. The bubbles are a sibling of the pot, so
        // moving PotPlace moves both only because both read it.
        boilObject.Transform.LocalPosition = FruitArt.PotPlace + new Vec3(0, 1.0, 0);
        boilObject.SetActive(false);
        var pot = FruitArt.Picture("Pot", FruitArt.KitchenPiece("pot"), FruitArt.KitchenPixelsPerUnit, FruitLayers.Play, order: 1);
        pot.Transform.LocalPosition = FruitArt.PotPlace;

        var ladle = new WaypointMovements { _speed = LadleSpeed, _mustDestroy = false };
        var ladleObject = FruitArt.Picture("Ladle", FruitArt.KitchenPiece("ladle"), FruitArt.KitchenPixelsPerUnit, FruitLayers.Effects, order: 2);
        ladleObject.Add(ladle);
        // The path is listed last point first, so its final entry, (-0.6, -1.0), is where the
        // ladle starts.
        ladleObject.Transform.LocalPosition = FruitArt.LadlePath[^1];
        ladleObject.SetActive(false);
        var ladlePoints = new SceneObject("Ladle Path");
        // The waypoints keep the list's reversed order. They hang under an object of their own
        // beside the ladle; as children of the ladle they would travel with it and it could never
        // reach them.
        foreach (var point in FruitArt.LadlePath)
        {
            var waypoint = ladlePoints.Add(new SceneObject("Point"));
            waypoint.Transform.LocalPosition = point;
            ladle._transformWaypoint.Add(waypoint.Transform);
        }

        var levels = new SceneObject[5];
        var glass = new GlassAnimation();
        var glassObject = new SceneObject("Glass") { Components = { glass } };
        // The glass is a sandwich: back at order 1, juice at 2, front at 3, so the juice shows
        // inside it. The order values decide this, not the order of adding.
        glassObject.Add(FruitArt.Picture("Back", FruitArt.KitchenPiece("glass"), FruitArt.KitchenPixelsPerUnit, FruitLayers.Play, order: 1));
        for (var i = 0; i < levels.Length; i++)
        {
            // The index starts at 0 but the drawings are numbered from 1, so i = 0 loads juice_1
            // and i = 4 loads juice_5. All levels start hidden.
            levels[i] = glassObject.Add(FruitArt.Picture($"Juice {i + 1}", FruitArt.KitchenPiece($"juice_{i + 1}"), FruitArt.KitchenPixelsPerUnit, FruitLayers.Play, order: 2));
            levels[i].SetActive(false);
        }
        glassObject.Add(FruitArt.Picture("Front", FruitArt.KitchenPiece("glass_front"), FruitArt.KitchenPixelsPerUnit, FruitLayers.Play, order: 3));
        glass._waterObjects = levels;
        glassObject.Transform.LocalPosition = FruitArt.GlassPlace;
        glassObject.SetActive(false);

        // The apple grows from nothing to 1.2, dips to 0.9 and settles at 1 after 0.6 seconds. The
        // clip takes its name from GlassAnimation, which is given this animation below, so the two
        // have to stay in step.
        var bounce = new AnimationClip(GlassAnimation.AppleClip);
        bounce.Animate(string.Empty, ClipProperty.ScaleX, Curve.Smooth((0, 0), (0.3, 1.2), (0.45, 0.9), (0.6, 1)));
        bounce.Animate(string.Empty, ClipProperty.ScaleY, Curve.Smooth((0, 0), (0.3, 1.2), (0.45, 0.9), (0.6, 1)));
        var apple = new Animation { Clips = { bounce }, PlayOnEnable = false };
        // Without the props drawing an empty object stands in, so the animation and the glass's
        // reference to it still have something to live on.
        var appleObject = VectorArt.Load("art/props.svg") is { } props
            ? FruitArt.Picture("Apple", props.Part("apple"), FruitArt.PiecePixelsPerUnit, FruitLayers.Play, order: 4)
            : new SceneObject("Apple");
        appleObject.Add(apple);
        appleObject.Transform.LocalPosition = FruitArt.ApplePlace;
        appleObject.SetActive(false);
        glass._appleMovements = apple;

        var hand = new WaypointMovements { _speed = HandSpeed, _mustDestroy = false, _snapAtStart = true };
        var handObject = Finger("Hint Hand", FruitArt.PiecePixelsPerUnit);
        handObject.Add(hand);
        handObject.SetActive(false);
        var handPoints = new SceneObject("Hand Path");
        // Same scheme as the ladle's path. The first and last points are equal, so a repeated tap
        // closes on itself without a jump.
        foreach (var point in FruitArt.HandPath)
        {
            var waypoint = handPoints.Add(new SceneObject("Point"));
            waypoint.Transform.LocalPosition = point;
            hand._transformWaypoint.Add(waypoint.Transform);
        }

        var finish = new FinishAnimation { _boil = boil, _laddleAnimation = ladle, _glassAnimation = glass, _handTutorial = hand };
        // The paths are siblings of what moves along them, all under one root, so the whole finish
        // can be shown or placed together.
        var root = new SceneObject("Finish Animation")
        {
            Components = { finish },
            Children = { pot, boilObject, ladlePoints, ladleObject, glassObject, appleObject, handPoints, handObject },
        };
        // Switching the root on reveals only the pot; the bubbles, ladle, glass, apple and hand
        // have their own switches, still off, and must be turned on one by one.
        root.SetActive(false);
        return finish;
    }

    /// <summary>
    /// The pointing hand with its fingertip a little above its object's place (where a hanging fruit's middle is), so
    /// that the finger, not the palm, goes over what it shows.
    /// </summary>
    private static SceneObject Finger(string name, double pixelsPerUnit)
    {
        var picture = FruitArt.Picture("Picture", FruitArt.Piece("hand"), pixelsPerUnit, FruitLayers.UI, order: 5);
        // At 133.3 file units to the world unit the tip's offset (17, -88) becomes (0.13, -0.66),
        // and the lift raises y to -0.21. The fingertip thus lands at (0, 0.45) from the object's
        // place. The lift is in world units, so it stays the same at every drawing size.
        picture.Transform.LocalPosition = new Vec3(FruitArt.HandFingertip.X / pixelsPerUnit, (FruitArt.HandFingertip.Y / pixelsPerUnit) + FruitArt.FingertipLift, 0);
        return new SceneObject(name) { Children = { picture } };
    }

    private static HandAnimation Hand(SceneObject objects)
    {
        var hand = new HandAnimation { _allObjectTransform = objects, _velocity = 5 };
        // More file units to the world unit means a smaller picture: a 200-unit box comes out
        // about 1.36 units wide here, against 1.5 for the hint hand.
        var obj = Finger("Hand", FruitArt.PiecePixelsPerUnit * 1.1);
        obj.Add(hand);
        obj.SetActive(false);
        return hand;
    }
}
