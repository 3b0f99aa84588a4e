namespace Vyr.Hints;

/// <summary>A hint with no hand: the tip cloud shows the state's picture for the hint's wait, then hides.</summary>
public class CloudOnlyHandScenario : HandScenario
{
    public override void Start() => IsFinished = true;

    public override void Stop() => IsFinished = true;
}
