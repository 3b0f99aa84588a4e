using Pello.Engine.Injection;

namespace Letters;

/// <summary>A tile's letter was chosen: open its session.</summary>
public sealed class LetterSelectedSignal : Signal<LetterItemInfo>
{
}

/// <summary>A tile has started its selection: the others are locked.</summary>
public sealed class LetterSelectionStartSignal : Signal
{
}

/// <summary>The grid is shown again: the tiles are unlocked and their rings emptied.</summary>
public sealed class LetterSelectionOpenedSignal : Signal
{
}

/// <summary>The grid asks for its tiles.</summary>
public sealed class LettersViewInitSignal : Signal<LetterSelectView>
{
}

/// <summary>The session's back button: return to the grid (the argument is always false).</summary>
public sealed class BackToLetterSelectSignal : Signal<bool>
{
}
