using System.Collections.Generic;
using System.Globalization;
using Pello.Engine;

namespace Vyr.Feeding;

/// <summary>The pot the ladle takes portions from; its pictures show it emptying.</summary>
public sealed class BigPotController : Component
{
    internal int _currentLevel;

    public int maxLevel;

    public List<SceneObject> levels = [];

    /// <summary>Whether every portion has been taken; each look writes both counts to the log.</summary>
    public bool IsFinished
    {
        get
        {
            Log.Info(_currentLevel.ToString(CultureInfo.InvariantCulture) + "  " + maxLevel.ToString(CultureInfo.InvariantCulture));
            return _currentLevel >= maxLevel;
        }
    }

    public int CurrentLevel => _currentLevel;

    public void DecreaseLevel()
    {
        if (IsFinished)
        {
            return;
        }
        foreach (var level in levels)
        {
            level.SetActive(false);
        }
        _currentLevel++;
        if (levels.Count > 0)
        {
            var index = System.Math.Min((int)((double)_currentLevel / maxLevel * levels.Count), levels.Count - 1);
            levels[index].SetActive(true);
        }
    }
}
