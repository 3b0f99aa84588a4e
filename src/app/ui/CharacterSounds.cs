namespace Project;

/// <summary>
/// The sounds the character plays through: the app's audio facade once it has said so with <see cref="Use"/>,
/// and silence until then.
/// </summary>
public static class CharacterSounds
{
    private static ICharacterSounds _current = Silent.Instance;

    public static ICharacterSounds Current => _current;

    /// <summary>Makes <paramref name="sounds"/> the character's sounds; none goes back to silence.</summary>
    public static void Use(ICharacterSounds? sounds) => _current = sounds ?? Silent.Instance;

    /// <summary>Plays nothing.</summary>
    private sealed class Silent : ICharacterSounds
    {
        public static readonly Silent Instance = new();

        public void PlayVoice(string soundId)
        {
        }

        public void PlayEffect(string soundId)
        {
        }

        public void PlayMusic(string soundId)
        {
        }

        public bool IsVoicePlaying(string soundId) => false;

        public void StopVoices()
        {
        }
    }
}
