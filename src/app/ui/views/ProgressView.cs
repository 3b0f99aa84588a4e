using Pello.Engine;

namespace Project;

/// <summary>A progress value, 0 to 1, that a view shows in its own way.</summary>
public class ProgressView : Component, IProgress
{
    public float _progress;

    public virtual float GetProgress() => _progress;

    public virtual void SetProgress(float value) => _progress = value;
}
