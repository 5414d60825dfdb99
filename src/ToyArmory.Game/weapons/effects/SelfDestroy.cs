using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Takes its object away a set time after it came to life, so clones made every frame never pile up.</summary>
public sealed class SelfDestroy : Script
{
    public float Lifetime = 1f;

    protected override void Awake() => Destroy(GameObject, Lifetime);
}
