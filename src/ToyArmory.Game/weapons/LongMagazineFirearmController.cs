/*
 * Runs a magazine-fed toy gun from taps on its parts. Update publishes the round count, then
 * matches the tapped name to a part and starts that part's action. Timed actions are routines
 * started by name, and they meet only through shared fields, chiefly RoundCount, MagazineOut and
 * Cocked. An ordinary shot needs rounds, a seated magazine and a cocked slide, so the working
 * order is seat, slide, trigger. Fire decides whether a pull counts, RecordShot keeps the numbers,
 * and PlayShot shows the result. Whoever changes MagazineOut must call ApplyMagazine afterwards,
 * since that carries out the drop or the seating.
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
/// A long-magazine toy firearm (fourteen rounds, or nine): a drop refills the magazine by itself half a
/// second later; slide, trigger, safety lever, swinging handle, optional release button and a muzzle flash
/// that may cycle through four pictures.
/// </summary>
public sealed class LongMagazineFirearmController : Script, IWorkedWeapon
{
    public bool FourFlashPictures;
    public bool FirstFlash, SecondFlash, ThirdFlash, FourthFlash;
    public int MagazineSize;
    /// <summary>
    /// Rounds left. Ordinary fire stops at zero, but automatic fire subtracts without a test, so
    /// this can go negative.
    /// </summary>
    public int RoundCount;
    public bool MagazineOut;
    /// <summary>
    /// Set by the slide or by automatic fire; cleared by a magazine drop and by a shot that finds
    /// the count at zero.
    /// </summary>
    public bool Cocked;
    public bool HandleSwung;
    public GameObject? Magazine;
    public GameObject? ReleaseButton;
    public GameObject? Trigger;
    public GameObject? SafetyLever;
    public GameObject? LooseRound;
    public GameObject? MuzzleFlash;
    public GameObject? Gun;
    public GameObject? Slide;
    public GameObject? Handle;
    public GameObject? RoundSprite1, RoundSprite2, RoundSprite3, RoundSprite4, RoundSprite5, RoundSprite6, RoundSprite7, RoundSprite8, RoundSprite9, RoundSprite10, RoundSprite11, RoundSprite12, RoundSprite13, RoundSprite14;
    public Animator? MagazineAnimator, ReleaseButtonAnimator, TriggerAnimator, SafetyLeverAnimator, LooseRoundAnimator, GunAnimator, MuzzleFlashAnimator, SlideAnimator, HandleAnimator;
    public bool NineRounds;
    /// <summary>
    /// Shots since the last advert, not since the last refill; CheckAdvert resets it.
    /// </summary>
    public int ShotCount;

    /// <summary>
    /// Built afresh on each read, so it reflects the current fields. The order matters: ShowBullet
    /// is given this array together with a round count.
    /// </summary>
    private GameObject?[] RoundSprites =>
        [RoundSprite1, RoundSprite2, RoundSprite3, RoundSprite4, RoundSprite5, RoundSprite6, RoundSprite7, RoundSprite8, RoundSprite9, RoundSprite10, RoundSprite11, RoundSprite12, RoundSprite13, RoundSprite14];

    private int FullMagazine => NineRounds ? 9 : 14;

    protected override void OnEnable() => Effect(Engine, Effects.IdleSparks)?.Stop();

    /// <summary>
    /// Leaves the gun with its magazine out and a refill running, so the player's first step is to
    /// seat the magazine. NineRounds must be set before this runs, because MagazineSize is fixed
    /// here and later feeds the advert threshold.
    /// </summary>
    protected override void Start()
    {
        FirstFlash = true;
        SecondFlash = ThirdFlash = FourthFlash = false;
        if (FindObject(Parts.ReleaseButton) is { } release)
        {
            ReleaseButton = release;
            ReleaseButtonAnimator = AnimatorOf(release);
            Play(ReleaseButtonAnimator, Animations.ReleasePress);
        }
        foreach (var bullet in RoundSprites) ShowSprite(bullet, false);
        MagazineSize = RoundCount = FullMagazine;
        MagazineAnimator = AnimatorOf(Magazine);
        TriggerAnimator = AnimatorOf(Trigger);
        SafetyLeverAnimator = AnimatorOf(SafetyLever);
        LooseRoundAnimator = AnimatorOf(LooseRound);
        GunAnimator = AnimatorOf(Gun);
        MuzzleFlashAnimator = AnimatorOf(MuzzleFlash);
        SlideAnimator = AnimatorOf(Slide);
        HandleAnimator = AnimatorOf(Handle);
        Cocked = false;
        Play(MagazineAnimator, Animations.MagazineDown);
        MagazineOut = true;
        StartRoutine(nameof(Refill));
    }

    protected override void Update()
    {
        // Published before the tap test, so the shared count stays current in frames without a
        // tap.
        WeaponState.RoundCount = RoundCount;
        if (TappedName(Engine) is not { } name) return;
        if (Is(name, Magazine)) ToggleMagazine();
        // Guns without a release button leave the field null; the lookup by name also requires the
        // button to be present at the moment of the tap.
        if (ReleaseButton != null && FindObject(Parts.ReleaseButton) != null && Is(name, ReleaseButton)) ToggleMagazine();
        if (Is(name, Slide)) StartRoutine(nameof(CycleSlide));
        if (Is(name, Trigger))
        {
            Play(TriggerAnimator, Animations.TriggerPull);
            StartRoutine(nameof(Fire));
            PlaySound(Trigger);
        }
        if (Is(name, SafetyLever))
        {
            // The lever works the magazine just as a tap on the magazine does, with its own
            // animation added. It does not block the trigger by itself.
            MagazineOut = !MagazineOut;
            ApplyMagazine();
            Play(SafetyLeverAnimator, Animations.LeverFlip);
            PlaySound(SafetyLever);
        }
        if (Is(name, LooseRound)) LoadRound();
        if (Is(name, Handle))
        {
            HandleSwung = !HandleSwung;
            Play(HandleAnimator, HandleSwung ? Animations.HandleOut : Animations.HandleBack);
            PlaySound(SafetyLever);
        }
    }

    private void ToggleMagazine()
    {
        PlaySound(SafetyLever);
        MagazineOut = !MagazineOut;
        ApplyMagazine();
    }

    /// <summary>Applies <see cref="MagazineOut"/>: out drops the magazine (advert check, un-cock, refill), in seats it.</summary>
    public void ApplyMagazine()
    {
        if (MagazineOut)
        {
            CheckAdvert();
            // Un-cocking here means the slide must be worked again after the magazine is seated,
            // even though the refill restores the rounds.
            Cocked = false;
            Play(MagazineAnimator, Animations.MagazineDown);
            // Restarts the flash cycle at its first picture, keeping exactly one of the four flags
            // set.
            FirstFlash = true;
            SecondFlash = ThirdFlash = FourthFlash = false;
            StartRoutine(nameof(Refill));
            if (FindObject(Parts.ReleaseButton) != null) Play(ReleaseButtonAnimator, Animations.ReleasePress);
        }
        else
        {
            Play(MagazineAnimator, Animations.MagazineUp);
        }
    }

    /// <summary>Adds one round while the magazine is out and nearly empty.</summary>
    public void LoadRound()
    {
        // The limit is compared before the round is added, so loading can bring the count up to
        // the limit but not past it.
        if (RoundCount < LooseRoundLimit && MagazineOut) StartRoutine(nameof(InsertRound));
    }

    private IEnumerator InsertRound()
    {
        Play(LooseRoundAnimator, Animations.RoundIn);
        // Counted before the waits, so another tap during the animation is tested against the new
        // count; the round's picture follows 1.3 seconds later.
        RoundCount += 1;
        yield return new WaitForSeconds(1.3f);
        if (RoundCount >= 1 && RoundCount <= 4) ShowBullet(RoundSprites, RoundCount, true);
        yield return new WaitForSeconds(0.2f);
        Play(LooseRoundAnimator, Animations.RoundRest);
    }

    /// <summary>
    /// Without a magazine object nothing is refilled. Otherwise the count is set to full rather
    /// than added to, so a drop with 5 of 14 rounds left gives 14, and rounds inserted by hand
    /// during the half second are absorbed.
    /// </summary>
    private IEnumerator Refill()
    {
        if (Magazine == null) yield break;
        PlaySound(Magazine);
        yield return new WaitForSeconds(0.5f);
        foreach (var bullet in RoundSprites) ShowSprite(bullet, true);
        RoundCount = FullMagazine;
        if (WeaponState.Vibration)
        {
            Print(Logs.RefillVibration);
            Engine.Host.Call(HostMethods.Vibrate, "");
        }
    }

    private IEnumerator Fire()
    {
        // Automatic fire skips the tests for rounds, magazine and cocking, and works the slide
        // itself 0.3 seconds after the pull.
        if (WeaponState.AutoFire)
        {
            StartRoutine(nameof(PlayShot));
            Cocked = true;
            ShowBullet(RoundSprites, RoundCount, false);
            RecordShot();
            yield return new WaitForSeconds(0.3f);
            StartRoutine(nameof(CycleSlide));
            yield return new WaitForSeconds(0.1f);
            Play(TriggerAnimator, Animations.TriggerRelease);
            yield break;
        }
        if (RoundCount > 0 && !MagazineOut && Cocked)
        {
            // The picture is hidden before RecordShot lowers the count, so the number passed is
            // that of the round being fired: 14 for the first shot of a full long magazine, 1 for
            // the last.
            ShowBullet(RoundSprites, RoundCount, false);
            RecordShot();
            StartRoutine(nameof(PlayShot));
        }
        yield return new WaitForSeconds(0.1f);
        Play(TriggerAnimator, Animations.TriggerRelease);
    }

    private IEnumerator PlayShot()
    {
        // Only automatic fire brings the count below zero. No shot is shown then; the magazine is
        // seated after half a second instead.
        if (RoundCount < 0)
        {
            if (!WeaponState.AutoFire) yield break;
            yield return new WaitForSeconds(0.5f);
            MagazineOut = false;
            ApplyMagazine();
            yield break;
        }
        if (MagazineOut)
        {
            yield return new WaitForSeconds(0.5f);
            yield break;
        }
        Effect(Engine, Effects.Sparks)?.Play();
        Effect(Engine, Effects.Puff)?.Emit(1);
        PlaySound(MuzzleFlash);
        Play(GunAnimator, Animations.Recoil);
        // In ordinary fire the count has already dropped when this routine starts, so the last
        // round reads as 0 here and un-cocks the gun.
        if (RoundCount == 0) Cocked = false;
        Play(MuzzleFlashAnimator, NextFlashPicture());
        yield return new WaitForSeconds(0.2f);
        Play(MuzzleFlashAnimator, Animations.FlashRest);
        Play(GunAnimator, Animations.RecoilRest);
    }

    /// <summary>The flash picture of this shot, advancing the four-picture cycle when the weapon has one.</summary>
    private string NextFlashPicture()
    {
        // With four pictures, successive shots give Shot, Shot2, Shot3, Shot4 and then Shot again.
        // Exactly one flag is set at a time, so the fourth needs no test and is what remains after
        // the other three.
        if (!FourFlashPictures) return Animations.Shot;
        if (FirstFlash)
        {
            (FirstFlash, SecondFlash) = (false, true);
            return Animations.Shot;
        }
        if (SecondFlash)
        {
            (SecondFlash, ThirdFlash) = (false, true);
            return Animations.Shot2;
        }
        if (ThirdFlash)
        {
            (ThirdFlash, FourthFlash) = (false, true);
            return Animations.Shot3;
        }
        (FourthFlash, FirstFlash) = (false, true);
        return Animations.Shot4;
    }

    private IEnumerator CycleSlide()
    {
        Play(SlideAnimator, Animations.Right);
        yield return new WaitForSeconds(0.18f);
        PlaySound(Slide);
        Play(SlideAnimator, Animations.Left);
        // Tested at the end of the travel, not at the tap: a magazine dropped within those 0.18
        // seconds leaves the gun un-cocked.
        if (!MagazineOut && RoundCount > 0) Cocked = true;
    }

    /// <summary>The bookkeeping and feedback of one shot.</summary>
    public void RecordShot()
    {
        RoundCount -= 1;
        ShotCount += 1;
        WeaponParts.VibrateAndFlash(this);
    }

    /// <summary>
    /// Used for hints, from the same three conditions that Fire tests.
    /// </summary>
    public GameObject? NextPart => NextOfMagazineGun(MagazineOut, RoundCount, Cocked, Magazine, LooseRound, Slide, Trigger);

    /// <summary>
    /// The swinging handle and the release button are not in this list, so they are given no kind
    /// of their own.
    /// </summary>
    public WeaponPartKind KindOf(GameObject part) => KindAmong(part, (Magazine, WeaponPartKind.Magazine), (LooseRound, WeaponPartKind.Round),
        (Slide, WeaponPartKind.Slide), (Trigger, WeaponPartKind.Trigger), (SafetyLever, WeaponPartKind.Lever));

    /// <summary>The advert check of a drop: three full magazines' worth of shots since the last one.</summary>
    public void CheckAdvert()
    {
        // The threshold is 42 shots with fourteen rounds, or 27 with nine. It is looked at only on
        // a drop, so shots past it simply wait for the next one.
        if (ShotCount >= 3 * MagazineSize)
        {
            Print(Logs.RifleAdvert);
            Ads.ShowNonAdmobInterstitial();
            ShotCount = 0;
        }
    }
}
