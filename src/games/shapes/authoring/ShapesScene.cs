using System;
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Forms.Scripts.Outline;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The scene "game_forms": the menu of shape tiles on the cutting table, shown as the scene opens, and the
/// gameplay half, hidden until a tile is tapped: the cutting table where a form is cut from its cloth, and the
/// sitting room where the pieces are sewn into the holes of the rug and the cushion. Pello stands at the bottom
/// left of both; the game's tune plays; the shell's furniture gives the pause button and dialog.
/// </summary>
public static class ShapesScene
{
    public const string Name = FormsGameController.GameId;

    /// <summary>Each object's score: one point for cutting it, one for sewing it.</summary>
    public const int MaxScore = 2;

    private const double TraySlideSeconds = 0.45;

    /// <summary>A round's star strip, a star when the forms are cut and one when they are sewn, standing clear above the spool board.</summary>
    private const double StripStarSize = 88, StripStarGap = 16, StripTop = 46;

    private static readonly Color Sky = Color.Hex("#7FCDF2");

    /// <summary>The soft brush of the props, a texture of its own 64 pixels.</summary>
    private static readonly Lazy<Texture> Brush = new(static () => ShapesArt.Part(ShapesArt.Props, "brush_tip")?.Rasterise() ?? new Texture(64, 64, "brush"));

