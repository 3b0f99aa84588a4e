namespace Project;

/// <summary>A temporary replacement of a clock's scale; whoever installs it advances it.</summary>
public interface ITimeScaler
{
    void Update(float deltaTime);

    float GetScale();

    bool IsDone();
}
