using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Game.Content;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using ToyArmory.Sim;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ToyArmory.Desktop;

/// <summary>
/// First-use hints on a weapon: a soft pulsing ring on the part to work next (from the controller's own state, as the
/// main action reads it) with a short caption, until that part has been worked once while hinted. Worked parts are
/// remembered per weapon in the data folder. The hints only look: they add nothing to the scene and take no input.
/// </summary>
public sealed class WeaponHints(DesktopSettings settings, bool enabled)
{
    public readonly record struct Hint(string Weapon, GameObject Part, string Caption);

    private int _weaponNumber = int.MinValue;
    private string _weapon = "";

    public Hint? Current { get; private set; }

    /// <summary>Call once a frame after the engine has stepped.</summary>
    public void Update(Engine engine)
    {
        Current = null;
        if (!enabled || !settings.WeaponHints || WeaponNextPart.Weapon(engine) is not { } weapon || weapon.NextPart is not { } part) return;
        if (_weaponNumber != MainController.WeaponNumber)
        {
            _weaponNumber = MainController.WeaponNumber;
            _weapon = _weaponNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // Worked parts are stored by their object names, which every weapon keeps.
        if (settings.HintWorked(_weapon, part.Name)) return;
        Current = new Hint(_weapon, part, Caption(weapon.KindOf(part)));
    }

    /// <summary>A press that reaches the game: working the hinted part retires its hint.</summary>
    public void PointerDown(Engine engine, Vector2 screenPoint)
    {
        if (Current is not { } hint || hint.Part.IsDestroyed) return;
        // The weapons find their parts under a press the same way: the nearest collider on the camera's ray.
        if (engine.MainCamera is not { } camera || !engine.Physics3D.Raycast(camera.ScreenPointToRay(screenPoint), out var hit)) return;
        if (hit.GameObject.Name == hint.Part.Name) settings.MarkHintWorked(hint.Weapon, hint.Part.Name);
    }

    public static string Caption(WeaponPartKind kind) => kind switch
    {
        WeaponPartKind.Magazine or WeaponPartKind.Breech => "Tap the magazine",
        WeaponPartKind.Round or WeaponPartKind.RoundBox => "Tap to load",
        WeaponPartKind.BowString => "Hold the string, let go to shoot",
        WeaponPartKind.Slide or WeaponPartKind.Hammer => "Work the slide",
        WeaponPartKind.Trigger => "Pull the trigger",
        WeaponPartKind.Lever => "Tap the lever",
        WeaponPartKind.Arrow => "Tap the arrow to nock it",
        WeaponPartKind.Lamp => "Tap the lamp",
        _ => "Tap here",
    };
}

/// <summary>Draws the current hint: a glowing ring drawn once by the art kit, breathing in size and strength.</summary>
public sealed class WeaponHintPainter(FontSystem fonts, TextureCache textures) : IDisposable
{
    private const int RingSide = 128;
    private readonly ToyArmory.Runtime.Assets.Texture2D _ring = DrawRing();

    private static ToyArmory.Runtime.Assets.Texture2D DrawRing()
    {
        using var canvas = ArtCanvas.Create(RingSide, RingSide, "hint ring");
        // A soft halo under a crisp line, both only round the edge, so the part shows through the middle.
        using var halo = new SkiaSharp.SKPaint
        {
            IsAntialias = true,
            Style = SkiaSharp.SKPaintStyle.Stroke,
            StrokeWidth = RingSide * 0.1f,
            Color = new SkiaSharp.SKColor(255, 255, 255, 110),
            MaskFilter = SkiaSharp.SKMaskFilter.CreateBlur(SkiaSharp.SKBlurStyle.Normal, RingSide * 0.04f),
        };
        canvas.Canvas.DrawCircle(RingSide / 2f, RingSide / 2f, RingSide * 0.38f, halo);
        canvas.Circle(RingSide / 2f, RingSide / 2f, RingSide * 0.38f).Stroke(Color.White, RingSide * 0.035f);
        return canvas.ToTexture();
    }

    public void Draw(SpriteBatch batch, Engine engine, WeaponHints.Hint? hint, double seconds, int screenHeight)
    {
        if (hint is not { } h || h.Part.IsDestroyed || ButtonFocus.ScreenArea(engine, h.Part) is not { } area) return;
        var pulse = (float)(0.5 + 0.5 * Math.Sin(seconds * Math.PI * 2 / 1.2));
        var side = Math.Clamp(Math.Max(area.Width, area.Height) * 1.3f, 56, screenHeight * 0.5f) * (0.92f + 0.12f * pulse);
        var centre = area.Center;
        var top = screenHeight - centre.Y;
        var colour = new XnaColor(255, 226, 110) * (0.55f + 0.45f * pulse);
        var font = fonts.GetFont(Math.Clamp(screenHeight / 30, 14, 28));
        var size = font.MeasureString(h.Caption);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(textures.Get(_ring), new XnaRectangle((int)(centre.X - side / 2), (int)(top - side / 2), (int)side, (int)side), colour);
        var at = new XnaVector2(centre.X - size.X / 2, top + side / 2 + 4);
        font.DrawText(batch, h.Caption, at + new XnaVector2(2, 2), XnaColor.Black * 0.6f);
        font.DrawText(batch, h.Caption, at, XnaColor.White);
        batch.End();
    }

    public void Dispose() => _ring.Dispose();
}
