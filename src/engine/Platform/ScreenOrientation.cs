namespace Pello.Engine;

/// <summary>How the screen is turned. The app is laid out for landscape and never turns by itself.</summary>
public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
    Portrait,
    PortraitUpsideDown,
}
