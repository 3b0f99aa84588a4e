/*
 * Fills a container with one card per achievement on the first frame. A card is only handed its
 * achievement here; its own view draws it on its first frame.
 */
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>A card for every achievement, laid out by the container's grid when it has one.</summary>
public sealed class AwardsListView : Component
{
    private const double CardSpacing = 1000;

    public Template? viewPrefab;

    public SceneObject? container;

    public void ShowItems(Achievement[]? items)
    {
        // Comes before the checks, so null items still clear the old cards.
        DestroyViews();
        if (items is null || container is null || viewPrefab is null)
        {
            return;
        }
        for (var i = 0; i < items.Length; i++)
        {
            var card = viewPrefab.Instantiate(container);
            card.Layer = container.Layer;
            // Without a grid this row stands: the third card (i = 2) lies at x = 2000.
            card.Transform.LocalPosition = new Vec3(i * CardSpacing, 0, 0);
            if (AchievementView.GetView(card) is { } view)
            {
                view.Achievement = items[i];
            }
        }
        container.GetComponent<WidgetGrid>()?.Reposition();
    }

    /// <summary>Destroys every card at once.</summary>
    public void DestroyViews()
    {
        if (container is null)
        {
            return;
        }
        // Counts down so a removed child does not shift those still to visit; children that are
        // not cards go too.
        for (var i = container.Children.Count - 1; i >= 0; i--)
        {
            container.Children[i].DestroyImmediate();
        }
    }

    protected override void OnFirstFrame() => ShowItems(App.AchievementManager?.GetAchievements());
}
