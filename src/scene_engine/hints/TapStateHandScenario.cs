using Vyr.Gestures;

namespace Vyr.Hints;

/// <summary>The hand taps the thing once.</summary>
public sealed class TapStateHandScenario(TapStateController stateController) : TapLikeHandScenario<TapStateController>(stateController);
