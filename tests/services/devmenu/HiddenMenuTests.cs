/*
 * Drives the hidden developer menu as a user would, by tapping its target, typing the code and
 * pressing labelled buttons, then checks the active scene and the window's content. Menu prepares
 * a scene with the tap target, and Button finds what to tap by its label. The static methods of
 * TestMenuExtensions add content once their Active flag is set, and their Heard list shows the
 * order in which they ran. The window takes some frames to build, so a test waits for IsBuilt
 * before it uses the content.
 */
using System.Linq;
using System.Reflection;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.DevMenu;
using Xunit;

namespace Tolvo.Tests;

public sealed class HiddenMenuTests
{
    [Fact]
    public void SixTapsWithinEightSecondsOpenTheCodeWindowAndSlowerTapsStartAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var target = Menu(f);
        // Five taps are one short of the six needed, so the scene must not change yet.
        for (var i = 0; i < 5; i++)
        {
            f.Tap(TestBoot.Find("HiddenTarget"));
        }
        Assert.Equal("SelectGame", Scene.Active.Name);
        // Step counts frames, so the seconds are multiplied by 60. After the pause the series is
        // forgotten and the counter is back at zero.
        f.Step((int)(HiddenInformation.SeriesSeconds * 60));
        Assert.Equal(0, target.ClicksInRow);
        // Six fresh taps are needed. If the earlier five still counted, the first of these would
        // already have opened the code window.
        for (var i = 0; i < 6; i++)
        {
            f.Tap(TestBoot.Find("HiddenTarget"));
        }
        Assert.Equal(HiddenInformation.MenuScene, Scene.Active.Name);
        // The menu scene replaces the scene it was opened from instead of being loaded beside it.
        Assert.Null(Scene.Get("SelectGame"));
        Assert.Equal("AccessGate", TestBoot.Find("AccessGate").Name);
    });

    [Fact]
    public void TheRightCodeOpensTheMenuAndCloseGoesBackAfterTheClosingExtensions() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        Menu(f);
        // Has to be set before the window is built, because the extensions check it at the moment
        // they are called.
        TestMenuExtensions.Active = true;
        HiddenInformation.ShowAccessWindow();
        var field = TestBoot.Find("InputField").GetComponent<InputField>()!;
        field.Text = "1234";
        f.Tap(Button("Enter"));
        // A wrong code builds no window, so the second attempt below starts from the same state.
        Assert.Null(HiddenInformation.Window);
        // The field, left after typing the code, reports it as "Enter" does: one menu opens.
        f.Tap(TestBoot.Find("InputField"));
        field.Text = "9681";
        f.Tap(Button("Enter"));
        var window = HiddenInformation.Window!;
        // Tapping "Enter" also takes the focus from the field, so the code can be reported twice.
        // A second window would show up here as a second SimpleCanvas root.
        Assert.Single(Scene.Active.Roots, static r => r.Name == "SimpleCanvas");
        f.StepUntil(() => window.IsBuilt);
        Assert.True(HiddenInformation.isOpened);
        var info = TestBoot.Find("Text").GetComponent<Text>()!.Content;
        Assert.Contains("Test line", info);
        // The failing line is logged with its class and method, and the menu is built without it.
        Assert.Contains(f.Logged, static e => e.Message == "InvalidOperationException: Hidden menu attach BuildInfo extension failed. Target: Tolvo.Tests.TestMenuExtensions.Broken");
        Assert.Contains("block at ", string.Join(",", TestMenuExtensions.Heard));
        // Compares the priorities with their own descending order, so extensions of equal priority
        // may stand in any order among themselves.
        Assert.True(window.Extensions.Select(static e => e.priority).SequenceEqual(window.Extensions.Select(static e => e.priority).OrderByDescending(static p => p)));
        f.Tap(Button("Test button"));

        f.Tap(Button("Close"));
        Assert.Equal("SelectGame", Scene.Active.Name);
        // The slice drops the nine characters of "block at ", which leaves the height open, since
        // it depends on the layout. What is fixed is the order of the entries and that each occurs
        // once.
        Assert.Equal(["block at " + TestMenuExtensions.Heard[0][9..], "button", "closed"], TestMenuExtensions.Heard);
    });

    [Fact]
    public void TheMenusToggleSwitchesTheTestOverlayOnAndOff() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        Menu(f);
        HiddenInformation.ShowWindow("SelectGame");
        f.StepUntil(() => HiddenInformation.Window!.IsBuilt);
        f.Tap(Button("Toggle"));
        f.Step();
        // The toggle adds the overlay to the service container, not to the scene. A frame is
        // stepped after each tap before the container is examined.
        Assert.NotNull(ServiceContainer.container.GetComponent<TestHelper>());
        f.Tap(Button("Toggle"));
        f.Step();
        Assert.Null(ServiceContainer.container.GetComponent<TestHelper>());
    });

    [Fact]
    public void WithoutACodeInTheSettingsTheMenuStaysClosed() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        Menu(f);
        // Replaces the registered settings with fresh ones that hold no code; the request must
        // then end in a warning and leave the scene alone.
        Resources.Register(HiddenMenuSettings.ResourcePath, new HiddenMenuSettings());
        HiddenInformation.ShowAccessWindow();
        Assert.Equal("SelectGame", Scene.Active.Name);
        Assert.Contains(f.Logged, static e => e.Level == LogLevel.Warning && e.Message.StartsWith("HiddenMenu: no access code is set"));
    });

    /// <summary>
    /// Nine utilities are laid out: at four to a row they give 4, 4 and 1, at seven to a row 7 and
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 4, 4, 1 })]
    [InlineData(7, new[] { 7, 2 })]
    public void UtilitiesFillRowsOfSevenOrOfFourOnAPortraitScreen(int perRow, int[] rows) => Isolated.Run(static (arguments) =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", static _ => { });
        // Without this flag the extension adds no button, and each row would count zero children.
        TestMenuExtensions.Active = true;
        var group = UiTree.Node("Lines");
        Scene.Active.Add(group);
        var method = typeof(TestMenuExtensions).GetMethod(nameof(TestMenuExtensions.Button), BindingFlags.Public | BindingFlags.Static)!;
        var utilities = Enumerable.Repeat(new Extension(HiddenMenuExtension.Utility, 0, method), 9).ToList();
        // AddUtilities returns the number of rows it made, here three or two, and the next check
        // counts the buttons in each.
        Assert.Equal(arguments.rows.Length, HiddenWindow.AddUtilities(group, utilities, arguments.perRow));
        Assert.Equal(arguments.rows, group.Children.Select(static row => row.Children.Count));
    }, (perRow, rows));

    [Fact]
    public void TheMenuDrawnWithItsInformationAndControls() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        Menu(f);
        HiddenInformation.ShowAccessWindow();
        f.LandArt();
        f.Picture("hidden-menu-code");
        TestBoot.Find("InputField").GetComponent<InputField>()!.Text = "9681";
        f.Tap(Button("Enter"));
        f.StepUntil(() => HiddenInformation.Window!.IsBuilt);
        var frame = f.Picture("hidden-menu");
        // The page's teal under the scroll view's pale veil.
        var page = new Color(0.24f, 0.384f, 0.384f, 1);
        Assert.Equal(page, frame.Near(new Vec2(20, 20), page, 0.02f));
    });

    /// <summary>The menu scene with the target, the scenes' own content and the app's services.</summary>
    private static HiddenInformation Menu(EngineFixture f)
    {
        f.Boot("InitScene");
        // The clear image shows nothing but gives the taps something to hit. The scene is
        // registered after the boot and loaded by hand, so its content is exactly this canvas.
        Scene.Register("SelectGame", static s => s.Add(UiTree.Canvas("Menu").With(
            UiTree.Node("HiddenTarget").Attach(new Image { Color = Color.Clear }, new HiddenInformation()).Anchor(0.5, 1).At(0, -60).Size(120, 120))));
        f.Step();
        Scene.Load("SelectGame");
        f.Step();
        return TestBoot.Find("HiddenTarget").GetComponent<HiddenInformation>()!;
    }

    /// <summary>The first object whose label reads <paramref name="label"/>.</summary>
    private static SceneObject Button(string label)
    {
        foreach (var scene in Scene.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                foreach (var text in root.GetComponentsInChildren<Text>())
                {
                    if (text.Content == label)
                    {
                        // The label is a child of the object that takes the tap, so its parent is
                        // returned.
                        return text.Object.Parent!;
                    }
                }
            }
        }
        // No label matched, so the text is tried as an object name instead.
        return TestBoot.Find(label);
    }
}
