using InjectionView = Pello.Engine.Injection.View;

namespace Letters.Pages;

/// <summary>The pages and gameplay views of a letter's session, each told apart by its type alone.</summary>
public sealed class BubblesUIView : GameplayScreenUIView
{
}

public sealed class DrawingUIView : GameplayScreenUIView
{
}

public sealed class TilesUIView : GameplayScreenUIView
{
}

public sealed class WordUIView : GameplayScreenUIView
{
}

public sealed class WritingUIView : GameplayScreenUIView
{
}

public sealed class BubblesLetterView : InjectionView
{
}

public sealed class DrawingView : InjectionView
{
}

public sealed class WritingLetterView : InjectionView
{
}

public sealed class TilesLetterView : InjectionView
{
}

public sealed class WordLetterView : InjectionView
{
}
