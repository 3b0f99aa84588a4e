namespace Project;

/// <summary>A nesting counter: entered while it is above 0. Each <see cref="Enter"/> wants one <see cref="Exit"/>.</summary>
public sealed class Area
{
    private int _counter;

    public void Enter() => _counter++;

    /// <summary>Leaves once; a counter at 0 stays there.</summary>
    public void Exit()
    {
        if (_counter > 0)
        {
            _counter--;
        }
    }

    public bool InArea() => _counter > 0;

    public void ExitAll() => _counter = 0;
}
