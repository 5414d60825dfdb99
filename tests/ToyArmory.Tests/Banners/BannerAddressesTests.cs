using ToyArmory.BannerServer;
using ToyArmory.Game;

namespace ToyArmory.Tests.Banners;

/// <summary>The game builds its banner addresses itself; they must stay the server's layout.</summary>
public sealed class BannerAddressesTests
{
    [Theory]
    [InlineData("http://127.0.0.1:8765/")]
    [InlineData("http://127.0.0.1:8765")]
    [InlineData("https://cdn.example.com/games/")]
    [InlineData("https://cdn.example.com/games?v=2#top")]
    [InlineData("file:///srv/banners/")]
    public void GameAndServerAgreeOnEveryAddress(string baseUrl)
    {
        var uri = new Uri(baseUrl);
        var server = BannerLayout.AddressesFor(uri);

        Assert.Equal(server.CarouselLocation, BannerSceneValues.CarouselLocation(uri));
        Assert.Equal(server.RotatingLocations, BannerSceneValues.RotatingLocations(uri));
    }

    [Fact]
    public void GameAndServerAgreeOnTheFileNameParts()
    {
        Assert.Equal(
            (BannerLayout.PackageName, BannerLayout.Size, BannerLayout.MarketName),
            (BannerSceneValues.PackageName, BannerSceneValues.Size, BannerSceneValues.MarketName));
        Assert.Equal(BannerLayout.RotatingFolders, BannerSceneValues.RotatingFolders);
    }
}
