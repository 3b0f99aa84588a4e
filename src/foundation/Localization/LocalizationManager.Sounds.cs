using Pello.Engine;

namespace Tolvo;

public static partial class LocalizationManager
{
    /// <summary>The clip named <paramref name="name"/>, in any case: the current language's voice first, then the sound of no language.</summary>
    public static AudioClip? GetSound(string name)
    {
        if (storage is null)
        {
            Log.Error(log_prefix + "You try to get the AudioClip [" + name + "] early. " + earlyTryMessage);
            return null;
        }
        if (storage.TryGetSoundLang(name, out var clip) || storage.TryGetSoundNonLang(name, out clip))
        {
            return clip;
        }
        Log.Error(log_prefix + "Sound [" + name + "] not found!");
        return null;
    }

    /// <summary>Adds a clip to the current language's voices when <paramref name="multilanguage"/>, else to the sounds of no language.</summary>
    public static void AddSound(AudioClip? clip, bool multilanguage)
    {
        if (clip is null)
        {
            Log.Error(log_prefix + "You try to add the NULL AudioClip");
            return;
        }
        if (storage is null)
        {
            Log.Error(log_prefix + "You try to add the AudioClip [" + clip.Name + "] early. " + earlyTryMessage);
            return;
        }
        storage.AddSound(clip, multilanguage);
    }
}
