using Pello.Engine;
using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>The numbers game's tuning of one mode; nothing in the round reads it, as every mode plays alike.</summary>
public sealed class NumeralsGameParameters : GameParametersBase
{
    [JsonField]
    public int CountNumber;
}
