namespace Zarn.Rook;

/// <summary>The river game's own sound ids: effects in the FX group, lines in the VOICE group; its "oh no" and bonus-joy lines are the arcade games' shared ones (<see cref="ArcadeSounds"/>).</summary>
public static class RiverSounds
{
    /// <summary>Laundry or honey caught.</summary>
    public const string Caught = "20015";

    /// <summary>A bump into something in the way, and a clock that floated past.</summary>
    public const string Bump = "20036";

    /// <summary>Honey that floated past.</summary>
    public const string Lost = "20002";

    /// <summary>A burst of speed.</summary>
    public const string SpeedUp = "20035";

    /// <summary>The bear's strokes, every 2.31 s.</summary>
    public const string Swim = "20038";

    /// <summary>A lane button pressed.</summary>
    public const string ButtonClick = "Button - Click";

    public const string HareVoice = "921";

    public const string SquirrelVoice = "458";

    public const string HedgehogVoice = "259";

    public const string HoneyVoice = "564";

    public const string BumpVoice = "169";

    public const string SpeedVoice = "1065";

    /// <summary>Praise for caught laundry: the river's own list.</summary>
    public static readonly string[] PraiseVoices = ["71", "95", "120", "165", "166", "577", "714", "745", "395", "452", "491", "954"];
}
