using System.Collections.Generic;

namespace Ombra.Core.Services;

/// <summary>
/// The ordered per-frame tick. Subscriptions and removals made at any time, from inside a tick too, wait for the
/// next <see cref="Update"/>, which applies removals first: an object unsubscribed and subscribed again before a
/// tick ends up subscribed once. Records of equal priority are ticked in no fixed order.
/// </summary>
public sealed class UpdateService : IUpdateService
{
    private readonly PriorityComparer _sorter = new();
    private readonly List<IUpdateable> _toRemove = [];
    private readonly List<Data> _toSubscribe = [];
    private readonly List<Data> _updateables = [];

    public void Subscribe(IUpdateable updateable, int priority) => _toSubscribe.Add(new Data(priority, updateable));

    public void Unsubscribe(IUpdateable updateable) => _toRemove.Add(updateable);

    /// <summary>Applies the waiting changes, then ticks every subscriber in priority order; one subscribed twice is ticked twice.</summary>
    public void Update()
    {
        ApplyRemovals();
        ApplySubscriptions();
        for (var i = 0; i < _updateables.Count; i++)
        {
            _updateables[i].Updateable.OnUpdate();
        }
    }

    private void ApplyRemovals()
    {
        foreach (var updateable in _toRemove)
        {
            _updateables.RemoveAll(d => ReferenceEquals(d.Updateable, updateable));
        }
        _toRemove.Clear();
    }

    private void ApplySubscriptions()
    {
        if (_toSubscribe.Count == 0)
        {
            return;
        }
        _updateables.AddRange(_toSubscribe);
        _toSubscribe.Clear();
        _updateables.Sort(_sorter);
    }

    /// <summary>A subscription: its priority and what it ticks.</summary>
    public readonly record struct Data(int Priorirty, IUpdateable Updateable);

    private sealed class PriorityComparer : IComparer<Data>
    {
        public int Compare(Data x, Data y) => x.Priorirty - y.Priorirty;
    }
}
