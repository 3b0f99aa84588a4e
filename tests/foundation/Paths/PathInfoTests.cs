/*
 * Checks how PathInfo joins a root, a language name and a postfix into an address, and how it
 * compares with other records. TolvoSettings.settings supplies the shared root for records without
 * one of their own, and its localized_local_storage decides which languages are read locally. The
 * address tests change those settings midway, so their assertions depend on the order.
 */
using Pello.Engine;
using Pello.Testing;
using Xunit;
using L = Tolvo.Languages.Language;

namespace Tolvo.Tests;

public sealed class PathInfoTests
{
    [Fact]
    public void AddressesPutTheLanguageBetweenRootAndPostfixAndALocalLanguageUnderTheLocalRoot() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = TolvoSettings.settings;
        s.global_bundle_storage_path = "https://cdn.example/pello/";
        var bundles = new PathInfo(".locale", unique: false);
        Assert.Equal("https://cdn.example/pello/AndroidBundles/5/english.locale", bundles.Path(L.English, "L", "AndroidBundles", "5", true));
        Assert.True(bundles.IsHttps(L.English, true));

        s.localized_local_storage = [L.English];
        // The local address drops the version "5" and takes the "L" argument as its root. With the
        // last argument false, as in the next line, the list of local languages is not consulted.
        Assert.Equal("L/AndroidBundles/english.locale", bundles.Path(L.English, "L", "AndroidBundles", "5", true));
        Assert.Equal("https://cdn.example/pello/AndroidBundles/5/english.locale", bundles.Path(L.English, "L", "AndroidBundles", "5", false));
        Assert.True(bundles.IsLocal(L.English, true));
        Assert.Equal("https://cdn.example/pello/.locale", bundles.ToString());

        var texts = new PathInfo("https://cdn.example/texts/", ".t");
        // For a local language just the last folder of the root remains, "texts/". Russian is not
        // in the list, so it keeps the full address until the last argument forces the local form.
        Assert.Equal("texts/english.t", texts.PathResource(L.English, true, false));
        Assert.Equal("https://cdn.example/texts/russian.t", texts.PathResource(L.Russian, true, false));
        Assert.Equal("texts/russian.t", texts.PathResource(L.Russian, true, true));
        Assert.Equal("LanguageText/Textrussian", s.localized_text_path.PathResource(L.Russian, true, false));
        // A null root and no language add nothing, which leaves the bare postfix.
        Assert.Equal(".t", new PathInfo(null, ".t").PathResource(L.None, true, false));
    });

    [Fact]
    public void RecordsWithEqualTextsAreEqualAndHashAlike()
    {
        PathInfo? none = null;
        Assert.True(new PathInfo("a/", ".x") == new PathInfo("a/", ".x"));
        Assert.Equal(new PathInfo("a/", ".x").GetHashCode(), new PathInfo("a/", ".x").GetHashCode());
        // A null postfix and an empty one are different values, though both would add no text.
        Assert.True(new PathInfo("a/", null) != new PathInfo("a/", ""));
        Assert.False(new PathInfo("a/", ".x").Equals("a/.x"));
        // The operators must accept null on either side without throwing.
        Assert.True(none == null);
        Assert.False(none == new PathInfo());
        Assert.True(new PathInfo(".x", unique: true).IsUnique());
        Assert.False(new PathInfo(".x", unique: false).IsUnique());
    }

    /// <summary>
    /// The folder cannot be derived from the enum's name: MacOS gives "StandaloneOSXBundles" and
    /// IOS gives "iOSBundles".
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "AndroidBundles")]
    [InlineData(PlatformKind.IOS, "iOSBundles")]
    [InlineData(PlatformKind.MacOS, "StandaloneOSXBundles")]
    [InlineData(PlatformKind.Windows, "StandaloneWindowsBundles")]
    [InlineData(PlatformKind.Linux, "LinuxBundles")]
    public void PlatformFolders(PlatformKind platform, string folder) => Assert.Equal(folder, PathInfo.GetPlatformFolderName(platform));
}
