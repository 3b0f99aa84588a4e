namespace Tolvo;

/// <summary>An element that leads out of the app and hides while something covers it.</summary>
public interface IExternalLinkView
{
    /// <summary>Whether it stays in the background order.</summary>
    bool IsStatic { get; }

    void Show(bool visible);
}
