using System;
using System.Collections.Generic;
using System.IO;
using Kovren;
using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// A menu game's objects and their scores, kept in the score file <see cref="GameName"/> + ".json" of the data
/// folder: a root with "Saves", one entry an object in list order, each holding its "_currentScore". The entries
/// always cover the objects, so a short file is made whole rather than failing later saves; entries beyond the
/// last object are kept and written back.
/// </summary>
public class MiniGameObjects
{
    private const string Extension = ".json";

    public List<MiniGameObjectModel> Objects = [];

    /// <summary>The score file's name without its extension.</summary>
    public string GameName = string.Empty;

    private MiniGameObjectSaves _saves = new();

    /// <summary>
    /// Reads the score file and sets every object's score from it, capped by the object's highest. With no file,
    /// every object starts at 0 and the file is written at once. A file that does not read is set aside and logged,
    /// an empty one logged: the objects keep the scores they had, and the next save writes them.
    /// </summary>
    public void Load()
    {
        var path = FilePath();
        if (!File.Exists(path))
        {
            _saves = new MiniGameObjectSaves();
            foreach (var model in Objects)
            {
                _saves.Saves.Add(new MiniGameObjectSave(0));
                model._currentScore = Math.Min(0, model.MaxScoreCount);
            }
            Save();
            return;
        }
        if (ConfigParserHelper.Read<MiniGameObjectSaves>(path) is not { } read)
        {
            if (new FileInfo(path) is { Exists: true, Length: 0 })
            {
                // Only a kill or a failing disk empties a score file: what it held is gone, and the log says so.
                Log.Warning($"{Path.GetFileName(path)} was empty: the scores it held are lost.");
            }
            _saves = new MiniGameObjectSaves();
            foreach (var model in Objects)
            {
                _saves.Saves.Add(new MiniGameObjectSave(model._currentScore));
            }
            return;
        }
        _saves = read;
        // A file from before objects were added holds fewer entries: the new objects start at 0.
        for (var i = _saves.Saves.Count; i < Objects.Count; i++)
        {
            _saves.Saves.Add(new MiniGameObjectSave(0));
        }
        for (var i = 0; i < Objects.Count; i++)
        {
            Objects[i]._currentScore = Math.Min(_saves.Saves[i]._currentScore, Objects[i].MaxScoreCount);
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
