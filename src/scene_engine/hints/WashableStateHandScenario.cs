using Vyr.Washing;

namespace Vyr.Hints;

/// <summary>The hint of a washable thing: tap it, then wash it with its own washer.</summary>
public sealed class WashableStateHandScenario(WashableObjectController stateController) : WashSweepHandScenario(stateController)
{
    private readonly WashableObjectController _stateController = stateController;

    protected override bool IsReady => _stateController.IsReadyToWash;

    protected override (WasherController Washer, BaseDustController Surface) Tool => (_stateController.washerController, _stateController.dustController);
}
