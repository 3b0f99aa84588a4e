using Pello.Engine;

namespace Project;

/// <summary>
/// Pello's mood voices as sound packs, four per mood, for games that ask for a line of a mood. The packs are
/// empty: every request answers none until the packs have a source of clips. Before <see cref="Load"/> there are no packs.
/// </summary>
public sealed class PelloVoice(string customPath)
{
    public ISoundProvider? pelloFunnySounds1;
    public ISoundProvider? pelloFunnySounds2;
    public ISoundProvider? pelloFunnySounds3;
    public ISoundProvider? pelloFunnySounds4;
    public ISoundProvider? pelloSadSounds1;
    public ISoundProvider? pelloSadSounds2;
    public ISoundProvider? pelloSadSounds3;
    public ISoundProvider? pelloSadSounds4;
    public ISoundProvider? pelloIdleSounds1;
    public ISoundProvider? pelloIdleSounds2;
    public ISoundProvider? pelloIdleSounds3;
    public ISoundProvider? pelloIdleSounds4;

    private readonly string _customPath = customPath;

    private SoundProviderPack? _idle;
    private SoundProviderPack? _funny;
    private SoundProviderPack? _sad;

    /// <summary>The folder the game named (the hockey game's "Hockey").</summary>
    public string CustomPath => _customPath;

    /// <summary>Makes the twelve packs, empty, and groups each mood's four in order.</summary>
    public void Load()
    {
        pelloFunnySounds1 = loadCustom(nameof(pelloFunnySounds1));
        pelloFunnySounds2 = loadCustom(nameof(pelloFunnySounds2));
        pelloFunnySounds3 = loadCustom(nameof(pelloFunnySounds3));
        pelloFunnySounds4 = loadCustom(nameof(pelloFunnySounds4));
        pelloSadSounds1 = loadCustom(nameof(pelloSadSounds1));
        pelloSadSounds2 = loadCustom(nameof(pelloSadSounds2));
        pelloSadSounds3 = loadCustom(nameof(pelloSadSounds3));
        pelloSadSounds4 = loadCustom(nameof(pelloSadSounds4));
        pelloIdleSounds1 = loadCustom(nameof(pelloIdleSounds1));
        pelloIdleSounds2 = loadCustom(nameof(pelloIdleSounds2));
        pelloIdleSounds3 = loadCustom(nameof(pelloIdleSounds3));
        pelloIdleSounds4 = loadCustom(nameof(pelloIdleSounds4));
        _funny = Pack(pelloFunnySounds1, pelloFunnySounds2, pelloFunnySounds3, pelloFunnySounds4);
        _sad = Pack(pelloSadSounds1, pelloSadSounds2, pelloSadSounds3, pelloSadSounds4);
        _idle = Pack(pelloIdleSounds1, pelloIdleSounds2, pelloIdleSounds3, pelloIdleSounds4);
    }

    public AudioClip? GetIdleSound() => _idle?.GetSound();

    public AudioClip? GetFunnySound() => _funny?.GetSound();

    public AudioClip? GetSadSound() => _sad?.GetSound();

    /// <summary>The pack of clips of that name: none has a source yet, so it is empty whatever the name.</summary>
    private static SoundPack loadCustom(string packName) => new();

    private static SoundProviderPack Pack(params ISoundProvider?[] providers)
    {
        var pack = new SoundProviderPack();
        foreach (var provider in providers)
        {
            pack.Add(provider);
        }
        return pack;
    }
}
