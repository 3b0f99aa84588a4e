using Pello.Engine.Injection;

namespace Ombra.UI;

/// <summary>The view of a <see cref="UiContext"/>: on its first frame it makes its context and starts it.</summary>
public class UiContextView : ContextView
{
    /// <summary>The context this view starts; by default a plain <see cref="UiContext"/> on it.</summary>
    public virtual UiContext CreateUiContext() => new(this);

    protected override void OnFirstFrame() => CreateUiContext().Start();
}
