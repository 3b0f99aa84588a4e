using Pello.Engine;

namespace Zarn.Rook;

/// <summary>The river's swiping area: a finger coming down on it marks the touch as one made there.</summary>
public sealed class RiverRightZoneClick : Component, IObjectPressHandler
{
    public void OnObjectPress(ObjectPointerEvent e) => vq_riverGameRules.isRightClickZone = true;
}
