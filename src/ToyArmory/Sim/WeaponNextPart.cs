using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;

namespace ToyArmory.Sim;

/// <summary>
/// The weapon on the stage and the part of it a player would work next, as its controller tells them: the trigger
/// when it would fire, otherwise the part the reload needs next (the magazine out, a round in, the magazine back,
/// the slide or the bolt); the bow's string, which is drawn while held, once an arrow is on it.
/// </summary>
public static class WeaponNextPart
{
    /// <summary>The weapon on the stage, or null when there is none. A weapon's controller sits on its root, which is
    /// made before the parts and attachments under it, so an attachment (the lamp) answers only when it is alone.
    /// Asked every frame while hints show: the one-object look-up allocates nothing.</summary>
    public static IWorkedWeapon? Weapon(Engine engine) => engine.Objects.FindObjectOfType<IWorkedWeapon>();

    /// <summary>The part, or null when no weapon is on the stage.</summary>
    public static GameObject? Find(Engine engine) => Weapon(engine)?.NextPart;
}
