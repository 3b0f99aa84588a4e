using System;
using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// A number's tile: one of its backgrounds shows, the next one in turn from tile to tile and from menu to menu over
/// the app's run, and its star row shows three stars for each star of its level.
/// </summary>
public sealed class MiniGamesNumberView : MiniGamesObjectView
{
    private const int StarsShownPerStar = 3;

    /// <summary>Which background the last tile made shows; shared by every tile for the app's run.</summary>
    private static int typeBack;

    public SceneObject[] _backgrounds = [];

    public override void Initialization(MiniGameObjectModel model, Action<MiniGameObjectModel> onClickAction)
    {
        base.Initialization(model, onClickAction);
        typeBack++;
        if (typeBack > _backgrounds.Length - 1)
        {
            typeBack = 0;
        }
        for (var i = 0; i < _backgrounds.Length; i++)
        {
            _backgrounds[i].SetActive(i == typeBack);
        }
    }

    public override void UpdateStar() => _starsView?.SetStars(StarsShownPerStar * StoredStars());
}
