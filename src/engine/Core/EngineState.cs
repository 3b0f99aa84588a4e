using System.Collections.Concurrent;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// What the engine keeps for one runtime from frame to frame and scene to scene: the change counters that tell
/// kept answers when to look again, the names of the object and sorting layers, this frame's budget of texts
/// rasterised again at a new size, the textures made and let go, and the animation system. A new runtime starts
/// from its own.
/// </summary>
internal sealed class EngineState
{
    /// <summary>Objects moved under other parents (or made, destroyed, shown or hidden).</summary>
    public ChangeCounter Moves { get; } = new();

    /// <summary>Graphics made hit targets or not.</summary>
    public ChangeCounter TargetChanges { get; } = new();

    /// <summary>Canvas groups changed in what they let through.</summary>
    public ChangeCounter GroupChanges { get; } = new();

    /// <summary>The object layers' names, by number: "Default" is 0.</summary>
    public List<string> ObjectLayerNames { get; } = ["Default"];

    /// <summary>The sorting layers' names in drawing order: "Default" is first.</summary>
    public List<string> SortingLayerNames { get; } = ["Default"];

    /// <summary>The frame whose text rescale budget <see cref="RescalesSpent"/> counts.</summary>
    public int RescaleFrame { get; set; } = -1;

    public int RescalesSpent { get; set; }

    /// <summary>The last texture id given; textures are numbered from 1. Changed atomically: workers make textures too.</summary>
    public int LastTextureId;

    /// <summary>Bytes of pixels held by the textures made and not yet disposed, on every thread.</summary>
    public long TextureBytes;

    /// <summary>The ids of the textures disposed, for the host to let their copies go.</summary>
    public ConcurrentQueue<int> FreedTextures { get; } = new();

    /// <summary>The interface toolkit's plain white texture, once made.</summary>
    public Texture? WhiteTexture { get; set; }

    /// <summary>The runtime's animation system, once it has one.</summary>
    public AnimationSystem? Animation { get; set; }

    /// <summary>The state of code that runs while no runtime has been made yet, such as an object made ahead of one.</summary>
    public static EngineState Detached { get; } = new();
}
