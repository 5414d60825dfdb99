namespace ToyArmory.Runtime;

public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A line or block of text in a rectangle.</summary>
public sealed class Label : Graphic
{
    private string _text = "";

    /// <summary>The text shown; null is kept as the empty text.</summary>
    public string Text { get => _text; set => _text = value ?? ""; }

    /// <summary>Height of the text in canvas units.</summary>
    public float FontSize { get; set; } = 14f;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool Bold { get; set; }
}
