using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>Shows its panels one at a time, moving on every <see cref="time"/> seconds, with a toggle marking the one shown.</summary>
public sealed class BannerList : Component
{
    public SceneObject[] panels = [];

    public Toggle[] toggles = [];

    /// <summary>Seconds of game time each panel shows.</summary>
    public float time = 1;

    private int m_CurrentToggle;

    public int CurrentToggle => m_CurrentToggle;

    /// <summary>Makes <paramref name="n"/> the current one and starts the wait for the next anew; the panels are left as they are.</summary>
    public void SetCurrentToggle(int n)
    {
        m_CurrentToggle = n;
        StopAllRoutines();
        StartRoutine(Rotate());
    }

    protected override void OnEnabled()
    {
        if (toggles.Length > 0)
        {
            toggles[0].IsOn = true;
        }
        m_CurrentToggle = 0;
        StartRoutine(Rotate());
    }

    private IEnumerator Rotate()
    {
        var wait = new WaitSeconds(time);
        while (panels.Length > 0)
        {
            yield return wait;
            m_CurrentToggle = (m_CurrentToggle + 1) % panels.Length;
            if (m_CurrentToggle < toggles.Length)
            {
                toggles[m_CurrentToggle].IsOn = true;
            }
            foreach (var panel in panels)
            {
                panel.SetActive(false);
            }
            panels[m_CurrentToggle].SetActive(true);
        }
    }
}
