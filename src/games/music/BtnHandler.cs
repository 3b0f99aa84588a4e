using Pello.Engine;
using Pello.Engine.Ui;

namespace Games.PelloMusic;

/// <summary>A lane button: the moment a finger goes down on it, it plays its lane; lifting does nothing.</summary>
public sealed class BtnHandler : Component, IPointerDownHandler
{
    public BtnType btnType = BtnType.NONE;

    public void OnPointerDown(PointerEventData pointer)
    {
        if (ObjectRefernces.gameManager is not { } manager || !manager.IsAlive())
        {
            return;
        }
        switch (btnType)
        {
            case BtnType.BUTTON_01:
                manager.ClickOnButton00Listener();
                break;
            case BtnType.BUTTON_02:
                manager.ClickOnButton01Listener();
                break;
            case BtnType.BUTTON_03:
                manager.ClickOnButton02Listener();
                break;
            case BtnType.BUTTON_04:
                manager.ClickOnButton03Listener();
                break;
        }
    }
}
