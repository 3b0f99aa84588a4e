using Ombra.Core.Services;
using Ombra.Core.View;
using Pello.Engine;
using Pello.Engine.Injection;

namespace Ombra.Core;

/// <summary>
/// The app's main context: it binds one update service and one smoothed-time service for every context of the
/// app, mediates the start-up view, and is ticked once a frame by its <see cref="Runner"/>.
/// </summary>
public class MainContext(ContextView view) : SignalContext(view)
{
    private UpdateService? _updateService;
    private SmoothTimeService? _timeService;

    /// <summary>Advances the time service by this frame's times, then ticks the update service.</summary>
    public void Update()
    {
        _timeService?.Update((float)Time.DeltaTime, (float)Time.UnscaledDeltaTime);
        _updateService?.Update();
    }

    protected override void mapBindings()
    {
        base.mapBindings();
        _updateService = new UpdateService();
        _timeService = new SmoothTimeService();
        Bind<IUpdateService>().ToValue(_updateService).CrossContext();
        Bind<ITimeService>().ToValue(_timeService).CrossContext();
        BindMediator<StartupView, StartupMediator>();
    }
}
