/*
 * Checks that AudioMixer turns the engine's voices into stereo samples that start, stop, pause and
 * keep time as the engine says. Each round follows the same order: Follow takes the current voices
 * and the seconds still queued at the device, Render fills the shared buffer, and the fixture
 * steps the engine. Several tests play a ramp, whose level tells which position in the clip was
 * rendered. Clips decoded on a worker need real waiting time between frames, not only steps.
 */
using System;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class AudioMixerTests
{
    private const int OutputRate = 48000;

    /// <summary>One engine frame of output at 60 frames a second.</summary>
    private const int FrameSamples = OutputRate / 60;

    /// <summary>
    /// Interleaved stereo: 48000 / 60 = 800 samples for each channel. Each Render overwrites it, so
    /// assertions must read it before the next one.
    /// </summary>
    private readonly short[] _buffer = new short[FrameSamples * AudioMixer.Channels];

    [Fact]
    public void AVoiceAtTheOutputRateRendersSampleForSampleAndStopsAtItsEnd()
    {
        using var f = new EngineFixture();
        var samples = new float[OutputRate / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.8f * MathF.Sin(i * 0.05f);
        }
        var clip = AudioClip.FromSamples("tone", samples, 1, OutputRate);
        var source = AudioKit.Source(f, clip);
        // A device that holds its usual queue: the sound is heard from its first sample, a queue later.
        const double queue = 2.5 / 60;
        var mixer = new AudioMixer(OutputRate, queue);
        source.Play();

        // The clip has 24000 samples, which makes 30 full frames with nothing left over; the frame
        // rendered after the loop lies wholly past the end.
        for (var frame = 0; frame < samples.Length / FrameSamples; frame++)
        {
            RenderFrame(f, mixer, queue);
            for (var i = 0; i < FrameSamples; i++)
            {
                var expected = clip.Samples[(frame * FrameSamples) + i];
                // One step either way allows for rounding between the clip's samples and the
                // output. The mono clip must reach both channels alike.
                Assert.InRange(_buffer[2 * i], expected - 1, expected + 1);
                Assert.Equal(_buffer[2 * i], _buffer[(2 * i) + 1]);
            }
        }
        RenderFrame(f, mixer, queue);
        Assert.All(_buffer, static s => Assert.Equal(0, s));
        Assert.Equal(0, mixer.TrackCount);
    }

    [Fact]
    public void AClipOfAnotherRateLastsItsLength()
    {
        using var f = new EngineFixture();
        using var stream = typeof(AudioMixerTests).Assembly.GetManifestResourceStream("tone.ogg")!;
        var source = AudioKit.Source(f, AudioClip.FromOgg(stream, "tone"));
        var mixer = new AudioMixer(OutputRate);
        source.Play();
        var sounding = 0;
        // Sixty frames are one second, twice the tone's length, so a clip played too slowly would
        // be counted as too long.
        for (var frame = 0; frame < 60; frame++)
        {
            RenderFrame(f, mixer, 0);
            for (var i = 0; i < FrameSamples; i++)
            {
                sounding += _buffer[2 * i] != 0 ? 1 : 0;
            }
        }
        // Half a second at the output rate, give or take the sine's own zero crossings.
        Assert.InRange(sounding, (OutputRate / 2) - 200, OutputRate / 2);
    }

    [Fact]
    public void AVoiceOfADeferredClipKeepsTimeSilentlyWhileItDecodesAndThenIsHeard()
    {
        using var f = new EngineFixture();
        using var stream = typeof(AudioMixerTests).Assembly.GetManifestResourceStream("tone.ogg")!;
        using var copy = new System.IO.MemoryStream();
        stream.CopyTo(copy);
        var clip = AudioClip.FromOggDeferred(copy.ToArray(), "tone");
        var source = AudioKit.Source(f, clip);
        var mixer = new AudioMixer(OutputRate);
        source.Play();

        // Holds -1 until a buffer with sound appears, then that frame's number, which also ends
        // the loop. A clip that stays silent for 120 frames fails the range check below.
        var heard = -1;
        for (var frame = 0; frame < 120 && heard < 0; frame++)
        {
            RenderFrame(f, mixer, 0);
            heard = Array.Exists(_buffer, static s => s != 0) ? frame : -1;
            // Decoding runs on a worker; a frame's worth of waiting lets it land as a real frame would.
            System.Threading.Thread.Sleep(16);
        }

        Assert.True(clip.IsDecoded);
        Assert.InRange(heard, 0, 119);
    }

    [Fact]
    public void AStoppedVoiceFadesWithinABufferAndAPausedOneResumesWhereTheEngineHeldIt()
    {
        using var f = new EngineFixture();
        const double seconds = 2;
        var source = AudioKit.Source(f, AudioKit.Ramp("ramp", seconds, OutputRate));
        var mixer = new AudioMixer(OutputRate);
        source.Play();
        for (var i = 0; i < 10; i++)
        {
            RenderFrame(f, mixer, 0);
        }

        source.Pause();
        RenderFrame(f, mixer, 0);
        // The pause fades out inside this one buffer, so its last sample is near zero; cutting
        // straight to silence would click.
        Assert.InRange(Math.Abs((int)_buffer[^1]), 0, 10);
        // Engine time moves on half a second while the source is paused; the position checked
        // after UnPause must not include it.
        f.Step(30);
        RenderFrame(f, mixer, 0);
        Assert.All(_buffer, static s => Assert.Equal(0, s));
        // A paused voice keeps its track though it is silent, while a stopped one loses it, as
        // checked at the end.
        Assert.Equal(1, mixer.TrackCount);

        source.UnPause();
        // Followed and rendered without a step, so the source is still at the position where the
        // pause held it.
        mixer.Follow(AudioSystem.Of().CollectVoices(), 0);
        mixer.Render(_buffer);
        var heldAt = 10.0 / 60;
        // Ten frames played 8000 samples, so this buffer runs from sample 8000 to 8799. The last
        // one has level 8799 / 96000, about 0.092.
        var lastHeard = (heldAt * OutputRate) + FrameSamples - 1;
        // The voice fades back in from silence, so the first sample is near zero and only the end
        // of the buffer shows the ramp's true level.
        Assert.InRange(_buffer[0], 0, 10);
        Assert.Equal(lastHeard / (seconds * OutputRate), _buffer[^1] / Pcm16.FullScale, 3);

        source.Stop();
        mixer.Follow(AudioSystem.Of().CollectVoices(), 0);
        mixer.Render(_buffer);
        Assert.InRange(Math.Abs((int)_buffer[^1]), 0, 10);
        Assert.Equal(0, mixer.TrackCount);
    }

    /// <summary>
    /// The device is simulated by two counters, samples rendered and samples consumed. At speed
    /// 1.001 it plays 800.8 samples in each engine frame of 800, so the mixer must shift its
    /// reading position slightly to stay with the engine, without an audible jump.
    /// </summary>
    [Theory]
    [InlineData(1.001)]
    [InlineData(0.999)]
    public void ItKeepsToTheEngineClockWhenTheDeviceClockRunsApart(double deviceSpeed)
    {
        using var f = new EngineFixture();
        const double seconds = 20;
        const int queueTarget = 4 * FrameSamples;
        var source = AudioKit.Source(f, AudioKit.Ramp("ramp", seconds, OutputRate));
        var mixer = new AudioMixer(OutputRate);
        source.Play();
        double rendered = 0;
        double consumed = 0;
        short previous = 0;
        // Fifteen seconds: uncorrected, the two clocks would drift 15 ms apart.
        for (var frame = 0; frame < 15 * 60; frame++)
        {
            // The device cannot play more than it was given, so consumed is held at rendered and
            // the queue does not go below zero.
            consumed = Math.Min(rendered, consumed + (FrameSamples * deviceSpeed));
            mixer.Follow(AudioSystem.Of().CollectVoices(), (rendered - consumed) / OutputRate);
            // Tops the queue up to four buffers, so one engine frame may render several buffers or
            // none, depending on how the device's clock has run.
            while (rendered - consumed < queueTarget)
            {
                mixer.Render(_buffer);
                rendered += FrameSamples;
                foreach (var s in _buffer)
                {
                    // The ramp rises by a thirtieth of a step a sample: any jump shows as a fall or a leap.
                    Assert.InRange(s - previous, 0, 2);
                    previous = s;
                }
            }
            f.Step();
        }

        consumed = Math.Min(rendered, consumed + (FrameSamples * deviceSpeed));
        var queued = (rendered - consumed) / OutputRate;
        mixer.Follow(AudioSystem.Of().CollectVoices(), queued);
        mixer.Render(_buffer);
        // The ramp rises from 0 to 1 over 20 seconds, so the level times 20 gives the clip
        // position of this sample.
        var cursorSeconds = _buffer[0] / Pcm16.FullScale * seconds;
        // A sample rendered now is heard only after the queue has played, so it should lie that
        // far ahead of the source's time. The 4 ms allowed is well under the 15 ms of drift
        // without correction.
        Assert.Equal(source.Time + queued, cursorSeconds, 0.004);
    }

    [Fact]
    public void ALongClipLetsItsSamplesGoOnceNoTrackPlaysItAndDecodesAgainWhenPlayedAgain()
    {
        using var f = new EngineFixture();
        using var stream = typeof(AudioMixerTests).Assembly.GetManifestResourceStream("tone.ogg")!;
        using var copy = new System.IO.MemoryStream();
        stream.CopyTo(copy);
        var clip = AudioClip.FromOggDeferred(copy.ToArray(), "tune");
        var first = AudioKit.Source(f, clip, "First");
        var second = AudioKit.Source(f, clip, "Second");
        // Every clip counts as long here, so the tone stands for a tune.
        var mixer = new AudioMixer(OutputRate, longClipSeconds: 0);
        first.Play();
        second.Play();
        // Decoding runs on a worker, so frames are paced until the sound is heard; plain steps
        // could pass before the samples land.
        f.StepPacedUntil(() => Sounds(mixer));

        first.Stop();
        RenderFrame(f, mixer, 0);
        RenderFrame(f, mixer, 0);
        // The second source still plays the same clip, so its samples must stay although the first
        // track has gone.
        Assert.Equal((1, true), (mixer.TrackCount, clip.IsDecoded));

        second.Stop();
        // The first buffer fades the stopped track out; by the end of the second, no track uses
        // the clip and its samples must be gone.
        RenderFrame(f, mixer, 0);
        RenderFrame(f, mixer, 0);
        Assert.Equal((0, false), (mixer.TrackCount, clip.IsDecoded));

        first.Play();
        f.StepPacedUntil(() => Sounds(mixer));
        Assert.True(clip.IsDecoded);
    }

    /// <summary>Renders a buffer of the voices as they are and tells whether any of it is heard.</summary>
    private bool Sounds(AudioMixer mixer)
    {
        mixer.Follow(AudioSystem.Of().CollectVoices(), 0);
        mixer.Render(_buffer);
        return _buffer.AsSpan().IndexOfAnyExcept((short)0) >= 0;
    }

    /// <summary>What a host does once a frame, with a device that has just played all it was given.</summary>
    private void RenderFrame(EngineFixture f, AudioMixer mixer, double queuedSeconds)
    {
        // Follow and Render come before the step, so the buffer covers the frame that starts at
        // the engine's present time; stepping first would begin a new sound one frame late.
        mixer.Follow(AudioSystem.Of().CollectVoices(), queuedSeconds);
        mixer.Render(_buffer);
        f.Step();
    }
}
