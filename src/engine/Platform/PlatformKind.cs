namespace Pello.Engine;

/// <summary>The operating system the app runs on. Whether it answers as a phone is the device's kind, not this.</summary>
public enum PlatformKind
{
    Linux,
    Windows,
    MacOS,
    Other,
}
