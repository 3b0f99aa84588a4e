namespace Pello.Engine;

/// <summary>
/// Hears the end of each stage of every frame, on the main thread, so a host can time where a frame's work goes.
/// It only looks: it must not change the app or allocate.
/// </summary>
public interface IFrameStepWatch
{
    void StepEnded(FrameStep step);
}
