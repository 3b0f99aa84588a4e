using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The advertising state several layers share: which kinds are supported, required and enabled (the enabled ones
/// kept in the stored settings), whether advertisements must be muted, and whether a full-screen advertisement is
/// on screen, each with a change event. Its first use reads the stored kinds.
/// </summary>
public static class AdsInterop
{
    /// <summary>A stored integer of older versions, read while <see cref="enabledAdTypesInPrefs"/> is absent: not 0 means only the required kinds.</summary>
    public const string deprecatedAdStateInPrefs = "AdmobDisabled";

    /// <summary>The stored integer of the enabled kinds.</summary>
    public const string enabledAdTypesInPrefs = "typesadsavailable";

    private static readonly SafeEvent<Action<AdTypeFlags>> enabledAdsChange = new();
    private static readonly SafeEvent<Action<bool>> mutedSoundsChange = new();
    private static readonly SafeEvent<Action<bool>> fullscreenAdVisibilityChanged = new();
    private static AdTypeFlags enabledAdsFlags;
    private static AdTypeFlags _minimumAds;
    private static AdTypeFlags _supportedAds;
    private static bool muteSoundsField;
    private static bool fullscreenAdVisibleField;
    private static bool _initialized;

    public static event Action<AdTypeFlags> OnEnabledAdsChanged
    {
        add
        {
            Ensure();
            _ = enabledAdsChange + value;
        }
        remove => _ = enabledAdsChange - value;
    }

    public static event Action<bool> OnMuteSoundsChanged
    {
        add
        {
            Ensure();
            _ = mutedSoundsChange + value;
        }
        remove => _ = mutedSoundsChange - value;
    }

    /// <summary>Raised on every report of a full-screen advertisement opening (true) or closing (false).</summary>
    public static event Action<bool> OnFullscreenAdVisibilityChanged
    {
        add
        {
            Ensure();
            _ = fullscreenAdVisibilityChanged + value;
        }
        remove => _ = fullscreenAdVisibilityChanged - value;
    }

    /// <summary>The kinds this build can show; setting it alone changes nothing else.</summary>
    public static AdTypeFlags supportedAds
    {
        get
        {
            Ensure();
            return _supportedAds;
        }
        set
        {
            Ensure();
            _supportedAds = value;
        }
    }

    /// <summary>The kinds that are always on; setting it alone changes nothing else.</summary>
    public static AdTypeFlags minimumAds
    {
        get
        {
            Ensure();
            return _minimumAds;
        }
        set
        {
            Ensure();
            _minimumAds = value;
        }
    }

    /// <summary>The enabled kinds; a new value keeps the required kinds and drops the unsupported ones, and a change is stored and announced.</summary>
    public static AdTypeFlags enabledAds
    {
        get
        {
            Ensure();
            return enabledAdsFlags;
        }
        set
        {
            Ensure();
            var flags = _minimumAds | (value & _supportedAds);
            if (flags == enabledAdsFlags)
            {
                return;
            }
            StoredSettings.SetInt(enabledAdTypesInPrefs, (int)flags);
            StoredSettings.DeleteKey(deprecatedAdStateInPrefs);
            NextFrameCall.SavePrefs();
            enabledAdsFlags = flags;
            enabledAdsChange.Invoke(flags);
        }
    }

    /// <summary>Whether advertisements play without sound; a change is announced.</summary>
    public static bool muteSounds
    {
        get
        {
            Ensure();
            return muteSoundsField;
        }
        set
        {
            Ensure();
            if (muteSoundsField == value)
            {
                return;
            }
            muteSoundsField = value;
            mutedSoundsChange.Invoke(value);
        }
    }

    /// <summary>Whether a full-screen advertisement is on screen; every report is announced, changed or not.</summary>
    public static bool isFullscreenAdVisible
    {
        get
        {
            Ensure();
            return fullscreenAdVisibleField;
        }
        set
        {
            Ensure();
            fullscreenAdVisibleField = value;
            fullscreenAdVisibilityChanged.Invoke(value);
        }
    }

    /// <summary>Interstitials are enabled and the device is a mobile one.</summary>
    public static bool AllowAdditionalAd => (enabledAds & AdTypeFlags.Interstitial) != 0 && Runtime.Current.Device.IsMobile;

    /// <summary>Sets the supported and required kinds and derives the enabled ones from what is stored.</summary>
    public static AdTypeFlags InitAndGetAd(AdTypeFlags supportedAds, AdTypeFlags minimumAds)
    {
        _initialized = true;
        _supportedAds = supportedAds;
        _minimumAds = minimumAds;
        var stored = StoredSettings.HasKey(enabledAdTypesInPrefs) ? (AdTypeFlags)StoredSettings.GetInt(enabledAdTypesInPrefs, (int)supportedAds)
            : StoredSettings.GetInt(deprecatedAdStateInPrefs) != 0 ? minimumAds
            : enabledAdsFlags != AdTypeFlags.None ? enabledAdsFlags
            : supportedAds;
        var enabled = minimumAds | (supportedAds & stored);
        if (enabledAdsFlags != AdTypeFlags.None)
        {
            enabledAds = enabled;
        }
        else
        {
            enabledAdsFlags = enabled;
        }
        return enabled;
    }

    private static void Ensure()
    {
        if (!_initialized)
        {
            InitAndGetAd(AdTypeFlags.Everything, AdTypeFlags.None);
        }
    }
}
