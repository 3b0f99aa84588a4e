/*
 * Checks the download of a language table: handing it on, caching it on disk, refusing bad
 * answers, and telling a web address from a built-in resource. The tests run a local
 * TestHttpServer and start FetchRemote as a coroutine, then step the fixture until the callback
 * has added a line to a results list. They call FetchRemote directly because the server's address
 * does not pass IsValidURL, so LoadAsync would treat it as a resource, as the last test shows.
 */
using System.Collections.Generic;
using System.IO;
using Pello.Engine;
using Pello.Testing;
using Xunit;
using L = Tolvo.Languages.Language;

namespace Tolvo.Tests;

public sealed class TextDownloadTests
{
    private const string Table = """{"data":[{"key":"play_btn","text":"Play"}]}""";

    [Fact]
    public void AGoodTableIsHandedOnThenCachedUnderTheAppVersionAndReadFromThereNextTime() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        using var server = new TestHttpServer();
        var folders = f.Runtime.WithContent();
        Platform.Info = Platform.Info with { Version = "2.3.1" };
        f.LoadScene("S", _ => { });
        // The delay keeps the answer from being there at once, so the loader has to wait over
        // several frames.
        server.Serve("/text/english.json", Table, delayMs: 200);
        var results = new List<string>();
        var load = Load(server, results);

        CoroutineHandler.Start(load.FetchRemote());
        f.StepPacedUntil(() => results.Count > 0);
        Assert.Equal(["True Play English"], results);
        var cache = Path.Combine(folders.Cache, "CachedText", "english2.3.1.t");
        // The table is handed on first and written to disk a frame later, so the file must not
        // exist yet.
        Assert.False(File.Exists(cache));
        f.Step();
        Assert.Equal(Table, File.ReadAllText(cache));

        CoroutineHandler.Start(Load(server, results).FetchRemote());
        // No step was made since the start: a cached table is delivered within Start itself, and
        // the server still counts one request.
        Assert.Equal(["True Play English", "True Play English"], results);
        Assert.Single(server.Requests);
    });

    [Theory]
    [InlineData("cut")]
    [InlineData("garbage")]
    [InlineData("missing")]
    [InlineData("html")]
    [InlineData("empty")]
    public void ABadAnswerReportsFailureAndCachesNothing(string answer) => Isolated.Run(static answer =>
    {
        using var f = new EngineFixture();
        using var server = new TestHttpServer();
        var folders = f.Runtime.WithContent();
        f.LoadScene("S", _ => { });
        // Every case first registers a broken answer. For "html", "empty" and "missing" the same
        // address is then given a complete one: a page that is no table, an empty body, or status
        // 404.
        server.ServeBroken("/text/english.json", answer == "cut" ? TestHttpServer.Broken.Cut : TestHttpServer.Broken.Garbage);
        if (answer is "html" or "empty" or "missing")
        {
            server.Serve("/text/english.json", answer == "html" ? "<html>no table</html>" : "", status: answer == "missing" ? 404 : 200);
        }
        var results = new List<string>();

        CoroutineHandler.Start(Load(server, results).FetchRemote());
        f.StepPacedUntil(() => results.Count > 0);
        // A good table is cached one frame after it is handed on, so two more frames would bring a
        // wrong write to light.
        f.Step(2);
        // The two spaces are right: the table is null, so its text is empty between them.
        Assert.Equal(["False  English"], results);
        // GetFiles throws if the folder is absent, so the cache folder itself must exist even
        // after a failure.
        Assert.Empty(Directory.GetFiles(Path.Combine(folders.Cache, "CachedText")));
    }, answer);

    [Fact]
    public void ACacheFileThatDoesNotReadIsDeletedAndTheTableDownloadedAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        using var server = new TestHttpServer();
        var folders = f.Runtime.WithContent();
        f.LoadScene("S", _ => { });
        // Asks for the same address the loader builds from its base and language, but without the
        // extension, so the damaged file lies where the loader looks.
        var cache = LoadableLangText.GetCachePath(server.Base + "/text/english")!;
        File.WriteAllText(cache, "{ damaged");
        server.Serve("/text/english.json", Table);
        var results = new List<string>();

        CoroutineHandler.Start(Load(server, results).FetchRemote());
        // Checked before any step: the unreadable file is removed as soon as the fetch starts,
        // ahead of the download that replaces it.
        Assert.False(File.Exists(cache));
        f.StepPacedUntil(() => results.Count > 0);
        f.Step();
        Assert.Equal(["True Play English"], results);
        Assert.Equal(Table, File.ReadAllText(cache));
    });

    /// <summary>
    /// Only the part after the last slash becomes the file name. Backslashes or a colon in it could
    /// lead to another place on disk, so those addresses get null and one warning.
    /// </summary>
    [Theory]
    [InlineData("https://texts.example/t/english")]
    [InlineData("https://texts.example/t/..\\..\\x")]
    [InlineData("https://texts.example/t/a:b")]
    public void ACacheFileIsNamedOnlyByAPlainName(string address) => Isolated.Run(static address =>
    {
        using var f = new EngineFixture();
        var folders = f.Runtime.WithContent();
        Platform.Info = Platform.Info with { Version = "1.0" };
        var path = LoadableLangText.GetCachePath(address);
        if (address.EndsWith("english"))
        {
            Assert.Equal(Path.Combine(folders.Cache, "CachedText", "english1.0.t"), path);
        }
        else
        {
            Assert.Null(path);
            Assert.Single(f.Logged, e => e.Level == LogLevel.Warning);
        }
    }, address);

    [Fact]
    public void OnlyAnHttpsAddressIsDownloadedAnyOtherIsABuiltInResource() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        using var server = new TestHttpServer();
        f.Runtime.WithContent();
        f.LoadScene("S", _ => { });
        var results = new List<string>();
        var load = Load(server, results);
        Assert.False(load.IsValidURL());
        Assert.True(new LoadableLangText(new PathInfo("https://texts.example/", ""), TextFormat.JsonSingleRoot, (_, _, _) => { }, L.English).IsValidURL());

        f.ErrorsExpected = true;
        load.LoadAsync();
        f.Step(3);
        Assert.True(load.isDone);
        // The address is looked up as a content path and refused there, so the callback reports
        // failure and the server sees no request.
        Assert.Equal(["False  English"], results);
        Assert.Empty(server.Requests);
        Assert.Contains(f.Logged, e => e.Message.Contains("is not a plain path inside the content folder"));
    });

    /// <summary>
    /// Turns each callback into "success text language", such as "True Play English", so one string
    /// comparison covers all three arguments.
    /// </summary>
    private static LoadableLangText Load(TestHttpServer server, List<string> results) =>
        new(new PathInfo(server.Base + "/text/", ""), TextFormat.JsonSingleRoot, (t, ok, lang) => results.Add($"{ok} {t?["play_btn", ""]} {lang}"), L.English);
}
