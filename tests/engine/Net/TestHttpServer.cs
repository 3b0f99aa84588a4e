/*
 * Gives the HTTP tests a server whose replies can be late, broken or paused on demand, working on
 * raw sockets so that it can send what a proper HTTP server wouldn't. The constructor starts
 * AcceptLoop in the background, which hands each connection to its own Serve task; that reads the
 * request, records its target and writes the answer chosen by path. The _stop token ends the loop
 * and the waiting answers, and _secondHalf pauses /halves. Dispose triggers both.
 */
using System;
using System.Collections.Concurrent;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Pello.Engine.Tests;

/// <summary>
/// A small HTTP server of its own on 127.0.0.1 that answers by path: well, slowly, cut off, with garbage, or in two
/// halves held apart by <see cref="ReleaseSecondHalf"/>. Reading the request line and headers is all it parses.
/// </summary>
internal sealed class TestHttpServer : IDisposable
{
    public const int HalvedLength = 1000;
    public const int FirstHalf = 400;

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests don't collide; Base
    /// reads the real number back once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Starts at zero, so /halves waits. A release that comes before the wait is kept as a count
    /// and not lost, and each one lets a single request go on.
    /// </summary>
    private readonly SemaphoreSlim _secondHalf = new(0);

    public TestHttpServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Base => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>The request lines received, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void ReleaseSecondHalf() => _secondHalf.Release();

    public void Dispose()
    {
        // Cancelled before the listener stops, so the accept loop and the waiting answers end
        // through exceptions that are caught as a normal shutdown.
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
            // Not awaited, so a connection held by /slow or /halves doesn't keep the next client
            // waiting.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        // Closes the connection when the answer is done, which is what cuts /cut short of its
        // promised length.
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var (target, probe) = await ReadRequest(stream);
            // Recorded once the headers are read and before answering. Only the target, such as
            // "/good", is queued.
            Requests.Enqueue(target);
            await Answer(stream, target, probe);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away or the server is stopping.
        }
    }

    private async Task Answer(NetworkStream stream, string target, string probe)
    {
        // A path that isn't listed gets no answer at all, just a closed connection.
        switch (target)
        {
            case "/good":
                await Send(stream, "HTTP/1.1 200 OK", $"you said {probe}, ок", "X-Reply: yes\r\nContent-Type: text/plain; charset=utf-8");
                break;
            case "/missing":
                await Send(stream, "HTTP/1.1 404 Not Found", "no such page", "");
                break;
            case "/slow":
                // Ends only when _stop is cancelled, so the client's own timeout has to fire
                // first.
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
                // Sends the other 600 bytes, which completes the length announced in the headers.
                await Write(stream, new string('b', HalvedLength - FirstHalf));
                break;
        }
    }

    private static async Task<(string Target, string Probe)> ReadRequest(NetworkStream stream)
    {
        // The reader leaves the stream open because the answer is still to be written to it.
        var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync() ?? "";
        var probe = "";
        string? line;
        // An empty line ends the headers, and null means the client closed the connection; both
        // end the loop.
        while (!string.IsNullOrEmpty(line = await reader.ReadLineAsync()))
        {
            if (line.StartsWith("X-Probe:", StringComparison.OrdinalIgnoreCase))
            {
                probe = line["X-Probe:".Length..].Trim();
            }
        }
        var parts = requestLine.Split(' ');
        // "GET /good HTTP/1.1" gives "/good". A line without a space gives an empty target, which
        // matches no path.
        return (parts.Length > 1 ? parts[1] : "", probe);
    }

    private static Task Send(NetworkStream stream, string status, string body, string headers)
    {
        // Counts encoded bytes: with Cyrillic in the body, a character count would be too small
        // and the client would drop the end of the text.
        var bytes = Encoding.UTF8.GetByteCount(body);
        // Adds the line break only when there are headers, since an empty line here would end the
        // header block early.
        var extra = headers.Length > 0 ? headers + "\r\n" : "";
        return Write(stream, $"{status}\r\nContent-Length: {bytes}\r\n{extra}Connection: close\r\n\r\n{body}");
    }

    private static async Task Write(NetworkStream stream, string text)
    {
        await stream.WriteAsync(Encoding.UTF8.GetBytes(text));
        await stream.FlushAsync();
    }
}
