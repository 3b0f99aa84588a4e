using System;
using System.Collections.Generic;
using Minigames.Numerals.Scripts;
using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Puzzles.Scripts.Tests;

/// <summary>
/// A small puzzle scene for the rules: the camera of the puzzle games (half-height 54) over a 1920 x 1080 canvas,
/// a board of plain square slots in a row, three spawn places down the right, and pieces as plain images. Slots
/// and places are given in canvas units from the middle of the screen, y up; a world unit is ten of them.
/// </summary>
internal sealed class PuzzleStage
{
    public const double HalfHeight = 54;
    public static readonly Vec2 CanvasSize = new(1920, 1080);
    public static readonly Vec2 PieceSize = new(200, 100);
    public const double SlotSize = 40;

    private PuzzleStage(EngineFixture f, Camera camera, SceneObject board, SceneObject[] places)
    {
        F = f;
        Camera = camera;
        Board = board;
        Places = places;
    }

    public EngineFixture F { get; }

    public Camera Camera { get; }

    public SceneObject Board { get; }

    public SceneObject[] Places { get; }

    public Transform[] PlaceTransforms => Array.ConvertAll(Places, static p => p.Transform);

    /// <summary>The slots of the board, in order; slot i takes piece i.</summary>
    public List<PieceSlot> Slots { get; } = [];

    /// <summary>A stage with <paramref name="slots"/> slots 300 units apart along y = 200 and a running session.</summary>
    public static PuzzleStage Make(EngineFixture f, int slots, Action<Scene, PuzzleStage>? more = null)
    {
        PuzzleStage? stage = null;
        f.LoadScene("Puzzles", s =>
        {
            var camera = new Camera { OrthographicSize = HalfHeight };
            s.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { camera } });
            var board = UiTree.Node("Board").Size(1600, 600);
            var places = new SceneObject[3];
            var canvas = UiTree.CameraCanvas("Canvas", camera, referenceSize: CanvasSize).With(board);
            for (var i = 0; i < places.Length; i++)
            {
                places[i] = UiTree.Node("Place " + i).Size(10, 10).At(800, 300 - (i * 300));
                canvas.Add(places[i]);
            }
            s.Add(canvas);
            stage = new PuzzleStage(f, camera, board, places);
            for (var i = 0; i < slots; i++)
            {
                var slot = UiTree.Node("Slot " + i).Size(SlotSize, SlotSize).At(-700 + (i * 300), 200).Attach(new Image { Color = Color.Clear }, new PieceSlot { _index = i });
                board.Add(slot);
                stage.Slots.Add(slot.GetComponent<PieceSlot>()!);
            }
            more?.Invoke(s, stage);
        });
        SoundController.Initialization(SilentTable());
        f.Step();
        return stage!;
    }

    /// <summary>Every sound id the games play, each a short silence.</summary>
    public static SoundsContainer SilentTable()
    {
        var clip = AudioClip.FromSamples("silence", new float[441], 1, 44100);
        var voices = new List<SoundInfo>();
        foreach (var id in PuzzleVoices.All())
        {
            voices.Add(new SoundInfo(clip, id + SoundController.LocalizedPrefix + "English"));
        }
        var effects = new List<SoundInfo>();
        foreach (var id in PuzzlesSoundTable.EffectIds)
        {
            effects.Add(new SoundInfo(clip, id));
        }
        return new SoundsContainer { _sounds = [.. effects], _voices = [.. voices] };
    }

    /// <summary>A piece that belongs to slot <paramref name="index"/>: a plain image with what a dragged piece needs.</summary>
    public static Template Piece(int index) => new("Piece " + index, () => UiTree.Node("Piece " + index)
        .Size(PieceSize.X, PieceSize.Y)
        .Attach(new Image { Color = Color.White }, new CanvasGroup(), new Canvas(), new PuzzlePiece { _index = index, PickSound = PuzzlesSoundTable.Pick }));

    public static List<Template> Pieces(int count)
    {
        var pieces = new List<Template>();
        for (var i = 0; i < count; i++)
        {
            pieces.Add(Piece(i));
        }
        return pieces;
    }

    /// <summary>The screen point of a world point.</summary>
    public Vec2 Screen(Vec2 world) => Camera.WorldToScreen(world);

    /// <summary>Drags what lies at world <paramref name="from"/> to world <paramref name="to"/> through the pointer, and lets go.</summary>
    public void Drag(Vec2 from, Vec2 to, int steps = 6)
    {
        var a = Screen(from);
        var b = Screen(to);
        F.Press(a);
        F.Step();
        for (var i = 1; i <= steps; i++)
        {
            F.MoveTo(a + ((b - a) * i / steps));
            F.Step();
        }
        F.Release(b);
        F.Step();
    }

    /// <summary>The piece waiting on place <paramref name="place"/>, or none.</summary>
    public PuzzlePiece? Waiting(int place) => Places[place].GetComponentInChildren<PuzzlePiece>();

    /// <summary>Drags the piece waiting on place <paramref name="place"/> onto its own slot.</summary>
    public void Place(int place)
    {
        var piece = Waiting(place) ?? throw new InvalidOperationException($"No piece waits on place {place}.");
        Drag(piece.Transform.Position.XY, piece.Slot!.SlotPosition);
    }

    public void Seconds(double seconds) => F.Step((int)Math.Ceiling(seconds * 60));

    /// <summary>Starts a session on a stand-alone context, as a scene opened without the menu does.</summary>
    public static void Session()
    {
        Gameplay.Init(new TestContext());
        Gameplay.Run();
    }
}
