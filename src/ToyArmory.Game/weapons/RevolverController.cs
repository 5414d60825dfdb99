using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using static ToyArmory.Game.Shared.SpriteTaps;
using static ToyArmory.Game.Weapons.WeaponNames;
using static ToyArmory.Game.Weapons.WeaponParts;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// A ten-chamber toy revolver: cock the hammer once and every pull fires until the cylinder is empty; a
/// tap on the rounds reloads all ten chambers one after another. The count is class-wide, read by the
/// cylinder's <see cref="ChamberControl"/>.
/// </summary>
public sealed class RevolverController : Script, IWorkedWeapon
{
    public static int RoundCount;
    public int ShotCount;
    public bool Cocked;
    public GameObject? Trigger;
    public GameObject? RoundBox;
    public GameObject? MuzzleFlash;
    public GameObject? GapFlash;
    public GameObject? Gun;
    public GameObject? Hammer;
    public GameObject? RoundSprite1, RoundSprite2, RoundSprite3, RoundSprite4, RoundSprite5, RoundSprite6, RoundSprite7, RoundSprite8, RoundSprite9, RoundSprite10;
    public Animator? TriggerAnimator, RoundBoxAnimator, GunAnimator, MuzzleFlashAnimator, HammerAnimator;
    public int AdvertCount;

    // The pause after each of metak2 to metak9 as the chambers fill.
    private static readonly float[] LoadPauses = [0.08f, 0.15f, 0.08f, 0.15f, 0.08f, 0.15f, 0.08f, 0.15f];

    private GameObject?[] RoundSprites => [RoundSprite1, RoundSprite2, RoundSprite3, RoundSprite4, RoundSprite5, RoundSprite6, RoundSprite7, RoundSprite8, RoundSprite9, RoundSprite10];

    protected override void Start()
    {
        ShowSprite(GapFlash, false);
        foreach (var bullet in RoundSprites) ShowSprite(bullet, false);
        StartRoutine(nameof(FillChambers));
        RoundCount = 0;
        ShotCount = 0;
        TriggerAnimator = AnimatorOf(Trigger);
        RoundBoxAnimator = AnimatorOf(RoundBox);
        GunAnimator = AnimatorOf(Gun);
        MuzzleFlashAnimator = AnimatorOf(MuzzleFlash);
        HammerAnimator = AnimatorOf(Hammer);
    }

    protected override void Update()
    {
        WeaponState.RoundCount = WeaponState.AutoFire ? 0 : RoundCount;
        if (TappedName(Engine) is not { } name) return;
        if (Is(name, Hammer))
        {
            Cocked = true;
            StartRoutine(nameof(CycleHammer));
        }
        if (Is(name, Trigger))
        {
            Play(TriggerAnimator, Animations.TriggerRelease);
            Play(TriggerAnimator, Animations.TriggerPull);
            StartRoutine(nameof(Fire));
            PlaySound(Trigger);
        }
        if (Is(name, RoundBox)) Reload();
    }

    /// <summary>Starts a reload unless all ten chambers are loaded; a running reload does not stop another.</summary>
    public void Reload()
    {
        if (RoundCount <= 9) StartRoutine(nameof(FillChambers));
    }

    private IEnumerator FillChambers()
    {
        CheckAdvert();
        PlaySound(RoundBox);
        ShowSprite(RoundSprite1, true);
        yield return new WaitForSeconds(0.05f);
        var bullets = RoundSprites;
        for (var i = 0; i < LoadPauses.Length; i++)
        {
            ShowSprite(bullets[i + 1], true);
            yield return new WaitForSeconds(LoadPauses[i]);
        }
        ShowSprite(RoundSprite10, true);
        RoundCount = 10;
        if (WeaponState.Vibration)
        {
            Print(Logs.Vibration);
            Engine.Host.Call(HostMethods.Vibrate, "");
        }
    }

    private IEnumerator Fire()
    {
        if (WeaponState.AutoFire)
        {
            ShowBullet(RoundSprites, RoundCount, false);
            RoundCount -= 1;
            ShotCount += 1;
            ShotFeedback();
            if (RoundCount < 0) yield break;
            StartRoutine(nameof(PlayShot));
            yield return new WaitForSeconds(0.3f);
            StartRoutine(nameof(CycleHammer));
            yield break;
        }
        if (RoundCount <= 0)
        {
            Cocked = false;
        }
        else if (Cocked)
        {
            ShotFeedback();
            ShowBullet(RoundSprites, RoundCount, false);
            RoundCount -= 1;
            ShotCount += 1;
            StartRoutine(nameof(PlayShot));
        }
    }

    private IEnumerator PlayShot()
    {
        var puff = Effect(Engine, Effects.Puff);
        puff?.Play();
        Play(GunAnimator, Animations.Recoil);
        ShowSprite(GapFlash, true);
        Play(MuzzleFlashAnimator, Animations.Shot);
        PlaySound(MuzzleFlash);
        yield return new WaitForSeconds(0.18f);
        ShowSprite(GapFlash, false);
        Play(MuzzleFlashAnimator, Animations.FlashRest);
        Play(GunAnimator, Animations.RecoilRest);
        puff?.Stop();
    }

    private IEnumerator CycleHammer()
    {
        Play(HammerAnimator, Animations.Left);
        yield return new WaitForSeconds(0.2f);
        PlaySound(Hammer);
        Play(HammerAnimator, Animations.Right);
    }

    /// <summary>Vibration and flash of one shot; the count is kept by the pull.</summary>
    public void ShotFeedback()
    {
        WeaponParts.VibrateAndFlash(this);
    }

    /// <summary>The rounds while the cylinder is empty, then the hammer until it is cocked, then the trigger;
    /// automatic fire only pulls.</summary>
    public GameObject? NextPart
    {
        get
        {
            if (WeaponState.AutoFire) return Trigger;
            if (RoundCount <= 0) return RoundBox;
            return Cocked ? Trigger : Hammer;
        }
    }

    public WeaponPartKind KindOf(GameObject part) => KindAmong(part, (RoundBox, WeaponPartKind.RoundBox), (Hammer, WeaponPartKind.Hammer),
        (Trigger, WeaponPartKind.Trigger));

    /// <summary>The advert check at the start of every reload: thirty shots or more since the last one.</summary>
    public void CheckAdvert()
    {
        AdvertCount += 1;
        if (ShotCount >= 30)
        {
            Print(Logs.RevolverAdvert);
            AdvertCount = 0;
            ShotCount = 0;
            Ads.ShowNonAdmobInterstitial();
        }
    }
}
