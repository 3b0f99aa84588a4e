using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>Marks a dialog that the back key closes as its cancel button would, the newest first.</summary>
public sealed class BackKeyDialog : Component
{
    private static readonly List<BackKeyDialog> Live = [];

    /// <summary>The live dialog of this kind opened last; none when there is none.</summary>
    public static BackKeyDialog? Newest => Live.Count > 0 ? Live[^1] : null;

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);
}
