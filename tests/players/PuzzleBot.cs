using System;
using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.Engine;
using Pello.Testing;

namespace Pello.Players;

/// <summary>
/// Plays the puzzles through the pointer as a child would: it takes the piece waiting on the first place that
/// holds one and drags it to its slot, as soon as one waits; at its <see cref="Pace"/>'s wrong moves (every
/// <c>missEvery</c>-th) it drops the piece on the board's far side first, and watches it fly back.
/// </summary>
public sealed class PuzzleBot(Hands app, int missEvery = 0)
{
    private const int DragFrames = 14;
    public const int SettleFrames = 20;

    /// <summary>No wait between moves: the next piece is taken as soon as it waits.</summary>
    public Pace Pace { get; } = new(0, missEvery, startsAtOnce: true);

    /// <summary>Moves made, and pieces that flew back.</summary>
    public int Moves => Pace.Actions;

    public int Misses { get; private set; }

    /// <summary>Places one waiting piece; false when none waits.</summary>
    /// <remarks>The last move lets <paramref name="settleFrames"/> frames pass for the piece to snap in.</remarks>
    public bool PlaceOne(int settleFrames = SettleFrames)
    {
        if (Waiting() is not { } piece || piece.Slot is not { } slot)
        {
            return false;
        }
        var miss = Pace.NextIsWrong;
        Pace.Count();
        var from = Screen(piece.Transform.Position.XY);
        if (miss)
        {
            // Let go far from its slot: it flies back to its place.
            app.Drag(from, Screen(slot.SlotPosition) + new Vec2(slot.SlotPosition.X > 0 ? -300 : 300, 0), DragFrames);
            app.Step(SettleFrames);
            Misses++;
            if (piece.IsDropped)
            {
                throw new InvalidOperationException("A piece let go far from its slot snapped in.");
            }
            from = Screen(piece.Transform.Position.XY);
        }
        app.Drag(from, Screen(slot.SlotPosition), DragFrames);
        app.Step(settleFrames);
        if (!piece.IsDropped)
        {
            throw new InvalidOperationException($"Piece {piece._index} let go on its slot did not snap in.");
        }
        return true;
    }

    /// <summary>Places <paramref name="count"/> pieces, each as soon as one waits.</summary>
    public void PlaceSome(int count)
    {
        var moves = Moves + count;
        PlaceUntil(() => Moves >= moves, count + " pieces");
    }

    /// <summary>Places pieces until <paramref name="done"/> holds.</summary>
    public void PlaceUntil(Func<bool> done, string what, int limit = 40)
    {
        for (var i = 0; i < limit && !done(); i++)
        {
            app.StepUntil(() => done() || Waiting() is not null, "a piece to place for " + what, 600);
            if (!done())
            {
                PlaceOne();
            }
        }
        if (!done())
        {
            throw new TimeoutException("Not done: " + what);
        }
    }

    /// <summary>The piece on the first place that holds one, ready to be taken; none while a new picture slides in.</summary>
    public static PuzzlePiece? Waiting()
    {
        if (SceneObject.FindFirst<GameMenuController>() is { IsSliding: true })
        {
            return null;
        }
        foreach (var piece in SceneObject.FindAll<PuzzlePiece>())
        {
            if (!piece.IsDropped && piece.Object.Parent?.Name.StartsWith("Place", StringComparison.Ordinal) == true && !Tweens.IsTweening(piece.Transform))
            {
                return piece;
            }
        }
        return null;
    }

    private static Vec2 Screen(Vec2 world) => Camera.Main!.WorldToScreen(world);
}
