namespace Tolvo;

/// <summary>An external link element; the same as <see cref="IExternalLinkView"/>, under the name its users know.</summary>
public interface IExternalLink : IExternalLinkView;
