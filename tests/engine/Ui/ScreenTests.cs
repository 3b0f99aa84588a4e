/*
 * Builds one crowded interface screen, renders it in software and checks a few pixels, so that
 * layout, tinting, scrolling and clipping are tried together. Build makes the canvas tree from two
 * sprites drawn by Rounded, while the test adds the camera, a widget panel, world text and the
 * immediate-style Corner to the same scene. Frames are stepped before and after the list and the
 * PIN field are changed, and only then is the draw list rendered. Center turns an object's path
 * into a point, and Near compares the pixel there with an expected colour.
 */
using System;
using System.IO;
using Pello.Engine.Ui;
using Xunit;

namespace Pello.Engine.Tests;

/// <summary>One composed interface screen, drawn off-screen from the draw list to a picture that a person can look at.</summary>
public sealed class ScreenTests
{
    private static readonly Color Sky = Color.Hex("#7FCDF2");
    private static readonly Color Panel = Color.Hex("#FFF4DE");
    private static readonly Color Play = Color.Hex("#52B152");
    private static readonly Color Orange = Color.Hex("#FF9130");
    private static readonly Color Star = Color.Hex("#FFCB35");
    private static readonly Color Teal = Color.Hex("#1FAAA7");
    private static readonly Color Fruit = Color.Hex("#F04357");

