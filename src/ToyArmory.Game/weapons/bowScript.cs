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
public sealed class bowScript : Script
{
    public bool loaded;
    public GameObject? repetir;
    public GameObject? arrow;
    public GameObject? bow;
    public Animator? bowA, arrowA, repetirA;
    public int countreklama;

    protected override void Start()
    {
        bowA = AnimatorOf(bow);
        arrowA = AnimatorOf(arrow);
        repetirA = AnimatorOf(repetir);
        _toyInst.BrMetaka = -5;
    }

    protected override void Update()
    {
        if (TappedName(Engine) is { } pressed)
        {
            if (Is(pressed, repetir))
            {
                if (_TheGame.autoB) Nock();
                Play(repetirA, "bow");
                PlaySound(repetir);
            }
            if (Is(pressed, arrow) && !loaded) Nock();
        }
        if (Input.PointerUp && Is(NameUnder(Engine, Input.PointerPosition) ?? "", repetir))
        {
            StartRoutine(nameof(shoot));
            if (_TheGame.autoB && !loaded) Nock();
        }
    }

    /// <summary>Puts an arrow on the string, with the nocking sound of the bow itself.</summary>
    private void Nock()
    {
        Play(arrowA, "arow");
        GetComponent<AudioSource>()?.Play();
        loaded = true;
    }

    private IEnumerator shoot()
    {
        if (_TheGame.autoB && !loaded) Nock();
        yield return new WaitForSeconds(0.02f);
        Play(repetirA, "bowstop");
        if (!loaded)
        {
            if (_TheGame.autoB && !loaded) Nock();
            yield break;
        }
        Play(bowA, "telo");
        loaded = false;
        Play(arrowA, "shoot");
        PlaySound(arrow);
        if (!_TheGame.autoB) reklamaStart();
        if (_TheGame.flashB) Engine.Host.Call("Flash", "");
        if (_TheGame.vibrateB)
        {
            Print("vib");
            Engine.Host.Call("Vibrate", "");
        }
        yield return new WaitForSeconds(1f);
        if (!_TheGame.autoB)
        {
            Play(arrowA, "new");
            Play(bowA, "telostop");
        }
        if (_TheGame.autoB && !loaded) Nock();
    }

    /// <summary>The advert check of a shot: every sixth brings an interstitial.</summary>
    public void reklamaStart()
    {
        countreklama += 1;
        if (countreklama == 6)
        {
            countreklama = 0;
            Print("HOAME");
            Ads.ShowInterstitial();
        }
    }
}
