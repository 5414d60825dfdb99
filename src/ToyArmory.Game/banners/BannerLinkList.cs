namespace ToyArmory.Game.Banners;

/// <summary>
/// Bounds of the carousel's link list, applied before the list is kept in the settings: a server (or a
/// stored list from an older start) can never make every save and every start carry megabytes.
/// </summary>
public static class BannerLinkList
{
    /// <summary>A longer list body is refused by the request itself, as any body above its limit.</summary>
    public const int MaxBytes = 16 * 1024;
    /// <summary>Far more than the pictures asked for (<see cref="BannerCarousel.HighestPictureAsked"/>); later entries are dropped.</summary>
    public const int MaxEntries = 16;

    /// <summary>The list as it may be kept: at most <see cref="MaxEntries"/> entries, and nothing when longer than <see cref="MaxBytes"/>.</summary>
    public static string Cap(string list)
    {
        if (list.Length > MaxBytes) return "";
        var cut = -1;
        for (var i = 0; i < MaxEntries; i++)
        {
            cut = list.IndexOf('|', cut + 1);
            if (cut < 0) return list;
        }
        return list[..cut];
    }
}
