using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace ToyArmory.Desktop.Rendering;

/// <summary>
/// Collects triangles already placed in world (or screen) space and draws them in as few calls as the
/// textures and states allow, through one BasicEffect. Vertex and index arrays are kept and only grow, so a
/// steady frame allocates nothing. Text from FontStashSharp comes in through <see cref="IFontStashRenderer2"/>:
/// its glyph quads are carried by <see cref="TextTransform"/> from text pixels into the same space.
/// </summary>
public sealed class GeometryBatch : IFontStashRenderer2, IDisposable
{
    private readonly BasicEffect _effect;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private int[] _indices = new int[6144];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private DepthStencilState _depth = DepthStencilState.None;
    private SamplerState _sampler = SamplerState.LinearClamp;
    private BlendState _blend = BlendState.AlphaBlend;
    private Veil? _veil;
    private bool _begun;

    // The effect's fog grows with view depth; over so long a span it is the same amount at every depth drawn.
    private const float FogSpan = 1e7f;

    public GeometryBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Draw calls since <see cref="Begin"/>; for the frame-time figures.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Where text pixels (x right, y down, from the text's top-left) land, for the glyphs FontStashSharp hands over.</summary>
    public Matrix TextTransform { get; set; } = Matrix.Identity;

    public void Begin(Matrix toClip)
    {
        _begun = true;
        DrawCalls = 0;
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = toClip;
    }

    public void End()
    {
        Flush();
        _begun = false;
    }

    /// <summary>Depth test and write for solid meshes, test only for sprites and effects, none for the UI.</summary>
    public void SetDepth(DepthStencilState depth)
    {
        if (ReferenceEquals(depth, _depth)) return;
        Flush();
        _depth = depth;
    }

    /// <summary>Premultiplied alpha blending for everything but opaque backdrops, which need none.</summary>
    public void SetBlend(BlendState blend)
    {
        if (ReferenceEquals(blend, _blend)) return;
        Flush();
        _blend = blend;
    }

    /// <summary>A window-wide dim laid over what is drawn from here on; null for none.</summary>
    public Veil? Veil
    {
        get => _veil;
        set
        {
            if (_veil == value) return;
            Flush();
            _veil = value;
        }
    }

    /// <summary>Wrapping for mesh textures that scroll, clamping for sprites cut from a sheet.</summary>
    public void SetSampler(SamplerState sampler)
    {
        if (ReferenceEquals(sampler, _sampler)) return;
        Flush();
        _sampler = sampler;
    }

    /// <summary>
    /// Room for <paramref name="vertices"/> vertices and <paramref name="indices"/> indices drawn with
    /// <paramref name="texture"/>; returns the index of the first vertex. Fill both spans completely.
    /// </summary>
    public int Reserve(Texture2D texture, int vertices, int indices, out Span<VertexPositionColorTexture> vertexSpan, out Span<int> indexSpan)
    {
        if (!_begun) throw new InvalidOperationException("Begin the batch first");
        if (!ReferenceEquals(texture, _texture))
        {
            Flush();
            _texture = texture;
        }
        if (_vertexCount + vertices > _vertices.Length || _indexCount + indices > _indices.Length)
        {
            Flush();
            if (vertices > _vertices.Length) Array.Resize(ref _vertices, Math.Max(vertices, _vertices.Length * 2));
            if (indices > _indices.Length) Array.Resize(ref _indices, Math.Max(indices, _indices.Length * 2));
        }
        var first = _vertexCount;
        vertexSpan = _vertices.AsSpan(_vertexCount, vertices);
        indexSpan = _indices.AsSpan(_indexCount, indices);
        _vertexCount += vertices;
        _indexCount += indices;
        return first;
    }

    /// <summary>A quad from four corners going round (bottom-left, top-left, top-right, bottom-right, or any order round the edge).</summary>
    public void Quad(Texture2D texture, in VertexPositionColorTexture a, in VertexPositionColorTexture b, in VertexPositionColorTexture c, in VertexPositionColorTexture d)
    {
        var first = Reserve(texture, 4, 6, out var v, out var i);
        v[0] = a;
        v[1] = b;
        v[2] = c;
        v[3] = d;
        i[0] = first; i[1] = first + 1; i[2] = first + 2;
        i[3] = first; i[4] = first + 2; i[5] = first + 3;
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var m = TextTransform;
        Quad(texture, Moved(topLeft, m), Moved(topRight, m), Moved(bottomRight, m), Moved(bottomLeft, m));
    }

    private static VertexPositionColorTexture Moved(in VertexPositionColorTexture v, in Matrix m)
    {
        var p = new Vector3(v.Position.X, v.Position.Y, 0f);
        return new VertexPositionColorTexture(Vector3.Transform(p, m), v.Color, v.TextureCoordinate);
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture == null)
        {
            _vertexCount = _indexCount = 0;
            return;
        }
        var device = GraphicsDevice;
        device.BlendState = _blend;
        device.DepthStencilState = _depth;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = _sampler;
        _effect.FogEnabled = _veil != null;
        if (_veil is { } veil)
        {
            _effect.FogColor = veil.Colour;
            _effect.FogStart = veil.Amount * FogSpan;
            _effect.FogEnd = veil.Amount * FogSpan - FogSpan;
        }
        _effect.Texture = _texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        DrawCalls++;
        _vertexCount = _indexCount = 0;
    }

    public void Dispose() => _effect.Dispose();
}
