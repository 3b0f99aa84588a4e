using System;

namespace Tolvo.Audio;

/// <summary>What the developer menu may change in the audio library; any failure is ignored without a word.</summary>
public static class AudioCoreBridge
{
    /// <summary>Lets the pitch of every group follow the game's time scale, or stop following it.</summary>
    public static void ChangeHandleTimeScaleForAudio(bool handle)
    {
        try
        {
            foreach (var group in AudioControllerBase.GetGroups())
            {
                group.HandleTimeScale = handle;
            }
        }
        catch (Exception)
        {
            // A menu switch must never break the app, whatever state the audio library is in.
        }
    }
}
