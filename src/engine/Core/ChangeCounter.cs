using System.Threading;

namespace Pello.Engine;

/// <summary>
/// A count of changes of one kind, for what keeps an answer until such a change may have made it wrong: it notes
/// the count with the answer and looks again once the count moved. Each runtime keeps its own counts
/// (<see cref="EngineState"/>); they are added to atomically, so a change noted from another thread is safe and
/// only makes an answer be looked up again.
/// </summary>
internal sealed class ChangeCounter
{
    private int _count;

    /// <summary>The changes so far.</summary>
    public int Value => Volatile.Read(ref _count);

    /// <summary>Counts one change.</summary>
    public void Note() => Interlocked.Increment(ref _count);

    /// <summary>Sets <paramref name="field"/> to <paramref name="value"/>, counting a change only when it differs.</summary>
    public void Set(ref bool field, bool value)
    {
        if (field != value)
        {
            field = value;
            Note();
        }
    }
}
