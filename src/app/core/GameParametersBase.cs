namespace Project;

/// <summary>The base of a game's own tuning values for one difficulty mode; each game derives its record.</summary>
public class GameParametersBase
{
}
