namespace Pello.Engine;

/// <summary>
/// The operating system the app runs on. Whether it answers as a phone is the device's kind, not this. The desktop
/// host detects only the first four; <see cref="Android"/> and <see cref="IOS"/> are named so that code for their
/// stores can be chosen (and tried) by the platform.
/// </summary>
public enum PlatformKind
{
    Linux,
    Windows,
    MacOS,
    Other,
    Android,
    IOS,
}
