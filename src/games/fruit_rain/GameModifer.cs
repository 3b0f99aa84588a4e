namespace Games.FruitRain;

/// <summary>The one time modifier in force in the fruit slicing game.</summary>
public enum GameModifer
{
    /// <summary>A frozen object was cut: the world runs slow (the scale itself is the slow modifier's).</summary>
    SlowModifer = 0,

    /// <summary>A pepper was cut: the world runs fast (the scale itself is the fast modifier's).</summary>
    FastModifer = 1,

    /// <summary>Honey was cut: every new group is of gold fruit only.</summary>
    GoldModifer = 2,

    None = 3,
}
