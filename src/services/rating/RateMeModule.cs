using System;
using System.Collections.Generic;
using Pello.Engine;
using Tolvo.Audio;

namespace Tolvo.Rating;

/// <summary>
/// The rating dialog's state, texts, voice and outcomes. After a number of finished games the scene change leaving
/// a game detours through the rating scene, where the child picks a star and rates or closes; the counts of
/// positive, negative and closed outcomes are stored, and once one is positive, two negative or three closed, the
/// dialog is not offered again. Its first use reads the texts, voices and counters and listens to the rating
/// scene's stars and buttons.
/// </summary>
public static partial class RateMeModule
{
    public const string closed_pref = "RateMeModule:closed";
    public const string negative_pref = "RateMeModule:negative";
    public const string positive_pref = "RateMeModule:positive";
    public const int negative_limit = 2;
    public const int closed_limit = 3;
    public const string clip_prefix = "rateme";

    /// <summary>The resources of the dialog: its folder of voices, its texts and the template of the copy that is not a scene.</summary>
    public const string ResourceFolder = "RateMeModuleRes";
    public const string TextResource = ResourceFolder + "/RateMeText";
    public const string TemplateResource = ResourceFolder + "/RateMeCanvas";

    /// <summary>Game seconds after a shown dialog is hidden before <see cref="CanShow"/> agrees again.</summary>
    public const float DefaultInterval = 60;

    private static readonly SafeEvent<Action<bool>> closeDialogue = new();
    private static readonly Dictionary<Languages.Language, LocalisedData> localised_data = [];
    private static bool setUp;
    private static int closed_val;
    private static int negative_val;
    private static int positive_val;
    private static float time_interval = DefaultInterval;
    private static double last_time;
    private static DialogState is_shown;
    private static bool positive;
    private static PlayingSound playing_sound = PlayingSound.Empty;
    private static Routine? d_rate;
    private static SceneObject? rate_me_panel;

    /// <summary>Raised when the dialog ends, with whether the star last chosen is a positive one.</summary>
    public static event Action<bool> OnCloseDialogue
    {
        add
        {
            Ensure();
            _ = closeDialogue + value;
        }
        remove => _ = closeDialogue - value;
    }

    public static DialogState State
    {
        get
        {
            Ensure();
            return is_shown;
        }
    }

    /// <summary>Whether the star last chosen is a positive one; the rate button's "ignore stars" sets it.</summary>
    public static bool Positive
    {
        get => positive;
        set
        {
            Ensure();
            positive = value;
        }
    }

    public static int ClosedCount => Read(static () => closed_val);

    public static int NegativeCount => Read(static () => negative_val);

    public static int PositiveCount => Read(static () => positive_val);

    /// <summary>The network is reachable, <paramref name="t"/> is past the pause after the last dialog, and no rating was final yet.</summary>
    public static bool CanShow(double t) => IsOnline() && t > Read(static () => last_time) && IsValidEvaluation();

    /// <summary>No positive rating, fewer than two negative ones and fewer than three closes.</summary>
    public static bool IsValidEvaluation()
    {
        Ensure();
        return positive_val <= 0 && negative_val < negative_limit && closed_val < closed_limit;
    }

    public static bool IsVisible() => State != DialogState.Hided;

    public static bool IsOnline() => Platform.Reachability != NetworkReachability.NotReachable;

    public static void SetInterval(float delay)
    {
        Ensure();
        time_interval = delay;
    }

    public static void SetIntervalNotScene(float delay) => SetInterval(delay);

    /// <summary>Starts the language's voice request in the voice group, or stops the one playing; without a voice the dialog is silent.</summary>
    public static void PlaySound(bool play)
    {
        Ensure();
        if (!play)
        {
            playing_sound.Stop();
            return;
        }
        playing_sound = GetLocalisedAudio() is { } clip ? AudioControllerBase.Play(clip).Group(AudioGroupSettings.VOICE).Start() : PlayingSound.Empty;
    }

    /// <summary>The current language; Ukrainian and Belarusian without texts of their own take Russian; a language without any takes English.</summary>
    public static Languages.Language GetLang()
    {
        Ensure();
        var lang = Languages.GetLanguage();
        if (!localised_data.ContainsKey(lang) && lang is Languages.Language.Ukrainian or Languages.Language.Belarusian)
        {
            lang = Languages.Language.Russian;
        }
        return localised_data.ContainsKey(lang) ? lang : Languages.Language.English;
    }

    /// <summary>The request's text in <see cref="GetLang"/>; empty when it has none.</summary>
    public static string GetLocalisedText() => localised_data.TryGetValue(GetLang(), out var data) ? data.txt : string.Empty;

    /// <summary>The request's voice in <see cref="GetLang"/>, else English's, else none.</summary>
    public static AudioClip? GetLocalisedAudio()
    {
        var lang = GetLang();
        if (localised_data.TryGetValue(lang, out var data) && data.audio is { } clip)
        {
            return clip;
        }
        return localised_data.TryGetValue(Languages.Language.English, out var english) ? english.audio : null;
    }

    /// <summary>The text and voice of each language, as read at set-up.</summary>
    public static IReadOnlyDictionary<Languages.Language, LocalisedData> Localised => Read(static () => localised_data);

    private static T Read<T>(Func<T> value)
    {
        Ensure();
        return value();
    }

    private static void Ensure()
    {
        if (setUp)
        {
            return;
        }
        setUp = true;
        time_interval = DefaultInterval;
        last_time = 0;
        positive = false;
        playing_sound = PlayingSound.Empty;
        d_rate = null;
        ReadTexts();
        ReadClips();
        closed_val = StoredSettings.GetInt(closed_pref);
        negative_val = StoredSettings.GetInt(negative_pref);
        positive_val = StoredSettings.GetInt(positive_pref);
        StarScript.OnStarClicked += OnStarClicked;
        RateButtonScript.OnRateClicked += OnRateClicked;
        CloseButton.OnClose += OnClosed;
    }
}
