using Pello.Engine;
using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// A place where Pello stands beside the play, on her shadow. A stand that is not the game's own first one takes
/// her while it is shown, as the boxes' stand does at the right of the kitchen, and gives her back to the first one
/// when it goes.
/// </summary>
public sealed class PelloStand : Component
{
    private static PelloStand? home;

    /// <summary>The game's first stand, where she stands unless another takes her.</summary>
    public bool IsHome;

    /// <summary>Where her feet go.</summary>
    public SceneObject? Place;

    protected override void OnEnabled()
    {
        if (IsHome)
        {
            home = this;
        }
        else
        {
            Take();
        }
    }

    protected override void OnDisabled()
    {
        if (!IsHome && home.IsAlive() && home!.IsActiveAndEnabled && !Object.Scene!.IsUnloading)
        {
            home.Take();
        }
    }

    /// <summary>Puts her rig on this stand's place.</summary>
    private void Take()
    {
        if (PelloNewAnimator.Instance?.animator is { } rig && rig.IsAlive() && Place is not null)
        {
            rig.Object.SetParent(Place, keepWorldPlacement: false);
            rig.Transform.LocalPosition = Vec3.Zero;
            rig.Transform.LocalScale = Vec3.One;
        }
    }
}
