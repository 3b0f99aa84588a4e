using Project;

namespace Zarn.Rook;

// Stand-in until the shell's countdown display lands: it resumes the session as a hidden display does.
internal static class PendingCountdown
{
    public static void Show() => Gameplay.Resume();
}
