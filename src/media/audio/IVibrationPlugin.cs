namespace Tolvo.Audio;

/// <summary>The device's vibration plugin: the three static calls its class offers.</summary>
public interface IVibrationPlugin
{
    void Vibrate(long milliseconds);

    void VibratePattern(long[] pattern);

    void Stop();
}
