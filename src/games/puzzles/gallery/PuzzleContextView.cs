using Pello.Engine.Injection;

namespace Minigames.Puzzles.Scripts;

/// <summary>Holds the gallery's context, made and started with the scene.</summary>
public sealed class PuzzleContextView : ContextView
{
    public PuzzleListModel? _puzzleList;

    protected override void OnCreated() => new PuzzleContext(this, _puzzleList ?? new PuzzleListModel()).Start();
}
