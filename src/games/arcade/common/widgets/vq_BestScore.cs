using Pello.Engine;
using Pello.Engine.Ui;

namespace Zarn.Rook;

/// <summary>Shows, from its first frame on, its prefix and the best score stored under the rules' key; it does not refresh.</summary>
public sealed class vq_BestScore : Component
{
    public string prefix = string.Empty;

    protected override void OnFirstFrame()
    {
        if (vq_basicGameRules.inst is { } rules && GetComponent<TextRenderer>() is { } text)
        {
            text.Content = prefix + StoredSettings.GetInt(rules.prefsScoreString).ToString(Device.Invariant);
        }
    }
}
