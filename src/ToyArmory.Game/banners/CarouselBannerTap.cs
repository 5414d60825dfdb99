using ToyArmory.Runtime;

namespace ToyArmory.Game.Banners;

/// <summary>A tappable carousel banner: opens the link of the picture on show.</summary>
public sealed class CarouselBannerTap : Script
{
    protected override void Start() => GameObject.Tag = BannerNames.Objects.CarouselBannerTag;

    /// <summary>Wired to the banner's button. Links come from the server, so they go only through the
    /// engine's link opener, which decides what may open; an empty link (none yet, or a picture the list
    /// has no entry for) opens nothing.</summary>
    public void OpenCurrentLink()
    {
        var link = BannerCarousel.CurrentLink;
        if (string.IsNullOrEmpty(link)) return;
        Engine.OpenLink(link);
        Log.Warning(link);
    }
}
