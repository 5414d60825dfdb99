/*
 * Runs a gun that holds one round at most, with one flag for the breech and a count of 0 or 1. A
 * tap on the breech or the lever flips the flag and starts Magacin, which moves the breech; a tap
 * on the round starts Puni, and a tap on the trigger starts Pucaj, which hands over to shootwait
 * when a shot is allowed. Automatic fire changes each step: no round is needed, the breech moves
 * out and back by itself, and the count handed on each frame is 0.
 */
#pragma warning disable CS8981 // the class keeps the name the scenes and tests know it by
using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;
using static ToyArmory.Game.Shell.SpriteTaps;
using static ToyArmory.Game.Weapons.WeaponParts;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// A single-shot toy gun: open the breech, put one round in, close it, pull. With automatic fire it fires
/// unloaded and cycles the breech after each shot.
/// </summary>
public sealed class control2 : Script
{
    public int brojMetaka;
    /// <summary>
    /// True while the breech is open. A round goes in only when it is true, and a shot is fired
    /// only when it is false.
    /// </summary>
    public bool magacinBool;
    public GameObject? magacin;
    public GameObject? okidac;
    public GameObject? kocnica;
    public GameObject? metak;
    public GameObject? shoot;
    public GameObject? gun;
    public Animator? magacinA, okidacA, kocnicaA, metakA, shootA, gunA;
    public int countreklama;

    protected override void Start()
    {
        brojMetaka = 0;
        magacinA = AnimatorOf(magacin);
        okidacA = AnimatorOf(okidac);
        kocnicaA = AnimatorOf(kocnica);
        metakA = AnimatorOf(metak);
        shootA = AnimatorOf(shoot);
        gunA = AnimatorOf(gun);
    }

    protected override void Update()
    {
        _toyInst.BrMetaka = _TheGame.autoB ? 0 : brojMetaka;
        if (TappedName(Engine) is not { } name) return;
        if (Is(name, magacin))
        {
            magacinBool = !magacinBool;
            Play(metakA, "metakiddle");
            StartRoutine(nameof(Magacin));
            PlaySound(kocnica);
        }
        if (Is(name, okidac))
        {
            Play(okidacA, "trigStopanim");
            PlaySound(okidac);
            StartRoutine(nameof(Pucaj));
        }
        if (Is(name, kocnica))
        {
            magacinBool = !magacinBool;
            StartRoutine(nameof(Magacin));
            Play(kocnicaA, "rotateStart");
            Play(metakA, "metakiddle");
            PlaySound(kocnica);
        }
        if (Is(name, metak)) StartRoutine(nameof(Puni));
    }

    private IEnumerator Magacin()
    {
        // This branch leaves the flag alone, so the breech cycling after an automatic shot does
        // not block the next pull.
        if (_TheGame.autoB)
        {
            PlaySound(magacin);
            Play(magacinA, "left");
            yield return new WaitForSeconds(0.1f);
            Play(magacinA, "right");
        }
        else if (magacinBool)
        {
            Play(magacinA, "left");
            reklamaStart();
        }
        else
        {
            Play(magacinA, "right");
        }
    }

    private IEnumerator Puni()
    {
        if (brojMetaka > 0 || !magacinBool) yield break;
        // Set before the pause, so a second tap while the round is still sliding in is refused.
        brojMetaka = 1;
        Play(metakA, "metakpuni");
        yield return new WaitForSeconds(0.5f);
        PlaySound(metak);
    }

    private IEnumerator Pucaj()
    {
        Play(okidacA, "trigStart");
        yield return new WaitForSeconds(0.1f);
        Play(okidacA, "trigStopanim");
        // Tested after the 0.1 second trigger pull, so the breech and the count as they stand at
        // that moment decide. An open breech blocks the shot in both modes.
        if (!magacinBool && (_TheGame.autoB || brojMetaka > 0)) StartRoutine(nameof(shootwait));
    }

    private IEnumerator shootwait()
    {
        Effect(Engine, "blowPart")?.Emit(1);
        if (_TheGame.autoB) StartRoutine(nameof(Magacin));
        if (_TheGame.vibrateB)
        {
            Print("vib");
            Engine.Host.Call("Vibrate", "");
        }
        if (_TheGame.flashB) Engine.Host.Call("Flash", "");
        // Set to zero and not lowered by one, because an automatic shot may start from 0 and would
        // otherwise leave -1.
        brojMetaka = 0;
        Print("minus");
        Play(gunA, "shake");
        Play(shootA, "shoot");
        PlaySound(shoot);
        yield return new WaitForSeconds(0.5f);
        Play(shootA, "shootiddle");
        Play(gunA, "shakeiddle");
    }

    /// <summary>The advert check of an opening of the breech: every seventh brings an interstitial.</summary>
    public void reklamaStart()
    {
        // Only openings without automatic fire get here. The count goes back to 0 at 7, so the
        // equality test catches the 14th opening as well.
        countreklama += 1;
        if (countreklama == 7)
        {
            Print("REKLAMA");
            countreklama = 0;
            Ads.ShowInterstitial();
        }
    }
}
