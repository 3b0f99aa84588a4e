namespace Pello.Engine;

/// <summary>A sound that started: the clip's name, the group label of its source, and the frame it started in.</summary>
public readonly record struct PlayedSound(string Clip, string? Group, int Frame);
