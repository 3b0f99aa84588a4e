namespace Pello.Engine;

/// <summary>A fire-and-forget voice of a source, playing over its clip until its own clip ends.</summary>
internal struct OneShot
{
    public AudioClip Clip;
    public double VolumeScale;

    /// <summary>Position in clip samples.</summary>
    public double Samples;
    public int VoiceId;

    /// <summary>The frame it started or resumed in; it stands still in that frame, heard only once the frame ends.</summary>
    public int HeldFrame;
    public bool Paused;
}
