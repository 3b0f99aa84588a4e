using System;
using System.IO;
using System.Linq;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;
using Xunit;

namespace Project.Tests.Ui.Menu;

/// <summary>
/// The awards board and an award's own board, opened by the pointer from the menu, laid out in both languages at
/// the pixel scales of a 1366 x 768 and a 1024 x 768 (4:3, letterboxed) window; saved beside the tests for a look.
/// </summary>
public sealed class AwardsLooksTests
{
    private const string Earned = "game_bees";

    /// <summary>The smallest type a word on a board may shrink to and still be read from a child's seat.</summary>
    private const double LeastTextSize = 18;

    /// <summary>The fitting measures in the window's own pixels, the check in screen units: they differ by about a unit.</summary>
    private const double Slack = 2;

    [Theory]
    [InlineData("English", 1.0)]
    [InlineData("Russian", 1.0)]
    [InlineData("English", 0.75)]
    [InlineData("Russian", 0.75)]
    public void TheBoardsHoldTheirCardsButtonsAndWords(string language, double pixelScale) => Isolated.Run(static args =>
    {
        var (language, pixelScale) = args;
        using var f = new EngineFixture();
        var controller = MenuKit.Open(f, new Game("game_bees") { scene = Scenes.game_bees, title = "Bees" });
        controller.AchievementManager.Init();
        controller.Progress.CompleteAchievement(Earned);
        LocalizationManager.SetLanguage(Enum.Parse<Languages.Language>(language));
        Screen.PixelScale = pixelScale;
        var name = language.ToLowerInvariant() + (pixelScale < 1 ? "_4x3" : string.Empty);

        f.Tap(SceneObject.Find(Authoring.SelectGameScene.AwardsButtonName)!);
        var list = Opened(f, "AwardsDialog(Clone)");
        var cards = list.GetComponentsInChildren<AchievementView>().ToArray();
        Assert.Equal(controller.AchievementManager.GetAchievements().Length, cards.Length);
        AssertHeld(list, [.. cards.Select(static c => c.Object), list.FindChild("Box/Close")!]);
        Snap(f, "awards_" + name);

        f.Tap(cards.Single(static c => c.Achievement!.id == Earned).picture!);
        var detail = Opened(f, "AchievementDialog(Clone)");
        AssertHeld(detail, [detail.GetComponentInChildren<AchievementView>()!.picture!, detail.FindChild("Box/Close")!]);
        Snap(f, "award_" + name);
    }, (language, pixelScale));

    /// <summary>Steps until the dialog has popped open and its words are drawn.</summary>
    private static SceneObject Opened(EngineFixture f, string name)
    {
        f.StepUntil(() => SceneObject.Find(name) is not null, 10);
        f.Step((int)(DialogController.OPEN_TIME * 60) + 2);
        ArtSystem.Of().CompletePending();
        f.Step();
        return SceneObject.Find(name)!;
    }

    /// <summary>Each part lies within the board and apart from the others, and every word fits its box at a readable size.</summary>
    private static void AssertHeld(SceneObject dialog, SceneObject[] parts)
    {
        var board = dialog.FindChild("Box")!.Rect().WorldBounds;
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i].Rect().WorldBounds;
            Assert.True(Inside(board, part), $"{parts[i].Name} at {part} leaves the board {board}");
            for (var j = i + 1; j < parts.Length; j++)
            {
                Assert.False(part.Overlaps(parts[j].Rect().WorldBounds), $"{parts[i].Name} overlaps {parts[j].Name}");
            }
        }
        foreach (var text in dialog.GetComponentsInChildren<Text>())
        {
            var box = text.Object.Rect().WorldBounds;
            Assert.True(Inside(board, box), $"the words \"{text.Content}\" leave the board");
            Assert.True(text.FittedSize >= LeastTextSize && Fits(text), $"\"{text.Content}\" does not fit its box {text.Object.Rect().Rect} at {text.FittedSize}: {Need(text)}");
        }
    }

    private static bool Inside(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin - 0.5 && inner.XMax <= outer.XMax + 0.5 && inner.YMin >= outer.YMin - 0.5 && inner.YMax <= outer.YMax + 0.5;

    /// <summary>Whether the text at the size it was drawn needs no more room than its box.</summary>
    private static bool Fits(Text text)
    {
        var size = text.FontSize;
        text.FontSize = text.FittedSize;
        var box = text.Object.Rect().Rect;
        var fits = text.Wrap ? text.PreferredHeight <= box.Height + Slack : text.PreferredWidth <= box.Width + Slack;
        text.FontSize = size;
        return fits;
    }

    private static string Need(Text text)
    {
        var size = text.FontSize;
        text.FontSize = text.FittedSize;
        var need = $"{text.PreferredWidth} x {text.PreferredHeight}";
        text.FontSize = size;
        return need;
    }

    private static void Snap(EngineFixture f, string name)
    {
        ArtSystem.Of().CompletePending();
        f.Step(2);
        var frame = SoftwareRenderer.Render(f.Runtime.Draw.List, 1366, 768);
        TextureFiles.SavePng(frame, Path.Combine(AppContext.BaseDirectory, name + ".png"));
    }
}
