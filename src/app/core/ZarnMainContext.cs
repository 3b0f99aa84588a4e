using Ombra.Core;
using Pello.Engine.Injection;

namespace Project.Core;

/// <summary>The app's main dependency-injection context, on the first scene's runner; it adds nothing to <see cref="MainContext"/>.</summary>
public sealed class ZarnMainContext(ContextView view) : MainContext(view)
{
}
