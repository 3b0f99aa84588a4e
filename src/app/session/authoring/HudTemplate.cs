using Pello.Engine;
using Pello.Engine.Ui;
using Project.Buttons;
using Project.Checkers;
using Project.Controllers;
using Project.Views;

namespace Project;

/// <summary>
/// The in-game HUD of every game scene: the pause button in the top left corner, the five-star score pill at the
/// top centre and the clock in the top right, shown during play; the 3-2-1 countdown in the middle; the
/// low-time warning. The HUD controller ties them to the session; the achievement checker judges the achievements
/// of the session's game.
/// </summary>
internal static class HudTemplate
{
    public const string Name = "GameHUD";
    public const string PauseButtonName = "button.Game_Pause";

    private const int SortingOrder = 10;
    private const double Margin = 24;
    private const double PauseButtonSize = 128;
    private const double StarSize = 64;
    private const double TimeTextSize = 44;
    private const double CountdownTextSize = 150;
    private const double CountdownMinTextSize = 30;

    /// <summary>The share of the countdown badge's box that its round middle fills.</summary>
    private const double CountdownInside = 0.62;

    /// <summary>The star places of the score pill: centres x 50, 130 ... 370 of its 420-wide box, y 50 of its 104.</summary>
    private const double FirstStarX = 50;
    private const double StarStep = 80;
    private const double StarY = 50;
    private const double PillWidth = 420;
    private const double PillHeight = 104;

    /// <summary>The clock's time sits at x 196, y 60 of its 300 x 112 box, in a window 168 wide.</summary>
    private static readonly Vec2 TimeCentre = new(196 - 150, 56 - 60);
    private static readonly Vec2 TimeBox = new(168, 48);

    public static SceneObject Build(Template congratulation)
    {
        var pause = FurnitureArt.Button(PauseButtonName, FurnitureArt.UiFile, "button_pause", PauseButtonSize, new PauseGameButton())
            .Anchor(0, 1).At(Margin, -Margin);
        var score = Score().Anchor(0.5, 1).At(0, -Margin / 2);
        var timer = Timer().Anchor(1, 1).At(-Margin, -Margin / 2);
        var playing = UiTree.Node("PlayingUI").Stretch().With(pause, score, timer);
        var controller = new GameplayUIController
        {
            playingUI = playing,
            buttonPause = pause,
            timerHUD = timer,
            scoreHUD = score,
            _congratulationsAnimations = congratulation,
        };
        // The session is made before its scene, so the game whose achievements count is known here.
        var achievements = new GameAchievementsChecker { game = Gameplay.Context?.Game };
        return UiTree.Canvas(Name, SortingOrder).Attach(controller, new LowTimeBeeper(), achievements).With(playing, Countdown());
    }

    private static SceneObject Score()
    {
        var stars = new Image[DifficultyParameters.MaxStars];
        var pill = FurnitureArt.Picture("ScoreHUD", FurnitureArt.HudFile, "score_pill");
        for (var i = 0; i < stars.Length; i++)
        {
            var star = new ArtPicture { Art = FurnitureArt.Part(FurnitureArt.HudFile, "score_star"), Fill = ImageFill.Horizontal, FillAmount = 0, RaycastTarget = false };
            stars[i] = star;
            pill.Add(UiTree.Node("Star" + (i + 1)).Attach(star).Anchor(0, 1).Pivot(0.5, 0.5)
                .At(FirstStarX + (i * StarStep), -StarY).Size(StarSize, StarSize));
        }
        var view = new ScoreView { stars = stars };
        return pill.Attach(new GameScoreHUD { view = view }, view).Size(PillWidth, PillHeight);
    }

    private static SceneObject Timer()
    {
        var label = FurnitureArt.Label(TimeTextSize, FurnitureArt.Ink);
        return FurnitureArt.Picture("TimerHUD", FurnitureArt.HudFile, "hud_timer").Attach(new GameTimeHUD { _timeLabel = label }).With(
            UiTree.Node("Time").Attach(label).Anchor(0.5, 0.5).At(TimeCentre.X, TimeCentre.Y).Size(TimeBox.X, TimeBox.Y));
    }

    /// <summary>
    /// The countdown's badge: the numbers and the start word sit inside its round middle, the start word made
    /// smaller as it needs to ("Вперёд!" is long) so that it never spills over the frilled edge.
    /// </summary>
    private static SceneObject Countdown()
    {
        var bubble = new ArtPicture { Art = FurnitureArt.Part(FurnitureArt.HudFile, "countdown_bubble"), RaycastTarget = false };
        var digits = FurnitureArt.Label(CountdownTextSize, Color.White);
        digits.BestFit = true;
        digits.MaxSize = CountdownTextSize;
        digits.MinSize = CountdownMinTextSize;
        digits.Wrap = false;
        digits.OutlineColor = Color.Hex("#2F80D2");
        digits.OutlineWidth = 6;
        var badge = UiTree.Node("Label").Attach(bubble);
        bubble.SetBoxSize();
        var inside = badge.Rect().SizeDelta * CountdownInside;
        badge.Add(UiTree.Node("Digits").Attach(digits).Anchor(0.5, 0.5).Size(inside.X, inside.Y));
        return UiTree.Node("Countdown").Attach(new GameCountdownHUD { _startTitleKey = GameFurniture.CountdownStartKey, _timeLabel = digits, _badge = badge }).Stretch().With(badge);
    }
}
