using Pello.Engine.Injection;

namespace Ombra.Core.View;

/// <summary>The mediator of the start-up view; it adds nothing to a mediator's own steps.</summary>
public sealed class StartupMediator : Mediator<StartupView>
{
}
