using Vyr.Gestures;

namespace Vyr.Hints;

/// <summary>The hand taps the thing that comes to the front once.</summary>
public sealed class ZoomInStateHandScenario(ZoomInStateController stateController) : TapLikeHandScenario<ZoomInStateController>(stateController);
