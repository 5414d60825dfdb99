using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using N = System.Numerics;

namespace ToyArmory.Desktop.Rendering;

/// <summary>
/// What need not be drawn: the last opaque picture that covers the whole window (a panel's backdrop) hides
/// everything drawn before it, and in each camera the last opaque sprite covering its whole view hides the sprites
/// and effects before it (a second backdrop over the first). Software renderers pay for every covered pixel, so
/// hidden layers are skipped rather than overdrawn. Found once a frame; allocates nothing once its pictures are known.
/// </summary>
public sealed class ScreenCover
{
    // What a sprite's pixels are, found once per texture version; held weakly, so a dropped sprite goes with them.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Sprite, Pixels> _pixels = new();

    /// <summary>Every pixel of a sprite's rectangle opaque; and their one colour when they are all the same.</summary>
    private sealed record Pixels(int Version, bool Opaque, Microsoft.Xna.Framework.Color? PlainColour);
    private long _frame = -1;
    private int _width, _height;

    /// <summary>The overlay canvas (its index in draw order) and the picture in it that covers the window; -1 and null: none.</summary>
    public int CanvasIndex { get; private set; } = -1;
    public Graphic? Cover { get; private set; }

    /// <summary>
    /// The last window-wide see-through plain colour after the cover (a dialog's dim), the overlay canvas it is in, and
    /// the veil it lays on everything drawn before it; null and -1: none. It is not drawn itself.
    /// </summary>
    public Image? Dim { get; private set; }
    public int DimCanvasIndex { get; private set; } = -1;
    public Veil? Veil { get; private set; }

    /// <summary>Everything before the overlay cover is hidden: the world and the world canvases too.</summary>
    public bool HidesWorld => Cover != null;

    /// <summary>Looks again for this frame's cover (once a frame; later calls in the frame return at once).</summary>
    public void Refresh(DrawContext context) =>
        Refresh(context.Engine, context.Width, context.Height, shaken: context.PictureTransform != Microsoft.Xna.Framework.Matrix.Identity);

