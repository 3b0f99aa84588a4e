using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Games.RoundFrame;

/// <summary>
/// The round clock's texts, one for each hundredth of a second from 0 up, made ahead so that a frame that shows
/// a new hundredth takes a text made already: the clock changes its text every frame and a frame allocates nothing.
/// Each reads as the single-precision number of that many hundredths in its default form (59.99, 7.5, 60).
/// </summary>
public sealed class TimeTexts
{
    private readonly List<string> texts = [];

    /// <summary>The text of <paramref name="hundredths"/> hundredths; made now when not made ahead.</summary>
    public string Of(int hundredths)
    {
        Reach(hundredths);
        return texts[Math.Max(hundredths, 0)];
    }

    /// <summary>Makes the texts up to <paramref name="hundredths"/> hundredths, those not made yet.</summary>
    public void Reach(int hundredths)
    {
        for (var h = texts.Count; h <= hundredths; h++)
        {
            texts.Add((h / 100f).ToString(Device.Invariant));
        }
    }
}
