/*
 * Follows a play request from its options, through Start, to the handle it returns, and what that
 * handle answers once its sound has ended. Before Start the options settle whether a single sound
 * or a sequence is made; afterwards pitch and volume pass through to the handle, and the rest
 * tested here are refused with an error. Further tests cover the lock on new sounds during a scene
 * transition and prompts that yield to the next sound of their group. Sounding reads the engine's
 * own voices, so those checks do not rest on what handles report.
 */
using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Tolvo.Audio;
using Xunit;

namespace Tolvo.Tests;

public sealed class PlayRequestTests
{
    [Fact]
    public void RequestsBecomeSinglesOrSequencesByTheirOptions() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("46", 1), AudioKit.Clip("465", 1), AudioKit.Clip("m", 3));
        // More than one round needs a sequence, even with a single clip; Loop(true) below stays a
        // single sound whose source repeats.
        var rounds = AudioControllerBase.Play("46").Loops(3).Start();
        Assert.True(rounds.IsSequence());
        Assert.Equal(3, rounds.Loops());
        var looping = AudioControllerBase.Play("46").Loop(true).OnComplete(AudioKitNever).Start();
        Assert.False(looping.IsSequence());
        Assert.True(looping.Loop());
        var delayed = AudioControllerBase.Play("46").Intervals([0.5f]).Start();
        Assert.True(delayed.IsSequence());
        // The two sounds before it hold streams 0 and 1, so the delayed one is at index 2.
        Assert.False(delayed.Clip() is not null && AudioControllerBase.GetGroup(0).Streams[2].Source!.IsPlaying);
        // 27 frames are 0.45 seconds, just short of the pause; six more make 0.55, and the clip is
        // there.
        f.Step(AudioKit.Second / 2 - 3);
        Assert.Null(delayed.Clip());
        f.Step(6);
        Assert.Equal("46", delayed.Clip()?.Name);
        // A negative volume leaves a request at full volume.
        Assert.Equal(1f, AudioControllerBase.Play("46").Volume(-1).Volume());

        // A name that starts with "||" is a pause in seconds, not a clip. It lands in the slot
        // before the next clip, and in the next check, with no clip to follow, in the slot after
        // the last.
        var queue = AudioControllerBase.Play("46", "||1.5", "465");
        Assert.Equal([0f, 1.5f], queue.IntervalList!);
        Assert.Equal([0f, 2f], AudioControllerBase.Play("46", "||2").IntervalList!);
        Assert.Equal([0.5f, 0.5f], new List<float>(AudioControllerBase.Play("46", "465").AddIntervals([0.5f, 0.5f]).IntervalList!));

        var first = AudioControllerBase.PlayMusic("m", 1, true);
        // Asking for music that already plays returns the same sound with the new volume, so the
        // group keeps one stream.
        var second = AudioControllerBase.PlayMusic("m", 0.4f, true);
        Assert.True(first == second);
        Assert.Equal(0.4f, first.Volume());
        Assert.Single(AudioControllerBase.GetGroup(2).Streams);
        // Gives the looping sound four more rounds in which its OnComplete would fail the test.
        f.Step(AudioKit.Second * 4);
    });

    [Fact]
    public void ChangesAfterTheStartGoToTheHandleOrAreRefused() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        AudioKit.Start(f, "{}", AudioKit.Clip("46", 1));
        var request = AudioControllerBase.Play("46");
        var handle = request.Start();
        // The group is fixed at the start and keeps its value of 0; pitch and volume still reach
        // the playing sound.
        request.Group(2).Pitch(1.5f).Volume(0.3f);
        Assert.Equal(0, request.GroupIndex);
        Assert.Equal((1.5f, 0.3f), (handle.Pitch(), handle.Volume()));
        Assert.Contains(f.Logged, e => e.Message == "Audio ► Can't be changed Group after start");

        handle.Stop();
        Assert.False(handle.IsValid);
        // An ended handle answers with fixed values and does not throw: volume 1, pitch 1, time
        // left 0.1.
        Assert.Equal((1f, 1f, 0.1f), (handle.Volume(), handle.Pitch(), handle.TimeLeft()));
        // The operators treat an ended handle as equal to Empty and to null, while Equals still
        // tells it from Empty. Code that tests for a dead handle has to use the operators.
        Assert.True(handle == PlayingSound.Empty && handle == null);
        Assert.False(handle!.Equals(PlayingSound.Empty));
        var late = 0;
        // Added to a sound that has ended, the callback runs on the next frame and not inside this
        // call.
        handle.OnComplete(() => late++);
        Assert.Equal(0, late);
        f.Step();
        Assert.Equal(1, late);

        var nothing = 0;
        AudioControllerBase.Play("missing").OnComplete(() => nothing++).OnStop(() => nothing += 10).Start();
        f.Step();
        // A clip that is not found still ends for its caller: OnComplete adds 1 and OnStop adds
        // 10, once each.
        Assert.Equal(11, nothing);
    });

    [Fact]
    public void APhraseInAMutedGroupNeverStartsAndOneElsewhereReportsItsEnd() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("46", 0.5));
        var heard = new List<bool>();
        AudioControllerBase.GetGroup(1).Mute(true, false);
        // StartPhrase looks at group 1 though no group was named. Muted, it returns null and the
        // callback stays silent, so the list at the end holds just the true and false of the
        // second phrase.
        Assert.Null(AudioControllerBase.Play("46").StartPhrase(heard.Add));
        AudioControllerBase.GetGroup(1).Mute(false, false);
        Assert.True(AudioControllerBase.Play("46").StartPhrase(heard.Add)!.IsPlaying());
        f.Step(AudioKit.Second);
        Assert.Equal([true, false], heard);
    });

    [Fact]
    public void TheScreenCoveredByATransitionRefusesNewSoundsUntilTheSceneIsHalfLoaded() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("46", 0.5), AudioKit.Clip("m", 10));
        Scene.Register("Next", static _ => { });
        var music = AudioControllerBase.PlayMusic("m", 1, true);
        var effect = AudioControllerBase.Play("46").Loop(true).Start();
        var progress = new List<double>();
        var refused = new List<string>();
        var waited = new List<int>();
        // Runs while the screen is covered. The refused request returns Empty; its OnStop comes
        // later, since "refused" has to be the first entry, and its OnComplete does not come at
        // all.
        SceneLoaderBase.OnScreenObscured += () =>
        {
            var handle = AudioControllerBase.Play("46").OnStop(() => refused.Add("stop")).OnComplete(() => refused.Add("complete")).Start();
            refused.Add(handle == PlayingSound.Empty ? "refused" : "played");
            var host = new SceneObject("Waiting");
            Scene.Active.Add(host);
            // The host has to outlive the scene being replaced, or its routine would go with it
            // before the wait is over.
            host.KeepAcrossScenes();
            host.Add<RoutineHost>().StartRoutine(WaitOn(handle, waited));
        };
        SceneLoaderBase.OnLoadProgressChange += p =>
        {
            // The first report above one half is the one that counts; the list of progress keeps
            // later reports from trying again.
            if (p > 0.5 && progress.Count == 0)
            {
                progress.Add(p);
                refused.Add(AudioControllerBase.PlayVoice("46", 1, false).IsPlaying() ? "plays again" : "still refused");
            }
        };
        SceneLoaderBase.SwitchToScene("Next");
        f.StepPacedUntil(() => !SceneLoaderBase.IsLoadingLevel(), 300);
        Assert.Equal(["refused", "plays again"], refused.GetRange(0, 2));
        // Music carries on through the change of scene, while the looping effect is stopped.
        Assert.True(music.IsPlaying());
        Assert.False(effect.IsPlaying());
        f.Step(AudioKit.Second + 2);
        Assert.Contains("stop", refused);
        Assert.DoesNotContain("complete", refused);
        // A routine that waits on a refused handle goes on, once, and does not hang.
        Assert.Single(waited);
    });

    [Fact]
    public void APromptGivesWayToTheNextSoundOfItsGroupAndToNothingElse() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("ask", 2), AudioKit.Clip("name", 1), AudioKit.Clip("pop", 0.2), AudioKit.Clip("yes", 0.5));
        var stops = 0;
        // Two clips make this prompt a sequence, so stopping it has to keep the second clip from
        // starting as well.
        var asking = AudioControllerBase.Play("ask", "name").LikeVoice().AsPrompt().OnStop(() => stops++).Start();
        f.Step(10);
        AudioControllerBase.Play("pop").Start();
        f.Step();
        Assert.True(Sounding("ask") && Sounding("pop"), "an effect leaves a spoken prompt alone");

        var answer = AudioControllerBase.PlayVoice("yes", 1, false);
        // The prompt is stopped inside PlayVoice, before any frame passes, and OnStop has run
        // once.
        Assert.Equal((false, 1), (asking.IsPlaying(), stops));
        f.Step();
        Assert.True(Sounding("yes"));
        Assert.False(Sounding("ask") || Sounding("name"), "the prompt sounds under its answer");
        Assert.False(AudioControllerBase.GetGroup(1).StandingPrompt.IsValid);

        // A prompt asked again replaces the one before; one that ended by itself stops nothing that reuses its stream.
        var first = AudioControllerBase.Play("name").LikeVoice().AsPrompt().Start();
        var second = AudioControllerBase.Play("ask").LikeVoice().AsPrompt().Start();
        Assert.Equal((false, true), (first.IsPlaying(), second.IsPlaying()));
        // Three seconds outlast the two-second clip, so the prompt ends by itself and the group
        // forgets it.
        f.Step(AudioKit.Second * 3);
        Assert.False(AudioControllerBase.GetGroup(1).StandingPrompt.IsValid);
        var later = AudioControllerBase.PlayVoice("yes", 1, false);
        // "yes" may run on the stream the prompt had. If the group still remembered that prompt,
        // this voice would stop it.
        AudioControllerBase.PlayVoice("name", 1, false);
        Assert.True(later.IsPlaying() && answer != later);
    });

    [Theory]
    [InlineData("Group")]
    [InlineData("Voice")]
    [InlineData("Ignore Pause")]
    [InlineData("Intervals")]
    [InlineData("Added Intervals")]
    [InlineData("AllowDuplicate")]
    [InlineData("StartTime")]
    public void OptionsAPlayingSoundCannotFollowAreRefusedByName(string option) => Isolated.Run(static option =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        AudioKit.Start(f, "{}", AudioKit.Clip("46", 1));
        var request = AudioControllerBase.Play("46");
        request.Start();
        // Taken after the start, so the comparison below shows that the refused call changed none
        // of these four. StartTime is not among them and is checked through its error alone.
        var before = (request.GroupIndex, request.IgnoresPause, request.IntervalList, request.DuplicatesAllowed);
        _ = option switch
        {
            "Group" => request.Group(2),
            "Voice" => request.LikeVoice(),
            "Ignore Pause" => request.IgnorePause(true),
            "Intervals" => request.Intervals([1]),
            "Added Intervals" => request.AddIntervals([1]),
            "AllowDuplicate" => request.AllowDuplicate(false),
            _ => request.StartTime(0.5f),
        };
        // Two calls report under the name of the option they change: LikeVoice sets the group, and
        // AddIntervals the intervals.
        var label = option switch
        {
            "Voice" => "Group",
            "Added Intervals" => "Intervals",
            _ => option,
        };
        Assert.Equal(before, (request.GroupIndex, request.IgnoresPause, request.IntervalList, request.DuplicatesAllowed));
        var error = Assert.Single(f.Logged, static e => e.Level >= LogLevel.Error);
        Assert.Equal("Audio ► Can't be changed " + label + " after start", error.Message);
    }, option);

    [Fact]
    public void AnEndedHandleWarnsOnceForEachUseAndTheEmptyOneNever() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, """{ "audio_controller_debug": true }""", AudioKit.Clip("46", 1));
        var handle = AudioControllerBase.Play("46").Start();
        handle.Stop();
        PlayingSound.Empty.Volume();
        PlayingSound.Empty.Pitch(2);
        // A handle built over a stream that has already stopped.
        new PlayingSound(AudioControllerBase.GetGroup(0).Streams[0]).Time();
        handle.Volume();
        handle.Pitch(2);
        handle.Stop();
        // The warning is logged at Info level, so it is found by its text and not among the
        // errors.
        var warnings = f.Logged.FindAll(static e => e.Message == "Audio ► Can not access the stream because it is already completed!");
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, static e => Assert.Equal(LogLevel.Info, e.Level));
    });

    [Fact]
    public void ListsWithoutSoundsSayWhyAndPlayNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        AudioKit.Start(f, "{}", AudioKit.Clip("46", 1));
        Assert.Null(AudioControllerBase.Play((IReadOnlyList<AudioClip?>?)null).Clips);
        Assert.Null(AudioControllerBase.Play(System.Array.Empty<string>()).Clips);
        // Neither name has a clip. The whole list yields one error that names both, which is why
        // the count below is three.
        Assert.Null(AudioControllerBase.Play("x", "||1", "y").Clips);
        var errors = f.Logged.FindAll(static e => e.Level == LogLevel.Error && e.Message.StartsWith(AudioLog.Tag, System.StringComparison.Ordinal)).ConvertAll(static e => e.Message);
        Assert.Equal(3, errors.Count);
        Assert.Equal(["Audio ► ArgumentNull - AudioClips can not be empty!", "Audio ► ArgumentNull - Audio clip names can not be empty!"], errors.GetRange(0, 2));
        const string Queue = "Audio ► No sound was found for a queue! Sound Names: ";
        Assert.StartsWith(Queue, errors[2]);
        // The fixed beginning is cut off, so the search covers the names alone. The cut relies on
        // the check of that beginning just before it.
        Assert.Contains("x", errors[2][Queue.Length..]);
        Assert.Contains("y", errors[2][Queue.Length..]);
    });

    [Fact]
    public void ALockLeftByATransitionWithoutLoadingIsLiftedOnceTheTransitionEnds() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("46", 0.5));
        // Called for its effect, as the result is dropped: the groups are asked for before the
        // transition starts and before this test adds its own handlers.
        AudioControllerBase.GetGroups();
        var covered = new List<bool>();
        var reports = new List<double>();
        SceneLoaderBase.OnScreenObscured += () => covered.Add(AudioControllerBase.PlayVoice("46", 1, false) == PlayingSound.Empty);
        SceneLoaderBase.OnLoadProgressChange += reports.Add;
        // Nothing is loaded, so no progress is reported and the half-loaded mark that lifts the
        // lock in the other transition test is not reached. The end of the transition has to lift
        // it.
        SceneLoaderBase.SimulateTransition((System.Action?)null, null);
        f.StepPacedUntil(() => !SceneLoaderBase.IsLoadingLevel(), 300);
        Assert.Equal([true], covered);
        Assert.Empty(reports);
        Assert.True(AudioControllerBase.PlayVoice("46", 1, false).IsPlaying());
    });

    /// <summary>
    /// True while some voice of the audio system plays a clip of this name, whichever group or
    /// handle it belongs to.
    /// </summary>
    private static bool Sounding(string clip)
    {
        foreach (var voice in AudioSystem.Of().CollectVoices())
        {
            if (voice.Playing && voice.Clip.Name == clip)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Yields the handle itself and notes the frame when the wait ends. The test counts the entries
    /// and does not look at their values.
    /// </summary>
    private static IEnumerator WaitOn(PlayingSound handle, List<int> waited)
    {
        yield return handle;
        waited.Add(Time.FrameCount);
    }

    private static void AudioKitNever() => Assert.Fail("A looping sound never completes.");

    /// <summary>
    /// An empty component that serves as something to start a routine on.
    /// </summary>
    private sealed class RoutineHost : Component
    {
    }
}
