namespace Project;

/// <summary>
/// What the character's pieces need of the app's sounds, addressed by sound id: her voice lines, the touch
/// effect and scene music. The app's audio facade answers it.
/// </summary>
public interface ICharacterSounds
{
    /// <summary>Plays the line in the voice group at full volume, once: a line already playing there is not started again.</summary>
    void PlayVoice(string soundId);

    /// <summary>Plays the sound in the effects group at full volume.</summary>
    void PlayEffect(string soundId);

    /// <summary>Plays the tune in the music group at full volume, looping.</summary>
    void PlayMusic(string soundId);

    /// <summary>Whether the line plays in the voice group now.</summary>
    bool IsVoicePlaying(string soundId);

    /// <summary>Stops every sound of the voice group at once.</summary>
    void StopVoices();
}
