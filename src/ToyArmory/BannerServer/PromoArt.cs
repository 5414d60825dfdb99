namespace ToyArmory.BannerServer;

/// <summary>What one promotional picture shows.</summary>
public enum PromoTheme
{
    ToyWeapons,
    StickBridge,
    Stack,
    SpaceShooter,
}

/// <summary>
/// One banner picture to paint: the theme's scene, its title lettering, a tagline badge, and a
/// seed for every random detail, so the same art always gives the same bytes.
/// </summary>
public sealed record PromoArt(PromoTheme Theme, string Title, string Tagline, uint Seed, float HueShift = 0f)
{
    public const int Width = 1024;
    public const int Height = 256;
}
