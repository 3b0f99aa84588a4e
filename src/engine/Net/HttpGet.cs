using System;
using System.Collections.Generic;
using System.IO;
using System.Net;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Pello.Engine;

/// <summary>
/// One HTTP GET of an http or https address, run on a worker and polled by its owner once a frame (it can also be
/// yielded by a routine). Its state changes only between frames, on the main thread: the answer's status and
/// headers as soon as they arrive, then the body or the error at the end. It ends after
/// <see cref="DefaultTimeoutSeconds"/> unless told otherwise. Needs a runtime, whose frames hand the results over.
/// Dispose it (or <see cref="Abort"/>) when no longer wanted.
/// </summary>
public sealed class HttpGet : IYield, IDisposable
{
    public const double DefaultTimeoutSeconds = 30;

    /// <summary>Largest body taken in; a larger answer ends as a connection error, so a wrong address cannot fill memory.</summary>
    public const long MaxResponseBytes = 64L * 1024 * 1024;

    private const int ReadBufferBytes = 16 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = DecompressionMethods.All,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource _abort = new();
    private readonly TimeSpan _timeout;
    private Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private long _received;
    private long _expected = -1;
    private string? _text;

    private HttpGet(string address, double timeoutSeconds)
    {
        Address = address;
        _timeout = TimeSpan.FromSeconds(timeoutSeconds > 0 ? timeoutSeconds : DefaultTimeoutSeconds);
    }

    public string Address { get; }

    public HttpResult Result { get; private set; } = HttpResult.InProgress;

    public bool IsDone => Result != HttpResult.InProgress;

    /// <summary>True once a whole answer with a status below 400 came in.</summary>
    public bool Succeeded => Result == HttpResult.Success;

    /// <summary>What went wrong, in words; none while running and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's status code; 0 until its headers arrive, and when none came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The body's announced length, from the Content-Length header; none when not announced.</summary>
    public long? ContentLength { get; private set; }

    /// <summary>Share of the body received, 0 to 1; stays 0 for a body of unknown length until it is done.</summary>
    public double Progress => Result == HttpResult.Success ? 1 : Volatile.Read(ref _expected) is > 0 and var expected ? Math.Min(1, (double)Volatile.Read(ref _received) / expected) : 0;

    /// <summary>Bytes of the body received so far.</summary>
    public long BytesReceived => Volatile.Read(ref _received);

    /// <summary>The body once done (also for an HTTP error); empty before.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as text, in the charset the answer names, else UTF-8.</summary>
    public string Text => _text ??= Decode(Bytes, Header("Content-Type"));

    /// <summary>Keeps a routine waiting until the request is done.</summary>
    public bool KeepWaiting => !IsDone;

    /// <summary>Starts a GET of <paramref name="address"/> with extra request headers; a refused one is done at once.</summary>
    public static HttpGet Start(string address, IEnumerable<KeyValuePair<string, string>>? headers = null, double timeoutSeconds = DefaultTimeoutSeconds)
    {
        var get = new HttpGet(address, timeoutSeconds);
        if (!TryMakeRequest(address, headers, out var request, out var refusal))
        {
            get.Finish(HttpResult.Refused, refusal);
            return get;
        }
        var runtime = Runtime.Current;
        _ = BackgroundWork.Run(() => get.RunAsync(runtime, request));
        return get;
    }

    /// <summary>A header of the answer by name, in any letter case (several values joined by ", "); none when absent.</summary>
    public string? Header(string name) => _headers.TryGetValue(name, out var value) ? value : null;

    /// <summary>Stops the request now: it is done as aborted, and whatever the worker still finds is dropped.</summary>
    public void Abort()
    {
        if (IsDone)
        {
            return;
        }
        _abort.Cancel();
        Finish(HttpResult.Aborted, "The request was aborted.");
    }

    public void Dispose()
    {
        Abort();
        Bytes = [];
        _text = null;
    }

    public override string ToString() => $"GET {Address} ({Result})";

    private static bool TryMakeRequest(string address, IEnumerable<KeyValuePair<string, string>>? headers, out HttpRequestMessage request, out string refusal)
    {
        request = null!;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
        {
            refusal = $"Only http and https addresses can be fetched, not \"{address}\".";
            return false;
        }
        request = new HttpRequestMessage(HttpMethod.Get, uri);
        foreach (var (name, value) in headers ?? [])
        {
            if (!IsSendable(name) || !IsSendable(value) || !request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Dispose();
                refusal = $"The request header \"{name}\" cannot be sent.";
                return false;
            }
        }
        refusal = string.Empty;
        return true;
    }

