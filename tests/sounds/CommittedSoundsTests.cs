using System;
using System.IO;
using System.Linq;
using Xunit;

namespace Pello.Sounds.Tests;

/// <summary>
/// The committed clips against their sources, as the tool's check mode sees them: nothing missing, out of date or
/// left over, every clip passing its checks. Needs none of the sound programs, only the repository.
/// </summary>
public class CommittedSoundsTests
{
    private static readonly string Root = FindRoot();

    [Fact]
    public void EveryClipIsMadeFromItsCurrentSourceAndPassesItsChecks()
    {
        using var output = new StringWriter();

        var code = new SoundPipeline(new MakeOptions(Root, Force: false, Check: true, Jobs: Environment.ProcessorCount, Spectrograms: null), output).Run();

        Assert.True(code == 0, output.ToString());
    }

    [Fact]
    public void EveryVoiceIdIsSpokenInEveryLanguage()
    {
        var voices = SoundCatalog.Load(new ContentFolders(Root)).Where(s => s.Kind == SoundKind.Voice).ToList();
        var ids = voices.Select(v => v.Id).ToHashSet();

        foreach (var language in VoiceLanguage.All)
        {
            var spoken = voices.Where(v => v.Group == language.Name).Select(v => v.Id).ToHashSet();
            Assert.True(spoken.SetEquals(ids), $"{language.Name} lacks {string.Join(", ", ids.Except(spoken))}");
        }
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Pello.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException("The repository is not above the test's folder.");
    }
}
