using System;
using System.Collections.Generic;
using System.Linq;
using Letters;
using Pello.Engine;
using Pello.Testing;

namespace Pello.Players;

/// <summary>
/// Plays the letters game's pages through the pointer alone: it traces a letter along its strokes at a quick
/// child's pace, pops the letter's bubbles, colours a picture's parts, drags the scattered tiles home and writes the
/// word.
/// </summary>
public sealed class LettersBot(Hands hands)
{
    /// <summary>World units the finger moves a frame: a quick child's hand.</summary>
    public const double Step = 0.2;

    /// <summary>Frames a page takes at most.</summary>
    private const int PageFrames = 60 * 60;

    /// <summary>Frames a page takes to come in (its fade and first voice) before it is pictured.</summary>
    private const int ShowFrames = 60;

    public static LettersScenarioController? Controller => SceneObject.FindFirst<LettersScenarioController>();

    public static LetterSelectView? Grid => SceneObject.FindFirst<LetterSelectView>();

    /// <summary>One touch along <paramref name="way"/> (world points), at most <see cref="Step"/> a frame, then up.</summary>
    public void Trace(IReadOnlyList<Vec2> way)
    {
        hands.Press(Camera.Main!.WorldToScreen(way[0]));
        hands.Step();
        var here = way[0];
        foreach (var point in way)
        {
            while ((point - here).Length > 1e-9)
            {
                here = Vec2.MoveTowards(here, point, Step);
                hands.MoveTo(Camera.Main!.WorldToScreen(here));
                hands.Step();
            }
        }
        hands.Release(Camera.Main!.WorldToScreen(here));
        hands.Step();
    }

    /// <summary>Traces <paramref name="letter"/> along its hint path in writing order, where the letter stands now (a word's letter was made elsewhere).</summary>
    public void Write(DrawingLetter letter)
    {
        var path = letter._tutorialWaypoints!.Object.Children;
        var way = new List<Vec2>(path.Count);
        for (var i = path.Count - 1; i >= 0; i--)
        {
            way.Add(path[i].Transform.Position.XY);
        }
        Trace(way);
    }

    /// <summary>Waits for the writing page and traces its letter; <paramref name="shown"/>, when given, runs once the page has come in.</summary>
    public void WriteLetter(Action? shown = null)
    {
        hands.StepUntil(() => Controller?.CurrentMechanic is LetterPainterMechanics { Letter: not null }, "the writing page", PageFrames);
        Shown(shown);
        Write(((LetterPainterMechanics)Controller!.CurrentMechanic!).Letter!);
    }

    /// <summary>Waits for the bubbles page and pops the current letter's bubbles as they come until the page is done.</summary>
    public void CatchBubbles()
    {
        hands.StepUntil(() => Controller?.CurrentMechanic is BubblesMechanics, "the bubbles page", PageFrames);
        var page = (BubblesMechanics)Controller!.CurrentMechanic!;
        var symbol = LetterGameplayModel.LetterItemInfo!.Symbol;
        hands.StepUntil(() =>
        {
            if (page.Bubble)
            {
                return true;
            }
            if (SceneObject.FindAll<LetterBubbleController>().FirstOrDefault(b => b.Letter == symbol && !b.IsBursting && b.Transform.Position.Y > -4) is { } bubble)
            {
                hands.Tap(Camera.Main!.WorldToScreen(bubble.Transform.Position.XY));
            }
            return false;
        }, "the bubbles caught", PageFrames);
    }

    /// <summary>Colours every part of the picture page's picture in turn.</summary>
    public void ColourPicture(Action? shown = null)
    {
        hands.StepUntil(() => Controller?.CurrentMechanic is DrawingMechanics { Picture.Current: not null }, "the picture page", PageFrames);
        var picture = ((DrawingMechanics)Controller!.CurrentMechanic!).Picture!;
        Shown(shown);
        foreach (var part in picture._drawingControllers)
        {
            hands.StepUntil(() => picture.Current == part && part.IsDrawing, "the part " + part.Object.Name, PageFrames);
            Trace(Zigzag(part));
            hands.StepUntil(() => part.IsCompleted, "the part " + part.Object.Name + " coloured", PageFrames);
        }
    }

    /// <summary>Drags each scattered letter of the tiles page onto its place.</summary>
    public void PlaceTiles(Action? shown = null)
    {
        hands.StepUntil(() => Controller?.CurrentMechanic is TilesMechanics { CurrentWord: not null }, "the tiles page", PageFrames);
        Shown(shown);
        foreach (var letter in ((TilesMechanics)Controller!.CurrentMechanic!).CurrentWord!.Scattered.ToList())
        {
            DragLetter(letter, letter.TargetPosition);
            hands.StepUntil(() => letter.IsPositioned, "the letter in its place", PageFrames);
        }
    }

    /// <summary>Writes the word page's word, letter by letter.</summary>
    public void WriteWord(Action? shown = null)
    {
        hands.StepUntil(() => Controller?.CurrentMechanic is WordMechanics { CurrentWord.Current: not null }, "the word page", PageFrames);
        Shown(shown);
        var row = ((WordMechanics)Controller!.CurrentMechanic!).CurrentWord!;
        while (row.Current is { } letter)
        {
            hands.StepUntil(() => letter.Object.ActiveInHierarchy, "the letter shown", PageFrames);
            Write(letter);
            hands.StepUntil(() => row.Current != letter, "the letter written", PageFrames);
        }
    }

    /// <summary>Lets a page come in for <see cref="ShowFrames"/> frames, then runs <paramref name="shown"/>; nothing when there is none.</summary>
    private void Shown(Action? shown)
    {
        if (shown is not null)
        {
            hands.Step(ShowFrames);
            shown();
        }
    }

    /// <summary>Drags <paramref name="letter"/> from where it waits to <paramref name="to"/> and lets go.</summary>
    public void DragLetter(DrawingLetter letter, Vec3 to) =>
        hands.Drag(Camera.Main!.WorldToScreen(letter.Transform.Position.XY), Camera.Main!.WorldToScreen(to.XY), 20);

    /// <summary>Back and forth across the part's box, half a unit apart.</summary>
    public static List<Vec2> Zigzag(DrawingController part)
    {
        var box = part._drawingRenderer!.Bounds;
        var way = new List<Vec2>();
        var left = true;
        for (var y = box.Y; y <= box.YMax; y += 0.5)
        {
            way.Add(new Vec2(left ? box.X : box.XMax, y));
            way.Add(new Vec2(left ? box.XMax : box.X, y));
            left = !left;
        }
        return way;
    }
}
