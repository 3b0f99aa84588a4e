using System.Collections.Generic;
using System.Globalization;

namespace Tolvo.Audio;

/// <summary>The phone device's local stand-in for the vibration plugin: it keeps what it was asked, newest last.</summary>
public sealed class LocalVibration : IVibrationPlugin
{
    public List<string> Calls { get; } = [];

    public void Vibrate(long milliseconds) => Calls.Add("Vibrate " + milliseconds.ToString(CultureInfo.InvariantCulture));

    public void VibratePattern(long[] pattern) => Calls.Add("VibratePattern " + string.Join(",", pattern));

    public void Stop() => Calls.Add("Stop");
}
