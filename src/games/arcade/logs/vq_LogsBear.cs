using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The bear's armful: of the logs in his arms, as many show as the logs he was given since his last sixth, so they fill to five and empty at every sixth.</summary>
public sealed class vq_LogsBear : Component
{
    public const int ArmfulSize = 6;

    /// <summary>The logs in his arms, the lowest first.</summary>
    public SceneObject[] handsLogs = [];

    public vq_LogsGameRules? game;

    protected override void OnFirstFrame() => game = vq_basicGameRules.inst as vq_LogsGameRules;

    protected override void OnFrame()
    {
        if (Gameplay.Context is null || game is null)
        {
            return;
        }
        var held = (int)game.bearLogs % ArmfulSize;
        for (var i = 0; i < handsLogs.Length; i++)
        {
            handsLogs[i].SetActive(held > i);
        }
    }
}
