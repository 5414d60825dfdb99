using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;
using static ToyArmory.Game.Shell.SpriteTaps;
using static ToyArmory.Game.Weapons.WeaponParts;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// The toy bow: tap the arrow to nock it, press on the string to draw, let go over the string to shoot.
/// With automatic fire a new arrow is nocked by itself.
/// </summary>
public sealed class BowController : Script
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
        WeaponStage.RoundCount = -5;
    }

    protected override void Update()
    {
        if (TappedName(Engine) is { } pressed)
        {
            if (Is(pressed, BowString))
            {
                if (MainController.AutoFireOn) Nock();
                Play(BowStringAnimator, "bow");
                PlaySound(BowString);
            }
            if (Is(pressed, Arrow) && !Loaded) Nock();
        }
        if (Input.PointerUp && Is(NameUnder(Engine, Input.PointerPosition) ?? "", BowString))
        {
            StartRoutine(nameof(Shoot));
            if (MainController.AutoFireOn && !Loaded) Nock();
        }
    }

    /// <summary>Puts an arrow on the string, with the nocking sound of the bow itself.</summary>
    private void Nock()
    {
        Play(ArrowAnimator, "arow");
        GetComponent<AudioSource>()?.Play();
        Loaded = true;
    }

    private IEnumerator Shoot()
    {
        if (MainController.AutoFireOn && !Loaded) Nock();
        yield return new WaitForSeconds(0.02f);
        Play(BowStringAnimator, "bowstop");
        if (!Loaded)
        {
            if (MainController.AutoFireOn && !Loaded) Nock();
            yield break;
        }
        Play(BowAnimator, "telo");
        Loaded = false;
        Play(ArrowAnimator, "shoot");
        PlaySound(Arrow);
        if (!MainController.AutoFireOn) CheckAdvert();
        if (MainController.FlashOn) Engine.Host.Call("Flash", "");
        if (MainController.VibrationOn)
        {
            Print("vib");
            Engine.Host.Call("Vibrate", "");
        }
        yield return new WaitForSeconds(1f);
        if (!MainController.AutoFireOn)
        {
            Play(ArrowAnimator, "new");
            Play(BowAnimator, "telostop");
        }
        if (MainController.AutoFireOn && !Loaded) Nock();
    }

    /// <summary>The advert check of a shot: every sixth brings an interstitial.</summary>
    public void CheckAdvert()
    {
        AdvertCount += 1;
        if (AdvertCount == 6)
        {
            AdvertCount = 0;
            Print("HOAME");
            Ads.ShowInterstitial();
        }
    }
}
