namespace Pello.Sounds;

/// <summary>What a run did with one clip: made it, failed to, found it out of date (when checking), or kept it; with the problem, if any.</summary>
public sealed record ClipOutcome(string Status, string? Problem)
{
    public static readonly ClipOutcome Kept = new("kept", null);

    public static readonly ClipOutcome Made = new("made", null);

    public static readonly ClipOutcome Stale = new("stale", "out of date: its line or the settings changed since it was made; run tools/sounds/make");

    public static ClipOutcome Failed(string message) => new("failed", $"not made: {message}");
}
