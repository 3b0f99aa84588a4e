using System;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Pello.Engine;

namespace Pello.Desktop.Sound;

/// <summary>
/// Plays the engine's voices through one MonoGame stream. Each frame the voices go to an <see cref="AudioMixer"/>,
/// which renders small buffers that keep a short queue at the device filled; the engine owns time, so sounds end
/// here exactly when they end with no device at all. With no usable sound device the output writes one line to the
/// log and stays silent, and nothing else changes. Call <see cref="Update"/> once a frame from the game's update,
/// after the runtime's frame: MonoGame has by then counted the buffers the device finished.
/// </summary>
public sealed class SoundOutput : IDisposable
{
    private const int SampleRate = 48000;

    /// <summary>A sixtieth of a second a buffer: one frame's worth.</summary>
    private const int BufferFrames = SampleRate / 60;

    /// <summary>About 67 ms queued: enough to ride out a slow frame, short enough that a tap is heard at once.</summary>
    private const int QueuedBuffers = 4;

    private const double BufferSeconds = (double)BufferFrames / SampleRate;

    /// <summary>The queue when a frame's voices arrive: topped up last frame, less the buffer played since.</summary>
    private const double UsualQueueSeconds = (QueuedBuffers - 1.5) * BufferSeconds;

    private readonly AudioMixer _mixer = new(SampleRate, UsualQueueSeconds);
    private readonly byte[] _buffer = new byte[BufferFrames * AudioMixer.Channels * sizeof(short)];
    private DynamicSoundEffectInstance? _stream;
    private bool _silent;

    /// <summary>True once the output has given up on the device (or never had one); sounds still run on the engine's clock.</summary>
    public bool IsSilent => _silent;

    /// <summary>Brings the device's queue up to date with the voices of the frame that just ran.</summary>
    public void Update(AudioSystem audio)
    {
        if (_silent)
        {
            return;
        }
        try
        {
            if (_stream is null)
            {
                Open(audio);
            }
            else
            {
                Feed(audio);
            }
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            GoSilent($"No sound device ({e.GetType().Name}: {e.Message}); the app plays on silently.");
        }
        catch (Exception e)
        {
            // Anything else is a fault of ours: report it once rather than every frame, and keep the app running.
            Log.Exception(e);
            GoSilent("Sound output stopped after an error; the app plays on silently.");
        }
    }

    public void Dispose()
    {
        if (_stream is null)
        {
            return;
        }
        try
        {
            _stream.Stop();
            _stream.Dispose();
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            // The device went away first; there is nothing left to close.
        }
        _stream = null;
    }

    private void Open(AudioSystem audio)
    {
        _stream = new DynamicSoundEffectInstance(SampleRate, AudioChannels.Stereo);
        // Queue before starting, so the device never begins on an empty queue.
        Feed(audio);
        _stream.Play();
    }

    private void Feed(AudioSystem audio)
    {
        var stream = _stream!;
        var pending = stream.PendingBufferCount;
        _mixer.Follow(audio.CollectVoices(), QueuedSeconds(pending));
        // The device takes little-endian samples, the byte order of every machine this runs on.
        var samples = MemoryMarshal.Cast<byte, short>(_buffer.AsSpan());
        for (; pending < QueuedBuffers; pending++)
        {
            _mixer.Render(samples);
            stream.SubmitBuffer(_buffer);
        }
    }

    /// <summary>Audio waiting at the device: the buffer being played is taken as half done.</summary>
    private static double QueuedSeconds(int pendingBuffers) => Math.Max(0, pendingBuffers - 0.5) * BufferSeconds;

    private void GoSilent(string line)
    {
        Log.Info(line);
        _silent = true;
        Dispose();
    }

    /// <summary>
    /// What a missing or broken device looks like: MonoGame's own exception, or the sound library failing to load
    /// or to open a device while MonoGame starts its audio.
    /// </summary>
    private static bool IsDeviceFailure(Exception e) =>
        e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException or TypeInitializationException
            || (e is InvalidOperationException && e.Message.Contains("OpenAL", StringComparison.OrdinalIgnoreCase));
}
