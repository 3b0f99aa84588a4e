namespace Tolvo.Audio;

public sealed partial class AudioStreamContainer
{
    private PlayingSound standingPrompt = PlayingSound.Empty;

    /// <summary>The prompt that still sounds in the group, or the invalid handle.</summary>
    public PlayingSound StandingPrompt => standingPrompt;

    /// <summary>Stops the prompt that still sounds in the group, before a new sound starts there.</summary>
    internal void SilencePrompt()
    {
        var line = standingPrompt;
        standingPrompt = PlayingSound.Empty;
        line.Stop();
    }

    internal void KeepPrompt(PlayingSound line) => standingPrompt = line;
}
