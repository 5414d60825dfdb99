using System.Text.Json;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shell;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Shell;

/// <summary>A player's first session through `toyarmory sim`: loader, splash, menu, a weapon and back again.</summary>
public sealed class ShellSimSessionTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    // The loader's bar fills in about 2.4 s; only then is the continue button there to click. The script names the
    // objects as a player's script does, so it also holds their names.
    private const string Session = """
        1.0 dump
        3.0 click ContinueBtn
        4.5 tapobj Splash
        6.0 tapobj HolderObj1
        7.0 dump
        7.2 tapobj back
        8.0 dump
        8.2 back
        9.0 dump
        """;

    [Fact]
    public void FromTheLoaderToAWeaponAndBackTheHostSeesTheAdvertsInOrder()
    {
        var result = _sim.Run("--scene", "0", "--input", _sim.WriteScript(Session), "--out", Path.Combine(_sim.Folder, "out", "events.jsonl"));
        Assert.True(result.ExitCode == 0, result.Error);
        var events = File.ReadAllLines(Path.Combine(_sim.Folder, "out", "events.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

        Assert.DoesNotContain(events, e => Kind(e) == "error");
        Assert.Equal(0, events[^1].GetProperty("errors").GetInt32());
        Assert.Equal([(0, ShellNames.Scenes.Loader), (1, ShellNames.Scenes.Start)],
            events.Where(e => Kind(e) == "scene").Select(e => (e.GetProperty("number").GetInt32(), e.GetProperty("name").GetString())));

        var host = events.Where(e => Kind(e) == "host").ToList();
        Assert.Equal(
        [
            // Continue: the start interstitial and the banner, then the start scene lets itself in.
            HostMethods.ShowStartInterstitial, BannerShown,
            // The splash shows the banner and asks for the camera a second later.
            BannerShown, HostMethods.HasCameraPermission,
            // Choosing a weapon.
            BannerShown, HostMethods.ShowInterstitial,
            // The back key from the menu to the splash.
            BannerShown,
        ], host.Select(e => (e.GetProperty("method").GetString() + " " + e.GetProperty("argument").GetString()).Trim()));
        var continued = host[0].GetProperty("frame").GetInt64();
        Assert.Equal(continued, events.Single(e => Kind(e) == "scene" && e.GetProperty("number").GetInt32() == 1).GetProperty("frame").GetInt64());
        // The interstitial comes with the release of the tap on the holder (6.0 s is frame 360).
        Assert.Equal(361, host[5].GetProperty("frame").GetInt64());

        var dumps = events.Where(e => Kind(e) == "dump").Select(Names).ToList();
        Assert.Equal(4, dumps.Count);
        Assert.Contains(ShellNames.Loader.LoadingGroup, dumps[0]);
        Assert.DoesNotContain(ShellNames.Loader.ContinueButton, dumps[0]);

        var stage = dumps[1];
        Assert.Contains(StagePath, stage);
        Assert.DoesNotContain(ShellNames.Menu.Root, stage);
        Assert.DoesNotContain(ShellNames.Splash.Root, stage);

        var menu = dumps[2];
        Assert.DoesNotContain(menu, p => p.Contains(ShellNames.Templates.WeaponStageClone));
        Assert.Contains(FirstHolderPath, menu);

        var splash = dumps[3];
        Assert.Contains(ShellNames.Splash.Root, splash);
        Assert.DoesNotContain(ShellNames.Menu.Root, splash);
        Assert.DoesNotContain(splash, p => p.Contains(ShellNames.Templates.WeaponStageClone));
    }

    [Fact]
    public void WithTheHostFailingItsAdvertsBannersAndAnalyticsTheSessionStillReachesTheWeapon()
    {
        var fail = new[] { HostMethods.ShowStartInterstitial, HostMethods.ShowInterstitial, HostMethods.ShowBanner, HostMethods.AnalyticsCall, HostMethods.AnalyticsEvent, HostMethods.AnalyticsSingleEvent }
            .SelectMany(m => new[] { "--host-fail", m });
        var result = _sim.Run(["--scene", "0", "--input", _sim.WriteScript(Session), .. fail]);
        Assert.True(result.ExitCode == 0, result.Error);

        Assert.Empty(result.Of("error"));
        Assert.Contains("host call ShowInterstitial failed: host failure: ShowInterstitial", result.LogTexts);
        var dumps = result.Of("dump").Select(Names).ToList();
        Assert.Contains(StagePath, dumps[1]);
        Assert.Contains(FirstHolderPath, dumps[2]);
        Assert.Contains(ShellNames.Splash.Root, dumps[3]);
    }

    /// <summary>The host event of the banner shown at the top, as method and argument.</summary>
    private const string BannerShown = HostMethods.ShowBanner + " " + HostArguments.BannerAtTop;
    private const string StagePath = HostCallbacks.MainControllerObject + "/" + ShellNames.Templates.WeaponStageClone;
    private static readonly string FirstHolderPath = $"{ShellNames.Menu.Root}/{ShellNames.Menu.Slides}/{ShellNames.Menu.Slide(1)}/{ShellNames.Menu.Holder(1)}";

    private static string Kind(JsonElement e) => e.GetProperty("event").GetString()!;

    private static HashSet<string> Names(JsonElement dump) =>
        dump.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()!).ToHashSet();
}
