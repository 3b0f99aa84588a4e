using Pello.Engine.Injection;

namespace Letters;

/// <summary>Fills the grid: its title, then a tile for each letter with its stored level.</summary>
public sealed class LetterSelectInitCommand : Command<LetterSelectView>
{
    [Inject]
    public LetterSelectModel? Model { get; set; }

    [Inject]
    public ILetterProgressStorage? Storage { get; set; }

    public override void Execute(LetterSelectView value)
    {
        if (Model is null || Storage is null)
        {
            return;
        }
        value.SetTitle(Model.Alphabet.Title);
        for (var i = 0; i < Model.Alphabet.LettersInfo.Count; i++)
        {
            var letter = Model.Alphabet.LettersInfo[i];
            value.AddItem(i, letter, Storage.GetMaxLevelForLetter(letter.Symbol));
        }
    }
}

/// <summary>Opens the chosen letter's session.</summary>
public sealed class LetterSelectCommand : Command<LetterItemInfo>
{
    [Inject]
    public LetterSelectUIContextView? Root { get; set; }

    public override void Execute(LetterItemInfo value)
    {
        LetterGameplayModel.LetterItemInfo = value;
        Root?.SetGameplayLetter();
    }
}

/// <summary>Goes back from a letter's session to the grid.</summary>
public sealed class BackToLetterSelectCommand : Command<bool>
{
    [Inject]
    public LetterUIContextView? Session { get; set; }

    public override void Execute(bool value) => Session?.LetterSelectUiContextView?.SetLetterSelect();
}
