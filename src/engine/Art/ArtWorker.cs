using System;
using System.Collections.Generic;
using System.Threading;

namespace Pello.Engine;

/// <summary>
/// Runs art jobs one after another off the frame, on the thread pool, and keeps the recorded pictures of the
/// parts it drew last so a new size of the same part skips reading the SVG again.
/// </summary>
internal sealed class ArtWorker
{
    /// <summary>Pictures kept for redrawing at new sizes; a rig has about forty layers.</summary>
    private const int PictureCapacity = 96;

    private readonly object _gate = new();
    private readonly Queue<Action> _jobs = new();
    private readonly Dictionary<string, LinkedListNode<(string Key, ArtRasteriser.Picture Picture)>> _pictures = [];
    private readonly LinkedList<(string Key, ArtRasteriser.Picture Picture)> _recent = new();
    private bool _running;
    private int _outstanding;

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

    public void Queue(Action job)
    {
        lock (_gate)
        {
            _jobs.Enqueue(job);
            _outstanding++;
            if (_running)
            {
                return;
            }
            _running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static w => w.Drain(), this, preferLocal: false);
    }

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

    /// <summary>Rasterises on the worker, reusing the part's picture when it is still kept.</summary>
    public ArtRaster Rasterise(ArtPart part, double scale) => ArtRasteriser.Draw(PictureOf(part), scale, part.ToString());

    /// <summary>The part's kept picture, recorded when missing; pieces cut from one picture read its drawing once.</summary>
    private ArtRasteriser.Picture PictureOf(ArtPart part)
    {
        if (_pictures.TryGetValue(part.Key, out var node))
        {
            _recent.Remove(node);
            _recent.AddFirst(node);
            return node.Value.Picture;
        }
        var picture = part.Unclipped is { } whole ? ArtRasteriser.Clip(PictureOf(whole), part.Clip!) : ArtRasteriser.Record(part);
        _pictures[part.Key] = _recent.AddFirst((part.Key, picture));
        if (_recent.Count > PictureCapacity)
        {
            var oldest = _recent.Last!;
            _recent.RemoveLast();
            _pictures.Remove(oldest.Value.Key);
            oldest.Value.Picture.Dispose();
        }
        return picture;
    }

    private void Drain()
    {
        while (true)
        {
            Action job;
            lock (_gate)
            {
                if (_jobs.Count == 0)
                {
                    _running = false;
                    return;
                }
                job = _jobs.Dequeue();
            }
            try
            {
                job();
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
