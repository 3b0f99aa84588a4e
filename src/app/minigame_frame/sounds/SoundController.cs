using Pello.Engine;
using Project;
using Tolvo;
using Tolvo.Audio;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// Plays a menu game's effects, music and voice lines from its sound table, which its controller hands over when
/// its scene starts; the table stays until the next game replaces it. A voice line is looked up for the current
/// language (its id, "_" and the language's name), then in English ("_en"); it stops every effect and plays in
/// the effects group, and its length is returned so a caller can wait for it. A few lines are the app's own
/// voices, played by number. Effects and voice lines asked for while the session is paused are dropped.
/// </summary>
public static class SoundController
{
    /// <summary>Between a voice id and a language.</summary>
    public const string LocalizedPrefix = "_";

    /// <summary>The fallback language of voice ids.</summary>
    public const string DefaultLanguage = "en";

    private const float FullVolume = 1;

    private static SoundsContainer? container;
    private static bool isInitializate;

    /// <summary>Makes <paramref name="table"/> the one played from.</summary>
    public static void Initialization(SoundsContainer table)
    {
        container = table;
        isInitializate = true;
    }

    /// <summary>Whether a table has been handed over; logs an error when none has.</summary>
    public static bool IsInitialization()
    {
        if (!isInitializate || container is null)
        {
            Log.Error("Sound Container is null");
            return false;
        }
        return true;
    }

    /// <summary>Plays the effect <paramref name="id"/> once in the effects group; gives 0.</summary>
    public static float PlaySound(string id)
    {
        if (!Gameplay.Paused && IsInitialization())
        {
            AudioController.PlaySound(SoundsContainer.GetClip(id, container!._sounds), StreamGroup.FX, FullVolume);
        }
        return 0;
    }

    /// <summary>Plays the effect at <paramref name="index"/> once in the effects group; gives its length in seconds, 0 when nothing plays.</summary>
    public static float PlaySound(int index)
    {
        if (Gameplay.Paused || !IsInitialization() || SoundsContainer.GetClip(index, container!._sounds) is not { } clip)
        {
            return 0;
        }
        AudioController.PlaySound(clip, StreamGroup.FX, FullVolume);
        return (float)clip.Length;
    }

    /// <summary>Plays the tune at <paramref name="index"/> as music, looping, at full volume; a pause does not hold it.</summary>
    public static void PlayMusic(int index)
    {
        if (IsInitialization())
        {
            AudioControllerBase.PlayMusic(SoundsContainer.GetClip(index, container!._musics), FullVolume, true);
        }
    }

    /// <summary>Plays the tune <paramref name="id"/> as music, looping, at the music group's volume; a pause does not hold it.</summary>
    public static void PlayMusic(string id)
    {
        if (IsInitialization())
        {
            AudioControllerBase.PlayMusic(SoundsContainer.GetClip(id, container!._musics), AudioController.GetGroupVolume(StreamGroup.MUSIC), true);
        }
    }

    /// <summary>Plays the app's voice numbered <paramref name="index"/> when the table has a voice line there; gives 0.</summary>
    public static float PlayVoice(int index)
    {
        if (!Gameplay.Paused && IsInitialization() && SoundsContainer.GetClip(index, container!._voices) is not null)
        {
            AudioControllerBase.PlayVoice(index.ToString(Device.Invariant), FullVolume, false);
        }
        return 0;
    }

    /// <summary>
    /// Plays the voice line <paramref name="id"/>: for the current language when <paramref name="isLocalized"/>,
    /// with the English line as fallback; the app's voice of that number when <paramref name="isExternal"/> (so
    /// "00577" plays "577" and 0 is given at once). Gives the length in seconds of the line started, else 0.
    /// </summary>
    public static float PlayVoice(string id, bool isLocalized, bool isExternal)
    {
        if (Gameplay.Paused || !IsInitialization())
        {
            return 0;
        }
        if (isExternal)
        {
            PlayAppVoice(id);
            return 0;
        }
        var lookup = isLocalized ? id + LocalizedPrefix + LocalizationManager.GetLanguage() : id;
        var clip = SoundsContainer.GetClip(lookup, container!._voices) ?? SoundsContainer.GetClip(id + LocalizedPrefix + DefaultLanguage, container._voices);
        if (clip is null)
        {
            return 0;
        }
        // A new line cuts off the previous one and any effect still sounding.
        AudioController.Release(StreamGroup.FX);
        AudioController.PlaySound(clip, StreamGroup.FX, FullVolume);
        return (float)clip.Length;
    }

    private static void PlayAppVoice(string id)
    {
        if (int.TryParse(id, System.Globalization.NumberStyles.None, Device.Invariant, out var number))
        {
            AudioControllerBase.PlayVoice(number.ToString(Device.Invariant), FullVolume, false);
        }
        else
        {
            Log.Error("An app voice is named by its number, not \"" + id + "\"");
        }
    }
}
