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
        if (First<control>(objects) is { } pistol)
            return Magazine(pistol.magacinBool, pistol.brojMetaka, pistol.repetirBool, pistol.magacin, pistol.metak, pistol.repetir, pistol.okidac);
        if (First<control3>(objects) is { } rifle)
            return Magazine(rifle.magacinBool, rifle.brojMetaka, rifle.repetirBool, rifle.magacin, rifle.metak, rifle.repetir, rifle.okidac);
        if (First<control2>(objects) is { } single)
        {
            // A single shot: open, one round in, closed, fire.
            if (single.magacinBool) return single.brojMetaka > 0 ? single.magacin : single.metak;
            return single.brojMetaka > 0 || _TheGame.autoB ? single.okidac : single.magacin;
        }
        if (First<control6>(objects) is { } revolver)
        {
            if (_TheGame.autoB) return revolver.okidac;
            if (control6.brojMetaka <= 0) return revolver.metak;
            return revolver.repetirBool ? revolver.okidac : revolver.repetir;
        }
        if (First<bowScript>(objects) is { } bow)
            return bow.loaded || _TheGame.autoB ? bow.repetir : bow.arrow;
        if (First<lampa>(objects) is { } lamp) return lamp.lamp;
        return null;
    }

    private static GameObject? Magazine(bool magazineOut, int rounds, bool cocked, GameObject? magazine, GameObject? round, GameObject? slide, GameObject? trigger)
    {
        if (magazineOut) return rounds < MagazineRounds ? round : magazine;
        if (rounds <= 0 && !_TheGame.autoB) return magazine;
        return cocked || _TheGame.autoB ? trigger : slide;
    }

    // Asked every frame while hints show: the one-object look-up allocates nothing.
    private static T? First<T>(ObjectRegistry objects) where T : class => objects.FindObjectOfType<T>();
}
