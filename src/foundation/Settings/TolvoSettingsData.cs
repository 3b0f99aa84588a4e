using System.Globalization;

namespace Tolvo;

/// <summary>
/// The project settings record of the base library, the sound library and the bundle loader. A new record holds
/// the built-in defaults; the app's "ProjectSettings" resource overrides the fields it names.
/// </summary>
public class TolvoSettingsData
{
    /// <summary><see cref="custom_global_assets_version"/> when no content version is set.</summary>
    public const uint UnsetAssetsVersion = 0xFFFFFFFF;

    /// <summary>Privacy-policy and terms pages of the two store builds; an empty address hides its button.</summary>
    public string android_policy_url = string.Empty;
    public string ios_policy_url = string.Empty;
    public string android_terms_url = string.Empty;
    public string ios_terms_url = string.Empty;

    /// <summary>Name of the sound a button plays when tapped.</summary>
    public string click_btn_sound = "Button - Click";

    /// <summary>Debug lines of the sound library.</summary>
    public bool audio_controller_debug;

    /// <summary>One entry a sound group; the index is the group's id.</summary>
    public AudioGroupSettings[] audio_groups =
    [
        new(isMusicLike: false, isSoloGroup: false, volume_multiplier: 0.8),
        new(isMusicLike: false, isSoloGroup: false, volume_multiplier: 1.0),
        new(isMusicLike: true, isSoloGroup: true, volume_multiplier: 0.3),
    ];

    /// <summary>Debug lines of the scene loader, its transitions, offers and loadables.</summary>
    public bool scene_loader_debug;

    /// <summary>Default fade of a scene transition, in seconds.</summary>
    public double transition_duration = 0.5;

    /// <summary>The scene the start scene leaves for, and the fallback when a target scene cannot be loaded.</summary>
    public string first_scene_name = "MainMenu";

    /// <summary>Default method of a transition.</summary>
    public TransitionMethod transition_method = TransitionMethod.Tween;

    /// <summary>The languages offered to the user, in order.</summary>
    public Languages.Language[] available_languages = [Languages.Language.English, Languages.Language.Russian];

    /// <summary>Languages whose localized content ships with the app instead of being downloaded.</summary>
    public Languages.Language[] localized_local_storage = [];

    /// <summary>The form of the text tables; none means no text tables.</summary>
    public TextFormat locale_text_format = TextFormat.none;

    /// <summary>Where the text tables are found.</summary>
    public PathInfo localized_text_path = new("LanguageText/Text", string.Empty);

    /// <summary>Whether content bundles are used at all.</summary>
    public bool asset_bundle_storage_enabled;

    /// <summary>The root (folder or address) that a path with the prefix "main" stands for.</summary>
    public string global_bundle_storage_path = string.Empty;

    /// <summary>Override of the content version; <see cref="UnsetAssetsVersion"/> when none is set, 0 for the app's own version.</summary>
    public uint custom_global_assets_version = UnsetAssetsVersion;

    /// <summary>Whether the base library's start-up hooks run.</summary>
    public bool static_awake_initialization = true;

    /// <summary>The content version: 1 when unset, the app's version number for 0, otherwise the custom value.</summary>
    public uint global_assets_version => custom_global_assets_version switch
    {
        UnsetAssetsVersion => 1,
        0 => ConstSettings.GetVersionNumber(),
        var custom => custom,
    };

    /// <summary>The version folder of content addresses: empty when no version is set, else the loaded record's version.</summary>
    public string global_assets_version_folder => custom_global_assets_version == UnsetAssetsVersion
        ? string.Empty
        : TolvoSettings.settings.global_assets_version.ToString(CultureInfo.InvariantCulture);
}
