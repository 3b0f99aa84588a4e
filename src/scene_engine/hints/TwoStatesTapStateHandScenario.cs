using Vyr.Gestures;

namespace Vyr.Hints;

/// <summary>The hand taps the thing that changes its picture once.</summary>
public sealed class TwoStatesTapStateHandScenario(TwoStatesTapStateController stateController) : TapLikeHandScenario<TwoStatesTapStateController>(stateController);
