using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Eases its object toward an angle about the world x axis, a fraction of the way each frame.</summary>
public sealed class AngleEaser : Script
{
    public float TurnFraction;
    public float TargetAngle;

    protected override void Update()
    {
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitX, TargetAngle * MathF.PI / 180f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, TurnFraction);
    }
}
