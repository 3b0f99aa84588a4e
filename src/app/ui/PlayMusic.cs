using Pello.Engine;

namespace Project;

/// <summary>Starts the scene's music when the scene starts: the sound <see cref="m_MusicID"/>, at full volume, looping.</summary>
public sealed class PlayMusic : Component
{
    public string m_MusicID = string.Empty;

    protected override void OnFirstFrame()
    {
        if (m_MusicID.Length > 0)
        {
            CharacterSounds.Current.PlayMusic(m_MusicID);
        }
    }
}
