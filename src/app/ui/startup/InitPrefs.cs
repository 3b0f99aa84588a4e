using Pello.Engine;

namespace Project;

/// <summary>Erases every stored setting when it starts. A scene that carries it wipes the child's progress at every start: place it nowhere the child goes.</summary>
public sealed class InitPrefs : Component
{
    protected override void OnFirstFrame() => StoredSettings.DeleteAll();
}
