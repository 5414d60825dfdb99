using System.Collections;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using static ToyArmory.Game.Shared.SpriteTaps;
using static ToyArmory.Game.Weapons.WeaponNames;
using static ToyArmory.Game.Weapons.WeaponParts;

namespace ToyArmory.Game.Weapons;

/// <summary>The lamp and laser sight some weapons carry: a tap on each switches its light, with a click.</summary>
public sealed class LampController : Script, IWorkedWeapon
{
    public GameObject? Lamp;
    public GameObject? Laser;
    public GameObject? ClickSound;
    public bool LightOn;
    public float SpotAlpha;
    public GameObject? Spot;
    public bool LaserOn;
    public GameObject? LaserDot;

    protected override void Start()
    {
        ClickSound = FindObject(Parts.ClickSound);
        ShowSprite(Laser, false);
    }

    protected override void Update()
    {
        if (TappedName(Engine) is not { } name) return;
        if (Is(name, Lamp)) ToggleLight();
        if (Is(name, Laser)) ToggleLaser();
    }

    /// <summary>The lamp: of the attachment's two switches, the one a player would try first.</summary>
    public GameObject? NextPart => Lamp;

    public WeaponPartKind KindOf(GameObject part) => KindAmong(part, (Lamp, WeaponPartKind.Lamp));

    public void ToggleLight()
    {
        PlaySound(ClickSound);
        LightOn = !LightOn;
        ShowSprite(Lamp, LightOn);
        StartRoutine(LightOn ? nameof(FadeInSpot) : nameof(FadeOutSpot));
    }

    public void ToggleLaser()
    {
        PlaySound(ClickSound);
        LaserOn = !LaserOn;
        LaserDot = FindObject(Parts.LaserDot);
        ShowSprite(Laser, LaserOn);
        ShowSprite(LaserDot, LaserOn);
    }

    // The spot is tinted far above full intensity so it draws at full brightness whatever its picture.
    private static Color SpotColour(float a) => new(100f, 100f, 100f, a);

    private IEnumerator FadeInSpot()
    {
        var spot = SpotRenderer();
        if (spot == null) yield break;
        SpotAlpha = spot.Color.A;
        while (SpotAlpha < 0.9f)
        {
            SpotAlpha += 0.05f;
            spot.Color = SpotColour(SpotAlpha);
            yield return new WaitForSeconds(0.01f);
        }
    }

    private IEnumerator FadeOutSpot()
    {
        var spot = SpotRenderer();
        if (spot == null) yield break;
        SpotAlpha = spot.Color.A;
        while (SpotAlpha > 0f)
        {
            SpotAlpha -= 0.05f;
            spot.Color = SpotColour(SpotAlpha);
            yield return new WaitForSeconds(0.01f);
        }
    }

    private SpriteRenderer? SpotRenderer()
    {
        Spot = FindObject(Parts.Spot);
        return Spot?.GetComponent<SpriteRenderer>();
    }
}
