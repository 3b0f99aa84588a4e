using System.Collections.Generic;

namespace Minigames.Numerals.Scripts;

/// <summary>A menu game's score file: one entry per object, in the object list's order.</summary>
public sealed class MiniGameObjectSaves
{
    public List<MiniGameObjectSave> Saves = [];
}
