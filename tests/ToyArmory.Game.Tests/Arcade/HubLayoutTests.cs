using ToyArmory.Game.MiniGames;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.Tests.Shell;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>The hub's widgets stay on the screen and clear of each other, of the host's banner strip and of the
/// panel's rotating banner, in both mini-games panels.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class HubLayoutTests
{
    private static readonly string[] HubWidgets =
    [
        HubNames.Objects.Title, HubNames.Secret.Entry, HubNames.Objects.CloseButton, HubNames.Switches.Music, HubNames.Switches.Effects,
        .. MiniGameCatalogue.Games.Select(g => HubNames.GameButton(g.BuildNumber)),
        .. MiniGameCatalogue.Games.Select(g => HubNames.GameTitle(g.BuildNumber)),
        .. Enumerable.Range(1, OtherApps.Count).Select(n => HubNames.OtherApp(n)),
        .. Enumerable.Range(1, OtherApps.Count).Select(n => HubNames.OtherAppCaption(n)),
    ];

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    // A window the player turned on its side: in the editor the start scene keeps the shape it is given.
    [InlineData(720, 1280, true)]
    [InlineData(900, 1200, true)]
    public void Nothing_covers_another_in_the_hub_of_either_panel(int width, int height, bool editor = false)
    {
        using var run = ShellSession.AtSplash(editor: editor, width: width, height: height);
        run.TapObject("MiniGamesButton");
        run.RunSeconds(0.7);
        AssertClear(run, "MiniGames2", "PromoBanner0");

        run.TapButton(HubNames.Objects.CloseButton);
        run.ToMenu();
        run.TapObject("MiniGamesButton");
        run.RunSeconds(0.7);
        AssertClear(run, "MiniGames1", "PromoBanner1");
        run.ThrowIfScriptErrors();
    }

    private static void AssertClear(HeadlessRun run, string panelName, string bannerName)
    {
        Assert.True(run.IsShown(panelName), $"{panelName} is not open");
        var panel = run.Get(panelName);
        var areas = HubWidgets.Select(n => (n, Widget(panel, n).ScreenRect)).ToList();
        // The rotating banner shows once downloaded; its place is fixed whether shown or not.
        areas.Add((bannerName, Widget(panel, bannerName).ScreenRect));

        var where = $"{panelName} at {run.Engine.Screen.Width}x{run.Engine.Screen.Height}";
        // The hub's backdrop dims everything drawn before it; the panel's banner must come after.
        var order = run.Engine.UI.CanvasesInDrawOrder.ToList();
        var hubCanvas = Widget(panel, HubNames.Objects.Title).Canvas!;
        var bannerCanvas = Widget(panel, bannerName).Canvas!;
        Assert.True(order.IndexOf(bannerCanvas) > order.IndexOf(hubCanvas), $"{where}: the hub's backdrop covers {bannerName}");
        run.AssertClear(where, areas);
    }

    /// <summary>The panel's widget of that name, shown or not (each panel has its own hub and banner).</summary>
    private static RectTransform Widget(GameObject panel, string name)
    {
        var found = Descendants(panel.Transform).Where(t => t.GameObject.Name == name).ToList();
        Assert.True(found.Count == 1, $"{panel.Name} has {found.Count} objects named {name}");
        return found[0].GameObject.GetComponent<RectTransform>()!;
    }

    private static IEnumerable<Transform> Descendants(Transform node)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }
}
