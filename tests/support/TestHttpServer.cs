using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Pello.Testing;

/// <summary>
/// A small HTTP server of its own on 127.0.0.1. It answers pages set with <see cref="Serve(string, string, int, string, int)"/>
/// or <see cref="ServeBroken"/> by their request target (path and query), the last setting of a target winning,
/// and a few fixed ones: "/good", "/missing", "/slow" (never answers),
/// "/cut" (a body shorter than announced), "/garbage" (no HTTP at all) and "/halves" (two halves held apart by
/// <see cref="ReleaseSecondHalf"/>). Reading the request line and headers is all it parses.
/// </summary>
public sealed class TestHttpServer : IDisposable
{
    public const int HalvedLength = 1000;
    public const int FirstHalf = 400;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _secondHalf = new(0);
    private readonly ConcurrentDictionary<string, Page> _pages = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string> _broken = new(StringComparer.Ordinal);

    /// <summary>The ways an answer can go wrong, as the fixed pages of the same names do.</summary>
    public enum Broken
    {
        Slow,
        Cut,
        Garbage,
    }

    public TestHttpServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Base => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>The request targets received, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>The headers of the last request for each target, names in lower case.</summary>
    public ConcurrentDictionary<string, IReadOnlyDictionary<string, string>> HeadersOf { get; } = new(StringComparer.Ordinal);

    /// <summary>Answers <paramref name="target"/> with <paramref name="body"/>, after <paramref name="delayMs"/> milliseconds.</summary>
    public void Serve(string target, string body, int status = 200, string contentType = "text/plain; charset=utf-8", int delayMs = 0) =>
        Serve(target, Encoding.UTF8.GetBytes(body), status, contentType, delayMs);

    public void Serve(string target, byte[] body, int status = 200, string contentType = "application/octet-stream", int delayMs = 0)
    {
        _broken.TryRemove(target, out _);
        _pages[target] = new Page(status, body, contentType, delayMs);
    }

    /// <summary>Answers <paramref name="target"/> as the fixed page of <paramref name="kind"/>'s name does.</summary>
    public void ServeBroken(string target, Broken kind)
    {
        _pages.TryRemove(target, out _);
        _broken[target] = "/" + kind.ToString().ToLowerInvariant();
    }

    public void ReleaseSecondHalf() => _secondHalf.Release();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _secondHalf.Release(100);
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var (target, headers) = await ReadRequest(stream);
            HeadersOf[target] = headers;
            Requests.Enqueue(target);
            await Answer(stream, target, headers.GetValueOrDefault("x-probe", ""));
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away or the server is stopping.
        }
    }

    private async Task Answer(NetworkStream stream, string target, string probe)
    {
        if (_pages.TryGetValue(target, out var page))
        {
            await Task.Delay(page.DelayMs, _stop.Token);
            var head = $"HTTP/1.1 {page.Status} {(page.Status < 400 ? "OK" : "Failed")}\r\nContent-Length: {page.Body.Length}\r\nContent-Type: {page.ContentType}\r\nConnection: close\r\n\r\n";
            await Write(stream, head);
            await stream.WriteAsync(page.Body);
            await stream.FlushAsync();
            return;
        }
        switch (_broken.GetValueOrDefault(target, target))
        {
            case "/good":
                await Send(stream, "HTTP/1.1 200 OK", $"you said {probe}, ок", "X-Reply: yes\r\nContent-Type: text/plain; charset=utf-8");
                break;
            case "/slow":
                await Task.Delay(Timeout.Infinite, _stop.Token);
                break;
            case "/cut":
                await Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 100\r\nConnection: close\r\n\r\nonly ten!!");
                break;
            case "/garbage":
                await Write(stream, "THIS IS NOT HTTP AT ALL\r\n\r\n");
                break;
            case "/halves":
                await Write(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {HalvedLength}\r\nConnection: close\r\n\r\n" + new string('a', FirstHalf));
                await _secondHalf.WaitAsync(_stop.Token);
                await Write(stream, new string('b', HalvedLength - FirstHalf));
                break;
            default:
                await Send(stream, "HTTP/1.1 404 Not Found", "no such page", "");
                break;
        }
    }

    private static async Task<(string Target, Dictionary<string, string> Headers)> ReadRequest(NetworkStream stream)
    {
        var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync() ?? "";
        var headers = new Dictionary<string, string>(StringComparer.Ordinal);
        string? line;
        while (!string.IsNullOrEmpty(line = await reader.ReadLineAsync()))
        {
            var colon = line.IndexOf(':');
            if (colon > 0)
            {
                headers[line[..colon].Trim().ToLowerInvariant()] = line[(colon + 1)..].Trim();
            }
        }
        var parts = requestLine.Split(' ');
        return (parts.Length > 1 ? parts[1] : "", headers);
    }

    private static Task Send(NetworkStream stream, string status, string body, string headers)
    {
        var bytes = Encoding.UTF8.GetByteCount(body);
        var extra = headers.Length > 0 ? headers + "\r\n" : "";
        return Write(stream, $"{status}\r\nContent-Length: {bytes}\r\n{extra}Connection: close\r\n\r\n{body}");
    }

    private static async Task Write(NetworkStream stream, string text)
    {
        await stream.WriteAsync(Encoding.UTF8.GetBytes(text));
        await stream.FlushAsync();
    }

    private sealed record Page(int Status, byte[] Body, string ContentType, int DelayMs);
}
