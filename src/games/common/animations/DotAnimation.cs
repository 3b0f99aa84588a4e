using System.Collections;
using System.Collections.Generic;
using Pello.Engine;

namespace Minigames.Forms.Scripts.Animations;

/// <summary>
/// A short run of <see cref="_lenght"/> lit dots that runs round a dotted outline from where the child began, in
/// the drawing direction, one step every <see cref="_movementDelay"/> seconds, with a dark frame at the end of each
/// round, until <see cref="Stop"/>. A run begun near the end of the list wraps round to its first dots.
/// </summary>
public sealed class DotAnimation : Component
{
    /// <summary>One renderer a dot of the outline, in clockwise order.</summary>
    public List<Renderer> _dots = [];

    /// <summary>Seconds each lit group stays.</summary>
    public double _movementDelay;

    /// <summary>How many dots are lit at once.</summary>
    public int _lenght;

    private bool _isPlaying;
    private int _litFrom = -1;
    private int _litCount;

    public bool IsPlaying => _isPlaying;

    /// <summary>The run, for the caller to start: from <paramref name="startIndex"/> round the list, which a counter-clockwise start reverses first.</summary>
    public IEnumerator Play(int startIndex, bool isClockwise)
    {
        Enabled = true;
        if (!isClockwise)
        {
            _dots.Reverse();
        }
        var n = _dots.Count;
        if (startIndex < 0 || startIndex > n)
        {
            yield break;
        }
        _isPlaying = true;
        var step = new WaitSeconds(_movementDelay);
        while (_isPlaying)
        {
            var i = startIndex;
            for (; i + _lenght < n; i++)
            {
                Light(i, _lenght);
                yield return step;
                if (StoppedMeanwhile())
                {
                    yield break;
                }
            }
            var tail = startIndex == n ? 0 : i + _lenght - n;
            Light(0, 0);
            if (tail >= 1)
            {
                Light(n - tail, tail);
                yield return step;
                if (StoppedMeanwhile())
                {
                    yield break;
                }
            }
            for (var j = 0; j < startIndex; j++)
            {
                Light(j, _lenght);
                yield return step;
                if (StoppedMeanwhile())
                {
                    yield break;
                }
            }
            Light(0, 0);
            yield return null;
        }
    }

    /// <summary>Ends the run at once: every dot goes off and the component with it.</summary>
    public void Stop()
    {
        _isPlaying = false;
        StopAllRoutines();
        ListEnabled(_dots, false);
        _litCount = 0;
        Enabled = false;
    }

    /// <summary>Switches every renderer of <paramref name="objects"/> on or off.</summary>
    public static void ListEnabled(List<Renderer> objects, bool value)
    {
        foreach (var dot in objects)
        {
            dot.Enabled = value;
        }
    }

    protected override void OnCreated() => ListEnabled(_dots, false);

    /// <summary>Puts out the dots lit before and lights <paramref name="count"/> from <paramref name="from"/>, wrapping past the last dot to the first.</summary>
    private void Light(int from, int count)
    {
        var n = _dots.Count;
        for (var k = 0; k < _litCount; k++)
        {
            _dots[(_litFrom + k) % n].Enabled = false;
        }
        _litFrom = from;
        _litCount = n == 0 ? 0 : System.Math.Min(count, n);
        for (var k = 0; k < _litCount; k++)
        {
            _dots[(from + k) % n].Enabled = true;
        }
    }

    private bool StoppedMeanwhile()
    {
        if (_isPlaying)
        {
            return false;
        }
        ListEnabled(_dots, false);
        _litCount = 0;
        return true;
    }
}
