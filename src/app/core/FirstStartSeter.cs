using Pello.Engine;

namespace Project;

/// <summary>Marks that the app has started once: the stored int "firstStart" becomes 0 when this is created.</summary>
public sealed class FirstStartSeter : Component
{
    public const string Key = "firstStart";

    protected override void OnCreated() => StoredSettings.SetInt(Key, 0);
}