    /// <summary>A white rounded rectangle (or a disc, with the full radius) with a soft edge, for tinting.</summary>
    internal static Sprite Rounded(int width, int height, double radius)
    {
        var t = new Texture(width, height, "rounded");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The distances are measured from an inner rectangle that is smaller by the radius
                // on each side, so along straight edges one of them is 0. For 96 by 96 with radius
                // 28, the corner pixel gives 27.5 both ways, a distance of 38.9 and coverage 0;
                // the middle pixel of the left edge gives 27.5 and 0, hence coverage 1.
                var dx = Math.Max(0, Math.Abs(x + 0.5 - (width / 2.0)) - ((width / 2.0) - radius));
                var dy = Math.Max(0, Math.Abs(y + 0.5 - (height / 2.0)) - ((height / 2.0) - radius));
                var coverage = Math.Clamp(radius - Math.Sqrt((dx * dx) + (dy * dy)) + 0.5, 0, 1);
                t.SetPixel(x, y, new Color(1, 1, 1, (float)coverage));
            }
        }
        t.MarkChanged();
        return new Sprite(t);
    }

    internal static SceneObject Build(Sprite box, Sprite disc)
    {
        // The test's box has a corner radius of 28, so a border of 32 holds the whole curve and
        // leaves 32 of the 96 pixels between the borders.
        var edge = Padding.All(32);
        var list = UiTree.Column("Items", 8);
        for (var i = 0; i < 8; i++)
        {
            list.With(UiTree.Button("Item" + i, "Item " + (i + 1), color: i % 2 == 0 ? Star : Color.Hex("#97D4FF"), sprite: box, labelSize: 26, border: edge).Size(260, 64));
        }
        // Eight rows of 64 and seven gaps of 8 make 568, which is 148 more than the view's 420.
        // Without that excess there would be nothing to scroll or clip.
        list.Size(260, (8 * 64) + (7 * 8));
        var scroll = UiTree.ScrollView("List", list, background: Panel.WithAlpha(0.6f)).Anchor(1, 0.5).At(-40, -20).Size(280, 420);

        var off = UiTree.Button("Off", "Off", color: Color.Hex("#9B73E0"), sprite: box, border: edge);
        off.GetComponent<Button>()!.Interactable = false;

        // The test and the lines below find these children by name, so a renamed node ends in a
        // null reference. The three buttons and two gaps take 678 of the row's 700.
        var body = UiTree.Node("Body").Attach(new Image { Sprite = box, Color = Panel, Border = edge }).Anchor(0.4, 0.5).Pivot(0.5, 0.5).Size(760, 600).With(
            UiTree.Label("Title", "Pello", 84, Fruit, bold: true).Anchor(0.5, 1).At(0, -20).Size(600, 110),
            UiTree.Row("Buttons", 24,
                UiTree.Button("Play", "Play ►", color: Play, sprite: box, labelSize: 36, border: edge).Size(210, 100),
                UiTree.Button("Game", "Игра", color: Orange, sprite: box, labelSize: 36, border: edge).Size(210, 100),
                off.Size(210, 100)).Anchor(0.5, 1).At(0, -150).Size(700, 110),
            UiTree.Label("Rich", "<b>Bold</b>, <color=#F04357>red</color> and plain: съешь же ещё", 30).Anchor(0.5, 1).At(0, -270).Size(700, 50),
            UiTree.Label("Fit", "A long sentence squeezed into a small box by best fit", 40).Anchor(0.5, 1).At(0, -320).Size(420, 40),
            UiTree.Toggle("Music", "Music", isOn: true).Anchor(0, 0).At(40, 150),
            UiTree.Toggle("Sound", "Звук", isOn: false).Anchor(0, 0).At(40, 60),
            UiTree.Image("Timer", disc, Star).Anchor(1, 0).At(-60, 140).Size(120, 120),
            UiTree.Node("Track").Attach(new Image { Sprite = box, Color = Teal.WithAlpha(0.3f), Border = Padding.All(20), BorderScale = 0.5 }).Anchor(1, 0).At(-40, 45).Size(240, 40).With(
                UiTree.Node("Bar").Attach(new Image { Sprite = box, Color = Teal, Fill = ImageFill.Horizontal, FillAmount = 0.6 }).Stretch()),
            UiTree.InputField("Pin", InputContent.Pin, 4, placeholder: "PIN").Anchor(0.5, 0).At(-20, 30).Size(200, 70));
        var timer = body.FindChild("Timer")!.GetComponent<Image>()!;
        timer.Fill = ImageFill.Radial;
        timer.FillOrigin = FillOrigin.Top;
        timer.FillAmount = 0.7;
        var fit = body.FindChild("Fit")!.GetComponent<Text>()!;
        fit.BestFit = true;
        fit.Wrap = false;
        fit.OutlineColor = Color.White;
        fit.OutlineWidth = 2;
        body.FindChild("Title")!.GetComponent<Text>()!.OutlineColor = Color.White;
        body.FindChild("Title")!.GetComponent<Text>()!.OutlineWidth = 4;

        var faded = UiTree.Node("Faded").Attach(new Image { Sprite = box, Color = Fruit, Border = edge }, new CanvasGroup { Alpha = 0.5f }).Anchor(0, 1).At(30, -30).Size(220, 80).With(
            UiTree.Label("Label", "Half seen", 30, Color.White, bold: true).Stretch());
        return UiTree.Canvas("Screen").With(body, scroll, faded);
    }

    /// <summary>An immediate-style corner of the screen: a toggle button and a slider, in the default skin.</summary>
    private sealed class Corner : Component
    {
        private bool _sound = true;
        private double _volume = 0.7;

        protected override void OnGui()
        {
            // Both controls return the new value, which must be stored or the input is lost by the
            // next pass. The caption is picked before the call runs, so it shows the state from
            // before a press.
            _sound = Gui.Toggle(new GuiRect(1046, 20, 130, 60), _sound, _sound ? "Sound" : "Quiet");
            _volume = Gui.HorizontalSlider(new GuiRect(1046, 100, 280, 40), _volume, 0, 1);
        }
    }

    [Fact]
    public void AComposedScreenDrawsAsLaidOut()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("Screen", _ => { });
        scene.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { BackgroundColor = Sky } } });
        var box = Rounded(96, 96, 28);
        var disc = Rounded(128, 128, 64);
        var canvas = scene.Add(Build(box, disc));
        // A widget panel and an immediate-style corner share the screen with the canvas.
        var atlas = new SpriteAtlas("Look", box);
        // Rounded gives each texture the same name, and the atlas finds sprites by name, so it
        // holds the box alone and not the disc.
        var badge = WidgetTree.Sprite("Badge", atlas, box.Name, color: Star).Anchor(1, 0).Pivot(1, 0).At(-40, 30).Size(280, 100).With(
            WidgetTree.Label("Stars", "12 звёзд", 34, depth: 1).Stretch(10));
        badge.GetComponent<WidgetSprite>()!.Border = Padding.All(32);
        scene.Add(WidgetTree.Panel("Hud", depth: 1).With(badge));
        scene.Add(new SceneObject("Corner") { Components = { new Corner() } });
        var world = scene.Add(new SceneObject("Sign") { Components = { new TextRenderer { Content = "World text", FontSize = 0.45, Color = Color.Hex("#38202B") } } });
        world.Transform.LocalPosition = new Vec3(-6.9, -4.3, 0);
        f.Step();

        // Scroll the list half way and type two digits into the field.
        canvas.FindChild("List")!.GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 0.5;
        var pin = canvas.FindChild("Body/Pin")!;
        pin.GetComponent<InputField>()!.Text = "12";
        f.Step(2);

        // Layout positions are used below as pixel coordinates without scaling, so this size has
        // to match the screen that the canvas was laid out for.
        var frame = SoftwareRenderer.Render(f.Runtime.Draw.List, 1366, 768);
        var path = Path.Combine(AppContext.BaseDirectory, "ui-screen.png");
        // Saved ahead of the assertions, so the picture is there to look at when one fails.
        TextureFiles.SavePng(frame, path);

        Assert.Equal(Sky, Near(frame, 5, 5, Sky));
        Assert.Equal(Panel, Near(frame, Center(canvas, "Body", 0.5, 0.02), Panel));
        Assert.Equal(Play, Near(frame, Center(canvas, "Body/Buttons/Play", 0.1, 0.5), Play));
        // The disabled button is tinted towards grey and half transparent over the panel.
        var offPixel = Pixel(frame, Center(canvas, "Body/Buttons/Off", 0.1, 0.5));
        // Blue shows the grey tint and not the transparency: the button's blue is 0.878 and the
        // panel's 0.871, so blending alone would leave it near 0.875, well above the limit of
        // 0.778.
        Assert.True(offPixel.B < Color.Hex("#9B73E0").B - 0.1f);
        // Items scrolled out of the list's window are clipped away: just below the window is the sky.
        var list = canvas.FindChild("List")!.Rect().WorldBounds;
        // At half scroll about 74 units of rows lie beyond the lower edge, so without clipping an
        // item could show 3 units below it.
        Assert.Equal(Sky, Near(frame, new Vec2(list.Center.X, list.YMin - 3), Sky));
        Assert.Equal(Color.Hex("#FFF4DE"), Near(frame, new Vec2(list.XMin + 4, list.Center.Y), Color.Hex("#FFF4DE"), 0.2f));
    }

    /// <summary>
    /// The point is given as fractions from the rectangle's lower left, not always its centre: 0.1
    /// across the 210 wide Play button is 21 units in, beside the caption.
    /// </summary>
    private static Vec2 Center(SceneObject canvas, string path, double sx, double sy)
    {
        var r = canvas.FindChild(path)!.Rect().WorldBounds;
        return new Vec2(r.X + (r.Width * sx), r.Y + (r.Height * sy));
    }

    /// <summary>
    /// The casts drop the fraction, so 21.7 reads pixel 21.
    /// </summary>
    private static Color Pixel(Texture frame, Vec2 at) => frame.GetPixel((int)at.X, (int)at.Y);

    /// <summary><paramref name="expected"/> when the pixel is within a tolerance of it, else the pixel, so a failure shows the colour found.</summary>
    private static Color Near(Texture frame, Vec2 at, Color expected, float tolerance = 0.04f) => Near(frame, (int)at.X, (int)at.Y, expected, tolerance);

    private static Color Near(Texture frame, int x, int y, Color expected, float tolerance = 0.04f)
    {
        var c = frame.GetPixel(x, y);
        // Each channel must be strictly within the tolerance, and alpha is not compared. The
        // default 0.04 is about ten steps of 255.
        var close = Math.Abs(c.R - expected.R) < tolerance && Math.Abs(c.G - expected.G) < tolerance && Math.Abs(c.B - expected.B) < tolerance;
        return close ? expected : c;
    }
}
