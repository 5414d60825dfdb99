#pragma warning disable CS8981 // the class keeps the name the scenes and tests know it by
using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;
using static ToyArmory.Game.Shell.SpriteTaps;
using static ToyArmory.Game.Weapons.WeaponParts;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// A ten-chamber toy revolver: cock the hammer once and every pull fires until the cylinder is empty; a
/// tap on the rounds reloads all ten chambers one after another. The count is class-wide, read by the
/// cylinder's <see cref="ChamberControl"/>.
/// </summary>
public sealed class control6 : Script
{
    public static int brojMetaka;
    public int shootbroj;
    public bool repetirBool;
    public GameObject? okidac;
    public GameObject? metak;
    public GameObject? shoot;
    public GameObject? shootSprite;
    public GameObject? gun;
    public GameObject? repetir;
    public GameObject? metak1, metak2, metak3, metak4, metak5, metak6, metak7, metak8, metak9, metak10;
    public Animator? okidacA, metakA, gunA, shootA, repetirA;
    public int countreklama;

    // The pause after each of metak2 to metak9 as the chambers fill.
    private static readonly float[] LoadPauses = [0.08f, 0.15f, 0.08f, 0.15f, 0.08f, 0.15f, 0.08f, 0.15f];

    private GameObject?[] Bullets => [metak1, metak2, metak3, metak4, metak5, metak6, metak7, metak8, metak9, metak10];

    protected override void Start()
    {
        ShowSprite(shootSprite, false);
        foreach (var bullet in Bullets) ShowSprite(bullet, false);
        StartRoutine(nameof(Moon));
        brojMetaka = 0;
        shootbroj = 0;
        okidacA = AnimatorOf(okidac);
        metakA = AnimatorOf(metak);
        gunA = AnimatorOf(gun);
        shootA = AnimatorOf(shoot);
        repetirA = AnimatorOf(repetir);
    }

    protected override void Update()
    {
        _toyInst.BrMetaka = _TheGame.autoB ? 0 : brojMetaka;
        if (TappedName(Engine) is not { } name) return;
        if (Is(name, repetir))
        {
            repetirBool = true;
            StartRoutine(nameof(repetirwait));
        }
        if (Is(name, okidac))
        {
            Play(okidacA, "trigStopanim");
            Play(okidacA, "trigStart");
            StartRoutine(nameof(Pucaj));
            PlaySound(okidac);
        }
        if (Is(name, metak)) Puni();
    }

    /// <summary>Starts a reload unless all ten chambers are loaded; a running reload does not stop another.</summary>
    public void Puni()
    {
        if (brojMetaka <= 9) StartRoutine(nameof(Moon));
    }

    private IEnumerator Moon()
    {
        reklamaStart();
        PlaySound(metak);
        ShowSprite(metak1, true);
        yield return new WaitForSeconds(0.05f);
        var bullets = Bullets;
        for (var i = 0; i < LoadPauses.Length; i++)
        {
            ShowSprite(bullets[i + 1], true);
            yield return new WaitForSeconds(LoadPauses[i]);
        }
        ShowSprite(metak10, true);
        brojMetaka = 10;
        if (_TheGame.vibrateB)
        {
            Print("vib");
            Engine.Host.Call("Vibrate", "");
        }
    }

    private IEnumerator Pucaj()
    {
        if (_TheGame.autoB)
        {
            ShowBullet(Bullets, brojMetaka, false);
            brojMetaka -= 1;
            shootbroj += 1;
            options();
            if (brojMetaka < 0) yield break;
            StartRoutine(nameof(shootwait));
            yield return new WaitForSeconds(0.3f);
            StartRoutine(nameof(repetirwait));
            yield break;
        }
        if (brojMetaka <= 0)
        {
            repetirBool = false;
        }
        else if (repetirBool)
        {
            options();
            ShowBullet(Bullets, brojMetaka, false);
            brojMetaka -= 1;
            shootbroj += 1;
            StartRoutine(nameof(shootwait));
        }
    }

    private IEnumerator shootwait()
    {
        var puff = Effect(Engine, "blowPart");
        puff?.Play();
        Play(gunA, "shake");
        ShowSprite(shootSprite, true);
        Play(shootA, "shoot");
        PlaySound(shoot);
        yield return new WaitForSeconds(0.18f);
        ShowSprite(shootSprite, false);
        Play(shootA, "shootiddle");
        Play(gunA, "shakeiddle");
        puff?.Stop();
    }

    private IEnumerator repetirwait()
    {
        Play(repetirA, "left");
        yield return new WaitForSeconds(0.2f);
        PlaySound(repetir);
        Play(repetirA, "right");
    }

    /// <summary>Vibration and flash of one shot; the count is kept by the pull.</summary>
    public void options()
    {
        WeaponParts.VibrateAndFlash(this);
    }

    /// <summary>The advert check at the start of every reload: thirty shots or more since the last one.</summary>
    public void reklamaStart()
    {
        countreklama += 1;
        if (shootbroj >= 30)
        {
            Print("Sarzer reklama_Home_NoAdmob pozvana!!!");
            countreklama = 0;
            shootbroj = 0;
            Ads.ShowInterstitial_NoAdmob();
        }
    }
}
