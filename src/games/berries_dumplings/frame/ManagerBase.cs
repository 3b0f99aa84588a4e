namespace Games.RoundFrame;

/// <summary>
/// One area of a round's rules (spawning, jars, the round itself, the tutorial, Pello...). Only the engine runs its
/// hooks; a manager is active from its initialization on, and the round manager switches managers off and on.
/// The engine calls <see cref="Update"/> and <see cref="FixedUpdate"/> only on active managers.
/// </summary>
public abstract class ManagerBase
{
    private bool isInitialized;

    private bool isActive;

    /// <summary>Runs <see cref="InitializeInherit"/> the first time, making the manager active.</summary>
    public void Initialize(GameEngineToken token)
    {
        if (!isInitialized)
        {
            isActive = true;
            InitializeInherit(token);
        }
        isInitialized = true;
    }

    public void Start(GameEngineToken token) => StartInherit(token);

    public void Update(GameEngineToken token) => UpdateInherit(token);

    public void FixedUpdate(GameEngineToken token) => FixedUpdateInherit(token);

    public void Destroy(GameEngineToken token) => DestroyInherit(token);

    public void Activate() => isActive = true;

    public void Deactivate() => isActive = false;

    public bool IfActivate() => isActive;

    protected abstract void InitializeInherit(GameEngineToken token);

    protected abstract void StartInherit(GameEngineToken token);

    protected abstract void UpdateInherit(GameEngineToken token);

    protected abstract void FixedUpdateInherit(GameEngineToken token);

    protected abstract void DestroyInherit(GameEngineToken token);
}

/// <summary>
/// A manager that the round holds and starts: <see cref="HoldWithRound"/> when the round pauses or stops,
/// <see cref="StartWithRound"/> when it starts; called in the order of the engine's list.
/// </summary>
public interface IHeldWithRound
{
    void HoldWithRound();

    void StartWithRound();
}
