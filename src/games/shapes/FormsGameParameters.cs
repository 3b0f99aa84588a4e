using Pello.Engine;
using Project;

namespace Minigames.Forms.Scripts;

/// <summary>The shapes game's tuning for one mode; the rounds do not depend on it.</summary>
public sealed class FormsGameParameters : GameParametersBase
{
    [JsonField]
    public int CountForms;
}
