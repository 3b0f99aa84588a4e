using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>A button that shows only on Android while an update is pending, and opens this app's store page when tapped.</summary>
public sealed class UpdateAppButton : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData pointer) => LinkOpener.Open(ConstSettings.GetApplicationMarketURL());

    protected override void OnCreated()
    {
        if (Platform.Kind != PlatformKind.Android)
        {
            Object.SetActive(false);
            return;
        }
        if (CheckVersionModule.IsAvailableUpdateApp())
        {
            return;
        }
        CheckVersionModule.OnVersionChecked += OnVersionChecked;
        Object.SetActive(false);
    }

    protected override void OnDestroyed() => CheckVersionModule.OnVersionChecked -= OnVersionChecked;

    private void OnVersionChecked(string version)
    {
        if (CheckVersionModule.IsAvailableUpdateApp())
        {
            Object.SetActive(true);
        }
    }
}
