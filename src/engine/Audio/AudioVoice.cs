namespace Pello.Engine;

/// <summary>
/// One sound as the host must play it when a frame ends. <see cref="Id"/> names one unbroken run of playback: it
/// stays while the sound plays on, pauses or loops, and a new one is given whenever playback jumps (a start, a
/// restart, a seek, another clip), so a host that follows voices by id only ever follows continuous sound.
/// </summary>
/// <param name="Id">Stable while the run lasts; never 0.</param>
/// <param name="Clip">What plays.</param>
/// <param name="Position">Seconds into the clip at the end of the frame.</param>
/// <param name="Volume">The gain to play at, 0 to 1: source volume and one-shot scale with mute, the listener's volume and any pause applied.</param>
/// <param name="Pitch">Clip seconds played per real second.</param>
/// <param name="Loop">Whether the clip wraps to its start at its end.</param>
/// <param name="Playing">False while the voice holds its place (its source paused, or held by the listener's pause).</param>
public readonly record struct AudioVoice(int Id, AudioClip Clip, double Position, double Volume, double Pitch, bool Loop, bool Playing);
