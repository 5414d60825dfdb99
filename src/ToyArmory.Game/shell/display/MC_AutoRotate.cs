using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Turns its object about the world axes at <see cref="rotation"/> degrees per second.</summary>
public sealed class MC_AutoRotate : Script
{
    public Vector3 rotation;

    protected override void Update()
    {
        var step = rotation * Time.DeltaTime;
        Transform.Rotation = Quaternion.Concatenate(Transform.Rotation, MathUtil.EulerDegrees(step.X, step.Y, step.Z));
    }
}
