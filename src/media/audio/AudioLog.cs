using Pello.Engine;

namespace Tolvo.Audio;

/// <summary>
/// The audio library's log: every line starts with the tag; errors are always written, other lines only while
/// the settings' <c>audio_controller_debug</c> is on.
/// </summary>
public static class AudioLog
{
    public const string Tag = "Audio ► ";

    public static bool IsDebug => TolvoSettings.settings.audio_controller_debug;

    public static void Write(string msg, bool error = false)
    {
        if (error)
        {
            Log.Error(Tag + msg);
        }
        else if (IsDebug)
        {
            Log.Info(Tag + msg);
        }
    }
}
