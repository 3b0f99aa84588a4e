using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// Steps through the graphics quality levels with two buttons, showing the level's name and a bar filled to its
/// share of the highest, and remembers the choice. The label and bar follow each click; the costly switch of the
/// engine's level waits until the menu closes.
/// </summary>
public class QualitySettingsMenu : Component
{
    /// <summary>The stored int of the chosen level.</summary>
    public const string settingLevelPref = "QualitySettingsLevel";

    public Text? levelName { get; set; }

    /// <summary>The fill bar's rectangle; its right anchor is the level's share.</summary>
    public RectTransform? fillProgress { get; set; }

    public PointerClickHandler? increaseLevel { get; set; }

    public PointerClickHandler? decreaseLevel { get; set; }

    /// <summary>The level chosen in the menu.</summary>
    public int targetLevel { get; private set; }

    /// <summary>The highest level index.</summary>
    public int levelCount { get; private set; }

    /// <summary>The engine's name of a level.</summary>
    public virtual string GetLevelName(int level) => Platform.Quality.NameOf(level);

    /// <summary>Shows and stores <paramref name="level"/>; with a single level the bar is full. The store reaches the disk with the next save.</summary>
    public void SetLevel(int level)
    {
        targetLevel = level;
        if (fillProgress is not null)
        {
            fillProgress.AnchorMax = new Vec2(levelCount > 0 ? (double)level / levelCount : 1, 1);
        }
        if (levelName is not null)
        {
            levelName.Content = GetLevelName(level);
        }
        StoredSettings.SetInt(settingLevelPref, level);
    }

    protected override void OnCreated()
    {
        var quality = Platform.Quality;
        var current = quality.Current;
        var stored = StoredSettings.GetInt(settingLevelPref, current);
        if (stored != current)
        {
            quality.Set(stored, applyCostlyChanges: false);
        }
        levelCount = quality.Count - 1;
        if (increaseLevel is not null)
        {
            increaseLevel.click += IncreaseLevel;
        }
        if (decreaseLevel is not null)
        {
            decreaseLevel.click += DecreseLevel;
        }
    }

    protected override void OnEnabled() => SetLevel(Platform.Quality.Current);

    protected override void OnDisabled() => Platform.Quality.Set(targetLevel, applyCostlyChanges: true);

    private void IncreaseLevel(PointerEventData eventData)
    {
        if (targetLevel < levelCount)
        {
            SetLevel(targetLevel + 1);
        }
    }

    private void DecreseLevel(PointerEventData eventData)
    {
        if (targetLevel > 0)
        {
            SetLevel(targetLevel - 1);
        }
    }
}
