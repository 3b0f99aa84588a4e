using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>Engine loading operations as loadables.</summary>
public static class LoadableExtensions
{
    /// <summary>A loadable over <paramref name="operation"/> that calls <paramref name="callback"/> when it completes; at once, with a done loadable, when it already has.</summary>
    public static LoadableAsyncOperation OnComplete(this SceneLoadOperation operation, Action<SceneLoadOperation?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (operation.IsDone)
        {
            callback(operation);
            return new LoadableAsyncOperation(null);
        }
        return new LoadableAsyncOperation(operation).OnComplete(callback);
    }
}
