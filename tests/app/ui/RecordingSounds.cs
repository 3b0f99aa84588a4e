using System.Collections.Generic;

namespace Project.Tests.UI;

/// <summary>The character's sounds as a list of what was asked ("voice 22", "effect 20008", "stop voices", "music 7").</summary>
internal sealed class RecordingSounds : ICharacterSounds
{
    public List<string> Played { get; } = [];

    /// <summary>Lines that answer as playing.</summary>
    public HashSet<string> Playing { get; } = [];

    /// <summary>Makes itself the character's sounds.</summary>
    public static RecordingSounds Install()
    {
        var sounds = new RecordingSounds();
        CharacterSounds.Use(sounds);
        return sounds;
    }

    public string[] Take()
    {
        var played = Played.ToArray();
        Played.Clear();
        return played;
    }

    public void PlayVoice(string soundId) => Played.Add("voice " + soundId);

    public void PlayEffect(string soundId) => Played.Add("effect " + soundId);

    public void PlayMusic(string soundId) => Played.Add("music " + soundId);

    public bool IsVoicePlaying(string soundId) => Playing.Contains(soundId);

    public void StopVoices() => Played.Add("stop voices");
}
