using System.Collections;
using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>
/// Moves a scripted scene on to its next stage: a request waits a fixed time of game time, its alpha rising
/// (nothing is drawn with it), then the scene loader switches to the named scene with the default fade: about
/// 1.6 + 3 + 0.4 = 5 s after <see cref="LoadScene"/> with the defaults. It lives from its first use to the end of
/// the app. A newer request replaces the older one and restarts the wait; a wait still running ends on the newest.
/// </summary>
public sealed class StageSceneLoader : Component
{
    public const string ObjectName = "#SceneLoader";

    /// <summary>Seconds of the middle wait, counted from <see cref="StartLoading"/>.</summary>
    public const float WaitSeconds = 3;

    /// <summary>The share of the rise at which the wait begins.</summary>
    private const float RiseTop = 0.8f;

    private static StageSceneLoader? _instance;

    private StageSceneLoaderRequest? _currentRequest;
    private Color _color;

    public float fadeTime = 2;

    private float _timer;

    /// <summary>The live loader, made on a new object kept across scenes when there is none.</summary>
    public static StageSceneLoader Instance => _instance.IsAlive() ? _instance! : Scene.Active.Add(new SceneObject(ObjectName)).Add(new StageSceneLoader());

    public StageSceneLoaderRequest? CurrentRequest => _currentRequest;

    /// <summary>The alpha of the rise and finish, 0 to 1.</summary>
    public float Alpha => _color.A;

    public static void LoadScene(string sceneName)
    {
        var loader = Instance;
        loader._currentRequest = new StageSceneLoaderRequest(sceneName);
        loader.StartLoading();
    }

    public void StartLoading()
    {
        if (_currentRequest is not { IsDone: false })
        {
            return;
        }
        _timer = 0;
        _color = _color.WithAlpha(0);
        StartRoutine(Load());
    }

    protected override void OnCreated()
    {
        _instance = this;
        Object.KeepAcrossScenes();
    }

    private IEnumerator Load()
    {
        Log.Info("xxx");
        _color = _color.WithAlpha(0);
        if (string.IsNullOrEmpty(_currentRequest?.SceneName))
        {
            yield break;
        }
        for (var t = 0f; t < RiseTop;)
        {
            yield return null;
            t = System.Math.Min((float)Mathx.Clamp01(t + ((float)Time.DeltaTime / fadeTime)), RiseTop);
            _color = _color.WithAlpha(t);
        }
        while (_timer < WaitSeconds)
        {
            yield return null;
            _timer += (float)Time.DeltaTime;
        }
        _color = _color.WithAlpha(RiseTop);
        for (var t = RiseTop; t < 1;)
        {
            yield return null;
            t = (float)Mathx.Clamp01(t + ((float)Time.DeltaTime / fadeTime));
            _color = _color.WithAlpha(t);
        }
        SceneLoaderBase.SwitchToScene(_currentRequest!.SceneName, -1);
    }
}
