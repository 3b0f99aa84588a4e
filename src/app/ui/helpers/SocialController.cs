using System;
using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>
/// Walks the player's stored results once a connection is made and after every scene load, reading every game's
/// record of every mode; it sends nothing anywhere. A walk that fails is logged and tried again at the next load.
/// </summary>
public sealed class SocialController : Component
{
    public const string Connected = "Connected";

    private bool _syncCompleted;
    private bool _syncInprogress;

    public bool SyncCompleted => _syncCompleted;

    public void ConnectionCallback(string message)
    {
        if (message == Connected)
        {
            Sync();
        }
    }

    protected override void OnFirstFrame()
    {
        Object.KeepAcrossScenes();
        Log.Info("SocialController is ready");
        _syncInprogress = false;
        SceneLoader.OnSceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroyed() => SceneLoader.OnSceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scenes from, Scenes to) => Sync();

    private void Sync()
    {
        if (_syncCompleted || _syncInprogress || App.Player?.Progress is not PlayerProgress progress)
        {
            return;
        }
        _syncInprogress = true;
        try
        {
            foreach (var id in progress.GetGameNames())
            {
                _ = App.GameManager?.GetGame(id);
                var result = progress.GetGameResult(id)!;
                foreach (var mode in App.GetDifficultiesTypes())
                {
                    _ = result.DifficultyLevels[mode];
                }
            }
            _syncCompleted = true;
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            _syncInprogress = false;
        }
    }
}
