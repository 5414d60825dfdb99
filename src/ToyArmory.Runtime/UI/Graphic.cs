namespace ToyArmory.Runtime;

/// <summary>A widget that draws something in its rectangle and may catch the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops on this widget (false: it passes through to what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a button or toggle on its target: the pressed or disabled look, multiplied into <see cref="Color"/>.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>What the front-end draws with.</summary>
    public Color DrawColor => Color * Tint;

    public RectTransform RectTransform { get; private set; } = null!;

    public Canvas? Canvas => RectTransform.Canvas;

    protected internal override void OnAttached() =>
        RectTransform = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}
