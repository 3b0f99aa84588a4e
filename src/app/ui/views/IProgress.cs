namespace Project;

/// <summary>Something that holds a progress value.</summary>
public interface IProgress
{
    float GetProgress();

    void SetProgress(float value);
}
