namespace Minigames.Numerals.Scripts.Utils;

/// <summary>A panel that slides in and out between two authored places.</summary>
public interface ITweenAnimation
{
    /// <summary>Slides in, from the start place.</summary>
    void PlayForward();

    /// <summary>Slides out, from the end place.</summary>
    void PlayReverse();
}
