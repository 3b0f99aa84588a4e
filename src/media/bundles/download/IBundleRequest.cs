using System;

namespace Tolvo.Bundles;

/// <summary>A running download of a bundle file, polled once a frame: what the download routine asks of the web request.</summary>
public interface IBundleRequest : IDisposable
{
    bool IsDone { get; }

    /// <summary>0 to 1.</summary>
    double Progress { get; }

    /// <summary>The answer's status; 0 when none came.</summary>
    int ResponseCode { get; }

    /// <summary>Whether the request failed on the network or with an HTTP error status.</summary>
    bool IsNetworkError { get; }

    bool IsHttpError { get; }

    string Error { get; }

    /// <summary>The body once done.</summary>
    byte[] Bytes { get; }

    long DownloadedBytes { get; }

    /// <summary>A header of the answer, or none.</summary>
    string? Header(string name);

    void Abort();
}
