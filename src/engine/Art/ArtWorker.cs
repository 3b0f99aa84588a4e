using System;
using System.Threading;

namespace Pello.Engine;

/// <summary>
/// Runs art jobs off the frame, on the thread pool, in a few lanes at once: the jobs of one drawing file run one
/// after another in the lane of that file, with its kept pictures, and different files draw side by side, so a
/// scene of many drawings lands in a fraction of the time one lane takes.
/// </summary>
internal sealed class ArtWorker
{
    /// <summary>At most this many lanes, and one for every four processors, so the frame keeps its own.</summary>
    private const int MaxLanes = 4;
    private const int ProcessorsPerLane = 4;

    private readonly object _gate = new();
    private readonly ArtLane[] _lanes;
    private int _outstanding;

    public ArtWorker()
    {
        _lanes = new ArtLane[Math.Clamp(Environment.ProcessorCount / ProcessorsPerLane, 1, MaxLanes)];
        for (var i = 0; i < _lanes.Length; i++)
        {
            _lanes[i] = new ArtLane();
        }
    }

    /// <summary>Jobs queued or running.</summary>
    public int Outstanding
    {
        get
        {
            lock (_gate)
            {
                return _outstanding;
            }
        }
    }

    /// <summary>Queues <paramref name="job"/> on the first lane.</summary>
    public void Queue(Action job) => Queue(_lanes[0], _ => job());

    /// <summary>Queues <paramref name="job"/> on the lane of <paramref name="part"/>'s drawing, which it is handed to rasterise on.</summary>
    public void Queue(ArtPart part, Action<ArtLane> job) => Queue(LaneOf(part.Art.Path), job);

    /// <summary>Blocks until every queued job has run.</summary>
    public void WaitIdle()
    {
        lock (_gate)
        {
            while (_outstanding > 0)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    private ArtLane LaneOf(string file) => _lanes[(uint)StringComparer.Ordinal.GetHashCode(file) % (uint)_lanes.Length];

    private void Queue(ArtLane lane, Action<ArtLane> job)
    {
        lock (_gate)
        {
            lane.Jobs.Enqueue(job);
            _outstanding++;
            if (lane.Running)
            {
                return;
            }
            lane.Running = true;
        }
        BackgroundWork.Queue(static s => s.Worker.Drain(s.Lane), (Worker: this, Lane: lane));
    }

    private void Drain(ArtLane lane)
    {
        while (true)
        {
            Action<ArtLane> job;
            lock (_gate)
            {
                if (lane.Jobs.Count == 0)
                {
                    lane.Running = false;
                    return;
                }
                job = lane.Jobs.Dequeue();
            }
            try
            {
                job(lane);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            lock (_gate)
            {
                _outstanding--;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
