namespace Tolvo;

/// <summary>Where external link elements report; they are kept in order by the ordered views instead, so it keeps nothing.</summary>
public static class ExternalLinksManager
{
    public static void AddLink(IExternalLinkView view)
    {
    }

    public static void DeleteLink(IExternalLinkView view)
    {
    }
}
