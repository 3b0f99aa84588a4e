using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Reports a flip between landscape and portrait. Only a screen that may turn by itself both ways can flip, so
/// on a screen that never turns a subscription is ignored and no monitor is made.
/// </summary>
public class OrientationMonitor : AgentObject<OrientationMonitor>
{
    private static readonly SafeEvent<Action> changed = new();

    /// <summary>The last orientation seen was landscape.</summary>
    public bool landscape { get; private set; }

    public static event Action OnOrientationChanged
    {
        add
        {
            if (!Platform.AutoRotates)
            {
                return;
            }
            CheckAgent();
            agent!.Enabled = true;
            _ = changed + value;
        }
        remove
        {
            _ = changed - value;
            if (changed.Count == 0 && HasAgent)
            {
                agent!.Enabled = false;
            }
        }
    }

    /// <summary>Whether the screen is turned to a landscape side now.</summary>
    public static bool CheckLandscapeOrientation() => Platform.Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    /// <summary>The orientation last seen, making the monitor when there is none.</summary>
    public static bool IsLandscape()
    {
        CheckAgent();
        return agent!.landscape;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        landscape = CheckLandscapeOrientation();
        if (IsAgent && changed.Count == 0)
        {
            Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (changed.Count == 0 || CheckLandscapeOrientation() == landscape)
        {
            return;
        }
        landscape = !landscape;
        Log.Error("Changed");
        changed.Invoke();
    }
}
