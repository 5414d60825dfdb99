using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.PartMotion;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Weapons;

/// <summary>The small effect scripts as the weapon templates wear them.</summary>
internal static class EffectsKit
{
    /// <summary>A status light on the lamp that blinks at its own pace.</summary>
    public static void BlinkingLed(GameObject lamp)
    {
        var led = new GameObject(lamp.Engine, Parts.Led, lamp.Transform);
        led.Transform.LocalPosition = new Vector3(-0.2f, 0.2f, 0);
        led.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1);
        var sprite = led.AddComponent<SpriteRenderer>();
        sprite.Sprite = LampKitBoard.Board[LampKitBoard.LaserDot].Sprite;
        sprite.SortingOrder = 30;
        WeaponBuilder.Animate(led, null, Clip(Animations.LedOn, c => Alpha(c, (0, 0.25f), (0.1f, 1f))), Clip(Animations.LedOff, c => Alpha(c, (0, 1f), (0.2f, 0.15f))));
        led.AddComponent<Blinker>();
    }

    /// <summary>The handle answers its swing with a clack out and a clack back, played by animation events.</summary>
    public static void ClackingHandle(GameObject handle)
    {
        var animator = handle.GetComponent<Animator>()!;
        animator.States[Animations.HandleOut].Clip.AddEvent(0.1f, nameof(ClipPlayer.PlayFirst));
        animator.States[Animations.HandleBack].Clip.AddEvent(0.1f, nameof(ClipPlayer.PlaySecond));
        var sound = handle.AddComponent<ClipPlayer>();
        sound.Source = WeaponBuilder.Sound(handle, Sounds.SlideBack);
        sound.FirstClip = SoundBank.Get(Sounds.SlideBack);
        sound.SecondClip = SoundBank.Get(Sounds.SlideForward);
        sound.SecondPitch = 1.2f;
    }

    /// <summary>A spark that keeps turning.</summary>
    public static void Spinning(GameObject part, float degreesPerSecond) => part.AddComponent<Spinner>().Speed = degreesPerSecond;

    /// <summary>Holds a part level about the world x axis, easing back when something turns it.</summary>
    public static void Steady(GameObject part)
    {
        var lerp = part.AddComponent<AngleEaser>();
        lerp.TurnFraction = 0.2f;
        lerp.TargetAngle = 0f;
    }

    // Where the cases land, just above the stage's button row.
    private const float FloorY = -3.3f;

    public static void RegisterTemplates(Engine engine)
    {
        // The spent cases: a pistol's small case tinkles higher than a rifle's. The spiral's point: a faint dot
        // that fades and takes itself away.
        engine.Templates.Register(Templates.PistolCase, e => Case(e, Templates.PistolCase, Tags.PistolCase, 0.8f));
        engine.Templates.Register(Templates.RifleCase, e => Case(e, Templates.RifleCase, Tags.RifleCase, 1f));
        engine.Templates.Register(Templates.SpiralPoint, e =>
        {
            var point = new GameObject(e, Templates.SpiralPoint);
            var sprite = point.AddComponent<SpriteRenderer>();
            sprite.Sprite = WeaponArt.SpiralDot;
            sprite.SortingOrder = 2;
            WeaponBuilder.Animate(point, Animations.PointFade, Clip(Animations.PointFade, c => Alpha(c, (0, 0f), (0.15f, 0.55f), (1f, 0f))));
            point.AddComponent<SelfDestroy>().Lifetime = 1f;
            return point;
        });
    }

    private static GameObject Case(Engine engine, string name, string tag, float size)
    {
        var spentCase = new GameObject(engine, name) { Tag = tag };
        spentCase.Transform.LocalScale = new Vector3(size, size, 1);
        var sprite = spentCase.AddComponent<SpriteRenderer>();
        sprite.Sprite = WeaponArt.Casing;
        sprite.SortingOrder = 40;
        var body = spentCase.AddComponent<Rigidbody2D>();
        body.GravityScale = 1.4f;
        var collider = spentCase.AddComponent<BoxCollider2D>();
        collider.Size = WeaponArt.Casing.Size;
        collider.Material = new PhysicsMaterial2D { Bounciness = 0.35f, Friction = 0.6f };
        spentCase.AddComponent<SelfDestroy>().Lifetime = 1.5f;
        return spentCase;
    }

    /// <summary>
    /// Each shot throws a case of <paramref name="casing"/> out of <paramref name="port"/> (an event at the start
    /// of every shot state of the flash); a floor under the weapon answers each landing with a tink.
    /// </summary>
    public static WeaponBuilder EjectsCases(WeaponBuilder w, string casing)
    {
        var muzzleFlash = w.Root.Transform.FindDeep(Parts.MuzzleFlash)!.GameObject;
        var port = w.Root.Transform.FindDeep(Parts.Slide)!.GameObject;
        foreach (var (name, state) in muzzleFlash.GetComponent<Animator>()!.States)
            if (name.StartsWith(Animations.Shot, StringComparison.Ordinal) && name != Animations.FlashRest) state.Clip.AddEvent(0f, nameof(ShellEjector.Eject));
        var ejector = muzzleFlash.AddComponent<ShellEjector>();
        ejector.Port = port;
        ejector.Casing = casing;

        var floor = new GameObject(w.Engine, Parts.Floor, w.Root.Transform);
        floor.Transform.LocalPosition = new Vector3(0, FloorY, 0);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(18f, 0.2f);
        floor.AddComponent<HitSound>().Sound = WeaponBuilder.Sound(floor, Sounds.BulletIn);
        return w;
    }

    /// <summary>A dotted spiral drawn again and again behind the weapon, centred on the stage.</summary>
    public static WeaponBuilder Spiral(WeaponBuilder w)
    {
        var spiral = w.Empty(Parts.Spiral, Vector2.Zero);
        var drawer = spiral.AddComponent<SpiralDrawer>();
        drawer.PointTemplate = Templates.SpiralPoint;
        drawer.ArmCount = 6;
        drawer.PointsPerArm = 14;
        return w;
    }
}
