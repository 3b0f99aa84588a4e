using Ombra.UI.View;
using Pello.Engine;

namespace Letters;

/// <summary>One page of a letter's session: shown, it shows its gameplay view, which holds the page's mechanic; hidden, it hides it.</summary>
public class GameplayScreenUIView : ScreenView
{
    public Component? _gameplayView;

    public Component? GameplayView => _gameplayView;

    protected override void OnEnabled() => _gameplayView?.Object.SetActive(true);

    protected override void OnDisabled() => _gameplayView?.Object.SetActive(false);
}
