namespace Pello.AppTesting;

/// <summary>A moment a game is left at through the pause dialog: the dialog's button, and the seconds of play before it when they count.</summary>
public readonly record struct PauseMoment(string Button, int Seconds = 0)
{
    public const string RestartButton = "Restart";

    public const string HomeButton = "Home";

    public bool IsHome => Button == HomeButton;

    public static PauseMoment RestartAt(int seconds) => new(RestartButton, seconds);

    public static PauseMoment HomeAt(int seconds) => new(HomeButton, seconds);

    public override string ToString() => Seconds > 0 ? $"{Button} at {Seconds} s" : Button;
}
