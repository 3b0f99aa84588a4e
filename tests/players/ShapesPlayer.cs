using System;
using System.Linq;
using Minigames.Forms.Scripts;
using Pello.Engine;
using Pello.Testing;

namespace Pello.Players;

/// <summary>Plays the shapes game: its menu of shapes, the pentagon cut out and its pieces sewn into their holes, with a pause once the tray is in.</summary>
public sealed class ShapesPlayer : GamePlayer
{
    /// <summary>The shape the tour plays.</summary>
    private const string Shape = "pentagon";

    /// <summary>Frames after the last piece is sewn before the end's picture: the form comes alive.</summary>
    private const int EndFrames = 60;

    public override string Id => ShapesCatalogue.Id;

    public override void Tour(Hands hands, Action<string> picture)
    {
        hands.StepUntil(() => SceneObject.FindAll<MiniGamesFormView>().Count > 0, "the shapes' menu", WaitFrames);
        hands.Step(WaitFrames / 10);
        picture(Start);
        hands.Tap(SceneObject.FindAll<MiniGamesFormView>().First(static t => t.Model?.ObjectPrefab?.Name == Shape).Object);
        var bot = new ShapesBot(1.2, 8);
        hands.StepUntil(() => ShapesBot.FormToCut() is not null, "the form to cut", PhaseFrames);
        bot.Cut(hands, ShapesBot.FormToCut()!);
        hands.StepUntil(ShapesBot.ReadyToSew, "the tray of pieces", PhaseFrames);
        picture(Middle);
        PauseForAPicture(hands, picture);
        hands.StepUntil(() =>
        {
            bot.Frame(hands);
            return SceneObject.FindFirst<PathPanelController>() is { } panel && panel.CurrentPathes.All(static p => p.IsDropped);
        }, "every piece sewn", PhaseFrames);
        hands.Step(EndFrames);
        picture(End);
        Home(hands);
    }
}
