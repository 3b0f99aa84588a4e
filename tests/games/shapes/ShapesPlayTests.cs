/*
 * Plays rounds with the pointer on the game's scene, loaded by ShapesSession without the app
 * around it. Play runs a full round with ShapesBot and checks the score, the star and the move to
 * the next shape; the other tests stop earlier to look at the mask, the character's wave or the
 * sounds. Each test runs through Isolated.Run, and each starts by tapping a tile and stepping
 * frames until the wanted state is there or RoundFrames is used up.
 */
using System.Linq;
using Kovren;
using Minigames.Forms.Scripts;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Project;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>Whole rounds played through the pointer by the scripted player, fast and slow, steady and wobbly, on the scene without the app's menu.</summary>
public sealed class ShapesPlayTests
{
    /// <summary>Frames a round may take at most: the introduction, a cut, the sewing and the congratulation.</summary>
    private const int RoundFrames = 60 * 60;

    /// <summary>
    /// The cases range from a quick, very wobbly lap of 0.45 seconds with wobble 14 to a slow
    /// clumsy one of 2.5 seconds.
    /// </summary>
    [Theory]
    [InlineData("circle", 0.6, 0, false)]
    [InlineData("circle", 1, 6, false)]
    [InlineData("star", 0.45, 14, false)]
    [InlineData("semicircle", 2.5, 10, true)]
    public void AScriptedPlayerCutsAndSewsAShapeAndTheRunMovesOnToTheNext(string shape, double lapSeconds, double wobble, bool clumsy) =>
        Isolated.Run(static play => Play(play.shape, play.lapSeconds, play.wobble, play.clumsy), (shape, lapSeconds, wobble, clumsy));

    /// <summary>
    /// Compares texture references, not pixels: the form, PrepareMask and Mask must hand out one
    /// shared raster for the star, so a second copy built on the way fails the test.
    /// </summary>
    [Fact]
    public void TheFormOfATappedShapeIsBuiltOnTheOneMaskRasterOfItsShape() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        ShapesSession.Load(f);
        var tile = SceneObject.FindAll<MiniGamesFormView>().First(t => t.Model?.ObjectPrefab?.Name == "star");
        f.Tap(Camera.Main!.WorldToScreen(tile.Transform.Position.XY));
        for (var i = 0; i < RoundFrames && ShapesBot.FormToCut() is null; i++)
        {
            f.Step();
        }
        var mask = ShapeDrawings.PrepareMask(Minigames.Forms.Scripts.Outline.ShapeKind.Star);
        Assert.NotNull(mask.Texture);
        Assert.Same(mask.Texture, ShapesBot.FormToCut()!._maskSprite!.Texture);
        Assert.Same(mask.Texture, ShapeDrawings.Mask(Minigames.Forms.Scripts.Outline.ShapeKind.Star));
    });

    [Fact]
    public void PelloWavesTheChildOnToTheClothAndAgainWhenTheHandShowsTheWay() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        ShapesSession.Load(f);
        var tile = SceneObject.FindAll<MiniGamesFormView>().First(t => t.Model?.ObjectPrefab?.Name == "square");
        f.Tap(Camera.Main!.WorldToScreen(tile.Transform.Position.XY));
        var pello = PelloNewAnimator.Instance!.animator!;
        for (var i = 0; i < RoundFrames && ShapesBot.FormToCut() is null; i++)
        {
            f.Step();
        }
        // The wave is checked as soon as there is a form to cut, before the hint's hand is out.
        Assert.Equal(PelloAnimations.FunnyWave, pello.AnimationName);
        var form = ShapesBot.FormToCut()!;
        // Nothing is cut meanwhile, since the hint is what this wait is for.
        for (var i = 0; i < RoundFrames && form.CurrentHand is null; i++)
        {
            f.Step();
        }
        Assert.NotNull(form.CurrentHand);
        Assert.Equal(PelloAnimations.FunnyWave, pello.AnimationName);
    });

    [Fact]
    public void AShapeTappedWhileTheMenuStillAsksSilencesTheQuestionBeforeTheStoryIsTold() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        ShapesSession.Load(f);
        // Confirms the question is still sounding at the tap; otherwise the last check would pass
        // for the wrong reason.
        Assert.True(Kit.Sounding("shapes_choose_form"), "the menu asks for a shape");
        var tile = SceneObject.FindAll<MiniGamesFormView>().First(t => t.Model?.ObjectPrefab?.Name == "circle");
        f.Tap(Camera.Main!.WorldToScreen(tile.Transform.Position.XY));
        for (var i = 0; i < RoundFrames && !AudioSystem.Of().Played.Contains("169"); i++)
        {
            f.Step();
        }
        // One more frame after the story's first sound is noted, so that stopping the old sound
        // and starting the new one have both taken effect.
        f.Step();
        Assert.True(Kit.Sounding("169"), "the story begins");
        Assert.False(Kit.Sounding("shapes_choose_form"), "the question talks over the story");
    });

    /// <summary>
    /// Plays one shape from the tap to the change of model. The static currentModel is read right
    /// after the tap and compared by reference, so a change means the run has moved on.
    /// </summary>
    private static void Play(string shape, double lapSeconds, double wobble, bool clumsy)
    {
        using var f = new EngineFixture();
        ShapesSession.Load(f);
        var tile = SceneObject.FindAll<MiniGamesFormView>().First(t => t.Model?.ObjectPrefab?.Name == shape);
        f.Tap(Camera.Main!.WorldToScreen(tile.Transform.Position.XY));
        var round = SceneObject.FindFirst<DrawingFormsController>()!;
        var first = GameController.currentModel;
        var bot = new ShapesBot(lapSeconds, wobble, clumsy);
        // Frame also advances the engine, so the loop needs no step of its own.
        for (var i = 0; i < RoundFrames && GameController.currentModel == first; i++)
        {
            bot.Frame(f);
        }
        Assert.NotSame(first, GameController.currentModel);
        // One form to a round means exactly one cut and one sewn piece, even for the clumsy
        // player.
        Assert.Equal((1, 1), (bot.Cuts, bot.Sewn));
        Assert.Equal(ShapesScene.MaxScore, first!.CurrentScore);
        // The level comes from the shape's name through FormsInfo, because saved levels needn't
        // follow the order of the tiles.
        var level = new FormsInfo().Get_LevelId(shape);
        Assert.Equal(1, new SavesController().Get_Saves().Get_Game(FormsGameController.GameId)!.levels[level].stars);
        // The round's object is still active and a new form comes up within 120 frames, so the run
        // goes straight on without returning to the menu.
        Assert.True(round.Object.ActiveSelf);
        f.Step(60 * 2);
        Assert.NotNull(ShapesBot.FormToCut());
    }
}
