using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Letters;

/// <summary>Plays clips one after another for the pages, then calls back.</summary>
public interface ISoundSequencer
{
    void PlaySequence(Action? onFinished, IReadOnlyList<AudioClip?> clips);

    /// <summary>Plays a page's prompt: clips that ask the child, with no end step; the page's answers may cut them short.</summary>
    void PlayPrompt(IReadOnlyList<AudioClip?> clips) => PlaySequence(null, clips);
}
