using System;
using System.IO;
using Pello.Engine;

namespace Kovren;

/// <summary>
/// The star-saves file "StarSaves.json" in the persistent data folder. Every read takes the file anew; a missing,
/// empty or unreadable file (which is set aside) gives the default record, which is written first. Stars read
/// outside 0 and the level's most are brought within them.
/// </summary>
public sealed class SavesController
{
    public const string FileName = "StarSaves.json";

    private readonly string _fullPath;

    public SavesController()
    {
        var folder = Runtime.Current.Folders?.Persistent
            ?? throw new InvalidOperationException("The star-saves file needs the app's data folder.");
        _fullPath = Path.Combine(folder, FileName);
    }

    public StarSaves Get_Saves()
    {
        if (ConfigParserHelper.Read<StarSaves>(_fullPath) is { } saves)
        {
            return Clamped(saves);
        }
        var defaults = DefaultSavesCreator.Get_DefaultSaves();
        ConfigParserHelper.Write(_fullPath, defaults);
        // Read back, as later reads will; a file that could not be written still leaves the defaults to show.
        return ConfigParserHelper.Read<StarSaves>(_fullPath) ?? defaults;
    }

    /// <summary>Every level's stars brought within 0 and its most, which a hand or a fault may have put outside.</summary>
    private static StarSaves Clamped(StarSaves saves)
    {
        foreach (var game in saves.games)
        {
            foreach (var level in game.levels)
            {
                level.stars = Math.Clamp(level.stars, 0, Math.Max(level.maxStars, 0));
            }
        }
        return saves;
    }

    public void Set_Saves(StarSaves saves) => ConfigParserHelper.Write(_fullPath, saves);

    public void Clear_Saves() => ConfigParserHelper.Clear(_fullPath);
}
