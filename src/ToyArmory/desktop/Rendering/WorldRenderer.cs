using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Runtime;

namespace ToyArmory.Desktop.Rendering;

/// <summary>
/// The scene as its cameras see it: each enabled camera in depth order clears (colour when it asks, depth always)
/// and draws every drawn renderer in the registry's draw order. Solid meshes test and write depth so 3D shapes
/// seen from an angle come out right; sprites, text and effects test depth but do not write it, as see-through
/// things are drawn in order.
/// </summary>
public sealed class WorldRenderer(DrawKit kit) : IDrawPass
{
    private readonly WorldDrawers _drawers = new(kit);
    private readonly GradientClear _gradient = new(kit);

    internal WorldDrawers Drawers => _drawers;

    public void Draw(DrawContext context)
    {
        var device = context.Device;
        device.Viewport = new Viewport(0, 0, context.Width, context.Height);
        var cameras = context.Engine.Rendering.Cameras;
        kit.Cover.Refresh(context);
        var windowBackground = context.WindowBackground;
        // A window-wide dim over the interface lies on the world too: its clears and everything it draws.
        var veil = kit.Cover.Veil;
        kit.Batch.Veil = veil;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActiveAndEnabled) continue;
            // Under a window-wide opaque panel the world does not show: nothing to clear or draw.
            if (kit.Cover.HidesWorld) continue;
            // What lies under the last backdrop that fills the view is never seen, nor is the background colour.
            var cover = kit.Cover.WorldCoverIndex(context.Engine.Rendering.All, camera, context.Width, context.Height);
            var ownColour = camera.ClearsBackground && cover < 0;
            var clear = ownColour ? ClearOptions.Target | ClearOptions.DepthBuffer : ClearOptions.DepthBuffer;
            var colour = Colors.Opaque(camera.BackgroundColor);
            if (windowBackground is { } background)
            {
                // The window's clear and this camera's in one: the same pixels as one after the other.
                clear = ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil;
                if (!ownColour) colour = background;
                windowBackground = null;
            }
            device.Clear(clear, Seen(colour, veil), 1f, 0);
            if (ownColour && camera.BackgroundBottomColor is { } bottom)
                _gradient.Fill(context.Width, context.Height, Seen(colour, veil), Seen(Colors.Opaque(bottom), veil));
            DrawCamera(context, camera, cover);
        }
        // No camera drew: the window is cleared on its own.
        if (windowBackground is { } unused) device.Clear(Seen(unused, veil));
        kit.Batch.Veil = null;
    }

    private static Microsoft.Xna.Framework.Color Seen(Microsoft.Xna.Framework.Color colour, Veil? veil) => veil is { } v ? v.Over(colour) : colour;

    /// <summary>The matrix from world space to clip space of a camera on this window, the picture's shake included.</summary>
    public static Matrix ToClip(Camera camera, DrawContext context)
    {
        var t = camera.Transform;
        var viewProjection = CameraMath.ViewProjection(t.Position, t.Rotation, camera.OrthographicSize,
            context.Width, context.Height, camera.NearClip, camera.FarClip);
        return CameraMath.WithPicture(viewProjection, context.PictureTransform, context.Width, context.Height);
    }

    private void DrawCamera(DrawContext context, Camera camera, int cover)
    {
        var batch = kit.Batch;
        batch.Begin(ToClip(camera, context));
        batch.SetDepth(DepthStencilState.DepthRead);
        batch.SetSampler(SamplerState.LinearClamp);
        var renderers = context.Engine.Rendering.All;
        for (var i = Math.Max(0, cover); i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsDrawn) continue;
            // The backdrop itself is opaque: no blending. It is the first thing drawn after the depth clear, so a depth
            // test could only pass: none (a window-wide quad's worth of depth reads saved in a software rasterizer).
            var isCover = i == cover;
            batch.SetBlend(isCover ? BlendState.Opaque : BlendState.AlphaBlend);
            if (isCover) batch.SetDepth(DepthStencilState.None);
            switch (renderer)
            {
                case SpriteRenderer sprite:
                    if (sprite.IsVisibleFrom(camera)) _drawers.Sprite(sprite, context.Textures);
                    break;
                case MeshRenderer mesh:
                    if (mesh.IsVisibleFrom(camera)) _drawers.Mesh(mesh, camera, context.Textures);
                    break;
                // The bounds of particles and trails cost as much as drawing them: no culling.
                case ParticleSystem particles:
                    _drawers.Particles(particles, camera, context.Textures);
                    break;
                case TrailRenderer trail:
                    _drawers.Trail(trail, camera);
                    break;
                case LineRenderer line:
                    if (line.IsVisibleFrom(camera)) _drawers.Line(line, camera);
                    break;
                case WorldLabel label:
                    if (label.IsVisibleFrom(camera)) _drawers.Label(label, context.Fonts);
                    break;
            }
            if (isCover) batch.SetDepth(DepthStencilState.DepthRead);
        }
        batch.End();
        batch.SetBlend(BlendState.AlphaBlend);
    }
}
