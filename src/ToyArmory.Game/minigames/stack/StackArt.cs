using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Stack;

/// <summary>Stack's own colours: the light sky behind the tower and the blocks' gradient.</summary>
public static class StackArt
{
    /// <summary>The sky behind the tower: the camera's background fades from this at the top...</summary>
    public static readonly Color SkyTop = Color.FromHex("#FFE8DE");

    /// <summary>...to this at the bottom.</summary>
    public static readonly Color SkyBottom = Color.FromHex("#FFD5DB");

    /// <summary>
    /// The blocks' colours. A face is the colour times (1 − its luma), so light colours turn muddy: these are
    /// saturated hues of luma about 0.35–0.4, whose three faces stay vivid and tell apart.
    /// </summary>
    public static Gradient BlockGradient() => Gradient.FromColors(
        Color.FromHex("#FF1A59"), Color.FromHex("#E61ACC"), Color.FromHex("#9426FF"), Color.FromHex("#2659FF"),
        Color.FromHex("#0094B3"), Color.FromHex("#1A9E33"), Color.FromHex("#FF1A59"));

    public static IEnumerable<ArtEntry> Entries() => [];
}
