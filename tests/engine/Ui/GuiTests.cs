using System.Collections.Generic;
using Pello.Engine.Ui;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class GuiTests
{
    /// <summary>A question window as the parental gate draws one: a dark mask, then a modal window of labels and a row of answers, on a virtual 1024 x 768 screen.</summary>
    private sealed class Gate : Component
    {
        private readonly System.Action<int> _contents;

        public Gate() => _contents = Contents;

        public List<string> Answers { get; } = [];

        public Texture Mask { get; } = MakeMask();

        public static readonly GuiRect Window = new(-300, -200, 600, 400);

        protected override void OnGui()
        {
            Gui.Depth = -1000;
            Gui.Matrix = Affine.Scaling(Screen.Width / 1024, Screen.Height / 768);
            Gui.Color = new Color(0, 0, 0, 0.6f);
            Gui.DrawTexture(new GuiRect(0, 0, 1024, 768), Mask);
            Gui.Matrix = Affine.Translation(new Vec2(Screen.Width / 2, Screen.Height / 2));
            Gui.Color = Color.White;
            Gui.ModalWindow(7, Window, _contents, "Ask your parents!");
        }

        private void Contents(int id)
        {
            GuiLayout.Label("3 x 4 = ?");
            GuiLayout.FlexibleSpace();
            GuiLayout.BeginHorizontal();
            foreach (var answer in (string[])["12", "13", "14"])
            {
                if (GuiLayout.Button(answer))
                {
                    Answers.Add(answer);
                }
            }
            GuiLayout.EndHorizontal();
        }

        private static Texture MakeMask()
        {
            var t = new Texture(2, 2, "mask");
            t.Fill(Color.White);
            return t;
        }
    }

    /// <summary>A drawer beneath the gate with a button of its own, and a time-scale slider, toggle and scroll view as the test overlay has.</summary>
    private sealed class Overlay : Component
    {
        public int Clicks { get; private set; }

        public int InsideClicks { get; private set; }

        public double Value { get; private set; } = 1;

        public bool Open { get; private set; } = true;

        public Vec2 Scroll { get; private set; }

        public GuiRect Button { get; set; } = new(20, 20, 200, 80);

        public int GuiDepth { get; set; }

        protected override void OnGui()
        {
            Gui.Depth = GuiDepth;
            if (Gui.Button(Button, "Behind"))
            {
                Clicks++;
            }
            Open = Gui.Toggle(new GuiRect(20, 120, 200, 80), Open, Open ? "Hide" : "Show");
            Value = Gui.HorizontalSlider(new GuiRect(20, 220, 300, 40), Value, 0, 6);
            Scroll = Gui.BeginScrollView(new GuiRect(400, 20, 300, 300), Scroll, new GuiRect(0, 0, 300, 1000));
            if (Gui.Button(new GuiRect(0, 0, 280, 1000), string.Empty, GuiSkin.Default.Label))
            {
                InsideClicks++;
            }
            Gui.EndScrollView();
        }
    }

    /// <summary>A point of the GUI screen (y down from the top left) as the finger gives it (y up).</summary>
    private static Vec2 Finger(double x, double y) => new(x, Screen.Height - y);

    [Fact]
    public void AModalWindowLaysOutItsAnswersAndAloneTakesTheFingerEvenWithTheEventSystemOff()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("Gui", _ => { });
        var canvasClicks = new int[1];
        // A canvas button lies under the gate's first answer, and another drawer's button over it, drawn above the window but not modal.
        var answerRow = Finger((Screen.Width / 2) - 200, (Screen.Height / 2) + 160);
        scene.Add(UiTree.Canvas("Menu").With(UiFixture.CountingButton("Tile", answerRow, new Vec2(200, 200), canvasClicks, 0)));
        var overlay = scene.Add(new SceneObject("Overlay") { Components = { new Overlay() } }).GetComponent<Overlay>()!;
        overlay.Button = new GuiRect(answerRow.X - 50, Screen.Height - answerRow.Y - 20, 100, 40);
        overlay.GuiDepth = -2000;
        var gate = scene.Add(new SceneObject("Gate") { Components = { new Gate() } }).GetComponent<Gate>()!;
        f.Step(2);

        // The row sits at the bottom of the window, the flexible space above it; each answer takes a third.
        f.Tap(answerRow);
        f.Tap(Finger((Screen.Width / 2) + 200, (Screen.Height / 2) + 160));
        Assert.Equal(["12", "14"], gate.Answers);
        Assert.Equal((0, 0), (canvasClicks[0], overlay.Clicks));

        // Switching the event system off leaves the window working; a press that leaves the button is no click.
        EventSystem.Current.Enabled = false;
        f.Tap(Finger(Screen.Width / 2, (Screen.Height / 2) + 160));
        f.Press(answerRow);
        f.Step();
        f.MoveTo(Finger(10, 10));
        f.Step();
        f.Release(Finger(10, 10));
        f.Step();
        Assert.Equal(["12", "14", "13"], gate.Answers);

        // Without the window the other drawer answers, and the mask has gone with the gate's canvas.
        gate.Enabled = false;
        f.Step(2);
        f.Tap(answerRow);
        Assert.Equal(1, overlay.Clicks);
        Assert.DoesNotContain(f.Runtime.Draw.List.Items.ToArray(), q => q.Tint == new Color(0, 0, 0, 0.6f));
    }

    [Fact]
    public void SlidersTogglesScrollViewsAndTintedPicturesAnswerTheFingerWithYFromTheTop()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("Gui", _ => { });
        var overlay = scene.Add(new SceneObject("Overlay") { Components = { new Overlay() } }).GetComponent<Overlay>()!;
        f.Step();

        // The first button's top left corner is 20 units from the screen's top left.
        var first = f.Runtime.Draw.List.Items[0];
        Assert.Equal(new Vec2(20, Screen.Height - 20), first.P3);

        f.Tap(Finger(100, 160));
        Assert.False(overlay.Open);

        // The thumb follows the finger along the track: the far right end is 6.
        f.Drag(Finger(30, 240), Finger(400, 240));
        Assert.Equal(6, overlay.Value, 6);

        // A tap in the view clicks what is there; a drag scrolls it, clicks nothing, and stops at its end.
        f.Tap(Finger(500, 200));
        Assert.Equal(1, overlay.InsideClicks);
        f.Drag(Finger(500, 300), Finger(500, 100));
        Assert.Equal(200, overlay.Scroll.Y, 6);
        Assert.Equal(1, overlay.InsideClicks);
        f.Drag(Finger(500, 300), Finger(500, 20), frames: 10);
        f.Drag(Finger(500, 300), Finger(500, 20), frames: 10);
        f.Drag(Finger(500, 300), Finger(500, 20), frames: 10);
        Assert.Equal(700, overlay.Scroll.Y, 6);
    }

    [Fact]
    public void AStylesSizeOfATextHoldsItsLinesItsLongestLineAndItsPadding() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var style = new GuiStyle("fitted") { FontSize = 20, Padding = new Padding(4, 6, 2, 3) };
        var one = style.CalcSize("Scene");
        var two = style.CalcSize("Scene\nScene: <b>SelectGame</b>");
        Assert.Equal(style.LineHeight + 5, one.Y, 1);
        Assert.Equal((2 * style.LineHeight) + 5, two.Y, 1);
        Assert.True(two.X > one.X * 2);
        Assert.Equal(10, style.CalcSize(string.Empty).X, 1);
    });
}
