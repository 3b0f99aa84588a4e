using Xunit;

namespace Pello.Engine.Tests;

/// <summary>World placement worked out from the chain of parents and kept until something above changes.</summary>
public sealed class TransformTests
{
    [Fact]
    public void AGrandchildsWorldDepthAndPlaceFollowAChangeAboveAfterTheyWereRead()
    {
        var root = new SceneObject("root");
        var middle = root.Add(new SceneObject("middle"));
        var leaf = middle.Add(new SceneObject("leaf"));
        middle.Transform.LocalPosition = new Vec3(10, 0, 1);
        leaf.Transform.LocalPosition = new Vec3(1, 2, 3);
        Assert.Equal(new Vec3(11, 2, 4), leaf.Transform.Position);

        root.Transform.LocalScale = new Vec3(2, 2, 2);
        root.Transform.LocalPosition = new Vec3(0, 0, 5);
        Assert.Equal(new Vec3(22, 4, 13), leaf.Transform.Position);

        // A quarter turn of the middle takes the leaf's offset round with it; no turn leaves it as it was.
        middle.Transform.LocalRotation = 90;
        var turned = leaf.Transform.Position;
        Assert.Equal((16, 2, 13), (System.Math.Round(turned.X, 9), System.Math.Round(turned.Y, 9), turned.Z));
        middle.Transform.LocalRotation = 0;
        Assert.Equal(new Vec3(22, 4, 13), leaf.Transform.Position);
    }
}
