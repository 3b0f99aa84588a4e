using System;
using System.Collections;
using System.Globalization;
using Pello.Engine;

namespace Tolvo;

/// <summary>An engine loading operation as a loadable: done when the operation is, or once disposed.</summary>
public sealed class LoadableAsyncOperation : ILoadable, IEnumerator
{
    private readonly SceneLoadOperation? _operation;
    private readonly string _hashCode;
    private bool _disposed;

    public LoadableAsyncOperation(SceneLoadOperation? operation)
    {
        _operation = operation;
        _disposed = operation is null;
        _hashCode = operation?.GetHashCode().ToString(CultureInfo.InvariantCulture) ?? string.Empty;
    }

    public string identifier => _hashCode;

    public bool isDone => _disposed || _operation is { IsDone: true };

    public double progress => _operation?.Progress ?? 0;

    public object? Current => null;

    public string? GetProgressBytesString() => null;

    /// <summary>Calls <paramref name="onComplete"/> with the operation when it completes; at once when this is disposed.</summary>
    public LoadableAsyncOperation OnComplete(Action<SceneLoadOperation?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (_disposed || _operation is null)
        {
            onComplete(_operation);
            return this;
        }
        _operation.Completed += op => onComplete(op);
        return this;
    }

    /// <summary>Queues this operation for the next transition.</summary>
    public LoadableAsyncOperation LoadForNextScene()
    {
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public IEnumerator GetEnumerator() => this;

    public bool MoveNext() => !_disposed && _operation is { IsDone: false };

    public void Reset() => _disposed = false;

    public void Dispose() => _disposed = true;
}
