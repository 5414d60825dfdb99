using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.BallJump;

/// <summary>Spins an obstacle's picture (its first child, colliders and all) about the view axis.</summary>
public sealed class ObstacleScript : Script
{
    public Transform? bgTransform;
    public float rotationSpeed;

    protected override void Start()
    {
        bgTransform = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        rotationSpeed = 50f;
    }

    protected override void Update() => bgTransform?.Rotate(new Vector3(0f, 0f, rotationSpeed * Time.DeltaTime));
}
