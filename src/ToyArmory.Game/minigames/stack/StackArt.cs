using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Stack;

/// <summary>Stack's own pictures and colours: the light sky behind the tower and the blocks' gradient.</summary>
public static class StackArt
{
    /// <summary>A soft dawn gradient, one world unit wide; the backdrop script stretches it over the camera's view.</summary>
    public static Sprite Backdrop => ArtCache.Get("stack/backdrop", () =>
    {
        var c = ArtCanvas.Create(64, 256, "stack/backdrop");
        c.Rect(0, 0, 64, 256).Gradient(Color.FromHex("#FFF4E0"), Color.FromHex("#FFC9D9"));
        return c.ToSprite(pixelsPerUnit: 64);
    });

    /// <summary>
    /// The blocks' colours. A face is the colour times (1 − its luma), so light colours turn muddy: these are
    /// saturated hues of luma about 0.35–0.4, whose three faces stay vivid and tell apart.
    /// </summary>
    public static Gradient BlockGradient() => Gradient.FromColors(
        Color.FromHex("#FF1A59"), Color.FromHex("#E61ACC"), Color.FromHex("#9426FF"), Color.FromHex("#2659FF"),
        Color.FromHex("#0094B3"), Color.FromHex("#1A9E33"), Color.FromHex("#FF1A59"));

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("stack backdrop", () => Backdrop);
    }
}
