/*
 * Binds what one letter's session injects, reading the alphabet and the configuration through Get
 * and binding them again at this level. LetterUIContextView creates it with the grid's context as
 * parent, and calls UnbindAll when the view is destroyed.
 */
using Ombra.UI;
using Pello.Engine.Injection;

namespace Letters;

/// <summary>One letter session's context, below the grid's: its model, its pen colour signal, its sequencer and the way back.</summary>
public sealed class LetterUIContext(LetterUIContextView view, Context? parent, ISoundSequencer? sequencer) : UiContext(view, parent)
{
    private readonly LetterUIContextView _session = view;

    protected override void mapBindings()
    {
        base.mapBindings();
        Bind<LettersAlphabetConfig>().ToValue(Get<LettersAlphabetConfig>());
        Bind<LettersConfig>().ToValue(Get<LettersConfig>());
        BindMediator<ColorButtonView, ColorButtonMediator>();
        BindMediator<Pages.WritingUIView, WritingUIMediator>();
        Bind<LetterUIContextView>().ToValue(_session);
        // A session object without a sound sequencer leaves the type unbound here.
        if (sequencer is not null)
        {
            Bind<ISoundSequencer>().ToValue(sequencer);
        }
        Bind<LetterGameplayModel>().ToSingleton();
        Bind<ColorSelectSignal>().ToSingleton();
        Bind<BackToLetterSelectSignal>().ToSingleton();
        // The signal has to be bound before Get can fetch it for the command.
        On(Get<BackToLetterSelectSignal>()).Run<BackToLetterSelectCommand>();
    }

    public void UnbindAll()
    {
        Unbind<LetterUIContextView>();
        Unbind<LettersConfig>();
    }
}
