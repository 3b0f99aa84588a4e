namespace Project;

/// <summary>A scale that holds for a number of seconds.</summary>
public sealed class TemproraryTimeScaler(float timer, float scale) : ITimeScaler
{
    private float _timer = timer;
    private readonly float _scale = scale;

    public void Update(float deltaTime) => _timer -= deltaTime;

    public float GetScale() => _scale;

    public bool IsDone() => _timer <= 0;
}
