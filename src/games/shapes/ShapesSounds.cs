using System;

namespace Minigames.Forms.Scripts;

/// <summary>The app's sounds the shapes game plays: its tune, the clips its sound table is made of, and the app's own voices it plays by number.</summary>
public static class ShapesSounds
{
    /// <summary>The game's tune.</summary>
    public const string Music = "game_sewing";

    /// <summary>The app's voices: dismay ("oops"), the start of the story, and "well done".</summary>
    public const string Dismay = "169";
    public const string Story = "651";
    public const string Congratulation = ShapesSoundTable.Congratulation;

    /// <summary>The clips of the table's effects, voice lines and shapes' names.</summary>
    public static readonly string[] Effects = Clips(ShapesSoundTable.Effects);

    public static readonly string[] Voices = Clips([.. ShapesSoundTable.Localized, .. ShapesSoundTable.AsTheyAre]);

    public static readonly string[] Names = Clips(ShapesSoundTable.Names);

    private static string[] Clips(string[] names) => Array.ConvertAll(names, static n => ShapesSoundTable.ClipPrefix + n);
}
