using System.Collections;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo.Audio;

public sealed partial class AudioStreamContainer
{
    private readonly List<AudioStream> endPass = [];
    private Routine? endWatch;
    private Runtime? endWatchRuntime;

    /// <summary>
    /// Makes sure the group's one watch runs: each frame it completes the streams whose single clip has played out.
    /// One routine for the whole group, rather than one for each sound, so a sound started in play allocates none.
    /// </summary>
    internal void WatchForEnds()
    {
        if (endWatch is { IsRunning: true } && endWatchRuntime == Runtime.Current)
        {
            return;
        }
        endWatchRuntime = Runtime.Current;
        endWatch = CoroutineHandler.Start(WatchEnds(), bindOnScene: false);
    }

    private IEnumerator WatchEnds()
    {
        while (true)
        {
            yield return null;
            // A completion may start, stop or unbind streams: the pass walks a copy, and checks each again.
            endPass.Clear();
            endPass.AddRange(elements);
            foreach (var stream in endPass)
            {
                if (stream.sound_stop_monitor && stream.playing && stream.EndReached)
                {
                    stream.CompleteStream();
                }
            }
            endPass.Clear();
        }
    }
}
