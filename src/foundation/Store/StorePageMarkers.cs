namespace Tolvo;

/// <summary>Texts looked for in store pages, exactly as the pages write them. A page without them gives no information.</summary>
internal static class StorePageMarkers
{
    public const string Icon = "<img src=\"";
    public const string Name = "itemprop=\"name\">";
    public const string Account = "href=\"/store/apps/dev";
    public const string Screenshot = "data-screenshot-item-index=";
    public const string Source = "srcset=\"";
    public const string Description = "<meta itemprop=\"description\" ";
    public const string Content = "content=\"";
    public const string Version = ">Current Version<";
    public const string FirstApp = "<a href=\"/store/apps/details?id=";
    public const string TargetId = "&quot;targetId&quot;:&quot;";
    public const string QuoteEntity = "&quot;";
}
