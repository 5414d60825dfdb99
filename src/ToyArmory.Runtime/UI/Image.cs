using System.Numerics;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime;

public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts: left/bottom for the straight fills; for the radial one, the bottom, left, top or right edge.</summary>
public enum FillOrigin { Start = 0, Left = 1, Top = 2, Right = 3 }

/// <summary>A sprite (or a plain colour) in a rectangle, optionally filled only up to <see cref="FillAmount"/>.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Horizontal/vertical: Start is left/bottom, anything else right/top. Radial: the edge the sweep starts at.</summary>
    public FillOrigin FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }

    /// <summary>The filled part, 0 to 1 (values outside are clamped, NaN counts as 0). Drawn only when <see cref="Type"/> is Filled.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
    }

    /// <summary>
    /// The part of a rectangle the sprite covers: all of it, or with <see cref="PreserveAspect"/> the largest
    /// centred rectangle of the sprite's shape.
    /// </summary>
    public RectF FitRect(RectF rect)
    {
        if (!PreserveAspect || Sprite == null || Sprite.Rect.Width <= 0 || Sprite.Rect.Height <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return rect;
        var spriteAspect = (float)Sprite.Rect.Width / Sprite.Rect.Height;
        var rectAspect = rect.Width / rect.Height;
        var size = spriteAspect > rectAspect
            ? new Vector2(rect.Width, rect.Width / spriteAspect)
            : new Vector2(rect.Height * spriteAspect, rect.Height);
        var c = rect.Center;
        return new RectF(c.X - size.X / 2f, c.Y - size.Y / 2f, size.X, size.Y);
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.SizeDelta = new Vector2(Sprite.Rect.Width, Sprite.Rect.Height);
    }
}
