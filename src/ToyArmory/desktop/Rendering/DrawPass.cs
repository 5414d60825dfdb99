using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Runtime;

namespace ToyArmory.Desktop.Rendering;

/// <summary>What a draw pass needs to draw one frame of the engine's models.</summary>
public sealed class DrawContext
{
    public required GraphicsDevice Device { get; init; }
    public required SpriteBatch SpriteBatch { get; init; }
    public required TextureCache Textures { get; init; }
    public required FontSystem Fonts { get; init; }
    public required PanelPainter Panels { get; init; }
    public required Engine Engine { get; init; }
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    /// <summary>The picture's offset this frame (the host's screen shake); every pass of the game picture applies it.</summary>
    public Matrix PictureTransform { get; internal set; } = Matrix.Identity;
    /// <summary>
    /// The window's background, when the world pass is to clear the window this frame (null: already cleared).
    /// Its first camera's clear does it, so the frame clears the window once, not once for the window and again per camera.
    /// </summary>
    public Microsoft.Xna.Framework.Color? WindowBackground { get; internal set; }
}

/// <summary>One layer of the game picture (world, user interface...), drawn in order each frame after the
/// engine's update and before its end of frame. Passes only read the models.</summary>
public interface IDrawPass
{
    void Draw(DrawContext context);
}
