/*
 * Polls for a tapped object's name each frame and toggles the lamp or the laser when it matches.
 * The lamp's glow switches at once, while a coroutine fades the separate "spot" object in or out;
 * the laser and its dot have no fade. The click, spot and dot objects are found by name, so
 * renaming them in the scene breaks the link.
 */
#pragma warning disable CS8981 // the class keeps the name the scenes and tests know it by
using System.Collections;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;
using static ToyArmory.Game.Shell.SpriteTaps;
using static ToyArmory.Game.Weapons.WeaponParts;

namespace ToyArmory.Game.Weapons;

/// <summary>The lamp and laser sight some weapons carry: a tap on each switches its light, with a click.</summary>
public sealed class lampa : Script
{
    public GameObject? lamp;
    public GameObject? laser;
    public GameObject? snd;
    public bool lightOn;
    public float alpha;
    public GameObject? spriteTest;
    public bool laserOn;
    public GameObject? laserSp;

    protected override void Start()
    {
        snd = FindObject("clickSnd");
        ShowSprite(laser, false);
    }

    protected override void Update()
    {
        if (TappedName(Engine) is not { } name) return;
        if (Is(name, lamp)) lightFunction();
        if (Is(name, laser)) laserFunction();
    }

    public void lightFunction()
    {
        PlaySound(snd);
        // The flag flips before it is used: the sprite's visibility and the choice of fade both
        // read the new state.
        lightOn = !lightOn;
        ShowSprite(lamp, lightOn);
        StartRoutine(lightOn ? nameof(Flash) : nameof(FlashS));
    }

    public void laserFunction()
    {
        PlaySound(snd);
        laserOn = !laserOn;
        laserSp = FindObject("laserSp");
        ShowSprite(laser, laserOn);
        ShowSprite(laserSp, laserOn);
    }

    // The spot is tinted far above full intensity so it draws at full brightness whatever its picture.
    private static Color SpotColour(float a) => new(100f, 100f, 100f, a);

    /// <summary>
    /// Fades from the spot's present alpha, not from zero, so a half-lit spot carries on without a
    /// jump. From 0 it takes about 18 steps of 0.05 to reach 0.9.
    /// </summary>
    private IEnumerator Flash()
    {
        var spot = SpotRenderer();
        if (spot == null) yield break;
        alpha = spot.Color.A;
        while (alpha < 0.9f)
        {
            alpha += 0.05f;
            spot.Color = SpotColour(alpha);
            yield return new WaitForSeconds(0.01f);
        }
    }

    private IEnumerator FlashS()
    {
        var spot = SpotRenderer();
        if (spot == null) yield break;
        alpha = spot.Color.A;
        while (alpha > 0f)
        {
            alpha -= 0.05f;
            spot.Color = SpotColour(alpha);
            yield return new WaitForSeconds(0.01f);
        }
    }

    /// <summary>
    /// Looks the spot up afresh for each fade. Null means the object or its renderer is missing,
    /// and the fade then ends before touching any colour.
    /// </summary>
    private SpriteRenderer? SpotRenderer()
    {
        spriteTest = FindObject("spot");
        return spriteTest?.GetComponent<SpriteRenderer>();
    }
}
