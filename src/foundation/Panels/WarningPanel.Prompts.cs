using Pello.Engine;

namespace Tolvo;

/// <summary>The library's ready-made warnings: update, try later, please wait and no connection.</summary>
public partial class WarningPanel
{
    /// <summary>Asks for an update of the app, above the fade screen.</summary>
    public static WarningPanel ShowUpdateApplication()
    {
        var russian = Languages.GetLanguage() == Languages.Language.Russian;
        return Show(true, true)
            .SetMessage(russian ? "Пожалуйста, обновите игру!" : "Please update!")
            .SetTitle(russian ? "Вышло важное обновление!" : "Update is available!")
            .OnAccept(agent!.OnAcceptUpdate, false);
    }

    /// <summary>Says something broke; while a panel is shown, that panel is answered untouched.</summary>
    public static WarningPanel ShowWarningTryLater(bool layer_above_fade, bool isOrderedView)
    {
        if (IsShown)
        {
            return agent!;
        }
        var message = Languages.GetLanguage() == Languages.Language.Russian
            ? "Ой, что-то сломалось. Пожалуйста, повторите попытку позже."
            : "Oh, something broken. Please try again later.";
        return Show(message, layer_above_fade, isOrderedView);
    }

    /// <summary>Asks to wait, with a turning busy indicator; a tap on the background closes it.</summary>
    public static WarningPanel ShowPleaseWait(bool layer_above_fade, bool externalLink) =>
        Show(PleaseWait(Languages.GetLanguage()), layer_above_fade, externalLink)
            .SetEndlessProgress(true)
            .OnFadeClick(null, true);

    /// <summary>Shows the blinking no-connection picture.</summary>
    public static WarningPanel ShowNoConnection(bool layer_above_fade, bool isOrderedView) =>
        Show(layer_above_fade, isOrderedView).SetImage(Resources.Load<Sprite>(NoConnectionSprite), true);

    private static string PleaseWait(Languages.Language language) => language switch
    {
        Languages.Language.Arabic => "ارجوك انتظر",
        Languages.Language.Chinese => "请耐心等待",
        Languages.Language.French => "S'il vous plaît, attendez",
        Languages.Language.German => "Warten Sie mal",
        Languages.Language.Italian => "Attendere prego",
        Languages.Language.Polish => "Proszę czekać",
        Languages.Language.Portuguese => "Por favor aguarde",
        Languages.Language.Russian => "Пожалуйста, подождите",
        Languages.Language.Spanish => "Por favor espera",
        _ => "Please wait",
    };
}
