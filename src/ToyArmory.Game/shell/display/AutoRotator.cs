using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Turns its object about the world axes at <see cref="RotationSpeed"/> degrees per second.</summary>
public sealed class AutoRotator : Script
{
    public Vector3 RotationSpeed;

    protected override void Update()
    {
        var step = RotationSpeed * Time.DeltaTime;
        Transform.Rotation = Quaternion.Concatenate(Transform.Rotation, MathUtil.EulerDegrees(step.X, step.Y, step.Z));
    }
}
