/*
 * Builds the three panels as hidden root objects that a menu button later switches on. Frame makes
 * the common part, a shade and a body with art, title and close button, and each public method
 * fills the body it returns. Buttons that need a script are bound by method name to the panel
 * object, which must therefore carry that component. Drawing order and depth are set separately:
 * Order decides what is painted on top, and z decides what a tap hits first.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>
/// The start scene's panels: mini-games, other apps, privacy. Each opens over a dark shade whose box is nearer
/// the camera than anything below it, so the levels' own ray tests see the shade, not their buttons.
/// </summary>
internal sealed class ShellPanels(Engine engine)
{
    public const float PanelZ = -3f;
    /// <summary>
    /// Base of the panel's layers: shade at 200, art at 201, title at 202, contents at 203, and
    /// button captions and the close button at 204.
    /// </summary>
    public const int Order = 200;
    /// <summary>
    /// Enlarges the art only. Title, close button and contents are placed in unscaled units, so
    /// changing this means moving them too.
    /// </summary>
    private const float PanelScale = 1.3f;

    /// <summary>Other apps of ours shown on the more-games pages: name, icon letter, colour and store page.</summary>
    public static readonly (string Name, string Letter, ToyColour Colour, string Url)[] OtherApps =
    [
        ("TOY ROCKETS", "R", Palette.Orange, "market://details?id=com.toyarmory.rockets"),
        ("BUBBLE BLASTER", "B", Palette.Teal, "market://details?id=com.toyarmory.bubbles"),
        ("BRICK RACER", "K", Palette.Purple, "market://details?id=com.toyarmory.bricks"),
    ];

    public const string PrivacyText =
        "ToyArmory keeps its settings on this computer only.\n" +
        "It sends analytics events to the host app and to no one else.\n" +
        "It asks for the camera only to blink the flash.";

    /// <summary>
    /// Uses the hub when its template is registered and a short notice otherwise. The banner is
    /// optional in the same way and hangs on the panel, so it stays when the body is hidden.
    /// </summary>
    public GameObject MiniGames(string name, string bannerTemplate)
    {
        var (panel, body) = Frame(name, ShellNames.Captions.MiniGames, closeShowsBanner: true);
        if (engine.Templates.Contains(HubTemplate.Name))
        {
            // The hub brings its own backdrop, title and close button; the frame's would show through it.
            engine.Templates.Instantiate(HubTemplate.Name, panel.Transform);
            // Hiding the body also hides the frame's close button, so the hub's own is then the
            // way out. The shade is the panel's child and still covers the scene.
            body.GameObject.SetActive(false);
        }
        else
            SceneKit.Text(engine, ShellNames.Panels.ComingSoon, body, "The arcade opens soon.", new Vector3(0, 0, -0.1f), 0.45f, Order + 3);
        if (engine.Templates.Contains(bannerTemplate))
            engine.Templates.Instantiate(bannerTemplate, panel.Transform);
        return panel;
    }

    public GameObject MoreGames(string name)
    {
        var (panel, body) = Frame(name, ShellNames.Captions.OtherApps, closeShowsBanner: false);
        var pager = panel.AddComponent<PagedMenu>();
        var pages = SceneKit.Group(engine, ShellNames.Panels.Pages, body, new Vector3(0, 0.1f, -0.1f));
        // One page for each entry in OtherApps, so a new entry needs no change here. Page names
        // count from 1, and only the first page starts visible.
        for (var i = 0; i < OtherApps.Length; i++)
        {
            var app = OtherApps[i];
            var page = SceneKit.Group(engine, ShellNames.Panels.Page(i + 1), pages.Transform);
            SceneKit.Sprite(engine, ShellNames.Panels.AppIcon, page.Transform, ShellArt.AppIcon(app.Letter, app.Colour), new Vector3(-1.6f, 0.1f, 0), Order + 3, 0.8f);
            SceneKit.Sprite(engine, ShellNames.Panels.AppName, page.Transform, UiSkin.Caption(app.Name, UiSkin.LabelMedium), new Vector3(1.1f, 0.55f, 0), Order + 3, 0.7f);
            var open = SceneKit.WorldButton(engine, ShellNames.Panels.OpenApp, page.Transform, UiSkin.Button(ButtonStyle.Primary), new Vector3(1.1f, -0.45f, 0), Order + 3,
                scale: 0.6f, caption: ShellNames.Captions.GetIt);
            // Passes the entry's address as the argument of PagedMenu.OpenUrl, so one method
            // serves all pages.
            open.OnClick.Bind(panel, nameof(PagedMenu.OpenUrl), app.Url);
            page.SetActive(i == 0);
        }
        // The pager gets the group that holds the pages, not the pages themselves, so nothing else
        // should be put in that group.
        pager.PageHolder = pages;
        BoundButton(panel, ShellNames.Panels.PageLeft, body, IconKind.ArrowLeft, new Vector3(-3.9f, 0.1f, -0.1f), nameof(PagedMenu.PreviousPage));
        BoundButton(panel, ShellNames.Panels.PageRight, body, IconKind.ArrowRight, new Vector3(3.9f, 0.1f, -0.1f), nameof(PagedMenu.NextPage));
        BoundButton(panel, ShellNames.Panels.Share, body, IconKind.Share, new Vector3(-1.2f, -2.0f, -0.1f), nameof(PagedMenu.Share), 0.6f);
        BoundButton(panel, ShellNames.Panels.Rate, body, IconKind.Rate, new Vector3(0f, -2.0f, -0.1f), nameof(PagedMenu.Rate), 0.6f);
        BoundButton(panel, ShellNames.Panels.MoreGames, body, IconKind.MoreGames, new Vector3(1.2f, -2.0f, -0.1f), nameof(PagedMenu.MoreGames), 0.6f);
        return panel;
    }

    public GameObject Privacy(string name)
    {
        var (panel, body) = Frame(name, ShellNames.Captions.Privacy, closeShowsBanner: false);
        var text = SceneKit.Text(engine, ShellNames.Panels.PrivacyText, body, PrivacyText, new Vector3(0, -0.2f, -0.1f), 0.3f, Order + 3);
        text.LineSpacing = 1.3f;
        return panel;
    }

    /// <summary>
    /// Finds the method by name on the panel, so it suits only methods of a component there, here
    /// PagedMenu.
    /// </summary>
    private void BoundButton(GameObject panel, string name, Transform parent, IconKind icon, Vector3 position, string method, float scale = 0.75f)
    {
        var button = SceneKit.WorldButton(engine, name, parent, UiSkin.IconButton(icon), position, Order + 3, scale: scale);
        button.OnClick.Bind(panel, method);
    }

    /// <summary>
    /// Returns the panel, for showing and hiding, and its body, where the contents go. Contents
    /// placed on the body move with the pop animation.
    /// </summary>
    private (GameObject Panel, Transform Body) Frame(string name, string title, bool closeShowsBanner)
    {
        var panel = SceneKit.Group(engine, name, null, new Vector3(0, 0, PanelZ));
        var shade = SceneKit.Tappable(engine, ShellNames.Panels.Shade, panel.Transform, ShellArt.WhiteSquare, Vector3.Zero, Order);
        // Set after building because Sprite takes a single scale for both axes. The z scale stays
        // 1, so the shade's box keeps its depth of 0.2 and its front lies at -3.1.
        shade.Transform.LocalScale = new Vector3(40f, 24f, 1f);
        shade.Color = Palette.Ink.WithAlpha(0.62f);
        // Brings the body in front of the shade's box: a button at -0.1 on it lies at z -3.3,
        // before the shade's front at -3.1, so taps reach the button first.
        var body = SceneKit.Group(engine, ShellNames.Panels.Body, panel.Transform, new Vector3(0, 0, -0.2f));
        SceneKit.Sprite(engine, ShellNames.Panels.Art, body.Transform, UiSkin.Panel, Vector3.Zero, Order + 1, PanelScale);
        SceneKit.Sprite(engine, ShellNames.Panels.Title, body.Transform, UiSkin.Caption(title, UiSkin.LabelMedium), new Vector3(0, 2.95f, -0.1f), Order + 2);
        SceneKit.WorldButton(engine, ShellNames.Panels.Close, body.Transform, UiSkin.IconButton(IconKind.Close), new Vector3(4.45f, 3.2f, -0.1f), Order + 4, () =>
        {
            panel.SetActive(false);
            // Asks for the banner again only for a panel built with closeShowsBanner, which is the
            // mini-games one.
            if (closeShowsBanner) Ads.ShowBanner(HostArguments.BannerAtTop);
        }, 0.7f);
        ShellAnimations.PanelPop(panel.AddComponent<Animator>(), ShellNames.Panels.Body);
        // The panel starts hidden, and the callers add their contents while it is inactive; it
        // appears when its menu button sets it active.
        panel.SetActive(false);
        return (panel, body.Transform);
    }
}
