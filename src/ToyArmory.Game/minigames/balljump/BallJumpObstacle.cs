using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.BallJump;

/// <summary>Spins an obstacle's picture (its first child, colliders and all) about the view axis.</summary>
public sealed class BallJumpObstacle : Script
{
    public Transform? SpinningPart;
    public float RotationSpeed;

    protected override void Start()
    {
        SpinningPart = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        RotationSpeed = 50f;
    }

    protected override void Update() => SpinningPart?.Rotate(new Vector3(0f, 0f, RotationSpeed * Time.DeltaTime));
}
