/*
 * Checks that a child's world position comes from its parent's position, rotation and scale, and
 * that setting it solves back for the local one.
 */
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Runtime.Tests;

public class TransformTests
{
    [Fact]
    public void ChildWorldPositionFollowsRotatedScaledParent()
    {
        var engine = TestEngine.Create();
        // No engine is passed, so the object joins the ambient one that Create has just set; the
        // last assert checks this.
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalAngleZ = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale makes (1, 0) into (2, 0), the 90 degree turn makes that (0, 2), and the parent's
        // position gives (10, 2).
        var world = child.Transform.Position;
        Assert.Equal(10f, world.X, 3);
        Assert.Equal(2f, world.Y, 3);

        // Backwards: the offset from the parent is (0, -4), turned back it is (-4, 0), and halved
        // it is (-2, 0).
        child.Transform.Position = new Vector3(10, -4, 0);
        Assert.Equal(-2f, child.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, child.Transform.LocalPosition.Y, 3);
        Assert.Same(engine, child.Engine);
    }
}
