using Pello.Engine;

namespace Project;

/// <summary>
/// The session of a game scene opened on its own, without the menu: a catalogue entry made at run time named
/// "unknown" (default records, no tuning of its own), a 90 s clock and a score, and nothing recorded. Its results
/// are empty records that nothing reads back.
/// </summary>
public sealed class TestContext : IGameplayContext
{
    public const string GameName = "unknown";

    /// <summary>The stand-alone session's fixed time limit, whatever the entry's records say.</summary>
    public const float TimeLimit = 90;

    private readonly Game _game = new(GameName);
    private readonly MGTime _time = MGTime.CreateTime();
    private readonly GameResult _result = new();
    private int _score;

    public TestContext() => Reset();

    public DifficultyMode Difficulty => DifficultyMode.Normal;

    public Game Game => _game;

    public GameResult Result => _result;

    public GameResult PrevResult => _result;

    public MGTime Time => _time;

    public int Score => _score;

    /// <summary>Always 0; a value set is ignored.</summary>
    public int Stars
    {
        get => 0;
        set => _ = value;
    }

    /// <summary>Score 0 and a stopped clock at 0 with 90 s to go.</summary>
    public void Reset()
    {
        _score = 0;
        _time.Reset();
        _time.SetLimit(TimeLimit);
    }

    public void Update(float baseDeltaTime) => _time.Update(baseDeltaTime);

    public void AddScore(int value) => _score += value;

    public void CollectItem(string itemId, int amount) => Log.Info("Collected item:" + itemId + "  amount: " + amount.ToString(Device.Invariant));

    public int GetItemCount(string itemId) => 0;

    public bool NewRecordReached() => false;

    public void FixResults() => Log.Info("Fix results");

    public float GetCompletion() => 0;

    public int GetStarScore(int starNum) => 0;

    public int GetReachedStars() => 0;
}
