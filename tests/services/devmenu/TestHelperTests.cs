/*
 * Tests the TestHelper overlay: the errors it collects, its frame rate line, its draggable main
 * button, its time slider and its error log. Overlay adds the helper to the service container and
 * steps one frame, so that it has been drawn before its MainButton rectangle is read. The helper's
 * rectangles count y downwards while the finger counts it upwards, so points taken from them pass
 * through Screen before they are pressed. Taps act on what the last frame drew, which is why steps
 * stand between a change and the next tap.
 */
using System;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.DevMenu;
using Xunit;

namespace Tolvo.Tests;

public sealed class TestHelperTests
{
    [Fact]
    public void OnlyErrorsAndExceptionsAreCollectedEachWithAtMostThreeStackLines() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var helper = Overlay(f);
        Log.Warning("just a warning");
        Log.Info("just a line");
        Assert.Equal(0, helper.ErrorsCount);
        Log.Exception(new DeepException());
        Log.Error(new string('e', 120));
        Assert.Equal(2, helper.ErrorsCount);
        var text = helper.ErrorsText;
        // The blank line in the stack is skipped before the limit of three applies; if it counted,
        // "at C()" would be missing.
        Assert.StartsWith("-- DeepException: deep down\n > at A()\n > at B()\n > at C()\n\n-- ", text);
        Assert.Contains("-- " + new string('e', 120) + "\n", text);
        // Split gives one piece more than there are separators. Six separators are three stack
        // lines for the exception and three for the plain error.
        Assert.Equal(6, text.Split(" > ").Length - 1);
    });

    /// <summary>
    /// The frame time gives the rate: 0.1 s is 10 and red, 1/30 s is 30 and orange, 1/60 s is 60
    /// and uncoloured. A coloured 60 would fail too, because its closing tag would then end the
    /// text.
    /// </summary>
    [Theory]
    [InlineData(0.1, "<color=red> FPS: 10</color>")]
    [InlineData(1.0 / 30, "<color=orange> FPS: 30</color>")]
    [InlineData(1.0 / 60, " FPS: 60")]
    public void TheFrameRateIsColouredWhenLow(double frame, string shown) => Isolated.Run(static (arguments) =>
    {
        using var f = new EngineFixture();
        var helper = Overlay(f);
        f.Step(70);
        f.Runtime.Frame(new FrameInput { ElapsedSeconds = arguments.frame });
        // The shown rate lags behind the frames, so up to 120 frames of this length are fed until
        // it appears. If it never does, the check after the loop fails with the last text.
        for (var i = 0; i < 120 && !helper.SystemInfo.EndsWith(arguments.shown, StringComparison.Ordinal); i++)
        {
            f.Runtime.Frame(new FrameInput { ElapsedSeconds = arguments.frame });
        }
        Assert.EndsWith(arguments.shown, helper.SystemInfo);
        Assert.StartsWith("Scene: <b>Menu</b> : ", helper.SystemInfo);
    }, (frame, shown));

    [Fact]
    public void DraggingTheMainButtonMovesItKeepingTheGrabbedPoint() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var helper = Overlay(f);
        var before = helper.MainButton;
        // The finger goes down 10 units inside the button's corner. If the corner jumped to the
        // finger, the button would end 210 to the right instead of 200.
        var grab = new Vec2(before.X + 10, before.Y + 10);
        f.Press(Screen(grab));
        f.Step();
        f.MoveTo(Screen(grab + new Vec2(200, -100)));
        f.Step();
        f.Release(Screen(grab + new Vec2(200, -100)));
        f.Step();
        Assert.Equal(before.X + 200, helper.MainButton.X, 6);
        Assert.Equal(before.Y - 100, helper.MainButton.Y, 6);
    });

    /// <summary>
    /// The ends of the slider stand for 0 and 3, and values go down to the half below: 0.3 of the
    /// way is 0.9 and gives 0.5, not 1.0, and 0.55 is 1.65 and gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.3, 0.5)]
    [InlineData(0.55, 1.5)]
    [InlineData(1.0, 3.0)]
    public void TheSliderSetsTheTimeScaleInHalves(double along, double scale) => Isolated.Run(static (arguments) =>
    {
        using var f = new EngineFixture();
        var helper = Overlay(f);
        var button = helper.MainButton;
        // Repeats the overlay's own layout: the slider starts 1.1 button widths from the button's
        // left edge and is three widths long. If that layout changes, this must follow.
        var slider = new GuiRect(button.X + (button.Width * 1.1), button.Y, button.Width * 3, button.Height);
        var thumb = GuiSkin.Default.HorizontalSliderThumb.FixedWidth;
        // The thumb's centre travels only the slider's width less one thumb, starting half a thumb
        // in, so 0 and 1 land on its two end positions.
        var at = new Vec2(slider.X + (thumb / 2) + ((slider.Width - thumb) * arguments.along), slider.Y + (slider.Height / 2));
        f.Tap(Screen(at));
        Assert.Equal(arguments.scale, Time.TimeScale);
    }, (along, scale));

    [Fact]
    public void WhileTheErrorLogIsOpenTapsDoNotReachTheAppsInterface() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var helper = Overlay(f);
        var clicks = 0;
        Scene.Active.Add(UiTree.Canvas("App").With(UiTree.Button("Play", "Play", () => clicks++).Anchor(0.5, 0.5).Size(300, 200)));
        f.Step();
        // Shows that this point reaches "Play" while the log is closed; only then does an
        // unchanged count further down prove that the tap was held back.
        f.Tap(new Vec2(683, 330));
        Assert.Equal(1, clicks);
        Log.Error("broken");
        f.Step();
        var button = helper.MainButton;
        // The control that opens the log lies under the main button, so this aims half a button
        // height below it, past a gap of 3.
        f.Tap(Screen(new Vec2(button.X + 20, button.YMax + 3 + (button.Height / 2))));
        Assert.True(helper.IsErrorLogOpen);
        // This tap neither reaches the app nor closes the log, since it falls outside the log's
        // text.
        f.Tap(new Vec2(683, 330));
        Assert.Equal(1, clicks);
        Assert.True(helper.IsErrorLogOpen);
        // A tap on the log's text closes it.
        f.Tap(Screen(new Vec2(100, 10)));
        Assert.False(helper.IsErrorLogOpen);
        Assert.True(EventSystem.Current.Enabled);
        // What a tap meets is what the last frame drew.
        f.Step();
        f.Tap(new Vec2(683, 330));
        Assert.Equal(2, clicks);
    });

    [Fact]
    public void TheOverlayOverTheMeadow() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Boot("InitScene");
        f.Step();
        var meadow = new ArtPicture { Art = VectorArt.Load(ServicesArt.MeadowFile)!.Whole };
        Scene.Active.Add(UiTree.Canvas("Scene").With(UiTree.Node("Meadow").Attach(meadow).Stretch()));
        var helper = ServiceContainer.AddComponent<TestHelper>();
        Log.Error("A sample error");
        f.Step(70);
        var frame = f.Picture("test-overlay");
        var button = helper.MainButton;
        // The main button is a toggle, on while the panel shows.
        Assert.Equal(Color.Hex("#1FAAA7"), frame.Near(Screen(new Vec2(button.X + 4, button.Y + (button.Height / 2))), Color.Hex("#1FAAA7")));
        // The words at the top left lie on a pale backing, not on the tree's dark leaves there.
        var behindWords = frame.GetPixel(8, (int)Pello.Engine.Screen.Height - 3);
        Assert.True(behindWords.R > 0.75f && behindWords.G > 0.75f, behindWords.ToString());
    });

    /// <summary>A point of the GUI (y down) as the finger gives it (y up).</summary>
    private static Vec2 Screen(Vec2 gui) => new(gui.X, Pello.Engine.Screen.Height - gui.Y);

    /// <summary>
    /// The scene's name matters: the frame rate test expects "Menu" at the start of the information
    /// line.
    /// </summary>
    private static TestHelper Overlay(EngineFixture f)
    {
        f.LoadScene("Menu", static _ => { });
        var helper = ServiceContainer.AddComponent<TestHelper>();
        f.Step();
        return helper;
    }

    /// <summary>An exception with a stack of six calls.</summary>
    private sealed class DeepException() : Exception("deep down")
    {
        /// <summary>
        /// The tests log this exception without throwing it, and an unthrown exception has no stack
        /// of its own. The empty line in the middle is there to test that blanks are skipped.
        /// </summary>
        public override string StackTrace => "at A()\nat B()\n\nat C()\nat D()\nat E()\nat F()";
    }
}
