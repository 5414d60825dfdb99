using ToyArmory.Runtime;

namespace ToyArmory.Game.Content;

/// <summary>A plastic colour as a toy maker moulds it: the body colour, a lighter tone for the lit
/// side and a darker trim for outlines, seams and the shaded side.</summary>
public readonly record struct ToyColour(Color Base, Color Light, Color Trim)
{
    public static ToyColour FromHex(string baseHex, string lightHex, string trimHex) =>
        new(Color.FromHex(baseHex), Color.FromHex(lightHex), Color.FromHex(trimHex));
}

/// <summary>The one palette of the game: bright toy plastics for the weapons, flat arcade colours for the
/// mini-games and the colours of the interface.</summary>
public static class Palette
{
    // Toy plastics.
    public static readonly ToyColour Red = ToyColour.FromHex("#E8402F", "#FF7A5C", "#8E1E14");
    public static readonly ToyColour Orange = ToyColour.FromHex("#FF8A1E", "#FFB566", "#A34C00");
    public static readonly ToyColour Yellow = ToyColour.FromHex("#FFD23A", "#FFE98A", "#B08600");
    public static readonly ToyColour Green = ToyColour.FromHex("#4CC44A", "#8CE57C", "#1F6E22");
    public static readonly ToyColour Teal = ToyColour.FromHex("#22BFB0", "#6FE3D6", "#0B6B63");
    public static readonly ToyColour Blue = ToyColour.FromHex("#2F8CF0", "#77B8FF", "#134C93");
    public static readonly ToyColour Purple = ToyColour.FromHex("#8A55E0", "#B58CFF", "#4A2592");
    public static readonly ToyColour Pink = ToyColour.FromHex("#FF5FA8", "#FF9CCB", "#A3225F");
    public static readonly ToyColour Graphite = ToyColour.FromHex("#3C4250", "#687083", "#1B1E25");
    public static readonly ToyColour Silver = ToyColour.FromHex("#B9C3CF", "#E9EEF4", "#66717E");
    public static readonly ToyColour Brass = ToyColour.FromHex("#E0A93A", "#FFD77E", "#8A5F10");
    public static readonly ToyColour Wood = ToyColour.FromHex("#B8743A", "#DDA066", "#6B3C14");

    /// <summary>The plastics in the order the weapon menu likes to cycle through them.</summary>
    public static readonly IReadOnlyList<ToyColour> Plastics = [Red, Orange, Yellow, Green, Teal, Blue, Purple, Pink];

    // Flat arcade colours for the mini-games.
    public static readonly Color FlatSky = Color.FromHex("#7FD3F7");
    public static readonly Color FlatNight = Color.FromHex("#1B1F3B");
    public static readonly Color FlatWater = Color.FromHex("#2E86DE");
    public static readonly Color FlatGrass = Color.FromHex("#44BD32");
    public static readonly Color FlatSnow = Color.FromHex("#F5F9FF");
    public static readonly Color FlatCoral = Color.FromHex("#FF6B6B");
    public static readonly Color FlatSun = Color.FromHex("#FECA57");
    public static readonly Color FlatMint = Color.FromHex("#1DD1A1");
    public static readonly Color FlatViolet = Color.FromHex("#5F27CD");
    public static readonly Color FlatInk = Color.FromHex("#222F3E");
    public static readonly Color FlatStone = Color.FromHex("#576574");

    // Interface.
    public static readonly Color Ink = Color.FromHex("#1E2233");
    public static readonly Color Paper = Color.FromHex("#FFFFFF");
    public static readonly Color PanelTop = Color.FromHex("#3A4A8C");
    public static readonly Color PanelBottom = Color.FromHex("#253163");
    public static readonly Color PanelRim = Color.FromHex("#151C3D");
    public static readonly Color Diamond = Color.FromHex("#35D6FF");
    public static readonly Color Heart = Color.FromHex("#FF3D6E");
    public static readonly Color Shadow = new(0.05f, 0.04f, 0.12f, 0.45f);
    public static readonly Color Disabled = Color.FromHex("#9AA1AE");
    public static readonly Color DisabledTrim = Color.FromHex("#5D6470");
}
