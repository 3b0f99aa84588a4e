namespace Pello.Engine.Ui;

/// <summary>
/// Settings for a whole subtree: its alpha, whether its controls take input, and whether its graphics can be hit
/// at all. Groups multiply down the tree unless a group ignores the ones above it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1;
    private bool _interactable = true;
    private bool _ignoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = System.Math.Clamp(value, 0, 1);
    }

    /// <summary>Whether buttons, toggles and fields below respond.</summary>
    public bool Interactable
    {
        get => _interactable;
        set => Changes.Set(ref _interactable, value);
    }

    /// <summary>Whether graphics below can be hit; off lets the pointer through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Takes its settings alone, not multiplied with the groups above.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => Changes.Set(ref _ignoreParentGroups, value);
    }

    /// <summary>
    /// Counts the changes that can turn controls on or off: a group switched on or off, or a setting of one that
    /// decides whether controls respond. With <see cref="SceneObject.Moves"/> it tells a control when the answer of
    /// <see cref="AllowsInteraction"/> may have changed, so it need not walk its parents every frame.
    /// </summary>
    internal static ChangeCounter Changes => Runtime.CurrentState.GroupChanges;

    /// <summary>Whether the groups at and above <paramref name="obj"/> let its controls respond.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }
                    if (group.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }
        return true;
    }

    internal override void HooksSwitched() => Changes.Note();
}
