using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>What a weapon's part is to the player who works it.</summary>
public enum WeaponPartKind
{
    /// <summary>A part the player does not work toward a shot (a clip, a handle, the laser, the bow's body).</summary>
    Other,
    Magazine,
    /// <summary>A single-shot gun's breech: its hinged barrels or its bolt.</summary>
    Breech,
    /// <summary>A loose round, tapped to load it.</summary>
    Round,
    /// <summary>The revolver's box of rounds, tapped to fill the cylinder.</summary>
    RoundBox,
    Slide,
    Hammer,
    Trigger,
    /// <summary>A safety lever, which works the magazine or the breech.</summary>
    Lever,
    /// <summary>The bow's string, drawn while held.</summary>
    BowString,
    Arrow,
    Lamp,
}

/// <summary>
/// A weapon controller as a player's helper sees it (the main action, the first-use hints): the part the player
/// would work next, read from the controller's own state, and what each of its parts is.
/// </summary>
public interface IWorkedWeapon
{
    /// <summary>The part to work next: the trigger when a pull would fire, otherwise the part the reload needs next;
    /// null when the weapon has none.</summary>
    GameObject? NextPart { get; }

    /// <summary>What <paramref name="part"/> is on this weapon; <see cref="WeaponPartKind.Other"/> for one it does not work.</summary>
    WeaponPartKind KindOf(GameObject part);
}
