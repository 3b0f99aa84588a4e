using System;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Ads;

namespace Tolvo.DevMenu;

/// <summary>
/// The inconspicuous tap target of the developer menu. Six taps within eight seconds of the first replace the
/// scene by the empty scene "HiddenMenu" and ask for the access code, which comes from the menu's settings; the
/// right code opens the menu, a cancel goes back. A tap on the target's interface picture and a press on its
/// collider both count.
/// </summary>
public sealed class HiddenInformation : Component, IPointerClickHandler, IObjectPressHandler
{
    public const string MenuScene = "HiddenMenu";

    /// <summary>Taps that open the code window: one more than this many.</summary>
    public const int TapsBeforeOpening = 5;

    /// <summary>Game seconds after the first tap of a series after which the count starts again.</summary>
    public const double SeriesSeconds = 8;

    /// <summary>The menu's camera clears to a brick red, so the menu is never taken for the app.</summary>
    public static readonly Color MenuBackground = new(140 / 255f, 57 / 255f, 57 / 255f, 1);

    /// <summary>Whether taps count.</summary>
    public bool active = true;

    private int clicksInRow;

    /// <summary>Told of the menu's line group while the menu is built; a throwing handler is logged.</summary>
    public static event Action<SceneObject>? onCreateGUI;

    /// <summary>Set when a menu window is made; never cleared in a run.</summary>
    public static bool isOpened { get; internal set; }

    public int ClicksInRow => clicksInRow;

    public void OnPointerClick(PointerEventData pointer) => OnPointerClick();

    public void OnObjectPress(ObjectPointerEvent e) => OnPointerClick();

    /// <summary>Counts a tap of the series; the sixth opens the code window.</summary>
    public void OnPointerClick()
    {
        if (!active)
        {
            return;
        }
        if (clicksInRow == 0)
        {
            Invoke(ClearCountClicks, SeriesSeconds);
        }
        clicksInRow++;
        if (clicksInRow > TapsBeforeOpening)
        {
            CancelInvoke(ClearCountClicks);
            clicksInRow = 0;
            ShowAccessWindow();
        }
    }

    public void ClearCountClicks() => clicksInRow = 0;

    /// <summary>
    /// Puts the empty menu scene with its camera in place of the active one and asks for the access code. Without a
    /// code in the settings nothing happens but a warning.
    /// </summary>
    public static void ShowAccessWindow()
    {
        var code = HiddenMenuSettings.Load().access_code;
        if (string.IsNullOrEmpty(code))
        {
            Log.Warning("HiddenMenu: no access code is set in " + HiddenMenuSettings.ResourcePath + ", so the menu stays closed");
            return;
        }
        var remembered = Scene.Active;
        var menu = Scene.CreateEmpty(MenuScene);
        Scene.SetActive(menu);
        Scene.Unload(remembered);
        // No fade leads here, so the banner is told of the new scene, where it has no place.
        AdsManager.RefreshSmallBannerForCurrentScene();
        menu.Add(new SceneObject("Camera") { Components = { new Camera { BackgroundColor = MenuBackground } } });
        _ = new AccessWindow(code, ShowWindow, remembered.Name, destroyWindowOnSuccses: true);
    }

    /// <summary>The menu itself, on a new simple canvas; "Close" goes back to <paramref name="backToSceneName"/>.</summary>
    public static void ShowWindow(string backToSceneName) => Window = new HiddenWindow(backToSceneName, CanvasConstructor.CreateSimpleCanvas());

    /// <summary>The menu window made last, or none.</summary>
    internal static HiddenWindow? Window { get; private set; }

    /// <summary>Tells the subscribers of <see cref="onCreateGUI"/>; gives how many were told.</summary>
    internal static int RaiseCreateGui(SceneObject lines)
    {
        if (onCreateGUI is not { } handlers)
        {
            return 0;
        }
        var told = 0;
        foreach (var handler in handlers.GetInvocationList())
        {
            told++;
            try
            {
                ((Action<SceneObject>)handler)(lines);
            }
            catch (Exception e)
            {
                Utils.LogException(e, "HiddenMenu onCreateGUI");
            }
        }
        return told;
    }
}
