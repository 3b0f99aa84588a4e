namespace Tolvo;

/// <summary>Told when the fade screen begins to cover the app and when the app is fully visible again.</summary>
public interface IFadeCallbackReceiver
{
    void OnScreenBeganToGetDark();

    void OnScreenBecameFullyVisible();
}
