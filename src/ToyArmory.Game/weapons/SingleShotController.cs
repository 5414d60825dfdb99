/*
 * Runs a breech-loading toy gun that holds one round. Update turns taps into state changes and
 * starts routines for the timed parts, which share BreechOpen and RoundCount. A tap on the breech
 * or the lever flips BreechOpen before WorkBreech reads it; LoadRound needs the breech open, and
 * Fire needs it closed. Fire then hands over to PlayShot, which empties the gun. Automatic fire
 * drops the need for a round but not for a closed breech.
 */
using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using static ToyArmory.Game.Shared.SpriteTaps;
using static ToyArmory.Game.Weapons.WeaponNames;
using static ToyArmory.Game.Weapons.WeaponParts;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// A single-shot toy gun: open the breech, put one round in, close it, pull. With automatic fire it fires
/// unloaded and cycles the breech after each shot.
/// </summary>
public sealed class SingleShotController : Script, IWorkedWeapon
{
    /// <summary>
    /// Either 0 or 1: LoadRound sets it to 1 and each shot puts it back to 0.
    /// </summary>
    public int RoundCount;
    public bool BreechOpen;
    public GameObject? Breech;
    public GameObject? Trigger;
    public GameObject? Lever;
    public GameObject? LooseRound;
    public GameObject? MuzzleFlash;
    public GameObject? Gun;
    public Animator? BreechAnimator, TriggerAnimator, LeverAnimator, LooseRoundAnimator, MuzzleFlashAnimator, GunAnimator;
    /// <summary>
    /// Openings since the last advert, not shots.
    /// </summary>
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
        // Automatic fire needs no round, so 0 is published while it is on; the gun's own count is
        // left as it was.
        WeaponState.RoundCount = WeaponState.AutoFire ? 0 : RoundCount;
        if (TappedName(Engine) is not { } name) return;
        if (Is(name, Breech))
        {
            BreechOpen = !BreechOpen;
            Play(LooseRoundAnimator, Animations.RoundRest);
            StartRoutine(nameof(WorkBreech));
            PlaySound(Lever);
        }
        if (Is(name, Trigger))
        {
            // Returns the trigger to its released state first, so the pull that Fire plays starts
            // from there even if an earlier one is still showing.
            Play(TriggerAnimator, Animations.TriggerRelease);
            PlaySound(Trigger);
            StartRoutine(nameof(Fire));
        }
        if (Is(name, Lever))
        {
            // The lever has the same effect as tapping the breech itself, plus its own animation.
            BreechOpen = !BreechOpen;
            StartRoutine(nameof(WorkBreech));
            Play(LeverAnimator, Animations.LeverFlip);
            Play(LooseRoundAnimator, Animations.RoundRest);
            PlaySound(Lever);
        }
        if (Is(name, LooseRound)) StartRoutine(nameof(LoadRound));
    }

    private IEnumerator WorkBreech()
    {
        // Under automatic fire the breech swings out and back in one go, whatever BreechOpen says.
        // The flag is not changed here and the opening is not counted towards an advert.
        if (WeaponState.AutoFire)
        {
            PlaySound(Breech);
            Play(BreechAnimator, Animations.Left);
            yield return new WaitForSeconds(0.1f);
            Play(BreechAnimator, Animations.Right);
        }
        else if (BreechOpen)
        {
            Play(BreechAnimator, Animations.Left);
            CheckAdvert();
        }
        else
        {
            Play(BreechAnimator, Animations.Right);
        }
    }

    private IEnumerator LoadRound()
    {
        if (RoundCount > 0 || !BreechOpen) yield break;
        // Set before the wait, so a second tap while the round is still sliding in ends at the
        // test above; only the sound is delayed.
        RoundCount = 1;
        Play(LooseRoundAnimator, Animations.RoundIntoBreech);
        yield return new WaitForSeconds(0.5f);
        PlaySound(LooseRound);
    }

    private IEnumerator Fire()
    {
        Play(TriggerAnimator, Animations.TriggerPull);
        yield return new WaitForSeconds(0.1f);
        Play(TriggerAnimator, Animations.TriggerRelease);
        // Tested after the 0.1 second pull, so the breech and the round count as they stand at
        // that moment, not at the tap.
        if (!BreechOpen && (WeaponState.AutoFire || RoundCount > 0)) StartRoutine(nameof(PlayShot));
    }

    private IEnumerator PlayShot()
    {
        Effect(Engine, Effects.Puff)?.Emit(1);
        if (WeaponState.AutoFire) StartRoutine(nameof(WorkBreech));
        if (WeaponState.Vibration)
        {
            Print(Logs.Vibration);
            Engine.Host.Call(HostMethods.Vibrate, "");
        }
        if (WeaponState.Flash) Engine.Host.Call(HostMethods.Flash, "");
        // Emptied before the half-second recoil, so an ordinary pull tested during the recoil
        // finds no round.
        RoundCount = 0;
        Print(Logs.RoundSpent);
        Play(GunAnimator, Animations.Recoil);
        Play(MuzzleFlashAnimator, Animations.Shot);
        PlaySound(MuzzleFlash);
        yield return new WaitForSeconds(0.5f);
        Play(MuzzleFlashAnimator, Animations.FlashRest);
        Play(GunAnimator, Animations.RecoilRest);
    }

    /// <summary>Open, one round in, closed, fire; automatic fire pulls unloaded.</summary>
    public GameObject? NextPart
    {
        // By hand this goes round in four steps: closed and empty gives the breech, open and empty
        // the loose round, open and loaded the breech again, closed and loaded the trigger. With
        // automatic fire, a closed breech gives the trigger at once.
        get
        {
            if (BreechOpen) return RoundCount > 0 ? Breech : LooseRound;
            return RoundCount > 0 || WeaponState.AutoFire ? Trigger : Breech;
        }
    }

    public WeaponPartKind KindOf(GameObject part) => KindAmong(part, (Breech, WeaponPartKind.Breech), (LooseRound, WeaponPartKind.Round),
        (Trigger, WeaponPartKind.Trigger), (Lever, WeaponPartKind.Lever));

    /// <summary>The advert check of an opening of the breech: every seventh brings an interstitial.</summary>
    public void CheckAdvert()
    {
        // Called from WorkBreech on each opening by hand. Six openings only raise the count; the
        // seventh shows the advert and restarts from 0, so the next comes at the fourteenth.
        AdvertCount += 1;
        if (AdvertCount == 7)
        {
            Print(Logs.SingleShotAdvert);
            AdvertCount = 0;
            Ads.ShowInterstitial();
        }
    }
}
