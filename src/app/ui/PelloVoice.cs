using Pello.Engine;

namespace Project;

/// <summary>
/// Pello's mood voices as sound packs, four per mood, for games that ask for a line of a mood. The packs are
/// empty: every request answers none until the packs have a source of clips. Before <see cref="Load"/> there are no packs.
/// </summary>
public sealed class PelloVoice(string customPath)
{
    private const int PacksPerMood = 4;

    private readonly string _customPath = customPath;

    private SoundProviderPack? _idle;
    private SoundProviderPack? _funny;
    private SoundProviderPack? _sad;

    /// <summary>The folder the game named (the hockey game's "Hockey").</summary>
    public string CustomPath => _customPath;

    /// <summary>Makes the twelve packs, empty, and groups each mood's four.</summary>
    public void Load()
    {
        _funny = MoodPack();
        _sad = MoodPack();
        _idle = MoodPack();
    }

    public AudioClip? GetIdleSound() => _idle?.GetSound();

    public AudioClip? GetFunnySound() => _funny?.GetSound();

    public AudioClip? GetSadSound() => _sad?.GetSound();

    private static SoundProviderPack MoodPack()
    {
        var pack = new SoundProviderPack();
        for (var i = 0; i < PacksPerMood; i++)
        {
            pack.Add(new SoundPack());
        }
        return pack;
    }
}
