using ToyArmory.Game.Shared;
using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;
using static ToyArmory.Game.Shared.SpriteTaps;
using static ToyArmory.Game.Weapons.WeaponParts;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// A single-shot toy gun: open the breech, put one round in, close it, pull. With automatic fire it fires
/// unloaded and cycles the breech after each shot.
/// </summary>
public sealed class SingleShotController : Script
{
    public int RoundCount;
    public bool BreechOpen;
    public GameObject? Breech;
    public GameObject? Trigger;
    public GameObject? Lever;
    public GameObject? LooseRound;
    public GameObject? MuzzleFlash;
    public GameObject? Gun;
    public Animator? BreechAnimator, TriggerAnimator, LeverAnimator, LooseRoundAnimator, MuzzleFlashAnimator, GunAnimator;
    public int AdvertCount;

    protected override void Start()
    {
        RoundCount = 0;
        BreechAnimator = AnimatorOf(Breech);
        TriggerAnimator = AnimatorOf(Trigger);
        LeverAnimator = AnimatorOf(Lever);
        LooseRoundAnimator = AnimatorOf(LooseRound);
        MuzzleFlashAnimator = AnimatorOf(MuzzleFlash);
        GunAnimator = AnimatorOf(Gun);
    }

    protected override void Update()
    {
        WeaponState.RoundCount = WeaponState.AutoFire ? 0 : RoundCount;
        if (TappedName(Engine) is not { } name) return;
        if (Is(name, Breech))
        {
            BreechOpen = !BreechOpen;
            Play(LooseRoundAnimator, "metakiddle");
            StartRoutine(nameof(WorkBreech));
            PlaySound(Lever);
        }
        if (Is(name, Trigger))
        {
            Play(TriggerAnimator, "trigStopanim");
            PlaySound(Trigger);
            StartRoutine(nameof(Fire));
        }
        if (Is(name, Lever))
        {
            BreechOpen = !BreechOpen;
            StartRoutine(nameof(WorkBreech));
            Play(LeverAnimator, "rotateStart");
            Play(LooseRoundAnimator, "metakiddle");
            PlaySound(Lever);
        }
        if (Is(name, LooseRound)) StartRoutine(nameof(LoadRound));
    }

    private IEnumerator WorkBreech()
    {
        if (WeaponState.AutoFire)
        {
            PlaySound(Breech);
            Play(BreechAnimator, "left");
            yield return new WaitForSeconds(0.1f);
            Play(BreechAnimator, "right");
        }
        else if (BreechOpen)
        {
            Play(BreechAnimator, "left");
            CheckAdvert();
        }
        else
        {
            Play(BreechAnimator, "right");
        }
    }

    private IEnumerator LoadRound()
    {
        if (RoundCount > 0 || !BreechOpen) yield break;
        RoundCount = 1;
        Play(LooseRoundAnimator, "metakpuni");
        yield return new WaitForSeconds(0.5f);
        PlaySound(LooseRound);
    }

    private IEnumerator Fire()
    {
        Play(TriggerAnimator, "trigStart");
        yield return new WaitForSeconds(0.1f);
        Play(TriggerAnimator, "trigStopanim");
        if (!BreechOpen && (WeaponState.AutoFire || RoundCount > 0)) StartRoutine(nameof(PlayShot));
    }

    private IEnumerator PlayShot()
    {
        Effect(Engine, "blowPart")?.Emit(1);
        if (WeaponState.AutoFire) StartRoutine(nameof(WorkBreech));
        if (WeaponState.Vibration)
        {
            Print("vib");
            Engine.Host.Call("Vibrate", "");
        }
        if (WeaponState.Flash) Engine.Host.Call("Flash", "");
        RoundCount = 0;
        Print("minus");
        Play(GunAnimator, "shake");
        Play(MuzzleFlashAnimator, "shoot");
        PlaySound(MuzzleFlash);
        yield return new WaitForSeconds(0.5f);
        Play(MuzzleFlashAnimator, "shootiddle");
        Play(GunAnimator, "shakeiddle");
    }

    /// <summary>The advert check of an opening of the breech: every seventh brings an interstitial.</summary>
    public void CheckAdvert()
    {
        AdvertCount += 1;
        if (AdvertCount == 7)
        {
            Print("REKLAMA");
            AdvertCount = 0;
            Ads.ShowInterstitial();
        }
    }
}
