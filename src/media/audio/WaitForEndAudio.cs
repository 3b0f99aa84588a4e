using System;
using Pello.Engine;

namespace Tolvo.Audio;

/// <summary>
/// Waits until a stream's source has finished its clip: while it plays or holds a position other than the start,
/// so a paused sound keeps the wait alive. Each frame it also applies the group's time-scale pitch. Any failure
/// while checking, such as a destroyed source, ends the wait.
/// </summary>
public sealed class WaitForEndAudio(AudioStream stream) : IYield
{
    public AudioStream stream { get; } = stream;

    public bool KeepWaiting
    {
        get
        {
            try
            {
                if (stream.Source is not { } source)
                {
                    return false;
                }
                stream.ApplyPitch();
                return source.IsPlaying || source.TimeSamples != 0;
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Audio");
                return false;
            }
        }
    }
}
