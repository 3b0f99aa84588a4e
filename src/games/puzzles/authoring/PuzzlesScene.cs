using Pello.Engine;
using Project;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The scene "game_puzzles2" of both puzzle games: the catalogue entry that opened it chooses what it holds, the
/// jigsaw for "jigsaw", the picture gallery for any other (its own entry, or a scene opened on its own).
/// </summary>
public static class PuzzlesScene
{
    public const string Name = "game_puzzles2";

    /// <summary>The catalogue entry of the jigsaw, which plays on this scene.</summary>
    public const string JigsawId = "jigsaw";

    public static void Build(Scene scene)
    {
        var entry = Gameplay.Context?.Game;
        PuzzlesCatalogue.Jigsaw.Attach(entry);
        PuzzlesLayers.Define();
        if (entry?.id == JigsawId)
        {
            JigsawScene.Build(scene);
        }
        else
        {
            GalleryScene.Build(scene);
        }
    }
}
