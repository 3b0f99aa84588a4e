namespace Pello.Engine;

/// <summary>What the app is told it runs on. Only <see cref="Phone"/> counts as a mobile device.</summary>
public enum DeviceKind
{
    Desktop,
    Phone,
}
