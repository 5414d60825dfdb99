/*
 * Draws a fixed title and hint in a sprite batch of its own, and returns before touching the batch
 * while the engine has an active scene.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Desktop.Rendering;

namespace ToyArmory.Desktop;

/// <summary>Says so when the engine has no scene to show, rather than leaving a blank window.</summary>
public sealed class EmptyScenePass : IDrawPass
{
    private const string Title = "ToyArmory";
    private const string Hint = "no scene loaded";

    public void Draw(DrawContext context)
    {
        if (context.Engine.Scenes.Active != null) return;
        var batch = context.SpriteBatch;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, transformMatrix: context.PictureTransform);
        // Sizes follow the height, with floors: 720 gives 90 and 30, while the floors of 24 and 14
        // take over below heights of 192 and 336.
        var title = context.Fonts.GetFont(Math.Max(24, context.Height / 8f));
        var hint = context.Fonts.GetFont(Math.Max(14, context.Height / 24f));
        var titleSize = title.MeasureString(Title);
        var hintSize = hint.MeasureString(Hint);
        var center = new Vector2(context.Width / 2f, context.Height / 2f);
        // The title's bottom edge sits on the centre line; the hint starts half its own height
        // below.
        title.DrawText(batch, Title, center - new Vector2(titleSize.X / 2, titleSize.Y), new Color(255, 176, 32));
        hint.DrawText(batch, Hint, center + new Vector2(-hintSize.X / 2, hintSize.Y * 0.5f), Color.White * 0.7f);
        batch.End();
    }
}
