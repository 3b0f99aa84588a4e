using System;

namespace Ombra.Core.Services;

/// <summary>
/// Frame times with their outliers smoothed away: each of the scaled and unscaled times is the mean of the last
/// 15 raw samples without the two smallest and the two largest.
/// </summary>
public sealed class SmoothTimeService : ITimeService
{
    private readonly TimeSmoother _timeSmoother = new();
    private readonly TimeSmoother _unscaledTimeSmoother = new();

    public SmoothTimeService() => Reset();

    /// <summary>The times as of the last <see cref="Update"/>.</summary>
    public GameTime Time { get; private set; }

    public void Reset()
    {
        _timeSmoother.Reset();
        _unscaledTimeSmoother.Reset();
    }

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        _timeSmoother.Update(deltaTime);
        _unscaledTimeSmoother.Update(unscaledDeltaTime);
        Time = new GameTime(_timeSmoother.DeltaTime, _unscaledTimeSmoother.DeltaTime, _timeSmoother.TotalTime, _unscaledTimeSmoother.TotalTime);
    }

    /// <summary>One smoothed time: a ring of raw samples, a trimmed mean of them, and its running sum.</summary>
    public sealed class TimeSmoother
    {
        public const int SAMPLES_COUNT = 15;
        public const int IGNORE_BORDER_CASES = 2;
        public const double DEFAULT_DELTA_TIME = 1.0 / 60.0;

        private readonly double[] _samples = new double[SAMPLES_COUNT];
        private readonly double[] _sortedSamples = new double[SAMPLES_COUNT];
        private int _cursor;

        public double TotalTime { get; private set; }

        public double DeltaTime { get; private set; }

        /// <summary>Fills the window with the default frame time; the running sum is kept.</summary>
        public void Reset()
        {
            Array.Fill(_samples, DEFAULT_DELTA_TIME);
            Array.Fill(_sortedSamples, DEFAULT_DELTA_TIME);
            DeltaTime = DEFAULT_DELTA_TIME;
            _cursor = 0;
        }

        public void Update(float deltaTime)
        {
            _samples[_cursor] = deltaTime;
            _cursor = (_cursor + 1) % SAMPLES_COUNT;
            Array.Copy(_samples, _sortedSamples, SAMPLES_COUNT);
            Array.Sort(_sortedSamples);
            var sum = 0.0;
            for (var i = IGNORE_BORDER_CASES; i < SAMPLES_COUNT - IGNORE_BORDER_CASES; i++)
            {
                sum += _sortedSamples[i];
            }
            var mean = sum / (SAMPLES_COUNT - 2 * IGNORE_BORDER_CASES);
            TotalTime += mean;
            DeltaTime = mean;
        }
    }
}
