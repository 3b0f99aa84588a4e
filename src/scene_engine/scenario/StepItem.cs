using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Vyr.Scenario;

/// <summary>
/// One entry of a step: an object and the state of it that must finish, or a group of entries of which
/// <see cref="ActiveElementsCount"/> must finish. The back references are set at initialisation and never stored.
/// </summary>
public sealed class StepItem
{
    public bool IsGroup;

    public string ObjectId = string.Empty;

    public string ActionId = string.Empty;

    public float FinishDelay;

    public int ActiveElementsCount;

    [NonSerialized]
    public StepItem? ParentGroup;

    public List<StepItem>? Actions;

    [NonSerialized]
    public Step? parentStep;

    private bool _isFinished;

    public StepItem()
    {
    }

    public StepItem(bool isGroup) => IsGroup = isGroup;

    /// <summary>
    /// A plain entry's own flag; a group is finished once enough of its members are. Finishing a member of a group
    /// that then has its count disables the other members' states early, without report.
    /// </summary>
    public bool IsFinished
    {
        get
        {
            if (!IsGroup)
            {
                return _isFinished;
            }
            var finished = 0;
            foreach (var member in GetActions())
            {
                if (member.IsFinished)
                {
                    finished++;
                }
            }
            return finished >= ActiveElementsCount;
        }
        set
        {
            _isFinished = value;
            if (IsGroup || !value || ParentGroup is not { IsGroup: true } group || !group.IsFinished)
            {
                return;
            }
            foreach (var member in group.GetActions())
            {
                if (!member.IsFinished)
                {
                    ScenarioController.Instance().SetObjectState(member.ObjectId, member.ActionId);
                }
            }
        }
    }

    /// <summary>A group's members (kept, made empty when absent), or a new list holding only this entry.</summary>
    public List<StepItem> GetActions() => IsGroup ? Actions ??= [] : [this];

    public void Init(Step parentStep)
    {
        this.parentStep = parentStep;
        if (!IsGroup)
        {
            return;
        }
        foreach (var member in GetActions())
        {
            member.ParentGroup = this;
            Log.Info("Init group");
        }
    }
}
