using System;
using System.Globalization;
using Pello.Engine;

namespace Project;

/// <summary>A stopwatch for the log: disposing it the first time writes how long it ran.</summary>
public sealed class TimeChecker : IDisposable
{
    private readonly string _name;
    private readonly DateTime _start;
    private bool _isDisposed;

    public TimeChecker(string name)
    {
        _name = name;
        _start = Runtime.Current.Device.Now;
    }

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }
        _isDisposed = true;
        var seconds = (Runtime.Current.Device.Now - _start).TotalSeconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "=====> {0}: {1} s", _name, seconds));
    }
}
