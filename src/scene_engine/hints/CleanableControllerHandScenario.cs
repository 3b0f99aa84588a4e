using Pello.Engine;
using Vyr.Washing;

namespace Vyr.Hints;

/// <summary>The hint of a dish: tap it (at the sink while it waits there), then sweep the sponge's ghost across it.</summary>
public sealed class CleanableControllerHandScenario(CleanableController stateController) : WashSweepHandScenario(stateController)
{
    private readonly CleanableController _stateController = stateController;

    protected override bool IsReady => _stateController.IsReadyToWash;

    protected override (WasherController Washer, BaseDustController Surface) Tool => (_stateController.washerController!, _stateController.soapController);

    protected override Vec3 ClickPosition => _stateController.stateCounter == 1 && SinkController.GetInstance() is { } sink ? sink.Transform.Position : base.ClickPosition;
}
