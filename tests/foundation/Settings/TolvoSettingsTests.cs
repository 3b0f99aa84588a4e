/*
 * Checks the settings record that the rest of the library reads through TolvoSettings.settings,
 * and the helpers that turn version texts and group indexes into values. The record is loaded on
 * first read and the same object is returned afterwards, so a test that needs its own content must
 * install the folders before touching it. The content version is worked out on reading from a
 * custom value or the platform's version. The last test shows that loading the record can also
 * switch off later load hooks.
 */
using System;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class TolvoSettingsTests
{
    [Fact]
    public void WithoutAResourceTheDefaultsApply() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = TolvoSettings.settings;
        Assert.Equal("MainMenu", s.first_scene_name);
        Assert.Equal(TextFormat.none, s.locale_text_format);
        Assert.Equal(0.5, s.transition_duration);
        Assert.Equal(TransitionMethod.Tween, s.transition_method);
        Assert.Equal([Languages.Language.English, Languages.Language.Russian], s.available_languages);
        Assert.Equal("LanguageText/Text", s.localized_text_path.prefix);
        Assert.Equal([0.8, 1.0, 0.3], Array.ConvertAll(s.audio_groups, g => g.volume_multiplier));
        Assert.True(s.audio_groups[AudioGroupSettings.MUSIC] is { isMusicLike: true, isSoloGroup: true });
        Assert.False(s.audio_groups[AudioGroupSettings.FX].isMusicLike || s.audio_groups[AudioGroupSettings.VOICE].isSoloGroup);
        Assert.False(TolvoSettings.AllowedAssetBundles());
        Assert.Same(s, TolvoSettings.settings);
    });

    [Fact]
    public void TheAppsRecordStartsAtTheSplashWithJsonTextsAndKeepsTheOtherDefaults() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Runtime.WithAppContent();
        var s = TolvoSettings.settings;
        // The app's content overrides the start scene and text format, while the transition time,
        // languages and number of groups still match the test without a resource.
        Assert.Equal("Splash", s.first_scene_name);
        Assert.Equal(TextFormat.JsonSingleRoot, s.locale_text_format);
        Assert.Equal(0.5, s.transition_duration);
        Assert.Equal([Languages.Language.English, Languages.Language.Russian], s.available_languages);
        Assert.Equal("Button - Click", s.click_btn_sound);
        Assert.Equal(3, s.audio_groups.Length);
    });

    [Fact]
    public void TheContentVersionFollowsTheCustomValue() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        Platform.Info = new PlatformInfo("2.0.10", "pello", IsDebugBuild: false, PlatformKind.Linux);
        var s = TolvoSettings.settings;
        // 0xFFFFFFFF gives version 1 with no folder, 7 is used as it is, and 0 falls back to the
        // platform's version, where 2.0.10 becomes 2010.
        foreach (var (custom, version, folder) in new[] { (0xFFFFFFFFu, 1u, ""), (7u, 7u, "7"), (0u, 2010u, "2010") })
        {
            // Changing the shared record is enough: version and folder are read again for each
            // case, so neither may be kept from an earlier read.
            s.custom_global_assets_version = custom;
            Assert.Equal(version, s.global_assets_version);
            Assert.Equal(folder, s.global_assets_version_folder);
        }
    });

    [Theory]
    [InlineData(0, "FX")]
    [InlineData(1, "VOICE")]
    [InlineData(2, "MUSIC")]
    [InlineData(5, "Id 5")]
    public void GroupNames(int index, string name) => Assert.Equal(name, AudioGroupSettings.GetDefaultNameGroup(index));

    /// <summary>
    /// The dots are dropped and the digits read as one number, so 1.2.3 gives 123. Text without a
    /// number, empty or null text, and 99999999999, which is too large for a uint, give 1.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 123u)]
    [InlineData("2.0.10", 2010u)]
    [InlineData("beta", 1u)]
    [InlineData("99.999.999.999", 1u)]
    [InlineData("", 1u)]
    [InlineData(null, 1u)]
    public void VersionNumbers(string? text, uint number) => Assert.Equal(number, ConstSettings.GetVersionNumber(text));

    [Fact]
    public void ASwitchedOffGateStopsOnlyTheHooksThatRunAfterTheSettingsLoaded() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Runtime.WithContent(("ProjectSettings.json", """{ "static_awake_initialization": false }"""));
        var ran = new System.Collections.Generic.List<string>();
        Scene.Register("InitScene", _ => { });
        f.Runtime.AddAppLoadHook(() =>
        {
            // The settings are not loaded yet, so the gate cannot be known to be off and this call
            // lets the hook go on.
            AwakeStatic.Done(typeof(TolvoSettingsTests));
            ran.Add("before");
            _ = TolvoSettings.settings;
        });
        f.Runtime.AddAppLoadHook(() =>
        {
            // The first hook has loaded the settings by now, so this call ends the hook before it
            // can add its entry.
            AwakeStatic.Done(typeof(TolvoSettingsTests));
            ran.Add("after");
        });
        f.Step();
        Assert.Equal(["before"], ran);
        var skip = Assert.Single(f.Logged, e => e.Level == LogLevel.Exception);
        Assert.Equal("SkipAwakeStatic: by Tolvo Settings.", skip.Message);
        // The skip is logged at exception level, hence ErrorsExpected, but carries no stack trace.
        Assert.Empty(skip.StackTrace);
    });
}
