using System;
using System.IO;
using Pello.Engine;
using Tolvo;
using Xunit;

namespace Project.Tests.Ui.Menu;

/// <summary>The menu drawn at 1366 x 768 in both languages, saved beside the tests for a look; pixels are read y up.</summary>
public sealed class MenuLooksTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void TheMenuIsDrawnWithItsTilesFriendsAndSwitches(string language) => Isolated.Run(static language =>
    {
        using var f = new EngineFixture();
        MenuKit.Open(f, "game_logs", Covered(Scenes.game_bees), Covered(Scenes.game_logs), Covered(Scenes.game_river));
        LocalizationManager.SetLanguage(Enum.Parse<Languages.Language>(language));
        f.StepUntil(static () => Math.Abs(MenuKit.Slider.HorizontalNormalizedPosition - MenuKit.Slider.SnapPoints[1]) < 1e-3, 400);
        f.Step(30);
        ArtSystem.Of().CompletePending();
        f.Step(2);
        var frame = SoftwareRenderer.Render(f.Runtime.Draw.List, 1366, 768);
        TextureFiles.SavePng(frame, Path.Combine(AppContext.BaseDirectory, "menu_" + language.ToLowerInvariant() + ".png"));

        // The middle tile stands out on its yellow glow; the sky is the meadow's.
        var tile = Hands.ScreenPoint(MenuKit.Views[1].Object);
        // The glow shows as a rim between the frame's side (152 screen units from the middle) and its own (162).
        var glowEdge = frame.GetPixel((int)(tile.X - 157), (int)tile.Y);
        Assert.True(glowEdge.R > 0.9 && glowEdge.G > 0.7 && glowEdge.B < 0.4, $"glow above the middle tile, got {glowEdge}");
        var sky = frame.GetPixel(683, 760);
        Assert.True(sky.B > sky.R && sky.B > 0.8, $"sky at the top, got {sky}");
        Assert.Equal(language, MenuKit.List.Object.Scene!.Name == "SelectGame" ? Flag() : string.Empty);

        static string Flag() => SceneObject.FindFirst<Project.Buttons.LocalizationChangeButton>()!._langImage is Pello.Engine.Ui.ArtPicture { Art.GroupId: { } id } ? id : "none";
    }, language);

    private static Game Covered(Scenes scene) => new(scene.ToString()) { scene = scene, title = scene.ToString()[5..].Replace('_', ' '), picture = "art/covers/" + scene };
}
