using System.Numerics;

namespace ToyArmory.Runtime.Tests.Physics;

public class Physics2DShapeTests
{
    // A U-shaped cup: concave, so the solver gets it in convex pieces; a hull would fill the hollow.
    private static readonly Vector2[] Cup =
        [new(-3, -1), new(3, -1), new(3, 1), new(2, 1), new(2, 0), new(-2, 0), new(-2, 1), new(-3, 1)];

    [Theory]
    [InlineData("cup", 0f, 1f, 0.5f)]    // in the hollow
    [InlineData("cup", 2.5f, 1f, 1.5f)]  // on an arm
    [InlineData("cup", 2.5f, 2f, 2.5f)]  // arms stretched by the object's scale
    [InlineData("edge", 1f, 1f, 0.5f)]
    [InlineData("chain", 1f, 1f, 0.5f)]
    [InlineData("box", 1f, 3f, 2.75f)]  // offset and size scaled: top at (0.25 + 0.5) × 3
    public void BallComesToRestOnTheShape(string shape, float dropX, float scaleY, float restY)
    {
        using var w = new PhysicsTestWorld();
        var ground = new GameObject(w.Engine, "ground");
        ground.Transform.LocalScale = new Vector3(1, scaleY, 1);
        switch (shape)
        {
            case "cup": ground.AddComponent<PolygonCollider2D>().Points = Cup; break;
            case "edge": ground.AddComponent<EdgeCollider2D>().Points = [new(-5, 0), new(5, 0)]; break;
            case "chain": ground.AddComponent<EdgeCollider2D>().Points = [new(-5, 0), new(0, 0), new(5, 0)]; break;
            case "box":
                var box = ground.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(10, 1);
                box.Offset = new Vector2(0, 0.25f);
                break;
        }
        var ball = w.Ball("ball", new Vector2(dropX, 5), radius: 0.5f);

        w.Tick(200);

        Assert.Equal(restY, ball.Transform.Position.Y, 1);
        Assert.Equal(dropX, ball.Transform.Position.X, 1);
    }
}
