using System.Collections.Generic;

namespace Vyr.Scenario;

/// <summary>One step of a care scene's script: the entries that must all finish before the next active step.</summary>
public sealed class Step
{
    public int _currentTutorialStep;

    public string Id = string.Empty;

    /// <summary>How many hand hints take turns for this step; the runner keeps it at least 1.</summary>
    public int TutorialStepsCount = 1;

    public bool IsActive = true;

    public bool IsFlashable = true;

    /// <summary>The entries run one at a time, each picked at random among those not finished.</summary>
    public bool IsRandomized;

    public List<StepItem> Actions = [];

    public bool IsTutorialComplete => _currentTutorialStep >= TutorialStepsCount;

    /// <summary>The entries of every top item in order, groups flattened one level.</summary>
    public List<StepItem> GetStepActions()
    {
        var all = new List<StepItem>();
        foreach (var item in Actions)
        {
            all.AddRange(item.GetActions());
        }
        return all;
    }

    public int InitNextStep() => ++_currentTutorialStep;

    public List<StepItem> GetAllItems() => Actions;
}
