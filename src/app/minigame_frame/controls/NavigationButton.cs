using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>A button whose click does nothing; its settings are authored with it and not read.</summary>
public sealed class NavigationButton : Component
{
    public bool showAdsOnClick;

    public NavigationInfo? navigateTo;

    protected override void OnCreated() => GetComponent<Button>()?.Clicked.AddListener(static () => { });
}
