using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using static ToyArmory.Game.Shared.SpriteTaps;
using static ToyArmory.Game.Weapons.WeaponNames;
using static ToyArmory.Game.Weapons.WeaponParts;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// The toy bow: tap the arrow to nock it, press on the string to draw, let go over the string to shoot.
/// With automatic fire a new arrow is nocked by itself.
/// </summary>
public sealed class BowController : Script, IWorkedWeapon
{
    public bool Loaded;
    public GameObject? BowString;
    public GameObject? Arrow;
    public GameObject? Bow;
    public Animator? BowAnimator, ArrowAnimator, BowStringAnimator;
    public int AdvertCount;

    protected override void Start()
    {
        BowAnimator = AnimatorOf(Bow);
        ArrowAnimator = AnimatorOf(Arrow);
        BowStringAnimator = AnimatorOf(BowString);
        WeaponState.RoundCount = -5;
    }

    protected override void Update()
    {
        if (TappedName(Engine) is { } pressed)
        {
            if (Is(pressed, BowString))
            {
                if (WeaponState.AutoFire) Nock();
                Play(BowStringAnimator, Animations.BowDraw);
                PlaySound(BowString);
            }
            if (Is(pressed, Arrow) && !Loaded) Nock();
        }
        if (Input.PointerUp && Is(NameUnder(Engine, Input.PointerPosition) ?? "", BowString))
        {
            StartRoutine(nameof(Shoot));
            if (WeaponState.AutoFire && !Loaded) Nock();
        }
    }

    /// <summary>Puts an arrow on the string, with the nocking sound of the bow itself.</summary>
    private void Nock()
    {
        Play(ArrowAnimator, Animations.ArrowNock);
        GetComponent<AudioSource>()?.Play();
        Loaded = true;
    }

    private IEnumerator Shoot()
    {
        if (WeaponState.AutoFire && !Loaded) Nock();
        yield return new WaitForSeconds(0.02f);
        Play(BowStringAnimator, Animations.BowLetGo);
        if (!Loaded)
        {
            if (WeaponState.AutoFire && !Loaded) Nock();
            yield break;
        }
        Play(BowAnimator, Animations.BowKick);
        Loaded = false;
        Play(ArrowAnimator, Animations.Shot);
        PlaySound(Arrow);
        if (!WeaponState.AutoFire) CheckAdvert();
        if (WeaponState.Flash) Engine.Host.Call(HostMethods.Flash, "");
        if (WeaponState.Vibration)
        {
            Print(Logs.Vibration);
            Engine.Host.Call(HostMethods.Vibrate, "");
        }
        yield return new WaitForSeconds(1f);
        if (!WeaponState.AutoFire)
        {
            Play(ArrowAnimator, Animations.ArrowBack);
            Play(BowAnimator, Animations.BowRest);
        }
        if (WeaponState.AutoFire && !Loaded) Nock();
    }

    /// <summary>The arrow until one is nocked (automatic fire nocks by itself), then the string.</summary>
    public GameObject? NextPart => Loaded || WeaponState.AutoFire ? BowString : Arrow;

    public WeaponPartKind KindOf(GameObject part) => KindAmong(part, (BowString, WeaponPartKind.BowString), (Arrow, WeaponPartKind.Arrow));

    /// <summary>The advert check of a shot: every sixth brings an interstitial.</summary>
    public void CheckAdvert()
    {
        AdvertCount += 1;
        if (AdvertCount == 6)
        {
            AdvertCount = 0;
            Print(Logs.BowAdvert);
            Ads.ShowInterstitial();
        }
    }
}
