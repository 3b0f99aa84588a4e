namespace Tolvo.Audio;

public sealed partial class AudioHandler
{
    internal bool prompt;

    /// <summary>Whether the request is a prompt: a line that gives way to the next sound of its group.</summary>
    public bool IsPrompt => prompt;

    /// <summary>
    /// Makes the request a prompt: once started it stands in its group until the next sound starts there, which
    /// stops it first. A question asked aloud is so never heard under its answer, whoever plays the answer.
    /// </summary>
    public AudioHandler AsPrompt()
    {
        if (!Refused("Prompt"))
        {
            prompt = true;
        }
        return this;
    }
}
