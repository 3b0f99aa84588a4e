using System;
using System.Collections.Generic;
using Pello.Engine;
using Tolvo.Audio;

namespace Letters;

/// <summary>
/// The session's voice sequences: the clips as one request in the voice group. The end step runs once, when the
/// last clip has played or when the sequence is stopped (the pause stops every voice, and a stopped sound never
/// completes: a page waiting for its closing clips would never end). A prompt gives way to the next voice, so the
/// answer to a page's question is never heard over the question.
/// </summary>
public sealed class SoundSequencer : Component, ISoundSequencer
{
    public void PlaySequence(Action? onFinished, IReadOnlyList<AudioClip?> clips)
    {
        var done = false;
        void Once()
        {
            if (done)
            {
                return;
            }
            done = true;
            onFinished?.Invoke();
        }
        AudioControllerBase.Play(clips).LikeVoice().OnComplete(Once).OnStop(Once).Play();
    }

    public void PlayPrompt(IReadOnlyList<AudioClip?> clips) => AudioControllerBase.Play(clips).LikeVoice().AsPrompt().Play();
}
