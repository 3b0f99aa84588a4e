using Vyr.Gestures;

namespace Vyr.Hints;

/// <summary>The hand taps the thing that fades away once.</summary>
public sealed class FadeStateHandScenario(FadeStateController stateController) : TapLikeHandScenario<FadeStateController>(stateController);
