namespace Tolvo.Audio;

/// <summary>
/// A listener of a group's playing queries and stops: it hears the sound's name (none for "any") and may change
/// the count the group answers with.
/// </summary>
public delegate void CounterCallback(string? snd_name, ref int counter);
