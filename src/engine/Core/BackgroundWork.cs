using System;
using System.Threading;
using System.Threading.Tasks;

namespace Pello.Engine;

/// <summary>
/// The work this code hands to the thread pool (reading and rasterising drawings, decoding sounds, looking at the
/// network, reading types and bundles, requests), counted while it runs, so a host that is about to unload this
/// code can wait until none of its work still runs: the pool's threads outlive the code, and what it would allocate
/// after the unloading would have no type. Work queued by other code is not counted.
/// </summary>
public static class BackgroundWork
{
    private static int _running;

    /// <summary>Work items queued or running now.</summary>
    public static int Running => Volatile.Read(ref _running);

    /// <summary>Runs <paramref name="work"/> on <paramref name="state"/> on a worker.</summary>
    public static void Queue<TState>(Action<TState> work, TState state)
    {
        Interlocked.Increment(ref _running);
        ThreadPool.UnsafeQueueUserWorkItem(static s => Counted(s.work, s.state), (work, state), preferLocal: false);
    }

    /// <summary>
    /// Runs <paramref name="item"/> on a worker with nothing allocated; its <see cref="IThreadPoolWorkItem.Execute"/>
    /// must end, however it ends, with <see cref="Finished"/>.
    /// </summary>
    public static void Queue(IThreadPoolWorkItem item)
    {
        Interlocked.Increment(ref _running);
        ThreadPool.UnsafeQueueUserWorkItem(item, preferLocal: false);
    }

    /// <summary>Ends an item queued by <see cref="Queue(IThreadPoolWorkItem)"/>.</summary>
    public static void Finished() => Interlocked.Decrement(ref _running);

    /// <summary>Runs <paramref name="work"/> on a worker; the task ends with it.</summary>
    public static Task Run(Action work) => Run(() =>
    {
        work();
        return 0;
    });

    /// <summary>Runs <paramref name="work"/> on a worker and gives its result.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        Interlocked.Increment(ref _running);
        return Task.Run(() =>
        {
            try
            {
                return work();
            }
            finally
            {
                Finished();
            }
        });
    }

    /// <summary>Runs the asynchronous <paramref name="work"/> from a worker; it counts until it has finished, awaits included.</summary>
    public static Task Run(Func<Task> work)
    {
        Interlocked.Increment(ref _running);
        return Task.Run(async () =>
        {
            try
            {
                await work().ConfigureAwait(false);
            }
            finally
            {
                Finished();
            }
        });
    }

    /// <summary>Waits until no counted work runs, or <paramref name="limitMilliseconds"/> have passed; whether none runs.</summary>
    public static bool WaitUntilIdle(int limitMilliseconds)
    {
        var spinner = new SpinWait();
        var until = Environment.TickCount64 + limitMilliseconds;
        while (Running > 0)
        {
            if (Environment.TickCount64 >= until)
            {
                return false;
            }
            spinner.SpinOnce(sleep1Threshold: 10);
        }
        return true;
    }

    private static void Counted<TState>(Action<TState> work, TState state)
    {
        try
        {
            work(state);
        }
        finally
        {
            Finished();
        }
    }
}
