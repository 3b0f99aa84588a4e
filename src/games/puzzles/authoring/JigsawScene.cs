using System.Collections.Generic;
using Minigames.Common;
using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The jigsaw on the scene "game_puzzles2", for the catalogue entry "jigsaw": the room, the boards' canvas where a
/// picture is put together, the side panel with its places, Pello on the rug, and the game's controller with the
/// eight pictures cut for each difficulty mode, each with its finish.
/// </summary>
internal static class JigsawScene
{
    public static void Build(Scene scene)
    {
        scene.Add(RoomParts.Camera(out var camera));
        scene.Add(RoomParts.Room());
        var boards = RoomParts.Canvas("Boards", camera, PuzzlesLayers.Boards);
        var holder = UiTree.Node("Puzzle Place").Stretch();
        boards.Add(holder);
        scene.Add(boards);
        scene.Add(RoomParts.Panel(camera, out var places));
        scene.Add(RoomParts.Pello());
        scene.Add(new SceneObject("Game Controller")
        {
            Tag = Tags.gameController,
            Components =
            {
                new GameUISettings { showScore = false, showTimer = false },
                new GameMenuController
                {
                    _transformPlaces = places,
                    _easyPuzzles = Pictures(PuzzlePictures.JigsawGrids[0]),
                    _normalPuzzles = Pictures(PuzzlePictures.JigsawGrids[1]),
                    _hardPuzzles = Pictures(PuzzlePictures.JigsawGrids[2]),
                    _placeForPuzzles = holder,
                    _container = PuzzlesSoundTable.Table(),
                    _hand = RoomParts.Hand,
                },
                new SessionPauseHold(),
            },
        });
        scene.Add(RoomParts.Music());
        GameFurniture.AddTo(scene);
    }

    /// <summary>Every picture, cut in <paramref name="grid"/>, named aloud by its own name.</summary>
    private static List<Template> Pictures((int Columns, int Rows) grid)
    {
        var pictures = new List<Template>();
        foreach (var name in PuzzleVoices.Pictures)
        {
            if (VectorArt.Load(PuzzlesArt.PictureFile(name)) is { } art)
            {
                pictures.Add(BoardTemplates.Jigsaw("Puzzle " + name, art, grid.Columns, grid.Rows, FinishAnimations.Of(name), name));
            }
        }
        return pictures;
    }
}
