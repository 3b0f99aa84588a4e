using Pello.Engine;

namespace Project;

/// <summary>An element of two looks: <see cref="selectedState"/> shows while it is selected, <see cref="unselectedState"/> while it is not.</summary>
public sealed class SelectableElement : Component
{
    public bool selected;
    public SceneObject? selectedState;
    public SceneObject? unselectedState;

    public bool IsSelected() => selected;

    public static void SelectObject(SceneObject? obj, bool value)
    {
        if (obj?.GetComponent<SelectableElement>() is { } element)
        {
            element.selected = value;
        }
    }

    public static bool IsObjectSelected(SceneObject? obj) => obj?.GetComponent<SelectableElement>() is { selected: true };

    protected override void OnFirstFrame() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        UIHelper.Activate(selectedState, selected);
        UIHelper.Activate(unselectedState, !selected);
    }
}
