/*
 * Runs a gun whose magazine refills itself. Update maps each tapped part to a flag change, a sound
 * or a routine; Magacin applies the magazine flag, and a drop starts Moon, which restores all
 * rounds after a pause. Pucaj handles the trigger and does the counting, while shootwait plays the
 * flash, sound and shake. Start leaves the magazine out, so without automatic fire the magazine
 * must be seated and then the slide pulled before the first shot. The slide flag is lost again at
 * each drop and when the last round is fired.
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
/// A long-magazine toy firearm (fourteen rounds, or nine): a drop refills the magazine by itself half a
/// second later; slide, trigger, safety lever, swinging handle, optional release button and a muzzle flash
/// that may cycle through four pictures.
/// </summary>
public sealed class control3 : Script
{
    /// <summary>
    /// Chooses between one flash picture for every shot and the cycle of four; nothing in this
    /// class sets it.
    /// </summary>
    public bool fourShots;
    /// <summary>
    /// Mark which flash picture comes next, with one of them true at a time. Start and every drop
    /// put the cycle back to the first.
    /// </summary>
    public bool first, second, third, fourth;
    public int startbulletno;
    public int brojMetaka;
    /// <summary>
    /// True while the magazine is out.
    /// </summary>
    public bool magacinBool;
    /// <summary>
    /// Without automatic fire the trigger needs this. It is set at the end of a slide stroke, and
    /// only with the magazine seated and a round in it.
    /// </summary>
    public bool repetirBool;
    public bool ruckaBool;
    public GameObject? magacin;
    public GameObject? ReleaseButt;
    public GameObject? okidac;
    public GameObject? kocnica;
    public GameObject? metak;
    public GameObject? shoot;
    public GameObject? gun;
    public GameObject? repetir;
    public GameObject? rucka;
    public GameObject? metak1, metak2, metak3, metak4, metak5, metak6, metak7, metak8, metak9, metak10, metak11, metak12, metak13, metak14;
    public Animator? magacinA, ReleaseA, okidacA, kocnicaA, metakA, gunA, shootA, repetirA, ruckaA;
    public bool DiffNoBull;
    public int shootbroj;

    private GameObject?[] Bullets =>
        [metak1, metak2, metak3, metak4, metak5, metak6, metak7, metak8, metak9, metak10, metak11, metak12, metak13, metak14];

    /// <summary>
    /// Start copies this into startbulletno, which the advert check uses, while each refill reads
    /// it afresh.
    /// </summary>
    private int FullMagazine => DiffNoBull ? 9 : 14;

    protected override void OnEnable() => Effect(Engine, "Lightning2")?.Stop();

    protected override void Start()
    {
        first = true;
        second = third = fourth = false;
        // The release button is optional: when the scene has one, it replaces whatever the field
        // held, and otherwise its animation is skipped.
        if (FindObject("ReleaseButt") is { } release)
        {
            ReleaseButt = release;
            ReleaseA = AnimatorOf(release);
            Play(ReleaseA, "MagRelease");
        }
        foreach (var bullet in Bullets) ShowSprite(bullet, false);
        startbulletno = brojMetaka = FullMagazine;
        magacinA = AnimatorOf(magacin);
        okidacA = AnimatorOf(okidac);
        kocnicaA = AnimatorOf(kocnica);
        metakA = AnimatorOf(metak);
        gunA = AnimatorOf(gun);
        shootA = AnimatorOf(shoot);
        repetirA = AnimatorOf(repetir);
        ruckaA = AnimatorOf(rucka);
        repetirBool = false;
        Play(magacinA, "down");
        // Set together with the down animation, so that flag and picture agree; the first tap on
        // the magazine then seats it.
        magacinBool = true;
        StartRoutine(nameof(Moon));
    }

    protected override void Update()
    {
        _toyInst.BrMetaka = brojMetaka;
        if (TappedName(Engine) is not { } name) return;
        if (Is(name, magacin)) ToggleMagazine();
        if (ReleaseButt != null && FindObject("ReleaseButt") != null && Is(name, ReleaseButt)) ToggleMagazine();
        if (Is(name, repetir)) StartRoutine(nameof(repetirwait));
        if (Is(name, okidac))
        {
            Play(okidacA, "trigStart");
            StartRoutine(nameof(Pucaj));
            PlaySound(okidac);
        }
        if (Is(name, kocnica))
        {
            // Flip first, then apply: Magacin acts on the new value and does not change it itself.
            magacinBool = !magacinBool;
            Magacin();
            Play(kocnicaA, "rotateStart");
            PlaySound(kocnica);
        }
        if (Is(name, metak)) Puni();
        if (Is(name, rucka))
        {
            ruckaBool = !ruckaBool;
            Play(ruckaA, ruckaBool ? "ruckalevo" : "rucka");
            PlaySound(kocnica);
        }
    }

    private void ToggleMagazine()
    {
        PlaySound(kocnica);
        magacinBool = !magacinBool;
        Magacin();
    }

    /// <summary>Applies <see cref="magacinBool"/>: out drops the magazine (advert check, un-cock, refill), in seats it.</summary>
    public void Magacin()
    {
        if (magacinBool)
        {
            reklamaSarzer();
            repetirBool = false;
            Play(magacinA, "down");
            // A fresh magazine starts again with the first flash picture, even if the last one
            // stopped midway through the cycle.
            first = true;
            second = third = fourth = false;
            StartRoutine(nameof(Moon));
            if (FindObject("ReleaseButt") != null) Play(ReleaseA, "MagRelease");
        }
        else
        {
            Play(magacinA, "up");
        }
    }

    /// <summary>Adds one round while the magazine is out and nearly empty.</summary>
    public void Puni()
    {
        // Loose rounds are accepted up to a count of 3, so they can bring the magazine to 4 at
        // most; the rest comes from the refill.
        if (brojMetaka <= 3 && magacinBool) StartRoutine(nameof(metakwait));
    }

    private IEnumerator metakwait()
    {
        Play(metakA, "metakStart");
        brojMetaka += 1;
        yield return new WaitForSeconds(1.3f);
        // The count is read again after 1.3 seconds. A refill takes only 0.5, so it may have
        // jumped to 14 by now with every picture already shown, and a count below 1 has no
        // picture.
        if (brojMetaka >= 1 && brojMetaka <= 4) ShowBullet(Bullets, brojMetaka, true);
        yield return new WaitForSeconds(0.2f);
        Play(metakA, "metakiddle");
    }

    private IEnumerator Moon()
    {
        // Without a magazine object there is neither sound nor refill.
        if (magacin == null) yield break;
        PlaySound(magacin);
        yield return new WaitForSeconds(0.5f);
        foreach (var bullet in Bullets) ShowSprite(bullet, true);
        // Set to the full number and not added to, so rounds left in the dropped magazine make no
        // difference.
        brojMetaka = FullMagazine;
        if (_TheGame.vibrateB)
        {
            Print("vibMoon");
            Engine.Host.Call("Vibrate", "");
        }
    }

    private IEnumerator Pucaj()
    {
        // Automatic fire checks neither count nor magazine here; shootwait does, and it plays no
        // shot when the magazine is out or the count is below zero.
        if (_TheGame.autoB)
        {
            StartRoutine(nameof(shootwait));
            repetirBool = true;
            ShowBullet(Bullets, brojMetaka, false);
            options();
            yield return new WaitForSeconds(0.3f);
            StartRoutine(nameof(repetirwait));
            yield return new WaitForSeconds(0.1f);
            Play(okidacA, "trigStopanim");
            yield break;
        }
        if (brojMetaka > 0 && !magacinBool && repetirBool)
        {
            ShowBullet(Bullets, brojMetaka, false);
            // Lowered before shootwait starts, so that routine sees what is left: firing the last
            // round takes the count from 1 to 0, which clears the slide flag there.
            options();
            StartRoutine(nameof(shootwait));
        }
        yield return new WaitForSeconds(0.1f);
        Play(okidacA, "trigStopanim");
    }

    private IEnumerator shootwait()
    {
        if (brojMetaka < 0)
        {
            if (!_TheGame.autoB) yield break;
            yield return new WaitForSeconds(0.5f);
            magacinBool = false;
            Magacin();
            yield break;
        }
        if (magacinBool)
        {
            yield return new WaitForSeconds(0.5f);
            yield break;
        }
        Effect(Engine, "Lightning")?.Play();
        Effect(Engine, "blowPart")?.Emit(1);
        PlaySound(shoot);
        Play(gunA, "shake");
        // An empty gun loses its cocking, so after a refill the slide has to be pulled again
        // unless automatic fire sets the flag.
        if (brojMetaka == 0) repetirBool = false;
        Play(shootA, NextFlashPicture());
        yield return new WaitForSeconds(0.2f);
        Play(shootA, "shootiddle");
        Play(gunA, "shakeiddle");
    }

    /// <summary>The flash picture of this shot, advancing the four-picture cycle when the weapon has one.</summary>
    private string NextFlashPicture()
    {
        // With the cycle on, five shots in a row give shoot, shoot2, shoot3, shoot4 and shoot
        // again. Each step clears its own flag and sets the next in one assignment.
        if (!fourShots) return "shoot";
        if (first)
        {
            (first, second) = (false, true);
            return "shoot";
        }
        if (second)
        {
            (second, third) = (false, true);
            return "shoot2";
        }
        if (third)
        {
            (third, fourth) = (false, true);
            return "shoot3";
        }
        (fourth, first) = (false, true);
        return "shoot4";
    }

    private IEnumerator repetirwait()
    {
        Play(repetirA, "right");
        yield return new WaitForSeconds(0.18f);
        PlaySound(repetir);
        Play(repetirA, "left");
        // Judged after the 0.18 second stroke, so a slide pulled with the magazine out or empty
        // moves and sounds but does not cock.
        if (!magacinBool && brojMetaka > 0) repetirBool = true;
    }

    /// <summary>The bookkeeping and feedback of one shot.</summary>
    public void options()
    {
        // Callers hide the bullet picture first, since the count before this step is the number of
        // the round being fired.
        brojMetaka -= 1;
        shootbroj += 1;
        WeaponParts.VibrateAndFlash(this);
    }

    /// <summary>The advert check of a drop: three full magazines' worth of shots since the last one.</summary>
    public void reklamaSarzer()
    {
        // With 14 rounds the advert is due from 42 shots, with 9 from 27. It waits for the next
        // drop, and the count then restarts at 0.
        if (shootbroj >= 3 * startbulletno)
        {
            Print("reklama_Home_NoAdmob pozvana!!!");
            Ads.ShowInterstitial_NoAdmob();
            shootbroj = 0;
        }
    }
}
