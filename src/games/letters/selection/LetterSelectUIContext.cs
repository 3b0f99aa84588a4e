using Ombra.UI;

namespace Letters;

/// <summary>The grid's context: the alphabet, the grid's views and their mediators, its signals and commands, and the letters' stored levels for every context of the scene.</summary>
public sealed class LetterSelectUIContext(LetterSelectUIContextView view, LettersAlphabetConfig alphabet) : UiContext(view)
{
    private readonly LetterSelectUIContextView _root = view;

    protected override void mapBindings()
    {
        base.mapBindings();
        Bind<LettersAlphabetConfig>().ToValue(alphabet);
        Bind<LetterSelectModel>().ToSingleton();
        BindMediator<LetterSelectView, LetterSelectMediator>();
        BindMediator<LetterSelectButtonView, LetterSelectButtonMediator>();
        Bind<LetterSelectUIContextView>().ToValue(_root);
        Bind<LettersConfig>().ToValue(_root.Config);
        Bind<LetterSelectionStartSignal>().ToSingleton();
        Bind<LetterSelectedSignal>().ToSingleton();
        Bind<LettersViewInitSignal>().ToSingleton();
        On(Get<LetterSelectedSignal>()).Run<LetterSelectCommand>();
        On(Get<LettersViewInitSignal>()).Run<LetterSelectInitCommand>();
        Unbind<ILetterProgressStorage>();
        Bind<ILetterProgressStorage>().ToSingleton<JsonLetterProgressionStorage>().CrossContext();
        Bind<LetterSelectionOpenedSignal>().ToSingleton();
    }

    /// <summary>Lets go of the alphabet, the model, the root view and the configuration; the stored levels stay bound.</summary>
    public void UnbindAll()
    {
        Unbind<LettersAlphabetConfig>();
        Unbind<LetterSelectModel>();
        Unbind<LetterSelectUIContextView>();
        Unbind<LettersConfig>();
    }
}
