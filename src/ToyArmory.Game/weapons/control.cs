/*
 * Turns taps on the named parts of a magazine-fed gun into state changes, animations and sounds.
 * Update finds the tapped part, flips or sets the flags, and starts the routines that need pauses.
 * All of them share the round count and the two flags for magazine and slide. Without automatic
 * fire a shot needs three things in order: rounds loaded while the magazine is out, the magazine
 * seated, then the slide pulled, since dropping the magazine clears the slide flag.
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
/// A magazine-fed toy firearm with a four-round magazine: slide, trigger, safety lever (which also drops
/// and seats the magazine), a loose round and a full clip.
/// </summary>
public sealed class control : Script
{
    public int brojMetaka;
    /// <summary>
    /// Shots since the last interstitial, raised in shootwait and read when the magazine drops.
    /// </summary>
    public int shootbroj;
    /// <summary>
    /// True while the magazine is out. Loading needs it true and firing needs it false.
    /// </summary>
    public bool magacinBool;
    /// <summary>
    /// Set by a tap on the slide and cleared only by a magazine drop, so one pull of the slide
    /// serves for every shot until then.
    /// </summary>
    public bool repetirBool;
    public GameObject? magacin;
    public GameObject? repetir;
    public GameObject? okidac;
    public GameObject? kocnica;
    public GameObject? metak;
    public GameObject? shoot;
    public GameObject? metakD1;
    public GameObject? metakD2;
    public GameObject? metakD3;
    public GameObject? metakD4;
    public GameObject? moon;
    public GameObject? gun;
    public Animator? magacinA, repetirA, okidacA, kocnicaA, metakA, shootA, gunA, moonA;
    public int countreklama;

    /// <summary>
    /// In loading order: the count doubles as the one-based number of the topmost round, so this
    /// order decides which picture appears or vanishes.
    /// </summary>
    private GameObject?[] Bullets => [metakD1, metakD2, metakD3, metakD4];

    protected override void Start()
    {
        shootbroj = 0;
        foreach (var bullet in Bullets) ShowSprite(bullet, false);
        magacinA = AnimatorOf(magacin);
        repetirA = AnimatorOf(repetir);
        okidacA = AnimatorOf(okidac);
        kocnicaA = AnimatorOf(kocnica);
        metakA = AnimatorOf(metak);
        shootA = AnimatorOf(shoot);
        gunA = AnimatorOf(gun);
        moonA = AnimatorOf(moon);
    }

    protected override void Update()
    {
        _toyInst.BrMetaka = brojMetaka;
        if (TappedName(Engine) is not { } name) return;
        if (Is(name, magacin))
        {
            magacinBool = !magacinBool;
            Magacin();
        }
        if (Is(name, repetir))
        {
            repetirBool = true;
            StartRoutine(nameof(repetirwait));
        }
        if (Is(name, okidac))
        {
            // Ends a shot that is still playing, so that its delayed return to the idle pictures
            // does not cut into the next shot.
            StopRoutine(nameof(shootwait));
            StartRoutine(nameof(Pucaj));
        }
        if (Is(name, kocnica))
        {
            magacinBool = !magacinBool;
            PlaySound(kocnica);
            Magacin();
            Play(kocnicaA, "rotateStart");
        }
        if (Is(name, metak)) Puni();
        if (Is(name, moon)) StartRoutine(nameof(Moon));
    }

    /// <summary>Applies <see cref="magacinBool"/> to the magazine: out drops it (and un-cocks), in seats it.</summary>
    public void Magacin()
    {
        if (magacinBool)
        {
            PlaySound(magacin);
            Play(magacinA, "down");
            repetirBool = false;
            reklamaStart();
        }
        else
        {
            PlaySound(kocnica);
            Play(magacinA, "up");
        }
    }

    /// <summary>Loads one round while the magazine is out and has room.</summary>
    public void Puni()
    {
        // With 3 rounds the count rises to 4, one for each bullet picture; with 4 the tap does
        // nothing, not even a sound.
        if (brojMetaka <= 3 && magacinBool)
        {
            PlaySound(metak);
            StartRoutine(nameof(metakwait));
        }
    }

    private IEnumerator metakwait()
    {
        Play(metakA, "metakStart");
        // Raised before the first pause, so a further tap during the animation is checked against
        // the new count.
        brojMetaka += 1;
        yield return new WaitForSeconds(0.5f);
        ShowBullet(Bullets, brojMetaka, true);
        yield return new WaitForSeconds(0.2f);
        Play(metakA, "metakiddle");
    }

    private IEnumerator Pucaj()
    {
        PlaySound(okidac);
        Play(okidacA, "trigStart");
        if (_TheGame.autoB)
        {
            // Automatic fire does not ask for the slide flag; a seated magazine with a round in it
            // is enough.
            if (!magacinBool && brojMetaka > 0)
            {
                StartRoutine(nameof(shootwait));
                // The shot's own pauses add up to 0.3 seconds, so its pictures are back to idle
                // before the slide moves at 0.4.
                yield return new WaitForSeconds(0.4f);
                StartRoutine(nameof(repetirwait));
                Play(okidacA, "trigStopanim");
                ShowBullet(Bullets, brojMetaka, false);
                options();
            }
        }
        else if (brojMetaka > 0 && !magacinBool && repetirBool)
        {
            StartRoutine(nameof(shootwait));
            // Must come before options, which lowers the count: with 3 rounds, picture 3 is hidden
            // and then the count becomes 2.
            ShowBullet(Bullets, brojMetaka, false);
            options();
        }
        // Reached after a dry pull too, so the trigger always springs back.
        yield return new WaitForSeconds(0.1f);
        Play(okidacA, "trigStopanim");
    }

    private IEnumerator shootwait()
    {
        Effect(Engine, "blowPart")?.Emit(1);
        Play(gunA, "shake");
        yield return new WaitForSeconds(0.1f);
        PlaySound(shoot);
        shootbroj += 1;
        Play(shootA, "shoot");
        yield return new WaitForSeconds(0.2f);
        Play(shootA, "shootiddle");
        Play(gunA, "shakeiddle");
    }

    private IEnumerator repetirwait()
    {
        PlaySound(repetir);
        Play(repetirA, "left");
        yield return new WaitForSeconds(0.15f);
        Play(repetirA, "right");
    }

    private IEnumerator Moon()
    {
        // The clip goes only into a magazine that is both out and empty; a single round left in it
        // is enough to refuse.
        if (brojMetaka > 0 || !magacinBool) yield break;
        Play(moonA, "metkovi");
        PlaySound(moon);
        yield return new WaitForSeconds(0.95f);
        foreach (var bullet in Bullets) ShowSprite(bullet, true);
        brojMetaka = 4;
        Play(moonA, "metkoviiddle");
    }

    /// <summary>The bookkeeping and feedback of one shot.</summary>
    public void options()
    {
        brojMetaka -= 1;
        countreklama += 1;
        WeaponParts.VibrateAndFlash(this);
    }

    /// <summary>The advert check of a magazine drop: eight shots or more since the last interstitial.</summary>
    public void reklamaStart()
    {
        // Checked only at a drop, so 11 shots from several magazines bring one advert, and the
        // count restarts at 0 without carrying the rest over.
        if (shootbroj > 7)
        {
            Print("REKLAMA HOME");
            countreklama = 0;
            shootbroj = 0;
            Ads.ShowInterstitial();
        }
    }
}
