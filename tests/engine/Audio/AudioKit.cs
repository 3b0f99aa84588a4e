using System;

namespace Pello.Engine.Tests;

/// <summary>Clips and sources for the audio tests.</summary>
internal static class AudioKit
{
    /// <summary>A low sample rate keeps positions easy to read: one sample a millisecond.</summary>
    public const int Rate = 1000;

    /// <summary>A clip of constant level, <paramref name="seconds"/> long at <see cref="Rate"/>.</summary>
    public static AudioClip Clip(string name, double seconds, float level = 0.5f, int rate = Rate)
    {
        var samples = new float[(int)Math.Round(seconds * rate)];
        Array.Fill(samples, level);
        return AudioClip.FromSamples(name, samples, 1, rate);
    }

    /// <summary>A mono clip whose level rises evenly from 0 to 1, so a rendered value tells where in the clip it came from.</summary>
    public static AudioClip Ramp(string name, double seconds, int rate)
    {
        var samples = new float[(int)Math.Round(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)i / samples.Length;
        }
        return AudioClip.FromSamples(name, samples, 1, rate);
    }

    /// <summary>An enabled source on its own object in a fresh scene.</summary>
    public static AudioSource Source(EngineFixture f, AudioClip? clip = null, string name = "Speaker")
    {
        var scene = Scene.Get("Sounds") ?? f.LoadScene("Sounds", _ => { });
        var source = new AudioSource { Clip = clip };
        scene.Add(new SceneObject(name) { Components = { source } });
        return source;
    }

    /// <summary>Steps until <paramref name="done"/> holds, giving the frames it took, or fails past <paramref name="limit"/>.</summary>
    public static int StepUntil(EngineFixture f, Func<bool> done, int limit)
    {
        for (var frames = 1; frames <= limit; frames++)
        {
            f.Step();
            if (done())
            {
                return frames;
            }
        }
        throw new Xunit.Sdk.XunitException($"The condition did not hold within {limit} frames.");
    }
}