    /// <summary>Header text must be printable ASCII: a line break would start a header of the caller's making.</summary>
    private static bool IsSendable(string text) => !text.AsSpan().ContainsAnyExceptInRange(' ', '~');

    private async Task RunAsync(Runtime runtime, HttpRequestMessage request)
    {
        using var timeout = new CancellationTokenSource(_timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, _abort.Token);
        try
        {
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            var head = new Head(response);
            Volatile.Write(ref _expected, head.ContentLength ?? -1);
            runtime.Post(() => ApplyHead(head));
            var body = await ReadBodyAsync(response, linked.Token).ConfigureAwait(false);
            var failed = head.Status >= 400;
            runtime.Post(() => Complete(body, failed ? HttpResult.HttpError : HttpResult.Success, failed ? $"HTTP {head.Status} {head.Reason}".TrimEnd() : null));
        }
        catch (OperationCanceledException) when (_abort.IsCancellationRequested)
        {
            // Abort already ended the request on the main thread.
        }
        catch (OperationCanceledException)
        {
            runtime.Post(() => Finish(HttpResult.TimedOut, $"No whole answer within {_timeout.TotalSeconds:0.###} s."));
        }
        catch (Exception e)
        {
            // Whatever stopped the answer (refused connection, bad reply, cut body, failed TLS), the owner must hear of it.
            var reason = e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message;
            runtime.Post(() => Finish(HttpResult.ConnectionError, reason));
        }
        finally
        {
            request.Dispose();
        }
    }

    private async Task<byte[]> ReadBodyAsync(HttpResponseMessage response, CancellationToken token)
    {
        var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            var expected = Volatile.Read(ref _expected);
            using var body = new MemoryStream(expected is > 0 and <= MaxResponseBytes ? (int)expected : ReadBufferBytes);
            var buffer = new byte[ReadBufferBytes];
            int read;
            while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > MaxResponseBytes)
                {
                    throw new InvalidDataException($"The answer is larger than {MaxResponseBytes} bytes.");
                }
                body.Write(buffer, 0, read);
                Interlocked.Add(ref _received, read);
            }
            if (expected >= 0 && body.Length != expected)
            {
                throw new IOException($"The answer ended after {body.Length} of {expected} bytes.");
            }
            return body.ToArray();
        }
    }

    private void ApplyHead(Head head)
    {
        if (IsDone)
        {
            return;
        }
        StatusCode = head.Status;
        ContentLength = head.ContentLength;
        _headers = head.Headers;
    }

    private void Complete(byte[] body, HttpResult result, string? error)
    {
        if (IsDone)
        {
            return;
        }
        Bytes = body;
        Finish(result, error);
    }

    private void Finish(HttpResult result, string? error)
    {
        if (IsDone)
        {
            return;
        }
        Result = result;
        Error = error;
    }

    private static string Decode(byte[] bytes, string? contentType)
    {
        var encoding = Encoding.UTF8;
        if (contentType is not null && System.Net.Http.Headers.MediaTypeHeaderValue.TryParse(contentType, out var media) && media.CharSet is { Length: > 0 } charset)
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset is read as UTF-8, the web's default.
            }
        }
        var span = bytes.AsSpan();
        var bom = encoding.Preamble;
        return encoding.GetString(bom.Length > 0 && span.StartsWith(bom) ? span[bom.Length..] : span);
    }

    /// <summary>The status line and headers of an answer, taken on the worker and handed to the main thread.</summary>
    private sealed class Head
    {
        public Head(HttpResponseMessage response)
        {
            Status = (int)response.StatusCode;
            Reason = response.ReasonPhrase ?? string.Empty;
            ContentLength = response.Content.Headers.ContentLength;
            foreach (var (name, values) in response.Headers)
            {
                Headers[name] = string.Join(", ", values);
            }
            foreach (var (name, values) in response.Content.Headers)
            {
                Headers[name] = string.Join(", ", values);
            }
        }

        public int Status { get; }

        public string Reason { get; }

        public long? ContentLength { get; }

        public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    }
}
