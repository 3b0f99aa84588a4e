using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;
using Tolvo.Audio;
using Xunit;
using Zarn;

namespace Project.Tests.UI;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because some of
/// them use static state without Isolated.Run.
/// </summary>
[Collection(SharedStatics.Name)]
public sealed class SmallCharacterPiecesTests
{
    /// <summary>
    /// Counts its hits and sits one unit to the right of the origin, where the spark starts.
    /// </summary>
    private sealed class Lock : IUnlockable
    {
        public int Hits { get; private set; }

        public Vec2 GetLockerPosition() => new(1, 0);

        public void HitLocker() => Hits++;
    }

    [Fact]
    public void TheLastPlayedTileIsTheOneWhoseIdWasStored()
    {
        using var f = new EngineFixture();
        var bees = new Game("game_bees");
        Assert.False(LastPlayedGame.Is(bees));
        StoredSettings.SetString(LastPlayedGame.Key, "game_bees");
        // Changing the difficulty after the id was stored must not affect the match, which goes by
        // id.
        bees.CurrentDifficultyMode = DifficultyMode.Normal;
        Assert.True(LastPlayedGame.Is(bees));
        Assert.False(LastPlayedGame.Is(new Game("game_logs")));
        Assert.False(LastPlayedGame.Is(null));
    }

