using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Games.RoundFrame;

/// <summary>
/// The round's HUD as a scene tree: its clock where the shell's clock stands (which it replaces, so it can blink
/// and turn green), its points beside the shell's stars, its 3-2-1 in the middle and the tutorial button top left
/// beside the shell's pause button. It has no pause button or pause panel of its own: the shell's pause button and
/// dialog are the round's one way to pause, resume, restart and leave.
/// </summary>
public static class RoundHud
{
    public const string ShellTimerName = "TimerHUD";

    private const string Props = "art/games/berries/props.svg";

    private static readonly Color Ink = Color.Hex("#38202B");

    public static SceneObject Build(out CanvasInterface canvasInterface, bool withTutorialButton)
    {
        var time = Label(40);
        var clock = UiTree.Picture("Clock", VectorArt.Load(Props)?.Part("time_pill")).Size(200, 82).With(
            UiTree.Node("Time").Attach(time).At(24, 0).Size(130, 60));
        var timer = UiTree.Node("PanelTimer").Anchor(1, 1).Pivot(1, 1).At(-24, -12).Size(200, 84).With(clock);

        var score = Label(40);
        var pill = UiTree.Picture("Pill", VectorArt.Load(Props)?.Part("points_pill")).Size(200, 82).With(
            UiTree.Node("Points").Attach(score).At(24, 0).Size(130, 60));
        var points = UiTree.Node("PanelPoints").Anchor(0.5, 1).Pivot(0, 1).At(222, -14).Size(200, 82).With(pill);

        var digits = Label(150);
        digits.Color = Color.Hex("#FFCB35");
        var countdown = UiTree.Node("PanelStartGameTimer").Size(260, 220).With(
            UiTree.Node("Digits").Attach(digits).Stretch());
        countdown.SetActive(false);

        var tutorial = UiTree.Picture("Tutorial Button", VectorArt.Load(Props)?.Part("hint_button"), hitsPointer: true)
            .Attach(new Button(), new Tolvo.Audio.ButtonClickSound()).Anchor(0, 1).At(180, -62).Size(96, 96);
        tutorial.SetActive(withTutorialButton);
        var bar = UiTree.Node("PanelInterface").Stretch().With(tutorial);

        canvasInterface = new CanvasInterface
        {
            panelStartGameTimer = countdown.Add(new PanelStartGameTimer { timerText = digits }),
            panelTimer = timer.Add(new PanelTimer { timerText = time }),
            panelPoints = points.Add(new PanelPoints { pointsText = score }),
            panelInterface = bar.Add(new PanelInterface { tutorialButton = tutorial.GetComponent<Button>() }),
        };
        // Also a canvas of the engine's, so the tutorial finds the button bar to hide while it shows.
        return UiTree.Canvas("CanvasInterface", sortingOrder: 30).Attach(canvasInterface, new CanvasMain()).With(bar, timer, points, countdown);
    }

    /// <summary>The shell's HUD, countdown and pause dialog; its own clock goes, as the round's shows the time.</summary>
    public static void AddShellFurniture(Scene scene)
    {
        var hud = GameFurniture.AddTo(scene);
        if (Find(hud, ShellTimerName) is { } timer)
        {
            timer.SetActive(false);
        }
    }

    private static SceneObject? Find(SceneObject root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }
        foreach (var child in root.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static Text Label(double size) => new()
    {
        FontSize = size,
        Bold = true,
        Color = Ink,
        Alignment = TextAnchor.MiddleCenter,
        RaycastTarget = false,
        Wrap = false,
    };
}
