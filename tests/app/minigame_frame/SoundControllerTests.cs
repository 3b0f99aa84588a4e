/*
 * Plays sounds through the static SoundController and checks the outcome on three sides: the
 * length returned, the clips the audio system lists as played, and the logged misses. A test makes
 * a fixture and calls Start, which installs the app's voice storage; where a table is needed, it
 * follows through Initialization. Entries and Clip make silent clips of one known length, so a
 * returned length tells a clip played from the table from a miss. The controller, the storage and
 * the audio system are reached through statics, and the test bodies run through Isolated.Run.
 */
using System.Collections.Generic;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Tolvo;
using Tolvo.Audio;
using Xunit;

namespace Project.Tests.MinigameFrame;

/// <summary>A menu game's sound table: voice lines by language with the English fallback, the app's voices by number, the pause.</summary>
public sealed class SoundControllerTests
{
    /// <summary>The voice ids of the table, the call, and the clip heard ("" for none) with the misses logged.</summary>
    public static TheoryData<string, string, bool, string, int> Voices => new()
    {
        { "this_Russian this_en", "this", true, "this_Russian", 0 },
        { "this_en", "this", true, "this_en", 1 },
        { "", "this", true, "", 2 },
        { "these_en these_Russian", "these", false, "these_en", 1 },
        { "odna", "odna", false, "odna", 0 },
    };

    /// <summary>
    /// With the language Russian, "this" is looked up as this_Russian, then this_en; each failed
    /// lookup logs one miss, so an empty table gives two. Unlocalized, the bare id comes first:
    /// "these" misses once and falls to these_en although these_Russian is there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Voices))]
    public void AVoiceLineIsTheLanguagesThenTheEnglishOneAndSaysHowLongItIs(string table, string id, bool localized, string heard, int misses) =>
        Isolated.Run(static c =>
        {
            using var f = new EngineFixture(language: "Russian") { ErrorsExpected = true };
            Start(f);
            SoundController.Initialization(new SoundsContainer { _voices = Entries(c.table) });
            var length = SoundController.PlayVoice(c.id, c.localized, isExternal: false);
            Assert.Equal(c.heard.Length == 0 ? 0 : ClipSeconds, length, 3);
            Assert.Equal(c.heard.Length > 0, c.heard.Length > 0 && AudioSystem.Of().Played.Contains(c.heard));
            Assert.Equal(c.misses, f.Logged.FindAll(static e => e.Message.EndsWith("not found in container", System.StringComparison.Ordinal)).Count);
        }, (table, id, localized, heard, misses));

