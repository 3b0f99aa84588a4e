/*
 * Runs HttpGet against a real local server and checks its result, status, headers, progress and
 * errors. A request goes on in the background, and the tests step the engine until its outcome
 * shows, then compare it with what TestHttpServer sends for that path. Requests with a bad address
 * or header are refused inside Start and need no frames.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Threading;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class HttpGetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so the engine, the server and
    /// its Requests queue start fresh each time.
    /// </summary>
    private readonly EngineFixture _f = new();
    private readonly TestHttpServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _f.Dispose();
    }

    [Fact]
    public void AGoodAnswerArrivesBetweenFramesWithItsHeadersAndTheRequestsOwn()
    {
        var get = HttpGet.Start(_server.Base + "/good", [new("X-Probe", "hello")]);
        // Nothing of the answer shows before a frame has run, even if the server has already
        // replied.
        Assert.False(get.IsDone);
        Assert.Equal(0, get.StatusCode);

        _f.StepPacedUntil(() => get.IsDone);

        Assert.Equal(HttpResult.Success, get.Result);
        Assert.Null(get.Error);
        Assert.Equal(200, get.StatusCode);
        Assert.Equal("yes", get.Header("x-reply"));
        Assert.Equal("you said hello, ок", get.Text);
        // ContentLength counts bytes, not characters: the text has 18 characters, but the two
        // Cyrillic letters take two bytes each, making 20.
        Assert.Equal(get.Bytes.Length, get.ContentLength);
        Assert.Equal(1, get.Progress);
    }

    [Fact]
    public void ARoutineCanWaitOnARequest()
    {
        var log = new List<string>();
        IEnumerator Fetch()
        {
            using var get = HttpGet.Start(_server.Base + "/missing");
            yield return get;
            // Has to read the request before the routine ends, because the using declaration
            // disposes it there.
            log.Add($"{get.Result} {get.StatusCode} {get.Text} | {get.Error}");
        }
        _f.Runtime.StartRoutine(Fetch());
        _f.StepPacedUntil(() => log.Count > 0);
        Assert.Equal(["HttpError 404 no such page | HTTP 404 Not Found"], log);
    }

    [Fact]
    public void ProgressFollowsTheBodyAsItComes()
    {
        var get = HttpGet.Start(_server.Base + "/halves");
        _f.StepPacedUntil(() => get.BytesReceived == TestHttpServer.FirstHalf);
        _f.Step();
        Assert.False(get.IsDone);
        Assert.Equal(200, get.StatusCode);
        Assert.Equal(TestHttpServer.HalvedLength, get.ContentLength);
        // 400 of 1000 bytes have come, so progress is 0.4 while the server holds back the rest.
        Assert.Equal(0.4, get.Progress, 6);

        _server.ReleaseSecondHalf();
        _f.StepPacedUntil(() => get.IsDone);
        Assert.Equal(HttpResult.Success, get.Result);
        Assert.Equal(TestHttpServer.HalvedLength, get.Bytes.Length);
    }

    [Theory]
    [InlineData("/cut", HttpResult.ConnectionError)]
    [InlineData("/garbage", HttpResult.ConnectionError)]
    [InlineData("/slow", HttpResult.TimedOut)]
    public void BadAnswersEndTheRequestWithAReason(string path, HttpResult expected)
    {
        // The short timeout matters for /slow, which sends nothing; /cut promises 100 bytes and
        // closes after 10.
        var get = HttpGet.Start(_server.Base + path, timeoutSeconds: 0.3);
        _f.StepPacedUntil(() => get.IsDone);
        Assert.Equal(expected, get.Result);
        Assert.False(string.IsNullOrWhiteSpace(get.Error));
        Assert.False(get.Succeeded);
    }

    [Fact]
    public void AnAbortedRequestIsDoneAtOnceAndStaysSo()
    {
        var get = HttpGet.Start(_server.Base + "/halves");
        _f.StepPacedUntil(() => get.StatusCode == 200);
        get.Abort();
        // The result is set inside Abort, with no Step in between.
        Assert.Equal(HttpResult.Aborted, get.Result);
        _server.ReleaseSecondHalf();
        // Gives the released second half time to arrive over some 40 ms and 20 frames, so a late
        // answer that overwrote the aborted state would be caught.
        for (var i = 0; i < 20; i++)
        {
            Thread.Sleep(2);
            _f.Step();
        }
        Assert.Equal(HttpResult.Aborted, get.Result);
        // The 400 bytes that may have come before the abort aren't exposed.
        Assert.Empty(get.Bytes);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/local/file.txt")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://")]
    [InlineData("")]
    public void OnlyHttpAndHttpsAddressesAreFetched(string address)
    {
        var get = HttpGet.Start(address);
        Assert.Equal(HttpResult.Refused, get.Result);
        Assert.Contains("http", get.Error);
    }

    [Theory]
    [InlineData("X-Probe", "a\r\nX-Evil: 1")]
    [InlineData("X-Probe", "привет")]
    [InlineData("X-Probe\n", "a")]
    public void AHeaderThatCannotBeSentAsItIsIsNeverSent(string name, string value)
    {
        var get = HttpGet.Start(_server.Base + "/good", [new(name, value)]);
        Assert.Equal(HttpResult.Refused, get.Result);
        Assert.Contains("X-Probe", get.Error);
        // A line break in a value would start a new header line, here X-Evil, so the request must
        // be refused before anything reaches the server.
        Assert.Empty(_server.Requests);
    }
}
