using System.Collections.Generic;
using System.Text;
using Pello.Engine;

namespace Tolvo.Audio;

public sealed partial class AudioStreamContainer
{
    /// <summary>A stream for a new sound: the first pooled one that is free, else a new one on the holder object. The pool never shrinks.</summary>
    public AudioStream GetEmpty()
    {
        foreach (var stream in elements)
        {
            if (stream.IsPooled && !stream.playing)
            {
                return stream;
            }
        }
        AudioLog.Write("Creating new stream on group " + stream_type_name);
        if (Utils.isEditor && elements.Count >= 16)
        {
            AudioLog.Write(DescribeCrowd(), true);
        }
        return new AudioStream(src_parent.Add<AudioSource>(), this);
    }

    /// <summary>Before every new sound of a solo group: stops every other sound but those whose completion someone awaits.</summary>
    public void OnPrepareNewSound()
    {
        if (!solo_playing)
        {
            return;
        }
        var counter = elements.Count;
        foreach (var stream in Snapshot())
        {
            if (stream.HasCompleteListener)
            {
                counter--;
                AudioLog.Write("[" + stream_type_name + "] Sound " + stream.GetClipName() + " cannot be stopped due to SOLO playback, as it has listeners for OnComplete.", true);
            }
            else
            {
                stream.Stop(0);
            }
        }
        RaiseCounter(OnStopSound, null, counter);
    }

    /// <summary>Stops every sound named <paramref name="snd_name"/> (whole sequences searched) and answers how many, as the listeners leave the count.</summary>
    public int StopSound(string? snd_name, float fade_duration)
    {
        if (string.IsNullOrEmpty(snd_name))
        {
            return 0;
        }
        AudioLog.Write("StopSound " + snd_name + " with fade " + fade_duration.ToString(Device.Invariant));
        var count = 0;
        foreach (var stream in Snapshot())
        {
            if (stream.IsPlayingClip(snd_name, true))
            {
                stream.Stop(fade_duration);
                count++;
            }
        }
        return RaiseCounter(OnStopSound, snd_name, count);
    }

    public void StopSounds(float fade_duration)
    {
        var counter = elements.Count;
        foreach (var stream in Snapshot())
        {
            stream.Stop(fade_duration);
        }
        RaiseCounter(OnStopSound, null, counter);
    }

    public void Release() => StopSounds(0);

    public bool IsSoundPlaying(string? snd_name, bool searchInWholeSequence)
    {
        if (string.IsNullOrEmpty(snd_name))
        {
            return false;
        }
        foreach (var stream in elements)
        {
            if (stream.IsPlayingClip(snd_name, searchInWholeSequence))
            {
                return true;
            }
        }
        return RaiseCounter(OnSoundPlayingRequest, snd_name, 0) > 0;
    }

    public bool IsSoundPlayingAny()
    {
        foreach (var stream in elements)
        {
            if (stream.playing)
            {
                return true;
            }
        }
        return RaiseCounter(OnSoundPlayingRequest, null, 0) > 0;
    }

    /// <summary>A new handle on the first stream that plays <paramref name="snd_name"/>, whole sequences searched; none when no stream does.</summary>
    public PlayingSound? GetPlaying(string? snd_name)
    {
        if (string.IsNullOrEmpty(snd_name))
        {
            return null;
        }
        foreach (var stream in elements)
        {
            if (stream.IsPlayingClip(snd_name, true))
            {
                return new PlayingSound(stream);
            }
        }
        return null;
    }

    /// <summary>A handle for each stream that plays when the iteration reaches it.</summary>
    public IEnumerable<PlayingSound> GetAllPlaying()
    {
        foreach (var stream in Snapshot())
        {
            if (stream.playing)
            {
                yield return new PlayingSound(stream);
            }
        }
    }

    public void BindStream(AudioStream stream) => elements.Add(stream);

    public void UnbindStream(AudioStream stream) => elements.Remove(stream);

    private string DescribeCrowd()
    {
        var text = new StringBuilder()
            .Append("Too many [").Append(elements.Count).Append("] sound streams are created for ").Append(stream_type_name)
            .Append(" group.\nIt is recommended to take measures to reduce their number.\nList active streams now:\n");
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i].IsPooled && elements[i].playing)
            {
                text.Append(i).Append(". ").Append(elements[i].GetClipName()).Append('\n');
            }
        }
        return text.ToString();
    }
}
