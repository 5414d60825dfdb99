using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.PartMotion;

namespace ToyArmory.Game.Weapons;

/// <summary>The small effect scripts as the weapon templates wear them.</summary>
internal static class EffectsKit
{
    /// <summary>A status light on the lamp that blinks at its own pace.</summary>
    public static void BlinkingLed(GameObject lamp)
    {
        var led = new GameObject(lamp.Engine, "led", lamp.Transform);
        led.Transform.LocalPosition = new Vector3(-0.2f, 0.2f, 0);
        led.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1);
        var sprite = led.AddComponent<SpriteRenderer>();
        sprite.Sprite = LampKitBoard.Board[LampKitBoard.LaserDot].Sprite;
        sprite.SortingOrder = 30;
        WeaponBuilder.Animate(led, null, Clip("hexStart", c => Alpha(c, (0, 0.25f), (0.1f, 1f))), Clip("hexStop", c => Alpha(c, (0, 1f), (0.2f, 0.15f))));
        led.AddComponent<Blinker>();
    }

    /// <summary>The handle answers its swing with a clack out and a clack back, played by animation events.</summary>
    public static void ClackingHandle(GameObject rucka)
    {
        var animator = rucka.GetComponent<Animator>()!;
        animator.States["ruckalevo"].Clip.AddEvent(0.1f, nameof(ClipPlayer.PlayFirst));
        animator.States["rucka"].Clip.AddEvent(0.1f, nameof(ClipPlayer.PlaySecond));
        var sound = rucka.AddComponent<ClipPlayer>();
        sound.Source = WeaponBuilder.Sound(rucka, "slide_back");
        sound.FirstClip = SoundBank.Get("slide_back");
        sound.SecondClip = SoundBank.Get("slide_forward");
        sound.SecondPitch = 1.2f;
    }

    /// <summary>A spark that keeps turning.</summary>
    public static void Spinning(GameObject go, float degreesPerSecond) => go.AddComponent<Spinner>().Speed = degreesPerSecond;

    /// <summary>Holds a part level about the world x axis, easing back when something turns it.</summary>
    public static void Steady(GameObject go)
    {
        var lerp = go.AddComponent<AngleEaser>();
        lerp.TurnFraction = 0.2f;
        lerp.TargetAngle = 0f;
    }

    /// <summary>The spent-case templates: a pistol's small case tinkles higher ("reflect") than a rifle's ("Ball").</summary>
    public const string PistolCase = "PistolCase", RifleCase = "RifleCase";

    /// <summary>The spiral's point: a faint dot that fades and takes itself away.</summary>
    public const string SpiralPoint = "SpiralPoint";

    // Where the cases land, just above the stage's button row.
    private const float FloorY = -3.3f;

    public static void RegisterTemplates(Engine engine)
    {
        engine.Templates.Register(PistolCase, e => Case(e, PistolCase, "reflect", 0.8f));
        engine.Templates.Register(RifleCase, e => Case(e, RifleCase, "Ball", 1f));
        engine.Templates.Register(SpiralPoint, e =>
        {
            var point = new GameObject(e, SpiralPoint);
            var sprite = point.AddComponent<SpriteRenderer>();
            sprite.Sprite = WeaponArt.SpiralDot;
            sprite.SortingOrder = 2;
            WeaponBuilder.Animate(point, "fade", Clip("fade", c => Alpha(c, (0, 0f), (0.15f, 0.55f), (1f, 0f))));
            point.AddComponent<SelfDestroy>().Lifetime = 1f;
            return point;
        });
    }

    private static GameObject Case(Engine engine, string name, string tag, float size)
    {
        var go = new GameObject(engine, name) { Tag = tag };
        go.Transform.LocalScale = new Vector3(size, size, 1);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = WeaponArt.Casing;
        sprite.SortingOrder = 40;
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 1.4f;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = WeaponArt.Casing.Size;
        collider.Material = new PhysicsMaterial2D { Bounciness = 0.35f, Friction = 0.6f };
        go.AddComponent<SelfDestroy>().Lifetime = 1.5f;
        return go;
    }

    /// <summary>
    /// Each shot throws a case of <paramref name="casing"/> out of <paramref name="port"/> (an event at the start
    /// of every shot state of the flash); a floor under the weapon answers each landing with a tink.
    /// </summary>
    public static WeaponBuilder EjectsCases(WeaponBuilder w, string casing)
    {
        var shoot = w.Root.Transform.FindDeep("shoot")!.GameObject;
        var port = w.Root.Transform.FindDeep("repetir")!.GameObject;
        foreach (var (name, state) in shoot.GetComponent<Animator>()!.States)
            if (name.StartsWith("shoot", StringComparison.Ordinal) && name != "shootiddle") state.Clip.AddEvent(0f, nameof(ShellEjector.Eject));
        var ejector = shoot.AddComponent<ShellEjector>();
        ejector.Port = port;
        ejector.Casing = casing;

        var floor = new GameObject(w.Engine, "floor", w.Root.Transform);
        floor.Transform.LocalPosition = new Vector3(0, FloorY, 0);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(18f, 0.2f);
        floor.AddComponent<HitSound>().Sound = WeaponBuilder.Sound(floor, "bullet_in");
        return w;
    }

    /// <summary>A dotted spiral drawn again and again behind the weapon, centred on the stage.</summary>
    public static WeaponBuilder Spiral(WeaponBuilder w)
    {
        var spiral = w.Empty("spiral", Vector2.Zero);
        var tes = spiral.AddComponent<SpiralDrawer>();
        tes.PointTemplate = SpiralPoint;
        tes.ArmCount = 6;
        tes.PointsPerArm = 14;
        return w;
    }
}
