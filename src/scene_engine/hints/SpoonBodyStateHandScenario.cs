using Vyr.Feeding;

namespace Vyr.Hints;

/// <summary>The spoon to fill is hinted by the tip cloud alone: there is no hand.</summary>
public sealed class SpoonBodyStateHandScenario(SpoonBodyController stateController) : CloudOnlyHandScenario
{
    internal readonly SpoonBodyController _stateController = stateController;
}
