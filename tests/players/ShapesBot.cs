using System;
using System.Collections.Generic;
using System.Linq;
using Minigames.Forms.Scripts;
using Pello.Engine;
using Pello.Testing;

namespace Pello.Players;

/// <summary>
/// A scripted player of the shapes game that plays through the pointer alone. To cut, it puts the finger on the
/// band at the first slot and runs round the outline clockwise, a lap in <see cref="LapSeconds"/>, its hand wobbling
/// up to <see cref="Wobble"/> screen units off the line, until the form is cut. To sew, it drags each piece of the
/// tray onto the hole of its shape; a clumsy player first drops every piece once on another hole. It reads the
/// scene only to know where to put its finger.
/// </summary>
public sealed class ShapesBot(double lapSeconds, double wobble, bool clumsy = false, int seed = 7)
{
    /// <summary>Laps at most before it lets go: the cut always comes within the first and a bit.</summary>
    private const double MaxLaps = 1.6;

    private const int DragFrames = 14;

    // The hand's wobble has a source of its own, seeded, so the player never draws from the app's random source
    // and changes what the game deals.
#pragma warning disable RS0030
    private readonly Random _hand = new(seed);
#pragma warning restore RS0030

    public double LapSeconds { get; } = lapSeconds;

    /// <summary>Taps the shapes menu's tile of the shape <paramref name="name"/> ("mix" for the last).</summary>
    public static void TapTile(Hands hands, string name)
    {
        var tile = SceneObject.FindAll<MiniGamesFormView>().First(t => name == "mix" ? t.Model is MiniGameMixFormsModel : t.Model?.ObjectPrefab?.Name == name);
        hands.Tap(tile.Object);
    }

    public double Wobble { get; } = wobble;

    public int Cuts { get; private set; }

    public int Sewn { get; private set; }

    /// <summary>What the round shows: a form to cut, pieces to sew, or nothing to do yet.</summary>
    public static Form? FormToCut() => SceneObject.FindFirst<DrawingFormsController>() is { IsStarting: false, CurrentForm: { IsFinish: false } form } ? form : null;

    /// <summary>The tray is in and no piece is being sewn: pieces may be dragged.</summary>
    public static bool ReadyToSew() =>
        SceneObject.FindFirst<PathPanelController>() is { _tweenPosition: { Factor: 1, IsPlaying: false } } panel
        && !PathItem.IsAnimation && panel.CurrentPathes.Any(p => !p.IsDropped);

    /// <summary>Plays what is there to play now, or steps one frame.</summary>
    public void Frame(Hands f)
    {
        if (FormToCut() is { } form)
        {
            Cut(f, form);
        }
        else if (ReadyToSew())
        {
            SewNext(f);
        }
        else
        {
            f.Step();
        }
    }

    /// <summary>Runs the finger round the form's outline from its first slot until it is cut.</summary>
    public void Cut(Hands f, Form form)
    {
        var camera = Camera.Main!;
        var path = Enumerable.Reverse(form._waypointsList).Select(t => camera.WorldToScreen(t.Position.XY)).ToList();
        var length = 0.0;
        for (var i = 1; i < path.Count; i++)
        {
            length += Vec2.Distance(path[i - 1], path[i]);
        }
        var perFrame = length / (LapSeconds * 60);
        var phase = _hand.NextDouble() * Math.Tau;
        ArtSystem.Of().CompletePending();
        f.Press(path[0]);
        f.Step();
        var walked = 0.0;
        while (walked < length * MaxLaps && !form.IsFinish)
        {
            walked += perFrame;
            var at = PointAt(path, walked % length, out var along);
            var side = new Vec2(-along.Y, along.X);
            var off = Wobble * Math.Sin((walked / 37) + phase);
            f.MoveTo(at + (side * off));
            f.Step();
        }
        f.Release(PointAt(path, walked % length, out _));
        f.Step();
        Cuts++;
    }

    /// <summary>Drags the first piece still in the tray onto its hole, or, clumsily, first onto another.</summary>
    public void SewNext(Hands f)
    {
        var panel = SceneObject.FindFirst<PathPanelController>()!;
        var piece = panel.CurrentPathes.First(p => !p.IsDropped);
        var holes = panel.CurrentSlots;
        var right = holes.First(h => h.ID == piece.ID);
        if (clumsy && holes.FirstOrDefault(h => h.ID != piece.ID && h.IsEmpty) is { } wrong && _wrongDone.Add(piece.ID))
        {
            Drag(f, piece.Object, wrong.Object);
            return;
        }
        Drag(f, piece.Object, right.Object);
        Sewn++;
    }

    private readonly HashSet<int> _wrongDone = [];

    private static void Drag(Hands f, SceneObject piece, SceneObject hole)
    {
        var camera = Camera.Main!;
        var from = camera.WorldToScreen(piece.Transform.Position.XY);
        var to = camera.WorldToScreen(hole.Transform.Position.XY);
        ArtSystem.Of().CompletePending();
        f.Press(from);
        f.Step();
        for (var i = 1; i <= DragFrames; i++)
        {
            f.MoveTo(Vec2.Lerp(from, to, (double)i / DragFrames));
            f.Step();
        }
        f.Release(to);
        f.Step();
    }

    /// <summary>The point <paramref name="distance"/> along the path, and the way the path goes there.</summary>
    private static Vec2 PointAt(List<Vec2> path, double distance, out Vec2 along)
    {
        for (var i = 1; i < path.Count; i++)
        {
            var edge = Vec2.Distance(path[i - 1], path[i]);
            if (distance <= edge && edge > 0)
            {
                along = (path[i] - path[i - 1]) / edge;
                return Vec2.Lerp(path[i - 1], path[i], distance / edge);
            }
            distance -= edge;
        }
        along = Vec2.Right;
        return path[^1];
    }
}
