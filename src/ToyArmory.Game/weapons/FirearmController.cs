/*
 * Runs a magazine-fed toy gun from taps on its parts. Update publishes the round count, matches
 * the tapped name against each part and changes the state or starts a coroutine. Loading needs the
 * magazine out, while firing needs it in with a round left, and also a cocked slide unless
 * automatic fire is on. Fire decides whether a shot happens, PlayShot shows it and RecordShot
 * takes the round away. Dropping the magazine un-cocks the gun and is the moment when an advert
 * may appear.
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
/// A magazine-fed toy firearm with a four-round magazine: slide, trigger, safety lever (which also drops
/// and seats the magazine), a loose round and a full clip.
/// </summary>
public sealed class FirearmController : Script, IWorkedWeapon
{
    public int RoundCount;
    /// <summary>
    /// Shots played since the last interstitial. PlayShot raises it and CheckAdvert clears it.
    /// </summary>
    public int ShotCount;
    public bool MagazineOut;
    /// <summary>
    /// Set by a tap on the slide and cleared when the magazine drops. A shot leaves it set, so one
    /// pull of the slide serves until the next drop.
    /// </summary>
    public bool Cocked;
    public GameObject? Magazine;
    public GameObject? Slide;
    public GameObject? Trigger;
    public GameObject? SafetyLever;
    public GameObject? LooseRound;
    public GameObject? MuzzleFlash;
    public GameObject? RoundSprite1;
    public GameObject? RoundSprite2;
    public GameObject? RoundSprite3;
    public GameObject? RoundSprite4;
    public GameObject? Clip;
    public GameObject? Gun;
    public Animator? MagazineAnimator, SlideAnimator, TriggerAnimator, SafetyLeverAnimator, LooseRoundAnimator, MuzzleFlashAnimator, GunAnimator, ClipAnimator;
    public int AdvertCount;

    private GameObject?[] RoundSprites => [RoundSprite1, RoundSprite2, RoundSprite3, RoundSprite4];

    protected override void Start()
    {
        ShotCount = 0;
        // The round sprites start hidden and are shown as rounds go in.
        foreach (var bullet in RoundSprites) ShowSprite(bullet, false);
        MagazineAnimator = AnimatorOf(Magazine);
        SlideAnimator = AnimatorOf(Slide);
        TriggerAnimator = AnimatorOf(Trigger);
        SafetyLeverAnimator = AnimatorOf(SafetyLever);
        LooseRoundAnimator = AnimatorOf(LooseRound);
        MuzzleFlashAnimator = AnimatorOf(MuzzleFlash);
        GunAnimator = AnimatorOf(Gun);
        ClipAnimator = AnimatorOf(Clip);
    }

    protected override void Update()
    {
        // Stands before the early return so that the shared count is refreshed every frame, not
        // only on frames with a tap.
        WeaponState.RoundCount = RoundCount;
        if (TappedName(Engine) is not { } name) return;
        if (Is(name, Magazine))
        {
            MagazineOut = !MagazineOut;
            ApplyMagazine();
        }
        if (Is(name, Slide))
        {
            Cocked = true;
            StartRoutine(nameof(CycleSlide));
        }
        if (Is(name, Trigger))
        {
            // Stops the previous shot's effects before a new pull, so its late rest animations do
            // not cut into the new recoil and flash.
            StopRoutine(nameof(PlayShot));
            StartRoutine(nameof(Fire));
        }
        // The lever flips the same MagazineOut flag as a tap on the magazine, so either part can
        // undo what the other did.
        if (Is(name, SafetyLever))
        {
            MagazineOut = !MagazineOut;
            PlaySound(SafetyLever);
            ApplyMagazine();
            Play(SafetyLeverAnimator, Animations.LeverFlip);
        }
        if (Is(name, LooseRound)) LoadRound();
        if (Is(name, Clip)) StartRoutine(nameof(LoadClip));
    }

    /// <summary>Applies <see cref="MagazineOut"/> to the magazine: out drops it (and un-cocks), in seats it.</summary>
    public void ApplyMagazine()
    {
        // Reads the flag and does not change it, so callers must flip MagazineOut first.
        if (MagazineOut)
        {
            PlaySound(Magazine);
            Play(MagazineAnimator, Animations.MagazineDown);
            Cocked = false;
            CheckAdvert();
        }
        else
        {
            PlaySound(SafetyLever);
            Play(MagazineAnimator, Animations.MagazineUp);
        }
    }

    /// <summary>Loads one round while the magazine is out and has room.</summary>
    public void LoadRound()
    {
        // A tap on the loose round does nothing, not even a sound, when the magazine is seated or
        // at the limit.
        if (RoundCount < LooseRoundLimit && MagazineOut)
        {
            PlaySound(LooseRound);
            StartRoutine(nameof(InsertRound));
        }
    }

    private IEnumerator InsertRound()
    {
        Play(LooseRoundAnimator, Animations.RoundIn);
        // Counted before the wait, so another tap during the animation is already checked against
        // the new total and cannot pass the limit.
        RoundCount += 1;
        yield return new WaitForSeconds(0.5f);
        ShowBullet(RoundSprites, RoundCount, true);
        yield return new WaitForSeconds(0.2f);
        Play(LooseRoundAnimator, Animations.RoundRest);
    }

    private IEnumerator Fire()
    {
        // The sound and the pull play on every tap, so a trigger that cannot fire still moves and
        // clicks.
        PlaySound(Trigger);
        Play(TriggerAnimator, Animations.TriggerPull);
        if (WeaponState.AutoFire)
        {
            // Cocked is not asked for here, because automatic fire works the slide itself 0.4
            // seconds after the shot starts.
            if (!MagazineOut && RoundCount > 0)
            {
                StartRoutine(nameof(PlayShot));
                yield return new WaitForSeconds(0.4f);
                StartRoutine(nameof(CycleSlide));
                Play(TriggerAnimator, Animations.TriggerRelease);
                ShowBullet(RoundSprites, RoundCount, false);
                RecordShot();
            }
        }
        else if (RoundCount > 0 && !MagazineOut && Cocked)
        {
            StartRoutine(nameof(PlayShot));
            // Has to come before RecordShot, which lowers the count: with 3 rounds the call gets
            // 3, and only then does the count fall to 2.
            ShowBullet(RoundSprites, RoundCount, false);
            RecordShot();
        }
        yield return new WaitForSeconds(0.1f);
        Play(TriggerAnimator, Animations.TriggerRelease);
    }

    private IEnumerator PlayShot()
    {
        Effect(Engine, Effects.Puff)?.Emit(1);
        Play(GunAnimator, Animations.Recoil);
        // The recoil leads the bang and the flash by a tenth of a second, and both animators
        // return to rest 0.2 seconds later.
        yield return new WaitForSeconds(0.1f);
        PlaySound(MuzzleFlash);
        ShotCount += 1;
        Play(MuzzleFlashAnimator, Animations.Shot);
        yield return new WaitForSeconds(0.2f);
        Play(MuzzleFlashAnimator, Animations.FlashRest);
        Play(GunAnimator, Animations.RecoilRest);
    }

    private IEnumerator CycleSlide()
    {
        PlaySound(Slide);
        Play(SlideAnimator, Animations.Left);
        yield return new WaitForSeconds(0.15f);
        Play(SlideAnimator, Animations.Right);
    }

    private IEnumerator LoadClip()
    {
        // A clip goes only into an empty magazine that is out; with even one round loaded the tap
        // is ignored.
        if (RoundCount > 0 || !MagazineOut) yield break;
        Play(ClipAnimator, Animations.ClipIn);
        PlaySound(Clip);
        yield return new WaitForSeconds(0.95f);
        foreach (var bullet in RoundSprites) ShowSprite(bullet, true);
        // The count is set outright, not added to, and matches the four sprites just shown. It
        // waits for the clip animation, so the gun still counts as empty for those 0.95 seconds.
        RoundCount = 4;
        Play(ClipAnimator, Animations.ClipRest);
    }

    /// <summary>The bookkeeping and feedback of one shot.</summary>
    public void RecordShot()
    {
        // There is no lower limit here; Fire checks for a round before it gets this far.
        RoundCount -= 1;
        AdvertCount += 1;
        WeaponParts.VibrateAndFlash(this);
    }

    /// <summary>
    /// The shared helper for magazine guns picks the part from the current state, so the answer can
    /// change after any tap or shot.
    /// </summary>
    public GameObject? NextPart => NextOfMagazineGun(MagazineOut, RoundCount, Cocked, Magazine, LooseRound, Slide, Trigger);

    /// <summary>
    /// The clip is not in the list, as it counts as a part outside the ordinary path to a shot.
    /// </summary>
    public WeaponPartKind KindOf(GameObject part) => KindAmong(part, (Magazine, WeaponPartKind.Magazine), (LooseRound, WeaponPartKind.Round),
        (Slide, WeaponPartKind.Slide), (Trigger, WeaponPartKind.Trigger), (SafetyLever, WeaponPartKind.Lever));

    /// <summary>The advert check of a magazine drop: eight shots or more since the last interstitial.</summary>
    public void CheckAdvert()
    {
        // Checked only at a drop, so firing is not interrupted. Four shots and a drop show
        // nothing; after four more, the next drop brings the advert and counting starts again from
        // zero.
        if (ShotCount > 7)
        {
            Print(Logs.PistolAdvert);
            AdvertCount = 0;
            ShotCount = 0;
            Ads.ShowInterstitial();
        }
    }
}
