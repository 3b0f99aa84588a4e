using Pello.Engine;

namespace Project;

/// <summary>
/// The game the menu launched last, as it stored it under <see cref="Key"/>: the blink condition of that game's
/// menu tile. The stored value is the game's id alone, so the id alone is compared.
/// </summary>
public static class LastPlayedGame
{
    public const string Key = "last_played_game";

    /// <summary>Whether <paramref name="game"/> is the game launched last; false without a game or a stored one.</summary>
    public static bool Is(Game? game) => game is { id.Length: > 0 } && StoredSettings.GetString(Key) == game.id;
}
