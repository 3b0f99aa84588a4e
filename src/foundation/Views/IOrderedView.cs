namespace Tolvo;

/// <summary>An overlay that shows only while its order is the highest registered; see the ordered views manager.</summary>
public interface IOrderedView
{
    /// <summary>The manager's word that this view must show or hide.</summary>
    void OnVisibilityChanged(bool visible);
}