    /// <summary>The same for a window of the given size; a shaken picture shows the window's edges, so it hides nothing.</summary>
    public void Refresh(Engine engine, int width, int height, bool shaken)
    {
        var frame = engine.Time.FrameCount;
        if (frame == _frame && width == _width && height == _height) return;
        _frame = frame;
        _width = width;
        _height = height;
        CanvasIndex = -1;
        Cover = null;
        Dim = null;
        DimCanvasIndex = -1;
        Veil = null;
        // A shaken picture shows the window's edges, which neither a cover nor a dim reaches.
        if (shaken) return;
        var ui = engine.UI;
        ui.RefreshLayout();
        var canvases = ui.CanvasesInDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].RenderMode != CanvasRenderMode.ScreenOverlay) continue;
            Walk(canvases[i].Transform, i);
        }
    }

    /// <summary>Index in the camera's draw list of the last opaque sprite covering its whole view, or -1. Solid meshes
    /// write depth, so none may come before it (a later backdrop would not hide them).</summary>
    public int WorldCoverIndex(RendererList<Renderer> renderers, Camera camera, int width, int height)
    {
        // Sprites are tested in the camera's own space, so a backdrop that rides with a turned camera counts too.
        if (!N.Matrix4x4.Invert(camera.Transform.LocalToWorld, out var toView)) return -1;
        var halfHeight = camera.OrthographicSize;
        var halfWidth = halfHeight * width / Math.Max(1, height);
        var found = -1;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsDrawn) continue;
            if (renderer is MeshRenderer) return found;
            // Cheapest tests first: most sprites are far smaller than the view.
            if (renderer is SpriteRenderer { Sprite: { } sprite } s && s.Color.A >= 1f
                && CoversView(s, toView, -halfWidth, -halfHeight, halfWidth, halfHeight)
                && s.IsVisibleFrom(camera) && IsOpaque(sprite))
                found = i;
        }
        return found;
    }

    private static bool CoversView(SpriteRenderer sprite, N.Matrix4x4 toView, float left, float bottom, float right, float top)
    {
        var m = sprite.Transform.LocalToWorld * toView;
        // Upright in the view and facing it: turned or tilted, its corners would not bound what it covers.
        if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f || MathF.Abs(m.M13) > 1e-5f || MathF.Abs(m.M23) > 1e-5f) return false;
        var (min, max) = sprite.LocalRect;
        var a = N.Vector3.Transform(new N.Vector3(min, 0), m);
        var b = N.Vector3.Transform(new N.Vector3(max, 0), m);
        return MathF.Min(a.X, b.X) <= left && MathF.Max(a.X, b.X) >= right && MathF.Min(a.Y, b.Y) <= bottom && MathF.Max(a.Y, b.Y) >= top;
    }

    // The widgets in the tree's draw order (parents before children, earlier siblings first): the last cover, and
    // the last dim after it (a cover hides the dims before it).
    private void Walk(Transform node, int canvasIndex)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return;
        if (gameObject.GetComponent<Graphic>() is Image { IsActiveAndEnabled: true, Type: ImageType.Simple } image && ReachesEveryEdge(image))
        {
            if (Covers(image))
            {
                CanvasIndex = canvasIndex;
                Cover = image;
                Dim = null;
                DimCanvasIndex = -1;
                Veil = null;
            }
            else if (VeilOf(image) is { } veil)
            {
                Dim = image;
                DimCanvasIndex = canvasIndex;
                Veil = veil;
            }
        }
        for (var i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i), canvasIndex);
    }

    private bool Covers(Image image) =>
        image.DrawColor.A >= 1f && (image.Sprite is not { } sprite || (IsOpaque(sprite) && !image.PreserveAspect));

    /// <summary>A see-through picture of one colour (a plain colour, or a sprite whose pixels are all the same opaque colour).</summary>
    private Veil? VeilOf(Image image)
    {
        var tint = image.DrawColor;
        if (tint.A <= 0f || tint.A >= 1f) return null;
        var colour = new Microsoft.Xna.Framework.Vector3(Math.Clamp(tint.R, 0f, 1f), Math.Clamp(tint.G, 0f, 1f), Math.Clamp(tint.B, 0f, 1f));
        if (image.Sprite is { } sprite)
        {
            if (image.PreserveAspect || PlainColour(sprite) is not { } texel) return null;
            colour *= texel.ToVector3();
        }
        return new Veil(colour, tint.A);
    }

    private bool ReachesEveryEdge(Image image)
    {
        var rect = image.RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return false;
        Span<N.Vector3> corners = stackalloc N.Vector3[4];
        image.RectTransform.GetWorldCorners(corners);
        // Upright in screen pixels (origin bottom-left), reaching every edge.
        if (MathF.Abs(corners[0].X - corners[1].X) > 0.5f || MathF.Abs(corners[0].Y - corners[3].Y) > 0.5f) return false;
        float left = MathF.Min(corners[0].X, corners[2].X), right = MathF.Max(corners[0].X, corners[2].X);
        float bottom = MathF.Min(corners[0].Y, corners[2].Y), top = MathF.Max(corners[0].Y, corners[2].Y);
        return left <= 0f && bottom <= 0f && right >= _width && top >= _height;
    }

    /// <summary>Every pixel of the sprite's rectangle is fully opaque (checked again when its texture changes).</summary>
    public bool IsOpaque(Sprite sprite) => PixelsOf(sprite) is { Opaque: true };

    /// <summary>The one colour of every pixel of the sprite's rectangle, when they are all the same and opaque.</summary>
    private Microsoft.Xna.Framework.Color? PlainColour(Sprite sprite) => PixelsOf(sprite)?.PlainColour;

    private Pixels? PixelsOf(Sprite sprite)
    {
        var texture = sprite.Texture;
        if (texture.IsDisposed) return null;
        if (_pixels.TryGetValue(sprite, out var known) && known.Version == texture.Version) return known;
        var pixels = texture.Pixels;
        var r = sprite.Rect;
        int x0 = Math.Max(0, r.X), x1 = Math.Min(texture.Width, r.X + r.Width), y0 = Math.Max(0, r.Y), y1 = Math.Min(texture.Height, r.Y + r.Height);
        bool opaque = true, same = x1 > x0 && y1 > y0;
        var first = (y0 * texture.Width + x0) * 4;
        for (var y = y0; y < y1 && (opaque || same); y++)
            for (var x = x0; x < x1; x++)
            {
                var i = (y * texture.Width + x) * 4;
                if (pixels[i + 3] != 255) opaque = same = false;
                else if (same && (pixels[i] != pixels[first] || pixels[i + 1] != pixels[first + 1] || pixels[i + 2] != pixels[first + 2])) same = false;
                if (!opaque && !same) break;
            }
        var found = new Pixels(texture.Version, opaque, same ? new Microsoft.Xna.Framework.Color(pixels[first], pixels[first + 1], pixels[first + 2]) : null);
        _pixels.AddOrUpdate(sprite, found);
        return found;
    }
}
