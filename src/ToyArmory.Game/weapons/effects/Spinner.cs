using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Spins its object about its own z axis at <see cref="Speed"/> degrees a second.</summary>
public sealed class Spinner : Script
{
    public float Speed;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Speed * Time.DeltaTime * MathF.PI / 180f), Transform.LocalRotation);
}
