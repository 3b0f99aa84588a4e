using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Hints;

/// <summary>The half-seen picture a hint carries along with the hand to show where a thing goes.</summary>
public static class ObjectGhost
{
    public const string Name = "Object ghost";

    public const float Alpha = 0.5f;

    /// <summary>A new picture of <paramref name="sprite"/> at the pose, in <paramref name="tint"/>'s colour at half alpha, drawn in front.</summary>
    public static SceneObject Make(Vec3 position, double rotation, Vec3 localScale, Sprite? sprite, Color tint)
    {
        var ghost = Scene.Active.Add(new SceneObject(Name));
        ghost.Transform.Position = position;
        ghost.Transform.Rotation = rotation;
        ghost.Transform.LocalScale = localScale;
        ghost.Add(new SpriteRenderer { Sprite = sprite, Color = tint.WithAlpha(Alpha), SortingLayer = CareLayers.Active });
        return ghost;
    }

    /// <summary>A picture of the state's own object, sprite and colour.</summary>
    public static SceneObject Of(BaseStateController state, Sprite? sprite) =>
        Make(state.Transform.Position, state.Transform.Rotation, state.Transform.LocalScale, sprite, state.spriteRenderer?.Color ?? Color.White);

    public static void Destroy(ref SceneObject? ghost)
    {
        if (ghost.IsAlive())
        {
            ghost!.Destroy();
        }
        ghost = null;
    }
}
