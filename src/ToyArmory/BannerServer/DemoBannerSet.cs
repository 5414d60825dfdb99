using System.Collections.Frozen;
using System.Text;

namespace ToyArmory.BannerServer;

/// <summary>
/// The banner files the game ships with for a server of its own: the carousel's link list and four
/// pictures at the root, and one folder per rotating downloader location with its app file and
/// three pictures. Painted once per process and kept in memory; the bytes never change.
/// </summary>
public static class DemoBannerSet
{
    /// <summary>The carousel's links, one per picture in picture order.</summary>
    public static IReadOnlyList<string> CarouselLinks { get; } =
    [
        "https://example.com/toyarmory",
        "market://details?id=com.toyarmory.stickbridge",
        "market://details?id=com.toyarmory.stack",
        "market://details?id=com.toyarmory.spaceshooter",
    ];

    private static readonly PromoArt[] CarouselArt =
    [
        new(PromoTheme.ToyWeapons, "ToyArmory", "12 toy weapons  -  tap, load, fire!", 11),
        new(PromoTheme.StickBridge, "Stick Bridge", "Stretch the stick, cross the gap", 12),
        new(PromoTheme.Stack, "Stack", "Drop the blocks, build it high", 13),
        new(PromoTheme.SpaceShooter, "Space Shooter", "Blast the saucers, save the stars", 14),
    ];

    /// <summary>The app each rotating folder promotes, in the order of <see cref="BannerLayout.RotatingFolders"/>.</summary>
    private static readonly (string AppId, PromoTheme Theme, string Title, string[] Taglines)[] Promoted =
    [
        ("com.toyarmory.stickbridge", PromoTheme.StickBridge, "Stick Bridge", ["Perfect landing!", "How far can you go?", "One tap, one bridge"]),
        ("com.toyarmory.stack", PromoTheme.Stack, "Stack", ["Stack it to the sky", "Keep it straight!", "New high score?"]),
        ("com.toyarmory.spaceshooter", PromoTheme.SpaceShooter, "Space Shooter", ["Saucers incoming!", "Dodge and blast", "Reach the next wave"]),
    ];

    private static readonly Lazy<FrozenDictionary<string, byte[]>> Built = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every file by its path relative to the server root ("/" separated, no leading "/").</summary>
    public static IReadOnlyDictionary<string, byte[]> Files => Built.Value;

    /// <summary>The link list text exactly as served: the links joined by "|".</summary>
    public static string LinkListText => string.Join('|', CarouselLinks);

    /// <summary>The app file of a rotating folder: a store link whose text after its "=" is the app id.</summary>
    public static string AppFileText(string appId) => "market://details?id=" + appId;

    /// <summary>The promoted app's id in each rotating folder, in folder order.</summary>
    public static IReadOnlyList<string> PromotedAppIds { get; } = [.. Promoted.Select(p => p.AppId)];

    /// <summary>A file provider serving the demo set from memory.</summary>
    public static InMemoryFileProvider CreateFileProvider() => new(Files);

    /// <summary>Writes the demo set below <paramref name="directory"/> as plain files, laid out as served.</summary>
    public static IReadOnlyList<string> ExportTo(string directory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        var root = Path.GetFullPath(directory);
        var written = new List<string>();
        foreach (var (relative, bytes) in Files.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            var path = Path.Combine(root, relative.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            written.Add(path);
        }
        return written;
    }

    private static FrozenDictionary<string, byte[]> Build()
    {
        if (Promoted.Length != BannerLayout.RotatingFolders.Count)
            throw new InvalidOperationException("Every rotating folder needs a promoted app.");

        var pictures = new List<(string Path, PromoArt Art)>();
        for (var n = 1; n <= CarouselArt.Length; n++)
            pictures.Add((BannerLayout.PictureFileName(n), CarouselArt[n - 1]));

        var texts = new Dictionary<string, byte[]>
        {
            [BannerLayout.TextFileName] = Encoding.UTF8.GetBytes(LinkListText),
        };
        for (var f = 0; f < Promoted.Length; f++)
        {
            var folder = BannerLayout.RotatingFolders[f];
            var (appId, theme, title, taglines) = Promoted[f];
            texts[folder + "/" + BannerLayout.TextFileName] = Encoding.UTF8.GetBytes(AppFileText(appId));
            for (var n = 1; n <= taglines.Length; n++)
            {
                var art = new PromoArt(theme, title, taglines[n - 1], (uint)(100 + f * 10 + n), HueShift: (n - 1) * 40f);
                pictures.Add((folder + "/" + BannerLayout.PictureFileName(n), art));
            }
        }

        // Each picture is painted on its own surface, so they paint side by side.
        var painted = new byte[pictures.Count][];
        Parallel.For(0, pictures.Count, i => painted[i] = PromoPainter.PaintPng(pictures[i].Art));

        var files = new Dictionary<string, byte[]>(texts, StringComparer.Ordinal);
        for (var i = 0; i < pictures.Count; i++)
            files[pictures[i].Path] = painted[i];
        return files.ToFrozenDictionary(StringComparer.Ordinal);
    }
}
