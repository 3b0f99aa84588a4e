using Pello.Engine;

namespace Zarn.Rook;

/// <summary>The scene's holder of the game's two audio sources, one for its sounds and one for the fluttering; set as the instance when created.</summary>
public sealed class ButterFlySounds : Component
{
    private static ButterFlySounds? _instance;

    public AudioSource? Audio;

    public AudioSource? FlyAudio;

    /// <summary>The scene's holder; none once it is destroyed.</summary>
    public static ButterFlySounds? Instance => _instance.IsAlive() ? _instance : null;

    protected override void OnCreated() => _instance = this;
}
