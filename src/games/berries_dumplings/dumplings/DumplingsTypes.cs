using Games.RoundFrame;
using Pello.Engine;
using Project;

namespace Games.PelloDumplings;

/// <summary>The dumpling game's tuning for one difficulty mode.</summary>
public sealed class DumplingsGameParameters : GameParametersBase
{
    /// <summary>Seconds a dumpling stays up from the start of its rise.</summary>
    [JsonField]
    public float showTime = 2;

    /// <summary>Seconds a dumpling takes to sink back.</summary>
    [JsonField]
    public float idleDelay = 0.7f;

    /// <summary>The fewest dumplings a batch brings.</summary>
    [JsonField]
    public int maxCountFrom = 2;

    /// <summary>The most a batch brings, and the most up at once.</summary>
    [JsonField]
    public int maxCountTo = 3;

    /// <summary>A dumpling's size, times its drawing's.</summary>
    [JsonField]
    public float size = 1;
}

/// <summary>The dumpling game's tuning asset: one record per difficulty mode.</summary>
public sealed class DumplingsDifficultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public DumplingsGameParameters easy = new();

    [JsonField]
    public DumplingsGameParameters normal = new();

    [JsonField]
    public DumplingsGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}

/// <summary>The state of the dumpling game's detector of an unanswered touch, which has no consequence.</summary>
public enum WrongTouchDetectorState
{
    Deactivated = 0,
    ActivationWaiting = 1,
    ActivationWaiting_2 = 2,
    Activated = 3,
}

/// <summary>The dumpling game's sound ids and Pello's lines in it.</summary>
public static class DumplingSounds
{
    public const string Greeting = "246";

    public const string GoldenAppears = "110";

    public const string GoldenLost = "121";

    public const string ClockAppears = "20014";

    public const string ClockLost = "20036";

    public const string ClockTap = "20007";

    public static readonly string[] Praise = ["71", "95", "120", "165", "166", "577", "714", "745", "395", "452", "491", "954"];

    public static readonly string[] Regret = ["169", "596", "658", "659", "660", "700", "701", "703", "759", "891"];

    public static readonly string[] ClockJoy = ["3", "164", "285", "564", "714", "745", "766"];
}

/// <summary>The templates of a plain and of a golden dumpling.</summary>
public sealed class DumplingsSettings : SettingsBase
{
    public Template? dumplingPrefab;

    public Template? goldenDumplingPrefab;

    public Template? GetDumplingPrefab() => dumplingPrefab;

    public Template? GetGoldenDumplingPrefab() => goldenDumplingPrefab;
}

/// <summary>The clock's template: the standalone clock's and the clock dumplings'.</summary>
public sealed class TimerManagerSettings : SettingsBase
{
    public Template? timerPrefab;

    public Template? GetTimerPrefab() => timerPrefab;
}

/// <summary>The pan the caught dumplings fly to.</summary>
public sealed class PanelPan : PanelBase
{
    public SceneObject? pan;

    public SceneObject? GetPan() => pan;
}
