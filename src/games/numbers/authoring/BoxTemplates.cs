using Minigames.Common;
using Minigames.Numerals.Scripts.ChooseCandles;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The boxes: the kitchen with its round window fading in, the cream panel with its garland sliding in from the
/// right with three gift boxes on its shelf, each filled with decorations of the round's kind behind its window,
/// and the nine decorations in the game's kind order (three flowers, four triangles, two stars).
/// </summary>
internal static class BoxTemplates
{
    /// <summary>The decorations in kind order: flowers 0 to 2, triangles 3 to 6, stars 7 and 8.</summary>
    public static readonly string[] Decorations =
    [
        "decor_flower_white", "decor_flower_yellow", "decor_flower_blue",
        "decor_triangle_yellow", "decor_triangle_green", "decor_triangle_blue", "decor_triangle_purple",
        "decor_star_gold", "decor_star_teal",
    ];

    private static readonly string[] BoxLooks = ["box_red", "box_blue", "box_purple"];

    /// <summary>The panel's place, high enough that Pello stands clear below its shelf.</summary>
    private static readonly Vec2 PanelTopLeft = new(530, 160);
    private static readonly Vec2 PanelSize = new(1040, 440);

    /// <summary>The panel starts this far right of its place, off the screen.</summary>
    private const double SlideIn = 1200;
    private const double SlideSeconds = 0.7;

    /// <summary>A box's look is 300 x 340; it stands on its foot and shakes about 150 300; its three places' middles are 190, 520 and 850 along the panel.</summary>
    private static readonly Vec2 BoxSize = new(300, 340);
    private static readonly Vec2 ShakePivot = new(150, 300);
    private const double BoxFoot = 332;
    private static readonly double[] BoxMiddles = [190, 520, 850];
    private const double BoxFeet = 404;

    /// <summary>A wrong box's shake: swings of this many degrees either way, this many seconds each.</summary>
    private const double ShakeAngle = 9;
    private const double SwingSeconds = 0.09;

    /// <summary>Decorations in a box: 0.7 of their size, three to a row 72 apart, the rows together in the middle of its window.</summary>
    private const double DecorationScale = 0.7;
    private static readonly Vec2 WindowMiddle = new(150, 212);
    private const double DecorationStep = 72;

    /// <summary>The drawing orders on the play layer: the panel, the boxes, the decorations over the digit.</summary>
    private const int PanelOrder = 5;
    private const int BoxOrder = 6;
    private const int DecorationOrder = 10;

    public static Template Panel() => new("Boxes", Build);

    private static SceneObject Build()
    {
        var kitchen = Pictures.Wall("Kitchen", NumbersArt.BoxesBackground, NumbersLayers.FrontWallOrder).Alpha(0).Attach(new ImageFade(), new FadeInAtStart());
        var boxes = new CandleBoxController[BoxLooks.Length];
        var panel = Pictures.Of("Panel", NumbersArt.Boxes, "box_panel", 1, NumbersLayers.Play, PanelOrder);
        var place = NumbersArt.World(PanelTopLeft.X + (PanelSize.X / 2), PanelTopLeft.Y + (PanelSize.Y / 2));
        panel.Attach(new PositionTween { From = place with { X = place.X + NumbersArt.Units(SlideIn) }, To = place, Duration = SlideSeconds, Ease = Ease.OutBack });
        panel.Transform.LocalPosition = place with { X = place.X + NumbersArt.Units(SlideIn) };
        for (var i = 0; i < boxes.Length; i++)
        {
            var box = Box(BoxLooks[i]);
            box.Transform.LocalPosition = new Vec3(NumbersArt.Units(BoxMiddles[i] - (PanelSize.X / 2)), NumbersArt.Units((PanelSize.Y / 2) - (BoxFeet - (BoxFoot - ShakePivot.Y))), 0);
            panel.Add(box);
            boxes[i] = box.GetComponent<CandleBoxController>()!;
        }
        var decorations = new Template[Decorations.Length];
        for (var i = 0; i < decorations.Length; i++)
        {
            decorations[i] = Decoration(Decorations[i]);
        }
        return new SceneObject("Boxes")
        {
            Components = { new CandlePanelController { _candleBoxes = boxes, _decorationObjects = decorations } },
            Children = { kitchen, panel, Stands.Boxes(), Pictures.Card("boxes", "tutorial_boxes") },
        };
    }

    /// <summary>A gift box on its shake's pivot, tapped within its look, its decorations behind its window.</summary>
    private static SceneObject Box(string look)
    {
        var layout = new SceneObject("Decorations")
        {
            Components = { new WorldGrid { Columns = 3, Cell = new Vec2(NumbersArt.Units(DecorationStep), NumbersArt.Units(DecorationStep)) } },
        };
        layout.Transform.LocalPosition = new Vec3(NumbersArt.Units(WindowMiddle.X - ShakePivot.X), NumbersArt.Units(ShakePivot.Y - WindowMiddle.Y), 0);
        var middle = new Vec2(NumbersArt.Units((BoxSize.X / 2) - ShakePivot.X), NumbersArt.Units(ShakePivot.Y - (BoxSize.Y / 2)));
        return new SceneObject("Box " + look)
        {
            Components =
            {
                new BoxCollider { Size = new Vec2(NumbersArt.Units(BoxSize.X), NumbersArt.Units(BoxSize.Y)), Offset = middle, IsTrigger = true },
                new TapGesture(),
                new RotationTween { From = ShakeAngle, To = -ShakeAngle, Duration = SwingSeconds, Loops = true },
                new CandleBoxController { _decorAnimation = Trail(), _layout = layout.GetComponent<WorldGrid>() },
            },
            Children = { Pictures.Of("Look", NumbersArt.Boxes, look, 1, NumbersLayers.Play, BoxOrder, ShakePivot), layout },
        };
    }

    private static Template Decoration(string id) => new(id, () =>
        Pictures.Of(id, NumbersArt.Boxes, id, DecorationScale, NumbersLayers.Play, DecorationOrder));

    private static Template Trail() => new("Trail", static () =>
        Pictures.Of("Trail", NumbersArt.Boxes, "decor_trail", DecorationScale, NumbersLayers.Effects).Attach(new PopAndFade { Seconds = 0.9, FromScale = 0.8, ToScale = 1.4 }));
}
