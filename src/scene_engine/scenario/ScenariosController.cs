using System;
using Pello.Engine;

namespace Vyr.Scenario;

/// <summary>
/// Chooses which of a scene's authored script variants plays: one per visit in order, then the last
/// <see cref="m_NumberOfRecurringRecentGames"/> in turn. The visit count is stored under the scene name + "_count".
/// </summary>
public sealed class ScenariosController : Component
{
    public const string CountSuffix = "_count";

    public SceneObject[] m_ScenariosList = [];

    public int m_NumberOfRecurringRecentGames = 1;

    public string m_SceneName = "fireplace";

    protected override void OnCreated()
    {
        var key = m_SceneName + CountSuffix;
        var index = StoredSettings.GetInt(key, 0);
        if (index >= m_ScenariosList.Length)
        {
            index -= m_NumberOfRecurringRecentGames;
        }
        // A count that no visit of this scene leaves (a damaged file, or one written when the scene had more
        // variants) still opens one of its variants, and the order goes on from there.
        index = Math.Clamp(index, 0, m_ScenariosList.Length - 1);
        m_ScenariosList[index].SetActive(true);
        StoredSettings.SetInt(key, index + 1);
    }
}
