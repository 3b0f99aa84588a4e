using Vyr.Gestures;

namespace Vyr.Hints;

/// <summary>A zoomed thing going back is hinted by the tip cloud alone: there is no hand.</summary>
public sealed class ZoomOutStateHandScenario(ZoomOutStateController stateController) : CloudOnlyHandScenario
{
    internal readonly ZoomOutStateController _stateController = stateController;
}
