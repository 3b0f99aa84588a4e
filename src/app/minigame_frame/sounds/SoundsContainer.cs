using System.Collections.Generic;
using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// A menu game's own sound table: its effects, its music and its voice lines, each looked up in its own list by
/// position or by id (exact, letter case counting; the first match wins). A miss is logged and gives no clip.
/// </summary>
public sealed class SoundsContainer
{
    private const string NotFound = "clip {0} not found in container";

    public SoundInfo[] _sounds = [];

    public SoundInfo[] _musics = [];

    public SoundInfo[] _voices = [];

    public AudioClip? GetSound(int index) => GetClip(index, _sounds);

    public AudioClip? GetSound(string id) => GetClip(id, _sounds);

    public AudioClip? GetMusic(int index) => GetClip(index, _musics);

    public AudioClip? GetMusic(string id) => GetClip(id, _musics);

    public AudioClip? GetVoice(int index) => GetClip(index, _voices);

    public AudioClip? GetVoice(string id) => GetClip(id, _voices);

    internal static AudioClip? GetClip(int index, IReadOnlyList<SoundInfo> array)
    {
        if (index >= 0 && index < array.Count)
        {
            return array[index].Clip;
        }
        Log.Error(string.Format(Device.Invariant, NotFound, index));
        return null;
    }

    internal static AudioClip? GetClip(string id, IReadOnlyList<SoundInfo> array)
    {
        for (var i = 0; i < array.Count; i++)
        {
            if (array[i].ID == id)
            {
                return array[i].Clip;
            }
        }
        Log.Error(string.Format(Device.Invariant, NotFound, id));
        return null;
    }
}
