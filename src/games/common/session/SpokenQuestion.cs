using System.Collections;
using Pello.Engine;
using Tolvo.Audio;

namespace Minigames.Common;

/// <summary>
/// A question a game asks aloud, line after line, that the child may answer before it is done: once answered, the
/// rest is not said and the line sounding stops, so the question never talks over the answer's praise.
/// </summary>
public sealed class SpokenQuestion
{
    private Routine? _asking;

    /// <summary>Asks with <paramref name="lines"/>, run on <paramref name="owner"/>; a question still being asked gives way.</summary>
    public void Ask(Component owner, IEnumerator lines)
    {
        Answered();
        _asking = owner.StartRoutine(lines);
    }

    /// <summary>The question was answered: what is left of it is not said.</summary>
    public void Answered()
    {
        if (_asking is { IsRunning: true })
        {
            _asking.Stop();
            // The game's lines sound in the effects group.
            AudioController.Release(StreamGroup.FX);
        }
        _asking = null;
    }
}
