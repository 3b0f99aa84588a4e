using System;
using System.Collections.Generic;
using Pello.Engine;
using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The object menu of a menu game: one copy of <see cref="_buttonPrefab"/> an object under <see cref="_content"/>,
/// in list order, whose taps reach the frame; the game's carousel, when it has one, is laid out for the objects.
/// </summary>
public class SelectMenuController : Component
{
    /// <summary>The tile; its root carries a <see cref="MiniGamesObjectView"/>.</summary>
    public Template? _buttonPrefab;

    /// <summary>Receives the tiles, which must be its only children.</summary>
    public SceneObject? _content;

    public SelectFormSlider? _sliderForm;

    public SelectNumeralsSlider? _sliderNumerals;

    private readonly List<MiniGamesObjectView> _objects = [];
    private Action<MiniGameObjectModel>? _onObjectClick;
    private readonly Action<MiniGameObjectModel> _onClickAction;

    public SelectMenuController() => _onClickAction = OnClickAction;

    /// <summary>The tiles, in creation order.</summary>
    public IReadOnlyList<MiniGamesObjectView> Tiles => _objects;

    /// <summary>Makes a tile for every object, in list order, then hands the objects to the carousels.</summary>
    public virtual void Initialization(MiniGameObjects objects, Action<MiniGameObjectModel> onObjectClick)
    {
        _onObjectClick = onObjectClick;
        foreach (var model in objects.Objects)
        {
            if (_buttonPrefab?.Instantiate(_content).GetComponent<MiniGamesObjectView>() is not { } tile)
            {
                continue;
            }
            tile.Initialization(model, _onClickAction);
            _objects.Add(tile);
        }
        _sliderForm?.OnSpawnObjects(objects.Objects);
        _sliderNumerals?.OnSpawnObjects(objects.Objects);
    }

    /// <summary>A tile's tap: the frame hears which object.</summary>
    public virtual void OnClickAction(MiniGameObjectModel model) => _onObjectClick?.Invoke(model);

    /// <summary>Refreshes every tile, in creation order.</summary>
    public virtual void UpdateState()
    {
        foreach (var tile in _objects)
        {
            tile.UpdateLockState();
        }
    }
}