    [Fact]
    public void AnAppVoiceGoesToTheVoicePlayerByNumberAndGivesNoLength() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        Start(f, appVoice: "651");
        SoundController.Initialization(new SoundsContainer());
        // The leading zeros are dropped to find clip 651. The table is empty, so the sound can
        // only come from the app's storage, and the length is 0 even though it plays.
        Assert.Equal(0, SoundController.PlayVoice("00651", true, true));
        Assert.True(AudioController.IsSoundPlaying("651", StreamGroup.VOICE));
    });

    [Fact]
    public void AVoiceLineStopsTheEffectsAndPlaysInTheirGroup() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        Start(f);
        SoundController.Initialization(new SoundsContainer { _sounds = Entries("fly"), _voices = Entries("go_count_English") });
        SoundController.PlaySound("fly");
        Assert.True(AudioController.IsSoundPlaying("fly", StreamGroup.FX));
        // The effects have to stop before the line starts: both use the FX group, so the other
        // order would cut off the line itself.
        SoundController.PlayVoice("go_count", true, false);
        Assert.False(AudioController.IsSoundPlaying("fly", StreamGroup.FX));
        Assert.True(AudioController.IsSoundPlaying("go_count_English", StreamGroup.FX));
    });

    [Fact]
    public void ByPositionAnEffectGivesItsLengthAndAPositionPastTheEndIsAMiss() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        Start(f);
        SoundController.Initialization(new SoundsContainer { _sounds = Entries("a b") });
        // Positions count from zero: 1 is b, and 2 is the first one past the end.
        Assert.Equal(ClipSeconds, SoundController.PlaySound(1), 3);
        Assert.Equal(0, SoundController.PlaySound(2));
        Assert.Single(f.Logged, static e => e.Message == "clip 2 not found in container");
    });

    [Fact]
    public void WhilePausedEffectsAndVoicesAreDroppedButMusicPlays() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        Start(f);
        SoundController.Initialization(new SoundsContainer { _sounds = Entries("fly"), _voices = Entries("write_English"), _musics = Entries("tune") });
        Gameplay.Init(new GameplayContext(new Game("game_numerals")));
        Gameplay.Run();
        // A step after Run, and another after Pause, lets each state change take hold before the
        // next call relies on it.
        f.Step();
        Gameplay.Pause(true);
        f.Step();
        Assert.True(Gameplay.Paused);
        // Lengths are not negative, so a sum of 0 means that both calls returned 0.
        Assert.Equal(0, SoundController.PlayVoice("write", true, false) + SoundController.PlaySound(0));
        SoundController.PlaySound("fly");
        SoundController.PlayMusic("tune");
        Assert.Equal(["tune"], Heard());
    });

    [Fact]
    public void BeforeAnyTableNothingPlaysAndTheMissingTableIsLogged() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        Start(f);
        Assert.Equal(0, SoundController.PlayVoice("write", true, false));
        SoundController.PlayMusic(0);
        Assert.Empty(Heard());
        // One entry for each call, the voice asked for by id and the music by position.
        Assert.Equal(2, f.Logged.FindAll(static e => e.Message == "Sound Container is null").Count);
    });

    [Fact]
    public void ATapSoundPlaysThroughItsOwnSourceUnlessTheAppIsMuted() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        Start(f);
        var tap = new TapSound { _sound = Clip("tap") };
        f.LoadScene("S", s => s.Add(new SceneObject("Button") { Components = { new AudioSource(), tap } }));
        tap.OnPointerDown(null!);
        AudioControllerBase.SetVolume(0, false);
        // The second tap comes at volume 0 and adds no entry, so a single tap remains in the list.
        tap.OnPointerDown(null!);
        Assert.Equal(["tap"], Heard());
    });

    private const double ClipSeconds = 0.5;

    /// <summary>The sound groups up, with the app's voice <paramref name="appVoice"/> as a line of the current language.</summary>
    private static void Start(EngineFixture f, string? appVoice = null)
    {
        var storage = new Storage();
        if (appVoice is not null)
        {
            storage.Add(Clip(appVoice));
        }
        LocalizationManager.storage = storage;
        f.LoadScene("Sounds", static _ => { });
    }

    /// <summary>
    /// Empty ids are removed in the split, so an empty string gives an empty table rather than one
    /// entry without a name.
    /// </summary>
    private static SoundInfo[] Entries(string ids) =>
        System.Array.ConvertAll(ids.Split(' ', System.StringSplitOptions.RemoveEmptyEntries), static id => new SoundInfo(Clip(id), id));

    /// <summary>
    /// 0.5 s at 100 samples a second in one channel is 50 samples, all zero.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[(int)(ClipSeconds * 100)], 1, 100);

    private static List<string> Heard()
    {
        var heard = new List<string>();
        foreach (var sound in AudioSystem.Of().Played)
        {
            heard.Add(sound.Clip);
        }
        return heard;
    }

    /// <summary>A sound storage of the app's voices given, in the system's language.</summary>
    private sealed class Storage : LocalizationStorage
    {
        public Storage() => loaded_lang = Languages.DetectLanguage(false);

        public void Add(AudioClip clip) => AddSound(clip, language_sounds);

        /// <summary>
        /// Left empty, as is the overload below: the storage holds just the clips given to Add, and
        /// asking for a language loads nothing more.
        /// </summary>
        public override void InitLanguage()
        {
        }

        public override void InitLanguage(Languages.Language lang)
        {
        }
    }
}
