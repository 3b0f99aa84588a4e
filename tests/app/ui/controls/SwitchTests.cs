/*
 * The music, sound and language switches are pressed here, and each is checked for its spoken
 * line, its label or picture and the state it changes. The first two run in the menu opened by
 * MenuKit and are tapped with the pointer; the language switch stands in a scene of its own and is
 * clicked directly. Its storage, LateLanguages, holds a language back until Ready is called, which
 * lets the test look at the switch while it waits.
 */
using Pello.AppTesting;
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Buttons;
using Project.Tests.Ui.Menu;
using Tolvo;
using Tolvo.Audio;
using Xunit;

namespace Project.Tests.Ui.Controls;

public sealed class SwitchTests
{
    [Fact]
    public void TheMusicSwitchSpeaksFlipsAndStoresTheMusicsMuteAndTurnsGrayWhileOff() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        MenuKit.Open(f);
        var button = AppHands.Find("MusicButton");
        // The frame is noted before the tap so that a line started by the tap itself falls within
        // the check.
        var frame = Time.FrameCount;
        f.Tap(button);
        Assert.True(MenuKit.Played(MusicSwitchButton.MusicOffVoice, frame));
        Assert.True(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        // The mute is stored as 1 under the settings prefix followed by the group's name.
        Assert.Equal(1, StoredSettings.GetInt(AudioStreamContainer.settings_muted_pref + "MUSIC"));
        Assert.Equal(("Off", "button_music_off"), Look(button));

        frame = Time.FrameCount;
        f.Tap(button);
        Assert.True(MenuKit.Played(MusicSwitchButton.MusicOnVoice, frame));
        Assert.False(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        Assert.Equal(("On", "button_music"), Look(button));
    });

    [Fact]
    public void TheSoundSwitchMutesOnlyOnceItsGoodbyeIsOverOrCutShortAndComesBackAtOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        MenuKit.Open(f);
        var sound = AppHands.Find("SoundButton");
        var frame = Time.FrameCount;
        f.Tap(sound);
        Assert.True(MenuKit.Played(SoundSwitchButton.SoundOffVoice, frame));
        // The goodbye is itself a sound, so the groups must stay audible while it plays.
        Assert.False(AudioController.GetGroup(StreamGroup.FX).IsMuted());
        // The wait is the length of a line in frames, at 60 a second, with five to spare.
        f.StepUntil(static () => AudioController.GetGroup(StreamGroup.FX).IsMuted(), (int)(MenuKit.LineSeconds * 60) + 5);
        Assert.True(AudioController.GetGroup(StreamGroup.VOICE).IsMuted());
        Assert.Equal(("Off", "button_sound_off"), Look(sound));

        frame = Time.FrameCount;
        f.Tap(sound);
        // Turning on has no line to wait for: both groups are checked in the same frame as the
        // tap.
        Assert.False(AudioController.GetGroup(StreamGroup.FX).IsMuted());
        Assert.False(AudioController.GetGroup(StreamGroup.VOICE).IsMuted());
        Assert.True(MenuKit.Played(SoundSwitchButton.SoundOnVoice, frame));

        // The music switch stops the voices: a goodbye cut short still turns the sounds off.
        f.Tap(sound);
        f.Tap(AppHands.Find("MusicButton"));
        Assert.True(AudioController.GetGroup(StreamGroup.FX).IsMuted());
        Assert.Equal(("Off", "button_sound_off"), Look(sound));
    });

    [Fact]
    public void TheLanguageSwitchStepsRoundItsLanguagesAndWaitsForEachToLoad() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        UI.AppContent.Use(f);
        var storage = new LateLanguages();
        LocalizationManager.Initialize(storage, Languages.Language.English);
        // Initialize only leaves a language pending; Ready must follow before the scene loads, or
        // the switch would start without its language.
        storage.Ready();
        var label = new Text();
        var button = new LocalizationChangeButton
        {
            _label = label,
            _languageData = [Entry(Languages.Language.English), Entry(Languages.Language.Russian)],
        };
        f.LoadScene("S", s => s.Add(UiTree.Canvas("C").With(UiTree.Node("Language").Attach(new Image(), new Button(), button), UiTree.Node("Label").Attach(label))));
        Assert.Equal((0, "English"), (button.CurrentIndex, label.Content));

        button.OnClick();
        // The second click comes while Russian is still loading and is ignored: with two
        // languages, a counted one would have brought the index round to 0 again.
        button.OnClick();
        Assert.Equal((1, true), (button.CurrentIndex, button.IsLocked));
        var frame = Time.FrameCount;
        storage.Ready();
        f.Step();
        Assert.Equal((1, false, "Русский"), (button.CurrentIndex, button.IsLocked, label.Content));
        Assert.True(MenuKit.Played(LocalizationChangeButton.LanguageChangedVoice, frame));

        // From the last index, 1, the step wraps round to 0.
        button.OnClick();
        storage.Ready();
        Assert.Equal((0, "English"), (button.CurrentIndex, label.Content));

        static LocalizationChangeButton.LanguageData Entry(Languages.Language language) => new() { language = language };
    });

    /// <summary>
    /// The switch's looks as a pair, the text found below the button and the group of the picture
    /// on it, so that both are compared at once.
    /// </summary>
    private static (string Label, string? Art) Look(SceneObject button) =>
        (button.GetComponentInChildren<Text>()!.Content, button.GetComponent<ArtPicture>()!.Art?.GroupId);

    /// <summary>A storage whose switches become ready only when told, with the language's texts.</summary>
    private sealed class LateLanguages : LocalizationStorage
    {
        /// <summary>
        /// The language asked for last; a later request replaces an earlier one that was not yet
        /// made ready.
        /// </summary>
        private Languages.Language _pending = Languages.Language.English;

        public LateLanguages() => AddSound(AudioClip.FromSamples(LocalizationChangeButton.LanguageChangedVoice, new float[100], 1, 1000), nonlanguage_sounds);

        public void Ready() => SetReadyLanguage(_pending, true);

        public override void InitLanguage() => InitLanguage(Languages.Language.English);

        /// <summary>
        /// Only notes the request. The manager hears of it when Ready reports it, which keeps the
        /// switch locked in between.
        /// </summary>
        public override void InitLanguage(Languages.Language lang) => _pending = lang;
    }
}
