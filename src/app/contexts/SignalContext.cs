using Pello.Engine.Injection;

namespace Ombra.Core;

/// <summary>
/// The base of the app's contexts: commands are bound to signals (<c>On(signal).Run&lt;TCommand&gt;()</c>).
/// Bindings are made when the context is started, never in its constructor.
/// </summary>
public class SignalContext(ContextView view, Context? parent = null) : Context(view, parent)
{
}
