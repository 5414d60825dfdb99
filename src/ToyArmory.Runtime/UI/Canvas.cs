using System.Numerics;

namespace ToyArmory.Runtime;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything in screen pixels, scaled by <see cref="Canvas.ScaleMode"/>.</summary>
    ScreenOverlay,
    /// <summary>Placed in the world by its transform; seen through a camera.</summary>
    World,
}

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ScaleFactor"/> pixels.</summary>
    ConstantPixelSize,
    /// <summary>Scaled from <see cref="Canvas.ReferenceResolution"/> to the screen, blending width and height by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// The root of a tree of widgets. An overlay canvas places its own object at the screen centre with the
/// scale factor as its scale, so the world position of any widget below it is its screen point in pixels.
/// </summary>
public sealed class Canvas : Behaviour
{
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenOverlay;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set => _renderMode = value;
    }

    /// <summary>Canvases draw in increasing order; the highest one receives the pointer first.</summary>
    public int SortingOrder { get; set; }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(800, 600);

    /// <summary>0 scales by width, 1 by height; in between blends the two logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The camera that sees a world canvas (null: the main camera).</summary>
    public Camera? WorldCamera { get; set; }

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Registration order, the tie-break between canvases of equal sorting order.</summary>
    internal long Sequence { get; set; }

    /// <summary>Pixels per canvas unit for an overlay canvas on the current screen.</summary>
    public float CurrentScale
    {
        get
        {
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor > 0 ? ScaleFactor : 1f;
            var screen = Engine.Screen;
            if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screen.Width <= 0 || screen.Height <= 0) return 1f;
            var logW = MathF.Log2(screen.Width / ReferenceResolution.X);
            var logH = MathF.Log2(screen.Height / ReferenceResolution.Y);
            return MathF.Pow(2f, MathUtil.LerpUnclamped(logW, logH, MathUtil.Clamp01(MatchWidthOrHeight)));
        }
    }

    /// <summary>The camera a world canvas is seen through.</summary>
    public Camera? EffectiveCamera => WorldCamera ?? Engine.MainCamera;

    /// <summary>A canvas below another one is part of that one's tree; only root canvases are sorted and hit-tested.</summary>
    public bool IsRoot
    {
        get
        {
            for (var p = Transform.Parent; p != null; p = p.Parent)
                if (p.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>Lays an overlay canvas over the current screen (a world canvas keeps the placement it was given).</summary>
    public void Refresh()
    {
        if (_renderMode != CanvasRenderMode.ScreenOverlay || !IsRoot) return;
        var scale = CurrentScale;
        var screen = Engine.Screen;
        RectTransform.SetRootSize(new Vector2(screen.Width / scale, screen.Height / scale));
        Transform.Rotation = System.Numerics.Quaternion.Identity;
        Transform.Position = new Vector3(screen.Width / 2f, screen.Height / 2f, 0f);
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(Div(scale, parentScale.X), Div(scale, parentScale.Y), 1f);
    }

    protected internal override void OnAttached()
    {
        RectTransform = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        Engine.UI.Register(this);
    }

    protected internal override void OnDetached() => Engine.UI.Unregister(this);

    private static float Div(float a, float b) => b == 0 ? a : a / b;
}
