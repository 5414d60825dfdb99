using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;

namespace ToyArmory.Sim;

/// <summary>
/// The part of the weapon on the stage a player would work next, read from its controller's own state: the
/// trigger when it would fire, otherwise the part the reload needs next (the magazine out, a round in, the
/// magazine back, the slide or the bolt). The bow's string, which is drawn while held, once an arrow is on it.
/// </summary>
public static class WeaponNextPart
{
    /// <summary>Rounds a four-round magazine takes (its controllers load while fewer than this are in).</summary>
    public const int MagazineRounds = 4;
    /// <summary>Rounds the revolver's cylinder takes.</summary>
    public const int CylinderRounds = 10;

    /// <summary>The part, or null when no weapon is on the stage.</summary>
    public static GameObject? Find(Engine engine)
    {
        var objects = engine.Objects;
        if (First<FirearmController>(objects) is { } pistol)
            return Magazine(pistol.MagazineOut, pistol.RoundCount, pistol.Cocked, pistol.Magazine, pistol.LooseRound, pistol.Slide, pistol.Trigger);
        if (First<LongMagazineFirearmController>(objects) is { } rifle)
            return Magazine(rifle.MagazineOut, rifle.RoundCount, rifle.Cocked, rifle.Magazine, rifle.LooseRound, rifle.Slide, rifle.Trigger);
        if (First<SingleShotController>(objects) is { } single)
        {
            // A single shot: open, one round in, closed, fire.
            if (single.BreechOpen) return single.RoundCount > 0 ? single.Breech : single.LooseRound;
            return single.RoundCount > 0 || WeaponState.AutoFire ? single.Trigger : single.Breech;
        }
        if (First<RevolverController>(objects) is { } revolver)
        {
            if (WeaponState.AutoFire) return revolver.Trigger;
            if (RevolverController.RoundCount <= 0) return revolver.RoundBox;
            return revolver.Cocked ? revolver.Trigger : revolver.Hammer;
        }
        if (First<BowController>(objects) is { } bow)
            return bow.Loaded || WeaponState.AutoFire ? bow.BowString : bow.Arrow;
        if (First<LampController>(objects) is { } lamp) return lamp.Lamp;
        return null;
    }

    private static GameObject? Magazine(bool magazineOut, int rounds, bool cocked, GameObject? magazine, GameObject? round, GameObject? slide, GameObject? trigger)
    {
        if (magazineOut) return rounds < MagazineRounds ? round : magazine;
        if (rounds <= 0 && !WeaponState.AutoFire) return magazine;
        return cocked || WeaponState.AutoFire ? trigger : slide;
    }

    // Asked every frame while hints show: the one-object look-up allocates nothing.
    private static T? First<T>(ObjectRegistry objects) where T : class => objects.FindObjectOfType<T>();
}
