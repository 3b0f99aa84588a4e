using System;
using System.Collections.Generic;
using System.IO;
using Kovren;
using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// A menu game's objects and their scores, kept in the score file <see cref="GameName"/> + ".json" of the data
/// folder. A missing or unreadable file starts every object at 0; the entries always match the objects, so a
/// short file is made whole rather than failing later saves.
/// </summary>
public class MiniGameObjects
{
    private const string Extension = ".json";

    public List<MiniGameObjectModel> Objects = [];

    /// <summary>The score file's name without its extension.</summary>
    public string GameName = string.Empty;

    private MiniGameObjectSaves _saves = new();

    /// <summary>Reads the score file, or creates it, and sets every object's score from it.</summary>
    public void Load()
    {
        var path = FilePath();
        var found = File.Exists(path) ? ConfigParserHelper.Read<MiniGameObjectSaves>(path) : null;
        _saves = found ?? new MiniGameObjectSaves();
        for (var i = _saves.Saves.Count; i < Objects.Count; i++)
        {
            _saves.Saves.Add(new MiniGameObjectSave(0));
        }
        for (var i = 0; i < Objects.Count; i++)
        {
            Objects[i]._currentScore = Math.Min(_saves.Saves[i]._currentScore, Objects[i].MaxScoreCount);
        }
        if (found is null)
        {
            Save();
        }
    }

    /// <summary>Copies every object's score into its entry and writes the whole file.</summary>
    public void Save()
    {
        for (var i = 0; i < Objects.Count; i++)
        {
            if (i == _saves.Saves.Count)
            {
                _saves.Saves.Add(new MiniGameObjectSave());
            }
            _saves.Saves[i]._currentScore = Objects[i]._currentScore;
        }
        ConfigParserHelper.Write(FilePath(), _saves);
    }

    private string FilePath() => Path.Combine(Runtime.Current.Folders?.Persistent ?? throw new InvalidOperationException("The score file needs the app's data folder."), GameName + Extension);
}
