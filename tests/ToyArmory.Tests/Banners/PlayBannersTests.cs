/*
 * Checks how play chooses its banner server: PlayBanners.Start brings up the demo host when given
 * null and otherwise passes the named address on, in both cases through Configuration under the
 * same key. Refusal of a bad address is checked by running the play command itself.
 */
using ToyArmory.BannerServer;
using ToyArmory.Cli;
using ToyArmory.Game;
using ToyArmory.Game.Banners;

namespace ToyArmory.Tests.Banners;

public sealed class PlayBannersTests
{
    [Fact]
    public async Task WithoutAnAddressPlayServesTheDemoSetOnLoopback()
    {
        using var banners = PlayBanners.Start(null);

        Assert.True(banners.ServesDemo);
        Assert.Equal("127.0.0.1", banners.BaseUrl!.Host);
        Assert.Equal(banners.BaseUrl.ToString(), banners.Configuration[BannerSceneValues.ConfigurationKey]);
        using var http = new HttpClient();
        // Fetching the link list shows that the address is really being listened on and serves the
        // demo set.
        Assert.Equal(DemoBannerSet.LinkListText, await http.GetStringAsync(new Uri(banners.BaseUrl, BannerLayout.TextFileName)));
    }

    [Fact]
    public void NamedServerIsUsedAndNoneIsStarted()
    {
        using var banners = PlayBanners.Start("https://cdn.example.com/games/");

        Assert.False(banners.ServesDemo);
        Assert.Equal("https://cdn.example.com/games/", banners.Configuration[BannerSceneValues.ConfigurationKey]);
    }

    /// <summary>
    /// One row is a valid address with the wrong scheme, the other no address at all; both must get
    /// the same message.
    /// </summary>
    [Theory]
    [InlineData("ftp://example.com/")]
    [InlineData("not an address")]
    public void PlayRefusesABannerAddressThatIsNotHttp(string address)
    {
        var result = ToyArmoryProcess.Run(["play", "--banner-url", address], TimeSpan.FromSeconds(60));

        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("--banner-url wants an http or https address", result.Errors + result.Output);
    }
}
