#pragma warning disable CS8981 // the class keeps the name the scenes and tests know it by
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Eases its object toward an angle about the world x axis, a fraction of the way each frame.</summary>
public sealed class locklerp : Script
{
    public float rotateFloat;
    public float rotateBure;

    protected override void Update()
    {
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitX, rotateBure * MathF.PI / 180f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, rotateFloat);
    }
}
