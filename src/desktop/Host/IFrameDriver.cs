using Pello.Engine;

namespace Pello.Desktop.Host;

/// <summary>
/// Rides along the window's frames on the main thread: it hears where each frame's steps begin and end and may add
/// input to the frame before the engine runs it. The benchmark plays and times the real window through it. Each
/// call is made once a step; a frame whose update runs twice before one picture hears the update steps twice.
/// </summary>
internal interface IFrameDriver
{
    /// <summary>An update step begins, before the window's events are taken in.</summary>
    void UpdateStarted();

    /// <summary>The engine is about to run the frame of <paramref name="input"/>, which already holds the window's events.</summary>
    void BeforeEngine(FrameInput input);

    /// <summary>The update step has ended: the engine ran and the sounds were passed on.</summary>
    void UpdateEnded();

    /// <summary>The frame's picture has been drawn and presented.</summary>
    void Presented();

    /// <summary>The steps since the last picture end with none: the window already shows what they made, or is minimised.</summary>
    void NothingDrawn()
    {
    }
}
