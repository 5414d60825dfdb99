using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Runtime;
using GpuTexture = Microsoft.Xna.Framework.Graphics.Texture2D;
using N = System.Numerics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ToyArmory.Desktop.Rendering;

/// <summary>
/// The user interface after the world: canvases placed in the world through their camera, then the screen
/// overlays on top, each in canvas order and, inside a canvas, parents before children and earlier siblings
/// first. Widgets are drawn from their world corners, so rotation and scale anywhere in the tree carry over;
/// an overlay canvas places widgets at screen pixels (origin bottom-left), which one matrix takes to clip space.
/// </summary>
public sealed class UiRenderer(DrawKit kit) : IDrawPass
{
    private GeometryBatch Batch => kit.Batch;
    // Drawing starts at the window-wide cover, when there is one: what comes before it is hidden.
    private Graphic? _startAt;

    public void Draw(DrawContext context)
    {
        var ui = context.Engine.UI;
        ui.RefreshLayout();
        var cover = kit.Cover;
        cover.Refresh(context);
        var canvases = ui.CanvasesInDrawOrder;
        // Everything before the window-wide dim is drawn through it, and the dim itself not at all.
        _veilUntil = int.MaxValue;
        for (var i = 0; i < canvases.Count && !cover.HidesWorld; i++)
        {
            var canvas = canvases[i];
            if (canvas.RenderMode != CanvasRenderMode.World) continue;
            if (canvas.EffectiveCamera is not { IsActiveAndEnabled: true } camera) continue;
            Batch.Begin(WorldRenderer.ToClip(camera, context));
            DrawCanvas(canvas, context, context.Height / (2f * Math.Max(camera.OrthographicSize, 1e-6f)));
            Batch.End();
        }
        for (var i = Math.Max(0, cover.CanvasIndex); i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.RenderMode != CanvasRenderMode.ScreenOverlay) continue;
            _startAt = i == cover.CanvasIndex ? cover.Cover : null;
            _cover = null;
            // Canvases before the dim's are all under it, those after it all over it; in its own, the widgets before it.
            _veilUntil = i < cover.DimCanvasIndex ? int.MaxValue : -1;
            _dim = i == cover.DimCanvasIndex ? cover.Dim : null;
            Batch.Begin(CameraMath.WithPicture(CameraMath.ScreenToClip(context.Width, context.Height), context.PictureTransform, context.Width, context.Height));
            DrawCanvas(canvas, context, 1f);
            Batch.End();
        }
        _dim = null;
        Batch.Veil = null;
    }

    private void DrawCanvas(Canvas canvas, DrawContext context, float pixelsPerWorldUnit)
    {
        Batch.SetDepth(DepthStencilState.None);
        Batch.SetSampler(SamplerState.LinearClamp);
        _items.Clear();
        Collect(canvas.Transform, context, pixelsPerWorldUnit);
        // Screen pixels are the plane overlaps are judged in; a canvas in the world keeps its order.
        if (canvas.RenderMode == CanvasRenderMode.ScreenOverlay) _batching.Order(_items);
        var veil = kit.Cover.Veil;
        foreach (var item in _items)
        {
            Batch.Veil = item.Index < _veilUntil ? veil : null;
            // The cover is opaque: no blending.
            if (item.Graphic == _cover) Batch.SetBlend(BlendState.Opaque);
            DrawGraphic(item.Graphic, context, pixelsPerWorldUnit);
            if (item.Graphic == _cover) Batch.SetBlend(BlendState.AlphaBlend);
        }
        _items.Clear();
    }

    private readonly List<UiBatching.Item> _items = [];
    private readonly UiBatching _batching = new();
    private Graphic? _cover;
    private Graphic? _dim;
    // Widgets of the canvas being drawn whose place in its order is below this are under the dim.
    private int _veilUntil;

    // The widgets in drawing order (parents before children, earlier siblings first), from the cover on when there is one.
    private void Collect(Transform node, DrawContext context, float pixelsPerWorldUnit)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return;
        if (gameObject.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic)
        {
            if (graphic == _startAt)
            {
                _startAt = null;
                _cover = graphic;
            }
            if (graphic == _dim) _veilUntil = _items.Count;
            else if (_startAt == null && Extent(graphic, context, pixelsPerWorldUnit) is { } extent)
                _items.Add(new UiBatching.Item(graphic, PictureOf(graphic, context), extent, _items.Count));
        }
        for (var i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), context, pixelsPerWorldUnit);
    }

    /// <summary>What the widget draws with: its texture, or the font's pages for text (one key for all text).</summary>
    private object PictureOf(Graphic graphic, DrawContext context) => graphic switch
    {
        Image { Sprite: { Texture.IsDisposed: false } sprite } => sprite.Texture,
        Image => kit.White,
        RawImage { Texture: { IsDisposed: false } t } => t,
        RawImage => kit.White,
        Label => context.Fonts,
        _ => graphic,
    };

    /// <summary>Where the widget can put pixels, in the canvas's plane (x, y); null when it draws nothing.</summary>
    private UiBatching.Box? Extent(Graphic graphic, DrawContext context, float pixelsPerWorldUnit)
    {
        var rect = graphic.RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return null;
        Span<N.Vector3> corners = stackalloc N.Vector3[4];
        graphic.RectTransform.GetWorldCorners(corners);
        var box = UiBatching.Box.Around(corners);
        if (graphic is not Label label) return box;
        if (label.Text.Length == 0 || label.FontSize <= 0f) return null;
        // Text may run past its rectangle: its own block counts too, a pixel wider for the bold pass.
        var widget = new WidgetBox(corners[0], corners[3] - corners[0], corners[1] - corners[0]);
        var place = PlaceLabel(label, rect, widget, context.Fonts, pixelsPerWorldUnit);
        Span<N.Vector3> text = stackalloc N.Vector3[4];
        // The block in text pixels (x right, y down from its top-left), with room for overhanging glyphs.
        float x0 = -2f, x1 = place.Layout.Width + 3f, y0 = -2f, y1 = place.LineHeight * place.Layout.LineCount + 2f;
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(new Vector3(i is 2 or 3 ? x1 : x0, i is 1 or 2 ? y0 : y1, 0f), place.ToWorld);
            text[i] = new N.Vector3(p.X, p.Y, p.Z);
        }
        return box.Union(UiBatching.Box.Around(text));
    }

    private void DrawGraphic(Graphic graphic, DrawContext context, float pixelsPerWorldUnit)
    {
        var rect = graphic.RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        Span<N.Vector3> corners = stackalloc N.Vector3[4];
        graphic.RectTransform.GetWorldCorners(corners);
        var box = new WidgetBox(corners[0], corners[3] - corners[0], corners[1] - corners[0]);
        var color = Colors.Premultiplied(graphic.DrawColor);
        switch (graphic)
        {
            case Image image:
                DrawImage(image, rect, box, color, context.Textures);
                break;
            case RawImage raw:
                var texture = raw.Texture is { IsDisposed: false } t ? context.Textures.Get(t) : kit.White;
                var uv = raw.UVRect;
                Quad(texture, box, 0f, 0f, 1f, 1f, uv.XMin, uv.XMax, 1f - uv.YMax, 1f - uv.YMin, color);
                break;
            case Label label:
                DrawLabel(label, rect, box, color, context.Fonts, pixelsPerWorldUnit);
                break;
        }
    }

    private void DrawImage(Image image, RectF rect, WidgetBox box, XnaColor color, TextureCache textures)
    {
        GpuTexture texture = kit.White;
        float u0 = 0, u1 = 1, vTop = 0, vBottom = 1;
        if (image.Sprite is { } sprite && !sprite.Texture.IsDisposed)
        {
            texture = textures.Get(sprite.Texture);
            (u0, u1, vTop, vBottom) = WorldDrawers.SpriteUv(sprite);
        }
        // The sprite's own part of the rectangle (all of it unless the aspect is kept), as fractions.
        var fit = image.FitRect(rect);
        var fitted = box.Sub((fit.X - rect.X) / rect.Width, (fit.Y - rect.Y) / rect.Height, fit.Width / rect.Width, fit.Height / rect.Height);
        if (image.Type != ImageType.Filled)
        {
            Quad(texture, fitted, 0f, 0f, 1f, 1f, u0, u1, vTop, vBottom, color);
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var (from, to) = FillShapes.Straight(image.FillAmount, image.FillOrigin);
                    if (to > from) Quad(texture, fitted, from, 0f, to, 1f, u0, u1, vTop, vBottom, color);
                    break;
                }
            case FillMethod.Vertical:
                {
                    var (from, to) = FillShapes.Straight(image.FillAmount, image.FillOrigin);
                    if (to > from) Quad(texture, fitted, 0f, from, 1f, to, u0, u1, vTop, vBottom, color);
                    break;
                }
            default:
                RadialFan(texture, fitted, image, u0, u1, vTop, vBottom, color);
                break;
        }
    }

    private void RadialFan(GpuTexture texture, WidgetBox box, Image image, float u0, float u1, float vTop, float vBottom, XnaColor color)
    {
        Span<N.Vector2> points = stackalloc N.Vector2[FillShapes.MaxRadialPoints];
        var n = FillShapes.Radial(image.FillAmount, image.FillOrigin, image.FillClockwise, points);
        if (n < 3) return;
        var first = Batch.Reserve(texture, n, (n - 2) * 3, out var v, out var idx);
        for (var i = 0; i < n; i++)
        {
            var p = points[i];
            v[i] = new VertexPositionColorTexture(box.At(p.X, p.Y), color, new Vector2(MathHelper.Lerp(u0, u1, p.X), MathHelper.Lerp(vBottom, vTop, p.Y)));
        }
        for (var i = 0; i < n - 2; i++)
        {
            idx[i * 3] = first;
            idx[i * 3 + 1] = first + i + 1;
            idx[i * 3 + 2] = first + i + 2;
        }
    }

    private readonly record struct LabelPlace(TextLayout Layout, SpriteFontBase Font, Matrix ToWorld, int Column, float LineHeight);

    private LabelPlace PlaceLabel(Label label, RectF rect, WidgetBox box, FontSystem fonts, float pixelsPerWorldUnit)
    {
        // Rasterise at the size the text has on screen, so it stays sharp at every canvas scale.
        var pixelsPerUnit = box.Right.Length() / rect.Width * pixelsPerWorldUnit;
        var fontPixels = Math.Clamp(MathF.Round(label.FontSize * pixelsPerUnit), 1f, 512f);
        var font = fonts.GetFont(fontPixels);
        var layout = kit.Text.For(label, label.Text, font);
        var s = label.FontSize / fontPixels;
        float lineHeight = font.LineHeight;
        var blockWidth = layout.Width * s;
        var blockHeight = lineHeight * layout.LineCount * s;
        var column = (int)label.Alignment % 3;
        var row = (int)label.Alignment / 3;
        var left = column * (rect.Width - blockWidth) * 0.5f;
        var top = row switch { 0 => rect.Height, 1 => (rect.Height + blockHeight) * 0.5f, _ => blockHeight };
        // Text pixels (y down) to the rectangle's units (y up from its bottom-left), then onto the widget in the world.
        var toRect = Matrix.CreateScale(s, -s, 1f) * Matrix.CreateTranslation(left, top, 0f);
        return new LabelPlace(layout, font, toRect * box.Matrix(rect.Width, rect.Height), column, lineHeight);
    }

    private void DrawLabel(Label label, RectF rect, WidgetBox box, XnaColor color, FontSystem fonts, float pixelsPerWorldUnit)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0f) return;
        var place = PlaceLabel(label, rect, box, fonts, pixelsPerWorldUnit);
        place.Layout.Draw(Batch, place.Font, place.ToWorld, place.Column, place.LineHeight, color);
        // No bold face is shipped: a second pass a pixel to the right thickens the strokes.
        if (label.Bold) place.Layout.Draw(Batch, place.Font, Matrix.CreateTranslation(1f, 0f, 0f) * place.ToWorld, place.Column, place.LineHeight, color);
    }

    private void Quad(GpuTexture texture, WidgetBox box, float x0, float y0, float x1, float y1,
        float u0, float u1, float vTop, float vBottom, XnaColor color)
    {
        float ua = MathHelper.Lerp(u0, u1, x0), ub = MathHelper.Lerp(u0, u1, x1);
        float va = MathHelper.Lerp(vBottom, vTop, y0), vb = MathHelper.Lerp(vBottom, vTop, y1);
        Batch.Quad(texture,
            new VertexPositionColorTexture(box.At(x0, y0), color, new Vector2(ua, va)),
            new VertexPositionColorTexture(box.At(x0, y1), color, new Vector2(ua, vb)),
            new VertexPositionColorTexture(box.At(x1, y1), color, new Vector2(ub, vb)),
            new VertexPositionColorTexture(box.At(x1, y0), color, new Vector2(ub, va)));
    }
}

/// <summary>A widget's rectangle in the world: its bottom-left corner and the edges along its width and height.</summary>
public readonly record struct WidgetBox(N.Vector3 Origin, N.Vector3 Right, N.Vector3 Up)
{
    /// <summary>The point at fractions (x, y) of the rectangle, (0, 0) bottom-left.</summary>
    public Vector3 At(float x, float y) => CameraMath.ToXna(Origin + Right * x + Up * y);

    public WidgetBox Sub(float x, float y, float width, float height) =>
        new(Origin + Right * x + Up * y, Right * width, Up * height);

    /// <summary>From the rectangle's own units (width × height, y up from the bottom-left) to the world.</summary>
    public Matrix Matrix(float width, float height)
    {
        var ex = Right / width;
        var ey = Up / height;
        var ez = N.Vector3.Cross(ex, ey);
        return new Matrix(ex.X, ex.Y, ex.Z, 0f, ey.X, ey.Y, ey.Z, 0f, ez.X, ez.Y, ez.Z, 0f, Origin.X, Origin.Y, Origin.Z, 1f);
    }
}