    public static void Build(Scene scene)
    {
        ShapesCatalogue.Game.Attach(Gameplay.Context?.Game);
        ShapesLayers.Define();
        PelloRig.RegisterAvatarModel();
        var camera = new Camera { OrthographicSize = Screen.Height / 2, BackgroundColor = Sky };
        scene.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { camera } });
        scene.Add(new SceneObject("Input") { Components = { new InputManager() } });
        var menu = Menu(camera, out var menuController);
        var gameplay = GameplayHalf(camera, out var round);
        var objects = Objects(out var forms);
        round._forms = forms;
        round._prepareForm = static id => ShapeDrawings.PrepareMask((ShapeKind)id);
        scene.Add(menu);
        scene.Add(gameplay.Hidden());
        scene.Add(PelloStand(out var place));
        scene.Add(PelloRig.Animator(place));
        scene.Add(new SceneObject("Controller")
        {
            Tag = "GameController",
            Components =
            {
                new FormsGameController { _objects = objects, _menuController = menuController, _gameplyController = round },
                new GameUISettings { showTimer = false, showScore = false, showCountdown = false },
                new PlayMusic { m_MusicID = ShapesSounds.Music },
                new SessionPauseHold(),
            },
        });
        GameFurniture.AddTo(scene);
    }

    /// <summary>The nine shapes in the menu's order, then the mix, whose own shapes are the two on its tile.</summary>
    private static MiniGameObjects Objects(out Template[] forms)
    {
        var objects = new MiniGameObjects { GameName = Name };
        forms = new Template[ShapesSoundTable.Names.Length];
        foreach (var kind in Enum.GetValues<ShapeKind>())
        {
            forms[(int)kind] = FormTemplates.Of(kind);
            objects.Objects.Add(new MiniGameObjectModel
            {
                MaxScoreCount = MaxScore,
                PreviewSprite = ShapesArt.Part(ShapesArt.Tiles, "tile_" + ShapesSoundTable.Names[(int)kind]),
                ObjectPrefab = forms[(int)kind],
            });
        }
        objects.Objects.Add(new MiniGameMixFormsModel
        {
            MaxScoreCount = MaxScore,
            PreviewSprite = ShapesArt.Part(ShapesArt.Tiles, "tile_mix"),
            Forms = [forms[(int)ShapeKind.Circle], forms[(int)ShapeKind.Triangle]],
        });
        return objects;
    }

    private static SceneObject Menu(Camera camera, out SelectMenuController menu)
    {
        var tiles = MenuTemplates.Tiles(camera, out menu);
        var root = new SceneObject("Menu") { Children = { Room("Menu Room", ShapesArt.CuttingBackground), tiles, MenuTemplates.Home() } };
        root.Add(menu);
        return root;
    }

    private static SceneObject GameplayHalf(Camera camera, out DrawingFormsController round)
    {
        var forms = new SceneObject("Forms");
        var cutting = new SceneObject("Cutting") { Children = { Room("Cutting Room", ShapesArt.CuttingBackground), forms } };
        var sewing = SewingHalf(camera, out var panel);
        round = new DrawingFormsController
        {
            ProgressBar = StarStrip.Create(MaxScore, StripStarSize, StripStarGap, StripTop, Screen.Size, ShapesLayers.Hints),
            _cameraController = Painter,
            _pathPanelController = panel,
            _congratulationsAnimations = CongratulationTemplate.Create(),
            _container = ShapesSoundTable.Table(),
            _cuttingPart = cutting,
            _sewingPart = sewing,
            _formsParent = forms,
        };
        return new SceneObject("Gameplay") { Components = { round }, Children = { cutting, sewing.Hidden() } };
    }

    /// <summary>The sitting room: the rug and the cushion with their places for holes, and the tray at the right edge, out of sight until sewing begins.</summary>
    private static SceneObject SewingHalf(Camera camera, out PathPanelController panel)
    {
        var canvas = UiTree.CameraCanvas("Sewing Canvas", camera, sortingLayer: ShapesLayers.Sewing);
        var pink = Places(canvas, "Pink", ShapesArt.PinkPlaces);
        var carpet = Places(canvas, "Carpet", ShapesArt.CarpetPlaces);
        var (tray, content, first) = Tray();
        panel = new PathPanelController
        {
            _pinkSpawnPoint = pink,
            _carpetSpawnPoint = carpet,
            _allSlots = [.. Each(SewingTemplates.Hole)],
            _allPathes = [.. Each(SewingTemplates.Piece)],
            _panelContent = content,
            _startTutorialPosition = first,
            _hand = SewingTemplates.Hand,
        };
        tray.Add(panel);
        canvas.Add(tray);
        return new SceneObject("Sewing")
        {
            Children =
            {
                Room("Sewing Room", ShapesArt.SewingBackground),
                Prop("Carpet", "carpet", ShapesArt.CarpetCentre),
                Prop("Cushion", "cushion", ShapesArt.CushionCentre),
                canvas,
            },
        };
    }

    private static List<SceneObject> Places(SceneObject canvas, string name, Vec3[] places)
    {
        var list = new List<SceneObject>();
        for (var i = 0; i < places.Length; i++)
        {
            var place = UiTree.Node(name + " " + i.ToString(Device.Invariant)).Size(0, 0).At(places[i].X, places[i].Y);
            canvas.Add(place);
            list.Add(place);
        }
        return list;
    }

    /// <summary>The tray: its picture, its six places in two columns, the first marked for the hint; it slides in from the right edge.</summary>
    private static (SceneObject Tray, SceneObject Content, SceneObject First) Tray()
    {
        var k = ShapesArt.UnitsPerFile;
        var size = ShapesArt.PanelSize * k;
        var places = ShapesArt.TrayPlaces;
        var cell = new Vec2((places[1].X - places[0].X) * k, (places[2].Y - places[0].Y) * k);
        var content = UiTree.Node("Pieces").Stretch().Attach(new GridLayout
        {
            CellSize = cell,
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 2,
            Padding = new Padding((places[0].X * k) - (cell.X / 2), 0, (places[0].Y * k) - (cell.Y / 2), 0),
        });
        var first = UiTree.Node("First Place").Size(0, 0).Anchor(0, 1).At(places[0].X * k, -places[0].Y * k);
        var inAt = ShapesArt.PanelIn;
        var tray = UiTree.Node("Tray").Size(size.X, size.Y).At(inAt.X + (ShapesArt.PanelSlide * k), inAt.Y)
            .With(SewingTemplates.Picture("Panel", ShapesArt.Part(ShapesArt.Props, "panel"), hits: false).Stretch(), content, first);
        tray.Add(new PositionTween
        {
            From = new Vec3(inAt.X + (ShapesArt.PanelSlide * k), inAt.Y, 0),
            To = new Vec3(inAt.X, inAt.Y, 0),
            Duration = TraySlideSeconds,
            Ease = Ease.OutCubic,
        });
        return (tray, content, first);
    }

    private static IEnumerable<Template> Each(Func<ShapeKind, Template> make)
    {
        foreach (var kind in Enum.GetValues<ShapeKind>())
        {
            yield return make(kind);
        }
    }

    private static SceneObject Room(string name, string drawing) => new(name)
    {
        Components =
        {
            new ArtRenderer { Art = VectorArt.Load(drawing)?.Whole, PixelsPerUnit = ShapesArt.FilePerUnit, Order = ShapesLayers.RoomOrder },
        },
    };

    private static SceneObject Prop(string name, string id, Vec3 at)
    {
        var prop = new SceneObject(name)
        {
            Components = { new ArtRenderer { Art = ShapesArt.Part(ShapesArt.Props, id), PixelsPerUnit = ShapesArt.FilePerUnit, Order = ShapesLayers.RoomPropsOrder } },
        };
        prop.Transform.LocalPosition = at;
        return prop;
    }

    private static SceneObject PelloStand(out SceneObject place)
    {
        place = new SceneObject("Pello Place");
        place.Transform.LocalScale = new Vec3(ShapesArt.PelloScale, ShapesArt.PelloScale, 1);
        var shadow = new SceneObject("Shadow")
        {
            Components = { new ArtRenderer { Art = ShapesArt.Part(ShapesArt.Props, "shadow"), PixelsPerUnit = ShapesArt.FilePerUnit / ShapesArt.PelloShadowScale, Order = ShapesLayers.ShadowOrder } },
        };
        var stand = new SceneObject("Pello Stand") { Children = { shadow, place } };
        stand.Transform.LocalPosition = ShapesArt.PelloFeet;
        return stand;
    }

    /// <summary>The painter of one form's strokes, with the soft brush of the props.</summary>
    private static Template Painter { get; } = new("Painter", static () => new SceneObject("Painter")
    {
        Components = { new DrawingCameraController { _brushMaterial = [Brush.Value] } },
    });

}
