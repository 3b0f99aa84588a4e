using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Letters;

/// <summary>Plays clips one after another for the pages, then calls back.</summary>
public interface ISoundSequencer
{
    void PlaySequence(Action? onFinished, IReadOnlyList<AudioClip?> clips);
}
