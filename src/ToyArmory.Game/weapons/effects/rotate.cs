#pragma warning disable CS8981 // the class keeps the name the scenes and tests know it by
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Spins its object about its own z axis at <see cref="speed"/> degrees a second.</summary>
public sealed class rotate : Script
{
    public float speed;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * Time.DeltaTime * MathF.PI / 180f), Transform.LocalRotation);
}
