using System;

namespace Pello.Engine;

/// <summary>
/// A scene loading over frames. While <see cref="AllowActivation"/> is false it holds below 0.95 and is not done.
/// A routine that yields it resumes on the next frame, or at once when the load finishes, which is before any
/// first-frame hook of the new scene: a transition can thus complete before the new scene asks for the next one.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name, bool additive)
    {
        SceneName = name;
        Additive = additive;
    }

    public string SceneName { get; }

    public bool Additive { get; }

    /// <summary>0 to 1; 0.9 while waiting for permission to activate, 1 when done.</summary>
    public double Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Whether the loaded scene may replace the current one once ready.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>The scene, once done.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once when done; a handler added after that runs at once.</summary>
    public event Action<SceneLoadOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }
            _completed += value;
        }
        remove => _completed -= value;
    }

    internal int FramesLoading { get; set; }

    private Action<SceneLoadOperation>? _completed;

    internal void Complete(Scene scene)
    {
        Scene = scene;
        Progress = 1;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers is not null)
        {
            foreach (var d in handlers.GetInvocationList())
            {
                Runtime.Guard((Action<SceneLoadOperation>)d, h => h(this));
            }
        }
    }
}
