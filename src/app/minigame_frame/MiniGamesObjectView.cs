using System;
using Kovren;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Tolvo;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// One tile of a menu game's object menu, on an object with a button: it shows its object's picture and the stars
/// of its level in the star-saves file, and a tap hands its object to the menu. Tile i of the menu shows level i
/// of the active scene's entry, since the menu makes the tiles in list order as the only children of one parent.
/// Every tile is playable.
/// </summary>
public class MiniGamesObjectView : Component
{
    public ArtPicture? _previewImage;

    /// <summary>Shown while the tile is playable.</summary>
    public SceneObject? _unlockStateFree;

    public StarsView? _starsView;

    protected MiniGameObjectModel? _model;

    private Action<MiniGameObjectModel>? _onClick;
    private readonly Action _freeClick;

    public MiniGamesObjectView() => _freeClick = FreeClick;

    /// <summary>The tile's object, once bound.</summary>
    public MiniGameObjectModel? Model => _model;

    /// <summary>Binds the tile to <paramref name="model"/>; a tap then calls <paramref name="onClickAction"/> with it.</summary>
    public virtual void Initialization(MiniGameObjectModel model, Action<MiniGameObjectModel> onClickAction)
    {
        _model = model;
        if (model.PreviewSprite is { } picture && _previewImage is not null)
        {
            _previewImage.Art = picture;
        }
        _onClick = onClickAction;
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked.RemoveAllListeners();
            button.Clicked.AddListener(_freeClick);
        }
        UpdateLockState();
    }

    /// <summary>Shows the stars of the tile's level, read anew from the star-saves file.</summary>
    public virtual void UpdateStar() => _starsView?.SetStars(StoredStars());

    /// <summary>Refreshes the stars and shows the tile as playable.</summary>
    public virtual void UpdateLockState()
    {
        UpdateStar();
        _unlockStateFree?.SetActive(true);
    }

    public virtual void FreeClick()
    {
        if (_model is not null)
        {
            _onClick?.Invoke(_model);
        }
    }

    /// <summary>
    /// The stars of the level at the tile's place among its siblings, in the active scene's star-saves entry; 0
    /// when the entry or the level is missing (a game without an entry shows empty stars).
    /// </summary>
    protected int StoredStars()
    {
        var entry = new SavesController().Get_Saves().Get_Game(SceneLoaderBase.GetCurrentSceneName());
        var index = Object.SiblingIndex;
        return entry is not null && index < entry.levels.Count ? entry.levels[index].stars : 0;
    }
}