    [Fact]
    public void TheClipPlayerPlaysOnlyOnASilentSourceASecondAfterItsLastClip()
    {
        using var f = new EngineFixture();
        // 50 samples at 100 a second make a clip of half a second.
        var clip = AudioClip.FromSamples("ha", new float[50], 1, 100);
        var source = new AudioSource();
        var player = new vq_special_sounds_player { SoundsSource = source, FunnySounds = [clip] };
        f.LoadScene("game_bees", s => s.Add(new SceneObject("Sounds") { Components = { source, player } }));
        // The player is not in a scene yet, so the request has no effect.
        player.PlayRandomFunnySound();
        Assert.False(source.IsPlaying);

        f.Step();
        player.PlayRandomFunnySound();
        // Dropped, as the source is already playing.
        player.PlayRandomSadSound();
        Assert.Equal((true, true), (source.IsPlaying, player.StartPlay));

        // The half-second clip ends, then a second must pass before the next.
        f.Step(60);
        player.PlayRandomFunnySound();
        Assert.False(source.IsPlaying);
        // 95 frames, about 1.58 s, have now passed since the clip began, just over the 1.5 s of
        // clip and pause. At 60 frames only half a second of silence had gone by.
        f.Step(35);
        player.PlayRandomFunnySound();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void PelloVoiceHasNoLinesAndSoundPacksPickAmongWhatTheyHold()
    {
        using var f = new EngineFixture();
        var voice = new PelloVoice("Hockey");
        // Before Load the packs themselves are null, and asking for a sound still answers null
        // instead of throwing.
        Assert.Null(voice.GetFunnySound());
        Assert.Null(voice.pelloIdleSounds1);
        voice.Load();
        // The first and fourth pack of each mood; after Load they exist but are empty.
        ISoundProvider?[] moods = [voice.pelloFunnySounds1, voice.pelloFunnySounds4, voice.pelloSadSounds1, voice.pelloSadSounds4, voice.pelloIdleSounds1, voice.pelloIdleSounds4];
        Assert.All(moods, p => Assert.Equal(0, Assert.IsType<SoundPack>(p).Count));
        Assert.Equal((null, null, null), (voice.GetFunnySound(), voice.GetSadSound(), voice.GetIdleSound()));

        var clip = AudioClip.FromSamples("hi", new float[10], 1, 100);
        var pack = new SoundPack();
        // Null entries are skipped by AddRange and Add alike, so one clip remains.
        pack.AddRange([null!, clip]);
        pack.Add(null);
        var providers = new SoundProviderPack();
        providers.Add(pack);
        providers.Add(null);
        Assert.Equal((1, 1), (pack.Count, providers.Count));
        Assert.Same(clip, providers.GetSound());
        // The provider pack holds the same SoundPack object, so a removal shows through it, and
        // with nothing left it answers null.
        pack.Remove(clip);
        Assert.Null(providers.GetSound());
    }

    [Fact]
    public void ASparkFliesToItsLockAndBurstsOnItTheFrameAfterItArrives()
    {
        using var f = new EngineFixture();
        // Equal limits leave no spread in the speed, which makes the frame of arrival predictable.
        var spark = new UnlockParticleController { _speedMin = 6, _speedMax = 6 };
        f.LoadScene("SelectGame", s => s.Add(new SceneObject("Spark") { Components = { spark, new ParticleSystem { PlayOnEnable = false, Duration = 0.5 } } }));
        var target = new Lock();
        UnlockParticleController? burst = null;
        spark.OnDestroy += s => burst = s;
        spark.SetTarget(target);

        // Six units a second covers the one unit in ten frames; the eleventh hits.
        f.Step(10);
        // Ten steps of 0.1 may not sum to exactly 1, hence the tolerance.
        Assert.True(Vec2.Approximately(new Vec2(1, 0), spark.Transform.Position.XY, 1e-9));
        Assert.Equal(0, target.Hits);
        f.Step();
        Assert.Equal((1, spark), (target.Hits, burst));
        Assert.True(spark.GetComponent<ParticleSystem>()!.IsPlaying);
        // Half a second covers the particle system's duration. The object is then gone, and the
        // lock has still been hit only once.
        f.Step(30);
        Assert.Equal(1, target.Hits);
        Assert.False(spark.Object.IsAlive());
    }

    [Fact]
    public void AnAutoScaledPieceGrowsAndRisesAsItsWidgetNearsTheMiddle()
    {
        using var f = new EngineFixture();
        var tile = new SceneObject("Tile", new RectTransform()) { Components = { new WidgetSprite() } };
        var star = new AutoScaleCentered { scaleTo = new Vec3(2, 2, 2), offsetTo = 0.5f };
        tile.Add(new SceneObject("Star") { Components = { star } });
        tile.Transform.LocalPosition = new Vec3(0.25, 0, 0);
        f.LoadScene("SelectGame", s => s.Add(tile));
        f.Step();
        // At 0.25 from the middle the effect has 0.75 of its strength: the scale is 1 + 0.75 x (2
        // - 1) = 1.75 and the rise 0.75 x 0.5 = 0.375.
        Assert.Equal((new Vec3(1.75, 1.75, 1.75), 0.375), (star.Transform.LocalScale, star.Transform.LocalPosition.Y));

        // From a distance of 1 the effect is zero, and farther out, on either side, it stays there
        // instead of turning negative.
        foreach (var x in new[] { 1.0, -3.0 })
        {
            tile.Transform.LocalPosition = new Vec3(x, 0, 0);
            f.Step();
            Assert.Equal((Vec3.One, 0.0), (star.Transform.LocalScale, star.Transform.LocalPosition.Y));
        }
    }

    [Fact]
    public void SceneVolumesApplyOnceAtEachSceneChangeTheFirstEntryWinningAndTheDefaultOtherwise() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AppContent.Use(f);
        var volumes = new SceneVolumeController
        {
            m_DefaultInfo = new() { musicVolume = 0.5f, soundsVolume = 0.6f, voicesVolume = 0.7f },
            m_Info =
            [
                new() { sceneName = "Quiet", musicVolume = 0.1f, soundsVolume = 0.2f, voicesVolume = 0.3f },
                new() { sceneName = "Quiet", musicVolume = 0.9f, soundsVolume = 0.9f, voicesVolume = 0.9f },
            ],
        };
        static (float, float, float) Read() => (
            AudioController.GetGroupVolume(StreamGroup.MUSIC),
            AudioController.GetGroupVolume(StreamGroup.FX),
            AudioController.GetGroupVolume(StreamGroup.VOICE));
        f.LoadScene("Quiet", s => s.Add(new SceneObject("Volumes") { Components = { volumes } }));
        f.Step();
        // Both entries match the scene's name; the values are those of the first.
        Assert.Equal((0.1f, 0.2f, 0.3f), Read());

        // A change made during the scene stands; a second controller goes at once.
        AudioController.SetStreamsVolume(StreamGroup.MUSIC, 1);
        f.Step(2);
        Assert.Equal(1f, AudioController.GetGroupVolume(StreamGroup.MUSIC));
        var second = new SceneVolumeController();
        f.LoadScene("Loud", s => s.Add(new SceneObject("Volumes") { Components = { second } }));
        f.Step();
        // "Loud" has no entry, so the first controller, which outlived its scene, applies its
        // default.
        Assert.Equal((0.5f, 0.6f, 0.7f), Read());
        Assert.True(second.Object.IsDestroyed);
        Assert.Same(volumes, SceneVolumeController.instance);
    });

    [Fact]
    public void AResourceProviderNamesItsSoundInTheLogAndAnswersNoneForAnUnknownName() => Isolated.Run(static () =>
    {
        // The unknown name below logs errors, which the fixture is told to expect.
        using var f = new EngineFixture { ErrorsExpected = true };
        LocalizationManager.Initialize(new OneLine(), Languages.Language.English);
        f.Step();

        Assert.Equal("hello", new ResourceSoundProvider("hello").GetSound()?.Name);
        Assert.Null(new ResourceSoundProvider("no_such_line").GetSound());
        Assert.Contains(f.Logged, e => e.Message == "SOUND IS no_such_line");
        Assert.Contains(f.Logged, e => e.Message.Contains("[no_such_line] not found", System.StringComparison.Ordinal));
    });

    /// <summary>One language-free line, "hello", ready at once.</summary>
    private sealed class OneLine : LocalizationStorage
    {
        /// <summary>
        /// Filed among the sounds without a language, so it is found whichever language is set.
        /// </summary>
        public OneLine() => AddSound(AudioClip.FromSamples("hello", new float[10], 1, 100), nonlanguage_sounds);

        public override void InitLanguage() => InitLanguage(Languages.Language.English);

        /// <summary>
        /// Reports ready within the call, so the test has no loading to wait for.
        /// </summary>
        public override void InitLanguage(Languages.Language lang) => SetReadyLanguage(lang, true);
    }
}
