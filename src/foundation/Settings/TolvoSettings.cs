using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Holds the project settings record, loaded from the built-in resource "ProjectSettings" on first use; without
/// that resource the built-in defaults apply. Loading also sets the start-up gate <see cref="AwakeStatic"/>.
/// </summary>
public static class TolvoSettings
{
    /// <summary>The resource path of the project settings record.</summary>
    public const string ResourcePath = "ProjectSettings";

    private static TolvoSettingsData? _settings;

    /// <summary>The loaded record; the first use loads it.</summary>
    public static TolvoSettingsData settings
    {
        get
        {
            if (_settings is null)
            {
                Init();
            }
            return _settings!;
        }
    }

    /// <summary>A developer switch that unlocks every game's progress; off at start.</summary>
    public static bool isUnlockedProgress { get; set; }

    /// <summary>Loads the record (or makes one with the defaults) and copies its start-up flag into the gate.</summary>
    public static void Init()
    {
        _settings = Resources.Load<TolvoSettingsData>(ResourcePath) ?? new TolvoSettingsData();
        AwakeStatic.enabled = _settings.static_awake_initialization;
    }

    /// <summary>Whether content bundles are used.</summary>
    public static bool AllowedAssetBundles() => settings.asset_bundle_storage_enabled;

    /// <summary>Adds to a developer menu's <paramref name="parent"/> a toggle "Unlock progress" that shows and sets <see cref="isUnlockedProgress"/>.</summary>
    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static void AddUnlockProgressToHiddenMenu(SceneObject parent) =>
        CanvasConstructor.AddToggle(parent, "Unlock progress", isUnlockedProgress, static (_, on) => isUnlockedProgress = on);
}
