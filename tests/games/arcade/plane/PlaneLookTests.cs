using Pello.Engine;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Draws every kind of apple and obstacle and the penguin's faces into plane/*.png beside the tests, for a person to look at; the round's moments are drawn with the other arcade games'.</summary>
public sealed class PlaneLookTests
{
    [Fact]
    public void DrawsEveryKindOfAppleObstacleAndFace() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        PlaneTable.Start(f);
        vq_Apple.TApple[] kinds = [vq_Apple.TApple.good, vq_Apple.TApple.gold, vq_Apple.TApple.time, vq_Apple.TApple.boost, vq_Apple.TApple.bomb];
        for (var i = 0; i < kinds.Length; i++)
        {
            var apple = PlaneTable.Apple(f, kinds[i], new Vec2(-60 + (i * 120), 260));
            // Bobbing specials are held on the row for the picture.
            apple.scrollSpeed = 0;
            apple.Enabled = false;
            apple.Transform.Position = new Vec3(-60 + (i * 120), 260, 0);
        }
        PlaneTable.Obstacle(f, 0, new Vec2(-40, 60));
        PlaneTable.Obstacle(f, 1, new Vec2(180, -40));
        PlaneTable.Obstacle(f, 2, new Vec2(470, -120));
        PlaneTemplates.Sets[1].Instantiate(new Vec3(-120, -200, 0), 0);
        var penguin = SceneObject.Find(PlaneScene.PenguinName)!;
        penguin.GetComponent<PenguinLook>()!.Taken(special: true);
        // The streaks of a boost, shown with the world standing.
        var rules = (vq_AirplaneGameRules)vq_basicGameRules.inst!;
        rules.ApplyBoost();
        rules.Stop();
        f.Step(12);
        GameKit.Picture(f, "plane", "kinds");
        penguin.GetComponent<PenguinLook>()!.Bumped();
        f.Step(10);
        GameKit.Picture(f, "plane", "bump");
    });
}
