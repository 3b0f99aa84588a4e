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
        _funny = Mood("pelloFunnySounds", out pelloFunnySounds1, out pelloFunnySounds2, out pelloFunnySounds3, out pelloFunnySounds4);
        _sad = Mood("pelloSadSounds", out pelloSadSounds1, out pelloSadSounds2, out pelloSadSounds3, out pelloSadSounds4);
        _idle = Mood("pelloIdleSounds", out pelloIdleSounds1, out pelloIdleSounds2, out pelloIdleSounds3, out pelloIdleSounds4);
    }

    public AudioClip? GetIdleSound() => _idle?.GetSound();

    public AudioClip? GetFunnySound() => _funny?.GetSound();

    public AudioClip? GetSadSound() => _sad?.GetSound();

    /// <summary>The pack of clips of that name: none has a source yet, so it is empty whatever the name.</summary>
    private static SoundPack loadCustom(string packName) => new();

    /// <summary>A mood's four packs, <paramref name="name"/> and a number each, and the pack that picks among them in order.</summary>
    private static SoundProviderPack Mood(string name, out ISoundProvider? one, out ISoundProvider? two, out ISoundProvider? three, out ISoundProvider? four)
    {
        one = loadCustom(name + 1);
        two = loadCustom(name + 2);
        three = loadCustom(name + 3);
        four = loadCustom(name + 4);
        var pack = new SoundProviderPack();
        pack.Add(one);
        pack.Add(two);
        pack.Add(three);
        pack.Add(four);
        return pack;
    }
}
