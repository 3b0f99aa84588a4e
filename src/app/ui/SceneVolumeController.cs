using System;
using Pello.Engine;
using Tolvo;
using Tolvo.Audio;

namespace Project;

/// <summary>
/// Sets the music, effects and voice volumes for each scene from its table, once each time the active scene
/// changes; the first controller is kept across scenes and any later one removes itself. Volumes changed during a
/// scene stand until the next change.
/// </summary>
public sealed class SceneVolumeController : Component
{
    public static SceneVolumeController? instance;

    public VolumeInfo m_DefaultInfo = new();

    public VolumeInfo[] m_Info = [];

    public float m_DefaultVolume = 1;

    private string m_CurrentScene = string.Empty;

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Object.Destroy();
            return;
        }
        instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        // A second controller is still on its way out during its first frame.
        var name = SceneLoaderBase.GetCurrentSceneName();
        if (instance != this || name == m_CurrentScene)
        {
            return;
        }
        m_CurrentScene = name;
        var info = Array.Find(m_Info, i => i.sceneName == name) ?? m_DefaultInfo;
        AudioController.SetStreamsVolume(StreamGroup.MUSIC, info.musicVolume);
        AudioController.SetStreamsVolume(StreamGroup.FX, info.soundsVolume);
        AudioController.SetStreamsVolume(StreamGroup.VOICE, info.voicesVolume);
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The group volumes of one scene.</summary>
    public sealed class VolumeInfo
    {
        public string sceneName = string.Empty;

        public float musicVolume = 1;

        public float soundsVolume = 1;

        public float voicesVolume = 1;
    }
}
