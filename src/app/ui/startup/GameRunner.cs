using Ombra.Core;
using Project.Core;

namespace Project;

/// <summary>The first scene's root runner: it makes the app's main context on itself and ticks it every frame.</summary>
public sealed class GameRunner : Runner
{
    protected override MainContext CreateMainContext() => new ZarnMainContext(this);
}
