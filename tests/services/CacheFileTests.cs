/*
 * Checks that CacheFile.In gives a path directly inside the cache folder for a plain file name,
 * and null with a logged warning for anything else.
 */
using System.IO;
using Pello.Engine;
using Xunit;

namespace Tolvo.Tests;

public sealed class CacheFileTests
{
    /// <summary>
    /// Parent steps, an absolute path and a subfolder are all refused; ".." shows that lacking a
    /// separator is not enough.
    /// </summary>
    [Theory]
    [InlineData("LastPageAdTargetInfo.json", true)]
    [InlineData("../settings.json", false)]
    [InlineData("/tmp/elsewhere.json", false)]
    [InlineData("sub/inner.json", false)]
    [InlineData("..", false)]
    public void OnlyAPlainNameGivesAFileAndThatFileIsInTheCacheFolder(string name, bool plain) => Isolated.Run(static arguments =>
    {
        using var f = new EngineFixture();
        var folders = f.Boot("InitScene");
        var path = CacheFile.In(folders, arguments.name);
        if (arguments.plain)
        {
            Assert.Equal(Path.GetFullPath(folders.Cache), Path.GetDirectoryName(Path.GetFullPath(path!)));
        }
        else
        {
            Assert.Null(path);
            Assert.Contains(f.Logged, e => e.Level == LogLevel.Warning && e.Message.Contains(arguments.name));
        }
    }, (name, plain));
}
