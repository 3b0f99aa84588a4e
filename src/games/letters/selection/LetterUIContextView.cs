using Ombra.UI;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Project.Events;

namespace Letters;

/// <summary>
/// One letter's session: its context stands below the grid's, and on its first frame its pages come up. The
/// shell's restart opens the same letter afresh.
/// </summary>
public sealed class LetterUIContextView : UiContextView, IEventListener<GameEvent>
{
    public SceneObject? _firstView;
    public Canvas? _canvasToInjectCamera;

    public LetterSelectUIContextView? LetterSelectUiContextView { get; set; }

    public override UiContext CreateUiContext() => new LetterUIContext(this, LetterSelectUiContextView?.Context, GetComponent<SoundSequencer>());

    public void HandleEvent(GameEvent e)
    {
        if (e.Special == GameEvent.RESTART)
        {
            Gameplay.Resume();
            LetterSelectUiContextView?.SetGameplayLetter();
        }
    }

    protected override void OnEnabled()
    {
        Notification<GameEvent>.AddListener(this);
        if (_canvasToInjectCamera is not null)
        {
            _canvasToInjectCamera.Camera = GlobalCamera.GetMainCamera();
            _canvasToInjectCamera.PlaneDistance = 1;
        }
    }

    protected override void OnDisabled() => Notification<GameEvent>.RemoveListener(this);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _firstView?.SetActive(true);
    }

    protected override void OnViewDestroyed() => (Context as LetterUIContext)?.UnbindAll();
}
