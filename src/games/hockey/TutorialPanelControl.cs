using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>The tutorial panel's control: a touch anywhere on it tells the round the child is ready.</summary>
public sealed class TutorialPanelControl : Component, IObjectPressHandler
{
    public GamaeManager? manager;

    public void OnObjectPress(ObjectPointerEvent e) => (manager ?? ObjectRiferences.gamaeManager)?.HideTurtorial();
}
