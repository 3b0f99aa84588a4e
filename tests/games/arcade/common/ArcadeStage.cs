using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>A small arcade scene for the base's tests: a camera of the arcade's size, rules of the given kind with a tutorial overlay, on a stand-alone session.</summary>
internal static class ArcadeStage
{
    public static T Load<T>(EngineFixture f) where T : vq_basicGameRules, new()
    {
        var rules = new T { tutorialObject = new SceneObject("Tutorial") };
        rules.tutorialObject.SetActive(false);
        f.LoadScene("Arcade", s =>
        {
            s.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = Screen.Height / 2 } } });
            s.Add(rules.tutorialObject);
            s.Add(new SceneObject("Rules") { Components = { rules } });
        });
        return rules;
    }

    /// <summary>Touches the screen and steps until the session plays.</summary>
    public static void Play(EngineFixture f)
    {
        f.Press(new Vec2(10, 10));
        f.Step();
        f.Release(new Vec2(10, 10));
        for (var i = 0; i < 10 && !Gameplay.IsPlaying; i++)
        {
            f.Step();
        }
    }

    /// <summary>Rules that count their calls.</summary>
    public sealed class CountingRules : vq_basicGameRules
    {
        public int Initialized { get; private set; }

        public int Frames { get; private set; }

        public int Finalized { get; private set; }

        public override void initialize() => Initialized++;

        public override void gameplay() => Frames++;

        public override void finalize() => Finalized++;
    }
}
