using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// Builds the game menu's tiles: one copy of <see cref="viewPrefab"/> a game under <see cref="container"/> (the
/// carousel's content), in the given order, replacing the tiles before. Child order under the container is the
/// order of <see cref="GameViews"/>.
/// </summary>
public sealed class GameListView : Component
{
    /// <summary>Strictly within this distance of the view's middle (world x 0) a tile counts as focused.</summary>
    public const double FocusedHalfWidth = 0.1;

    public Template? viewPrefab;
    public SceneObject? container;

    private readonly List<GameView> _gamesViews = [];
    private CenterOnChild? _cOnC;

    /// <summary>The live tiles, in creation order.</summary>
    public IReadOnlyList<GameView> GameViews => _gamesViews;

    /// <summary>Replaces the tiles by one a game, in the order given.</summary>
    public void ShowItems(IReadOnlyList<Game> games)
    {
        Log.Info(games.Count.ToString(Device.Invariant));
        DestroyViews();
        if (container is null || viewPrefab is null || games.Count == 0)
        {
            return;
        }
        foreach (var game in games)
        {
            var tile = viewPrefab.Instantiate(container);
            if (tile.GetComponent<GameView>() is not { } view)
            {
                continue;
            }
            view.Game = game;
            _gamesViews.Add(view);
            if (Object.ActiveInHierarchy)
            {
                view.Enable();
            }
        }
    }

    /// <summary>Destroys every child of the container at once and forgets the tiles.</summary>
    public void DestroyViews()
    {
        if (container is not null)
        {
            for (var i = container.Children.Count - 1; i >= 0; i--)
            {
                container.Children[i].DestroyImmediate();
            }
        }
        _gamesViews.Clear();
    }

    /// <summary>The play button of the tile at child position <paramref name="index"/>.</summary>
    public Transform? GetGameViewTransform(int index) => index >= 0 && index < _gamesViews.Count ? _gamesViews[index].GetTransform() : null;

    /// <summary>Centres the carousel on the last tile that shows <paramref name="game"/>.</summary>
    public void FocusGame(Game game)
    {
        if (container is null || _cOnC is null)
        {
            return;
        }
        for (var i = container.Children.Count - 1; i >= 0; i--)
        {
            var child = container.Children[i];
            if (child.GetComponent<GameView>() is { } view && ReferenceEquals(view.Game, game))
            {
                _cOnC.CenterOn(child);
                return;
            }
        }
    }

    /// <summary>The tile stands in the middle of the view.</summary>
    public bool IsFocused(GameView? view) => view is not null && System.Math.Abs(view.Transform.Position.X) < FocusedHalfWidth;

    protected override void OnCreated() => _cOnC = GetComponentInChildren<CenterOnChild>(includeInactive: true);
}
