using InjectionView = Pello.Engine.Injection.View;

namespace Ombra.Core.View;

/// <summary>A start-up view naming the content bundles to load ahead.</summary>
public sealed class StartupView : InjectionView
{
    private string[] _preloadedBundles = [];

    public string[] PreloadedBundles
    {
        get => _preloadedBundles;
        init => _preloadedBundles = value;
    }
}
