using Pello.Engine;

namespace Tolvo.Bundles;

/// <summary>A bundle download over the engine's HTTP GET, refusing a body larger than a bundle may be.</summary>
public sealed class HttpBundleRequest : IBundleRequest
{
    private readonly HttpGet get;
    private readonly long maxBytes;
    private string? refusal;

    public HttpBundleRequest(string address, double timeoutSeconds, long maxBytes)
    {
        get = HttpGet.Start(address, null, timeoutSeconds);
        this.maxBytes = maxBytes;
    }

    /// <summary>How new requests are made; tests put in requests of their own.</summary>
    public static System.Func<string, double, IBundleRequest> Factory { get; set; } = static (address, timeout) => new HttpBundleRequest(address, timeout, BundleLimits.MaxBundleBytes);

    public bool IsDone
    {
        get
        {
            CheckSize();
            return refusal is not null || get.IsDone;
        }
    }

    public double Progress => get.Progress;

    public int ResponseCode => get.StatusCode;

    public bool IsNetworkError => refusal is not null || get.Result is HttpResult.ConnectionError or HttpResult.TimedOut or HttpResult.Refused or HttpResult.Aborted;

    public bool IsHttpError => refusal is null && get.Result == HttpResult.HttpError;

    public string Error => refusal ?? get.Error ?? string.Empty;

    public byte[] Bytes => refusal is null ? get.Bytes : [];

    public long DownloadedBytes => get.BytesReceived;

    public string? Header(string name) => get.Header(name);

    public void Abort() => get.Abort();

    public void Dispose() => get.Dispose();

    /// <summary>An answer that says or shows it is larger than a bundle may be is cut off at once.</summary>
    private void CheckSize()
    {
        if (refusal is null && (get.ContentLength > maxBytes || get.BytesReceived > maxBytes))
        {
            refusal = "The answer is larger than " + maxBytes + " bytes.";
            get.Abort();
        }
    }
}
