namespace Games.FruitRain;

/// <summary>The fruit slicing game's sound ids.</summary>
public static class FruitSounds
{
    /// <summary>The blade's whoosh as the finger goes down.</summary>
    public const string Swipe = "swipe1";

    /// <summary>A fruit cut: one of the four, at random.</summary>
    public static readonly string[] Squashes = ["squash", "squash2", "squash3", "squash4"];

    public const string Squash = "squash";

    public const string GoldenFruit = "golden_fruit";

    public const string Clock = "clock_1";

    /// <summary>A cone or TNT cut that costs points.</summary>
    public const string Crack = "crack_1";

    /// <summary>The tutorial is done.</summary>
    public const string Nuts = "nuts";

    /// <summary>A sip from the glass at the end.</summary>
    public const string Sip = "4016";

    /// <summary>The greeting when the kitchen opens.</summary>
    public const string Greeting = "2381";

    /// <summary>"Oh no" at a cone, a TNT or a pepper.</summary>
    public static readonly string[] BadVoices = ["658", "659"];
}
