/*
 * Tests how Resources finds an asset by path and type among registrations made in code, files in
 * the content folder and mounted folders. WithContent writes a temporary content folder and points
 * a new EngineFixture at it; each test then works through the static Resources calls. Those calls
 * share the state set up by the running fixture, so the fixture must exist before anything is
 * registered, mounted or loaded. Tests that provoke errors set ErrorsExpected first and then look
 * at what was logged.
 */
using System.Collections.Generic;
using System.IO;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class ResourcesTests
{
    public sealed class Settings
    {
        public string FirstScene { get; set; } = "";

        public int Stars { get; set; }
    }

    /// <summary>Stands for a sprite or a sound clip: what a registered loader makes of a file.</summary>
    private sealed record Picture(string Name, string Kind);

    /// <summary>
    /// Records the path of each file it is asked to load, so a test can tell a real read from a
    /// cached answer. The order of Extensions matters: .svg stands before .png and wins when both
    /// exist under one name.
    /// </summary>
    private sealed class PictureLoader : IResourceLoader<Picture>
    {
        public IReadOnlyList<string> Extensions { get; } = [".svg", ".png"];

        public List<string> Read { get; } = [];

        public Picture? Load(ResourceFile file)
        {
            Read.Add(file.Path);
            return new Picture(file.Name, Path.GetExtension(file.FullPath));
        }
    }

    /// <summary>
    /// Creates the files first and only then the fixture, which the caller must dispose. The
    /// content folder sits one level below the temporary root, leaving room for files outside it.
    /// With no files given, this method doesn't create the content folder.
    /// </summary>
    private static (EngineFixture Fixture, string Content) WithContent(params (string Path, string Text)[] files)
    {
        var root = TempFolder.New();
        var content = Path.Combine(root, "content");
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(content, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        var fixture = new EngineFixture();
        fixture.Runtime.UseFolders(new AppFolders(Path.Combine(root, "data"), content));
        return (fixture, content);
    }

    [Fact]
    public void DataAssetsAreReadOnceAndSharedAndTextsAndMissingOnesAnswerPlainly()
    {
        // The text file starts with a byte order mark, which must not show up in the loaded text.
        var (f, _) = WithContent(
            ("ProjectSettings.json", """{"FirstScene":"MainMenu","Stars":2}"""),
            ("Texts/English.txt", "\uFEFFhello"));
        using var _ = f;

        var settings = Resources.Load<Settings>("ProjectSettings");
        Assert.Equal(("MainMenu", 2), (settings!.FirstScene, settings.Stars));
        // Changing the loaded object shows the sharing: the next load gives the same instance with
        // Stars at 5, not the 2 in the file.
        settings.Stars = 5;
        Assert.Same(settings, Resources.Load<Settings>("ProjectSettings"));
        Assert.Equal(5, Resources.Load<Settings>("ProjectSettings")!.Stars);

        // A trailing slash is accepted and doesn't end up in the asset's name.
        var text = Resources.Load<TextAsset>("Texts/English/");
        Assert.Equal(("English", "hello"), (text!.Name, text.Text));

        Assert.Null(Resources.Load<Settings>("Nothing/Here"));
        // Paths are given without the extension. With one, this lookup finds nothing, and like the
        // missing path above it logs nothing.
        Assert.Null(Resources.Load<TextAsset>("ProjectSettings.json"));
        Assert.Empty(f.Logged);
    }

    [Fact]
    public void RequireNamesAMissingResourceAndADamagedOneIsAnErrorThatNamesIt()
    {
        var (f, _) = WithContent(("Broken.json", "{oops"));
        using var _ = f;
        f.ErrorsExpected = true;

        // Require and Load both give null here, but a missing path is logged by Require, whereas
        // the plain Load of a missing one stays quiet. Load does log when the file exists and
        // can't be parsed.
        Assert.Null(Resources.Require<Settings>("Menus/FadeScreen"));
        Assert.Null(Resources.Load<Settings>("Broken"));

        Assert.Collection(
            f.Logged,
            e => Assert.Contains("\"Menus/FadeScreen\"", e.Message),
            e => Assert.Contains("\"Broken\" (Broken.json)", e.Message));
    }

    [Fact]
    public void RegistrationsMadeInCodeComeFirstAndServeTheirBaseTypes()
    {
        var (f, _) = WithContent(("Texts/Greeting.txt", "from the file"));
        using var _ = f;
        var fade = new Template("FadeScreen", () => new SceneObject());
        Resources.Register("Services/FadeScreen", fade);
        Assert.Same(fade, Resources.Load<Template>("Services/FadeScreen"));
        // Asking for a base type finds the same instance. A path in the same folder that wasn't
        // registered still gives null.
        Assert.Same(fade, Resources.Load<object>("Services/FadeScreen"));
        Assert.Null(Resources.Load<Template>("Services/Other"));

        Assert.Equal("from the file", Resources.Load<TextAsset>("Texts/Greeting")!.Text);
        // The file's text has been loaded by now, so the registration must also win over an answer
        // already given for that path.
        Resources.Register("Texts/Greeting", new TextAsset("Greeting", "from code"));
        Assert.Equal("from code", Resources.Load<TextAsset>("Texts/Greeting")!.Text);
    }

    [Fact]
    public void ARegistrationMadeOnDemandIsMadeAtItsFirstLoadOnceAndListedBeforeThat()
    {
        var (f, _) = WithContent();
        using var _ = f;
        var made = 0;
        // The counter shows when the factory runs: 0 after registering and after listing, 1 after
        // two loads.
        Resources.Register("Panels/Picture", () =>
        {
            made++;
            return new TextAsset("Picture", "drawn");
        });

        Assert.Equal(0, made);
        Assert.Equal(["Panels/Picture"], Resources.ListPaths<TextAsset>("Panels"));
        var first = Resources.Load<TextAsset>("Panels/Picture");
        Assert.Same(first, Resources.Load<TextAsset>("Panels/Picture"));
        Assert.Equal(("drawn", 1), (first!.Text, made));
    }

    [Fact]
    public void LoadersReadTheirKindAndAFolderListsItsAssetsByNameWithSubfolders()
    {
        var (f, _) = WithContent(
            ("Sounds/NonLanguage/swipe1.png", ""),
            ("Sounds/NonLanguage/20007.svg", ""),
            ("Sounds/NonLanguage/20007.png", ""),
            ("Sounds/NonLanguage/readme.txt", ""),
            ("Sounds/NonLanguage/.hidden.png", ""),
            ("Sounds/MultiLanguage/English/46.svg", ""),
            ("Soundscape/not-under.svg", ""));
        using var _ = f;
        var loader = new PictureLoader();
        Resources.AddLoader(loader);
        Resources.Register("Sounds/Code", new Picture("Code", "code"));

        // The .svg and .png named 20007 share one path and are listed once. The text file has no
        // picture extension, the name starting with a dot is left out, and Soundscape only shares
        // a prefix with the folder.
        Assert.Equal(
            ["Sounds/Code", "Sounds/MultiLanguage/English/46", "Sounds/NonLanguage/20007", "Sounds/NonLanguage/swipe1"],
            Resources.ListPaths<Picture>("Sounds/"));
        // Listing works from names alone, so the loader hasn't opened a file yet.
        Assert.Empty(loader.Read);

        var all = Resources.LoadAll<Picture>("Sounds/NonLanguage");
        Assert.Equal([new Picture("20007", ".svg"), new Picture("swipe1", ".png")], all);
        Assert.Same(all[0], Resources.Load<Picture>("Sounds/NonLanguage/20007"));
        // LoadAll read two files; the single load of 20007 after it reused the first result
        // instead of adding a third read.
        Assert.Equal(2, loader.Read.Count);
        // Of the files below Sounds, only readme.txt counts as text.
        Assert.Single(Resources.LoadAll<TextAsset>("Sounds"));
    }

    [Fact]
    public void MountedFoldersAnswerUnderTheirPathAfterFilesAtThePathItself()
    {
        var (f, content) = WithContent(
            ("sounds/effects/20007.svg", ""),
            ("sounds/effects/deep/a.svg", ""),
            ("sounds/music/menu.svg", ""),
            ("sounds/music/20007.png", ""),
            ("Sounds/NonLanguage/own.png", ""));
        using var _ = f;
        // The clip is copied from a resource embedded in the test assembly, since audio needs real
        // content while the pictures can be empty files.
        using (var tone = typeof(ResourcesTests).Assembly.GetManifestResourceStream("tone.ogg")!)
        using (var file = File.Create(Path.Combine(content, "sounds", "effects", "Button - Click.ogg")))
        {
            tone.CopyTo(file);
        }
        Resources.AddLoader(new PictureLoader());
        Assert.True(Resources.Mount("Sounds/NonLanguage/", "sounds/effects"));
        Assert.True(Resources.Mount("Sounds/NonLanguage", "sounds/music"));
        // Repeating a mount succeeds and adds no duplicate: menu appears once in the listing
        // below.
        Assert.True(Resources.Mount("Sounds/NonLanguage", "sounds/music"));

        // Both mounted folders and the real folder merge under one path, sorted by name. 20007 is
        // in effects and in music but is listed once.
        Assert.Equal(
            ["Sounds/NonLanguage/20007", "Sounds/NonLanguage/deep/a", "Sounds/NonLanguage/menu", "Sounds/NonLanguage/own"],
            Resources.ListPaths<Picture>("Sounds/NonLanguage"));
        // Only the first four paths of the parent listing are compared; whatever follows them is
        // left out of the check.
        Assert.Equal(Resources.ListPaths<Picture>("Sounds/NonLanguage"), Resources.ListPaths<Picture>("Sounds")[..4]);
        Assert.Equal(["Sounds/NonLanguage/deep/a"], Resources.ListPaths<Picture>("Sounds/NonLanguage/deep"));
        // Effects was mounted before music and holds the .svg, so that picture answers rather than
        // the .png in music.
        Assert.Equal(new Picture("20007", ".svg"), Resources.Load<Picture>("Sounds/NonLanguage/20007"));
        Assert.Equal(new Picture("own", ".png"), Resources.Load<Picture>("Sounds/NonLanguage/own"));

        var click = Resources.Load<AudioClip>("Sounds/NonLanguage/Button - Click");
        Assert.Equal(("Button - Click", 0.5), (click!.Name, click.Length));
        Assert.Equal(["Sounds/NonLanguage/Button - Click"], Resources.ListPaths<AudioClip>("Sounds"));

        f.ErrorsExpected = true;
        // A mount target must be a plain path inside the content folder. A refusal returns false
        // and logs the reason instead of throwing.
        Assert.False(Resources.Mount("Sounds/NonLanguage", "../outside"));
        Assert.Contains(f.Logged, e => e.Message.Contains("\"../outside\" is not a plain path"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Texts/../../secret")]
    [InlineData("/secret")]
    [InlineData("Texts//secret")]
    [InlineData("..\\secret")]
    [InlineData("C:secret")]
    [InlineData("")]
    public void PathsNeverLeaveTheContentFolder(string path)
    {
        var (f, content) = WithContent(("Texts/inside.txt", "in"));
        using var _ = f;
        f.ErrorsExpected = true;
        // Both files lie just outside the content folder, one for each type asked for below. A
        // path that got out would therefore find something, and the null results mean more than a
        // missing file.
        File.WriteAllText(Path.Combine(content, "..", "secret.txt"), "out");
        File.WriteAllText(Path.Combine(content, "..", "secret.json"), "{}");

        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.Null(Resources.Load<Settings>(path));
        // The empty path is swapped for ".." here, so the folder call is also given a path that
        // leads out.
        Assert.Empty(Resources.LoadAll<TextAsset>(path.Length == 0 ? ".." : path));
        // This passes on an empty log too, so it checks the reason given for logged refusals and
        // not that each refusal is logged.
        Assert.All(f.Logged, e => Assert.Contains("not a plain path", e.Message));
    }

    [Fact]
    public void WithoutFoldersOnlyRegistrationsExist()
    {
        using var f = new EngineFixture();
        Assert.Null(Resources.Load<TextAsset>("Anything"));
        Assert.Empty(Resources.LoadAll<TextAsset>(""));
        // The earlier miss on the same path isn't remembered: once registered, the asset is found.
        Resources.Register("Anything", new TextAsset("Anything", "here"));
        Assert.Equal("here", Resources.Load<TextAsset>("Anything")!.Text);
    }
}
