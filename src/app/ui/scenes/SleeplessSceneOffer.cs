using System.Collections.Generic;

namespace Tolvo.SceneManagement;

/// <summary>
/// The app's sleepless-scene offer. Its list of scenes is empty, so it reports itself empty and takes no part in
/// transitions; a scene named here would keep the screen awake.
/// </summary>
[InitializeSceneOffer]
public sealed class SleeplessSceneOffer : SleeplessSceneBaseOffer
{
    private readonly HashSet<string> slepless_scenes = [];

    public override IReadOnlyCollection<string> ScenesList() => slepless_scenes;
}
