using Ombra.Core;
using Pello.Engine.Injection;

namespace Minigames.Puzzles.Scripts;

/// <summary>The gallery scene's context: it publishes the picture list and gives the gallery's views their mediators.</summary>
public sealed class PuzzleContext(ContextView view, IPuzzleListModel puzzleList) : SignalContext(view)
{
    private readonly IPuzzleListModel _puzzleList = puzzleList;

    protected override void mapBindings()
    {
        base.mapBindings();
        Bind<IPuzzleListModel>().ToValue(_puzzleList);
        BindMediator<PuzzleViewLink, PuzzleMediator>();
        BindMediator<PuzzleBoardView, PuzzleBoardMediator>();
    }
}
