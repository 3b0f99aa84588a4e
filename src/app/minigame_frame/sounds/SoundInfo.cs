using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>One entry of a game's sound table: a clip and the id the game plays it by.</summary>
public readonly record struct SoundInfo(AudioClip? Clip, string ID);
