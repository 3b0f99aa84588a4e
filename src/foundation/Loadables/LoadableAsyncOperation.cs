using System;
using System.Collections;
using System.Globalization;
using Pello.Engine;

namespace Tolvo;

/// <summary>An engine loading operation as a loadable: done when the operation is, or once disposed.</summary>
public sealed class LoadableAsyncOperation : ILoadable, IEnumerator
{
    private readonly SceneLoadOperation? operation;
    private readonly string hashCode;
    private bool disposed;

    public LoadableAsyncOperation(SceneLoadOperation? operation)
    {
        this.operation = operation;
        disposed = operation is null;
        hashCode = operation?.GetHashCode().ToString(CultureInfo.InvariantCulture) ?? string.Empty;
    }

    public string identifier => hashCode;

    public bool isDone => disposed || operation is { IsDone: true };

    public double progress => operation?.Progress ?? 0;

    public object? Current => null;

    public string? GetProgressBytesString() => null;

    /// <summary>Calls <paramref name="onComplete"/> with the operation when it completes; at once when this is disposed.</summary>
    public LoadableAsyncOperation OnComplete(Action<SceneLoadOperation?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (disposed || operation is null)
        {
            onComplete(operation);
            return this;
        }
        operation.Completed += op => onComplete(op);
        return this;
    }

    /// <summary>Queues this operation for the next transition.</summary>
    public LoadableAsyncOperation LoadForNextScene()
    {
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public IEnumerator GetEnumerator() => this;

    public bool MoveNext() => !disposed && operation is { IsDone: false };

    public void Reset() => disposed = false;

    public void Dispose() => disposed = true;
}
