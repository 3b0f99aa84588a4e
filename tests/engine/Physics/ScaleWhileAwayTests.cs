/*
 * Checks that a collider which was away when its scene's unit scale took effect is found at its
 * transform's position once it returns. The cases cover it with and without a body, and with the
 * collider switched off as well as its object.
 */
using Xunit;

namespace Pello.Engine.Tests;

/// <summary>A scene's unit scale set as it is built takes effect at the first step, also for what was switched off before it.</summary>
public sealed class ScaleWhileAwayTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AColliderSwitchedOffBeforeTheScaleTookEffectIsFoundWhereItStandsOnItsReturn(bool withBody, bool colliderOff)
    {
        using var f = new EngineFixture();
        SceneObject? thing = null;
        f.LoadScene("S", s =>
        {
            PhysicsSettings.Of(s).UnitsPerMetre = 1;
            thing = new SceneObject("Thing") { Components = { new BoxCollider { Size = Vec2.One } } };
            if (withBody)
            {
                thing.Add(new Rigidbody { Type = RigidbodyType.Kinematic });
            }
            thing.Transform.LocalPosition = new Vec3(-4, -3, 0);
            s.Add(thing);
        });
        var collider = thing!.GetComponent<BoxCollider>()!;
        collider.Enabled = !colliderOff;
        // Has to come before the first step, since the scale takes effect there and the collider
        // must miss it.
        thing.SetActive(false);
        f.Step(3);
        thing.SetActive(true);
        collider.Enabled = true;
        f.Step();
        Assert.Same(collider, Physics.OverlapPoint(new Vec2(-4, -3)));
        // This is -4 and -3 divided by 100, where the box would stand if it still used the default
        // units.
        Assert.Null(Physics.OverlapPoint(new Vec2(-0.04, -0.03)));
    }
}
