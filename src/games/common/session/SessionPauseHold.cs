using Pello.Engine;
using Project;

namespace Minigames.Common;

/// <summary>
/// Holds the game's time while the session is paused, so what flies, falls or waits behind the pause dialog takes
/// up where it was when play resumes; time runs again at resume, and when the scene goes.
/// </summary>
public sealed class SessionPauseHold : Component
{
    private bool _holding;

    protected override void OnFrame()
    {
        var paused = Gameplay.Paused;
        if (paused && Time.TimeScale != 0)
        {
            Time.TimeScale = 0;
            _holding = true;
        }
        else if (!paused && _holding)
        {
            Time.TimeScale = 1;
            _holding = false;
        }
    }

    protected override void OnDestroyed()
    {
        if (_holding)
        {
            Time.TimeScale = 1;
        }
    }
}
