using System.Collections.Generic;
using Pello.Engine;

namespace Kovren;

/// <summary>The shapes game's table from a shape's name to its level in the game's star-saves entry.</summary>
public sealed class FormsInfo
{
    private readonly Dictionary<string, int> _dictForms = new()
    {
        ["circle"] = 0,
        ["ellipse"] = 1,
        ["pentagon"] = 2,
        ["rectangle"] = 3,
        ["rhombus"] = 4,
        ["semicircle"] = 5,
        ["square"] = 6,
        ["star"] = 7,
        ["triangle"] = 8,
    };

    /// <summary>The level of <paramref name="formName"/> (as written, lower case); an unknown name logs an error and gives level 0.</summary>
    public int Get_LevelId(string formName)
    {
        if (_dictForms.TryGetValue(formName, out var level))
        {
            return level;
        }
        Log.Error("[ERROR] Unknown key: <" + formName + "> !");
        return 0;
    }
}
