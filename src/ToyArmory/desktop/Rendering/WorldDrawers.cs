/*
 * Each drawing method reads one kind of renderer, works out world-space corners, texture
 * coordinates and premultiplied colours, and hands them to the shared batch. Sprites go out as
 * quads, meshes and particles are written straight into reserved vertex and index spans, trails
 * and lines pass through one reused ribbon builder, and labels become a text layout with a matrix.
 * Textures come from the cache, which uploads on demand and throws for a disposed texture, with
 * kit's plain textures standing in where a renderer has none. No method begins or ends the batch,
 * so the caller must do that around them.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using GpuTexture = Microsoft.Xna.Framework.Graphics.Texture2D;
using N = System.Numerics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ToyArmory.Desktop.Rendering;

/// <summary>Turns each kind of world renderer into triangles of the batch, in world space.</summary>
public sealed class WorldDrawers(DrawKit kit)
{
    /// <summary>
    /// Shared by Trail and Line. Both clear it before adding points, so nothing carries over from
    /// one ribbon to the next.
    /// </summary>
    private readonly RibbonBuilder _ribbon = new();

    /// <summary>Where large see-through sprites hold pixels.</summary>
    public SpritePieces Pieces { get; } = new();

    private GeometryBatch Batch => kit.Batch;

    /// <summary>
    /// The renderer must have a sprite whose texture is not disposed: the first is not checked here
    /// and the second makes the cache throw.
    /// </summary>
    public void Sprite(SpriteRenderer renderer, TextureCache textures)
    {
        var sprite = renderer.Sprite!;
        var texture = textures.Get(sprite.Texture);
        var (min, max) = renderer.LocalRect;
        var (u0, u1, vTop, vBottom) = SpriteUv(sprite);
        // For the plain quad a flip swaps texture coordinates and leaves the corners where they
        // are, so the corner order stays the same.
        if (renderer.FlipX) (u0, u1) = (u1, u0);
        if (renderer.FlipY) (vTop, vBottom) = (vBottom, vTop);
        var m = renderer.Transform.LocalToWorld;
        var color = Colors.Premultiplied(renderer.Color);
        if (Pieces.Of(sprite) is { } pieces)
        {
            // A piece is a part of the texture's rectangle: its uv straight from it, its place mirrored with a flip.
            var (tu0, tu1, tvTop, tvBottom) = SpriteUv(sprite);
            // With FlipX, left holds the larger x. For a rectangle from -1 to 1, a piece spanning
            // 0 to 0.25 then runs from x = 1 to x = 0.5, so the texture's left quarter lands on
            // the right side. Y0 and Y1 count down from the top, matching tvTop and tvBottom.
            float left = renderer.FlipX ? max.X : min.X, right = renderer.FlipX ? min.X : max.X;
            float top = renderer.FlipY ? min.Y : max.Y, bottom = renderer.FlipY ? max.Y : min.Y;
            foreach (var p in pieces)
            {
                float xa = MathHelper.Lerp(left, right, p.X0), xb = MathHelper.Lerp(left, right, p.X1);
                float ya = MathHelper.Lerp(top, bottom, p.Y0), yb = MathHelper.Lerp(top, bottom, p.Y1);
                float ua = MathHelper.Lerp(tu0, tu1, p.X0), ub = MathHelper.Lerp(tu0, tu1, p.X1);
                float va = MathHelper.Lerp(tvTop, tvBottom, p.Y0), vb = MathHelper.Lerp(tvTop, tvBottom, p.Y1);
                Batch.Quad(texture,
                    Vertex(new N.Vector3(xa, yb, 0), m, color, ua, vb),
                    Vertex(new N.Vector3(xa, ya, 0), m, color, ua, va),
                    Vertex(new N.Vector3(xb, ya, 0), m, color, ub, va),
                    Vertex(new N.Vector3(xb, yb, 0), m, color, ub, vb));
            }
            return;
        }
        Batch.Quad(texture,
            Vertex(new N.Vector3(min.X, min.Y, 0), m, color, u0, vBottom),
            Vertex(new N.Vector3(min.X, max.Y, 0), m, color, u0, vTop),
            Vertex(new N.Vector3(max.X, max.Y, 0), m, color, u1, vTop),
            Vertex(new N.Vector3(max.X, min.Y, 0), m, color, u1, vBottom));
    }

    /// <summary>Texture coordinates of a sprite's rectangle (rows counted from the top, as MonoGame samples).</summary>
    public static (float U0, float U1, float VTop, float VBottom) SpriteUv(Runtime.Assets.Sprite sprite)
    {
        // Held as floats so the divisions keep their fractions: a rectangle at x 32, 16 wide, in a
        // 64-wide texture gives u from 0.5 to 0.75.
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        var r = sprite.Rect;
        return (r.X / w, (r.X + r.Width) / w, r.Y / h, (r.Y + r.Height) / h);
    }

    public void Mesh(MeshRenderer renderer, Camera camera, TextureCache textures)
    {
        var mesh = renderer.Mesh!;
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        var n = vertices.Length;
        // Rounds down to whole triangles: 8 indices give 6, and the last 2 are ignored.
        var indexCount = triangles.Length / 3 * 3;
        if (indexCount == 0) return;
        // The cast turns a negative index into a huge one, so one comparison checks both ends. It
        // runs before anything is reserved or any batch state is changed, so returning here leaves
        // the batch untouched.
        for (var k = 0; k < indexCount; k++)
            if ((uint)triangles[k] >= (uint)n) return; // a mesh caught half-way through an edit is skipped this frame

        var material = renderer.Material;
        var tint = material?.Color ?? Runtime.Color.White;
        // A matcap needs one normal per vertex; without that, or without the texture, the
        // material's main texture is used.
        var matCap = material is { Shader: Runtime.Material.MatCapShader } && mesh.Normals.Length == n
            ? material.GetTexture("_MatCap") : null;
        // A null source means plain white, which leaves only the tint and vertex colours visible.
        Runtime.Assets.Texture2D? source = material == null || material.Shader == Runtime.Material.VertexColorShader
            ? null : matCap ?? material.MainTexture;
        var texture = source != null ? textures.Get(source) : kit.White;
        var offset = material?.MainTextureOffset ?? N.Vector2.Zero;
        var scale = material?.MainTextureScale ?? N.Vector2.One;
        var colors = mesh.HasVertexColors ? mesh.Colors : null;
        // Used only when there is one coordinate per vertex, so the loop below can index it
        // freely.
        var uv = mesh.Uv.Length == n ? mesh.Uv : null;
        var normals = mesh.Normals;
        var m = renderer.Transform.LocalToWorld;
        // The conjugate of a unit rotation is its inverse, so this turns world directions into the
        // camera's axes.
        var toView = N.Quaternion.Conjugate(camera.Transform.Rotation);

        // Depth is tested and written, so nearer triangles hide farther ones whatever their index
        // order. Wrapping lets scaled or offset coordinates run past 0 to 1.
        Batch.SetDepth(DepthStencilState.Default);
        Batch.SetSampler(SamplerState.LinearWrap);
        var first = Batch.Reserve(texture, n, indexCount, out var v, out var idx);
        for (var i = 0; i < n; i++)
        {
            var color = Colors.Premultiplied(colors != null ? colors[i] * tint : tint);
            Vector2 coord;
            if (matCap != null)
            {
                // The view-space normal picks the matcap texel: per vertex, blended across the face.
                var normal = N.Vector3.Normalize(N.Vector3.TransformNormal(normals[i], m));
                var view = N.Vector3.Transform(normal, toView);
                // A normal pointing along view z samples the centre (0.5, 0.5); one pointing
                // straight up samples the top edge (0.5, 0).
                coord = new Vector2(view.X * 0.5f + 0.5f, 0.5f - view.Y * 0.5f);
            }
            else if (uv != null)
            {
                // Mesh v counts from the bottom and texture rows from the top. With v 0.5, scale 2
                // and offset 0.25, t.Y is 1.25 and the result -0.25, which wraps to 0.75.
                var t = uv[i] * scale + offset;
                coord = new Vector2(t.X, 1f - t.Y);
            }
            else coord = Vector2.Zero;
            v[i] = new VertexPositionColorTexture(CameraMath.ToXna(N.Vector3.Transform(vertices[i], m)), color, coord);
        }
        // Mesh indices start at 0, so each is moved by the place of this mesh's first vertex in
        // the batch.
        for (var k = 0; k < indexCount; k++) idx[k] = first + triangles[k];
        // Leaves the batch on read-only depth and clamped sampling, whatever was set before the
        // mesh.
        Batch.SetDepth(DepthStencilState.DepthRead);
        Batch.SetSampler(SamplerState.LinearClamp);
    }

    public void Particles(ParticleSystem system, Camera camera, TextureCache textures)
    {
        var particles = system.Particles;
        if (particles.Length == 0) return;
        GpuTexture texture;
        float u0 = 0, u1 = 1, vTop = 0, vBottom = 1;
        if (system.Sprite is { } sprite)
        {
            texture = textures.Get(sprite.Texture);
            (u0, u1, vTop, vBottom) = SpriteUv(sprite);
        }
        else texture = kit.Dot;

        // Quads are spanned by the camera's right and up axes, so particles face the view however
        // the system is turned.
        var rotation = camera.Transform.Rotation;
        var right = N.Vector3.Transform(N.Vector3.UnitX, rotation);
        var up = N.Vector3.Transform(N.Vector3.UnitY, rotation);
        var local = system.SimulationSpace == ParticleSimulationSpace.Local;
        var m = system.Transform.LocalToWorld;
        var first = Batch.Reserve(texture, particles.Length * 4, particles.Length * 6, out var v, out var idx);
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // Only the centre goes through the system's transform; its scale and rotation do not
            // change a particle's size or angle.
            var centre = local ? N.Vector3.Transform(p.Position, m) : p.Position;
            var half = p.Size * 0.5f;
            // Positive turns go clockwise on screen.
            var angle = -p.Rotation * MathUtil.Deg2Rad;
            var (sin, cos) = MathF.SinCos(angle);
            // At Rotation 90 the angle is -90 degrees, so r becomes -up and u becomes right: the
            // picture's top points right.
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            var color = Colors.Premultiplied(p.Color);
            // Four vertices and six indices each: particle 2 fills vertices 8 to 11 and indices 12
            // to 17.
            var b = i * 4;
            v[b] = new VertexPositionColorTexture(CameraMath.ToXna(centre - r - u), color, new Vector2(u0, vBottom));
            v[b + 1] = new VertexPositionColorTexture(CameraMath.ToXna(centre - r + u), color, new Vector2(u0, vTop));
            v[b + 2] = new VertexPositionColorTexture(CameraMath.ToXna(centre + r + u), color, new Vector2(u1, vTop));
            v[b + 3] = new VertexPositionColorTexture(CameraMath.ToXna(centre + r - u), color, new Vector2(u1, vBottom));
            var k = i * 6;
            idx[k] = first + b; idx[k + 1] = first + b + 1; idx[k + 2] = first + b + 2;
            idx[k + 3] = first + b; idx[k + 4] = first + b + 2; idx[k + 5] = first + b + 3;
        }
    }

    public void Trail(TrailRenderer trail, Camera camera)
    {
        var count = trail.PointCount;
        var life = trail.Time;
        _ribbon.Clear();
        for (var i = 0; i < count; i++)
        {
            // Age as a share of the lifetime, 0 newest and 1 expired: age 0.5 of 2 gives 0.25. A
            // zero lifetime counts as expired instead of dividing by zero.
            var t = life > 0f ? Math.Clamp(trail.GetAge(i) / life, 0f, 1f) : 1f;
            _ribbon.Add(trail.GetPosition(i), trail.EvaluateWidth(t), trail.EvaluateColor(t));
        }
        // The newest end follows the object itself between recorded points.
        var head = trail.Transform.Position;
        // The limit is a squared distance, so 0.0001 units; a closer head would add a segment of
        // almost no length. The count test must come first, as an empty trail has no last point.
        if (count == 0 || N.Vector3.DistanceSquared(trail.GetPosition(count - 1), head) > 1e-8f)
            _ribbon.Add(head, trail.EvaluateWidth(0f), trail.EvaluateColor(0f));
        _ribbon.Emit(Batch, kit.White, camera, loop: false);
    }

    public void Line(LineRenderer line, Camera camera)
    {
        var count = line.PositionCount;
        _ribbon.Clear();
        for (var i = 0; i < count; i++)
        {
            // Spaced by index, not by length: five points get 0, 0.25, 0.5, 0.75 and 1. A single
            // point gets 0, avoiding 0 / 0.
            var t = count > 1 ? (float)i / (count - 1) : 0f;
            _ribbon.Add(line.GetWorldPosition(i), line.EvaluateWidth(t), line.EvaluateColor(t));
        }
        // With two points, a closing segment would only retrace the first.
        _ribbon.Emit(Batch, kit.White, camera, line.Loop && count > 2);
    }

    public void Label(WorldLabel label, FontSystem fonts)
    {
        var font = fonts.GetFont(Math.Clamp(label.FontSize, 1, 512));
        var layout = kit.Text.For(label, label.Text, font);
        float lineHeight = Math.Max(font.LineHeight, 1);
        var advance = lineHeight * label.LineSpacing;
        // Three lines have two gaps: line height 20 and advance 30 give 80.
        var blockHeight = lineHeight + (layout.LineCount - 1) * advance;
        // Makes one line CharacterSize units tall whatever the font size, which therefore affects
        // only sharpness. The minimum line height of 1 keeps this division finite.
        var s = label.CharacterSize / lineHeight;
        var (ax, ay) = WorldLabel.AnchorFraction(label.Anchor);
        // Text pixels (y down from the block's top-left) to the label's own axes (y up, anchor at the origin).
        var toLocal = Matrix.CreateScale(s, -s, 1f) * Matrix.CreateTranslation(-ax * layout.Width * s, (1f - ay) * blockHeight * s, 0f);
        var toWorld = toLocal * CameraMath.ToXna(label.Transform.LocalToWorld);
        layout.Draw(Batch, font, toWorld, (int)label.Alignment, advance, Colors.Premultiplied(label.Color));
    }

    private static VertexPositionColorTexture Vertex(N.Vector3 local, in N.Matrix4x4 m, XnaColor color, float u, float v) =>
        new(CameraMath.ToXna(N.Vector3.Transform(local, m)), color, new Vector2(u, v));
}
