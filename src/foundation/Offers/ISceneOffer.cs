using System.Collections.Generic;

namespace Tolvo;

/// <summary>
/// A hook the scene loader asks on every scene change once the screen is covered: it may do nothing, prepare
/// something, show a full-screen advertisement that the transition waits for, or take the transition to a scene
/// of its own.
/// </summary>
public interface ISceneOffer
{
    /// <summary>The offer has nothing to do in this app and is not registered.</summary>
    bool IsEmpty();

    /// <summary>The offer may stay registered.</summary>
    bool IsValid();

    /// <summary>Higher is asked first.</summary>
    int priority { get; }

    OfferReply TryShow(string current_scene, string target_scene);

    /// <summary>The scenes the offer cares about, or none.</summary>
    IReadOnlyCollection<string>? ScenesList();

    /// <summary>The offer's own scene, or none.</summary>
    string? OfferScene();
}
