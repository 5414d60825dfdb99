using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>
/// Template "MiniGamesHub": the content of a mini-games panel. It stretches over the panel it is placed in:
/// eleven game tiles, eleven other-app buttons, the hidden entry and the arcade's music and effects switches,
/// laid out clear of the host's banner strip at the top and of the rotating downloader's banner at the bottom centre.
/// </summary>
public static class HubTemplate
{
    public const string Name = "MiniGamesHub";

    // Layout in the canvas's reference pixels. The banner canvases scale as this one does (the same reference area,
    // matched half by width and half by height), so their places are fixed in these units too.
    /// <summary>The host's banner strip takes the top twelfth of the window (at most; 40 to 90 pixels).</summary>
    private const float BelowStrip = 11f / 12f;
    /// <summary>The rotating downloader's banner place: 160 high, 24 above the bottom.</summary>
    private const float DownloaderTop = 24 + 160;
    private const float Margin = 16;
    private const float HeaderHeight = 150;
    private const float HeaderY = -Margin - HeaderHeight / 2;
    private const float HiddenEntrySize = 90;
    private const float TileSize = 180;
    private const float TileCaptionSize = 26;
    private const float OtherAppSize = 80;
    private const float OtherAppCaptionSize = 20;
    private const float OtherAppsY = DownloaderTop + Margin + OtherAppCaptionSize * 1.6f + OtherAppSize / 2;
    /// <summary>The header's left buttons (secret corner, close) and right switches, which the title fits between.</summary>
    private const float HeaderLeft = Margin + HiddenEntrySize + Margin + UiSkin.RoundButtonSize + Margin;
    private const float HeaderRight = 3 * Margin + 2 * UiSkin.RoundButtonSize;

    public static GameObject Build(Engine engine)
    {
        var root = new GameObject(engine, Name);
        var rect = root.AddComponent<RectTransform>();
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        // Its own overlay canvas: over a world panel it is the root canvas, inside a canvas it nests.
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenOverlay;
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortingOrder = 50;
        var hub = root.AddComponent<MiniGameHub>();

        // Opaque, so the splash under the panel does not show through; it lets taps through to the panel under it
        // (its shade and close button stay in charge).
        ArcadeUi.Cover(engine, HubNames.Objects.Backdrop, root, Palette.FlatNight).RaycastTarget = false;

        // The header row hangs under the host's banner strip: the secret corner, close, title, then the switches.
        var hidden = ArcadeUi.Picture(engine, HubNames.Secret.Entry, root, FlatShapes.Square, new Vector2(HiddenEntrySize, HiddenEntrySize),
            new Vector2(Margin + HiddenEntrySize / 2, HeaderY), new Vector2(0f, BelowStrip), colour: Color.Clear, catchesPointer: true);
        hidden.GameObject.AddComponent<Button>().OnClick.Bind(root, nameof(MiniGameHub.TapHiddenEntry));

        // Closes the panel the hub sits in, as the panel's own close button (which the hub covers) does.
        var close = ArcadeUi.IconButton(engine, HubNames.Objects.CloseButton, root, IconKind.Close,
            new Vector2(Margin + HiddenEntrySize + Margin + UiSkin.RoundButtonSize / 2, HeaderY), root, nameof(MiniGameHub.LoadMainScene),
            anchor: new Vector2(0f, BelowStrip), click: false);
        close.OnClick.AddListener(() =>
        {
            root.Transform.Parent?.GameObject.SetActive(false);
            AdManager.ShowBanner();
        });

        // The title takes the room between the header's buttons, at most its own size, never stretched.
        var title = ArcadeUi.Picture(engine, HubNames.Objects.Title, root, UiSkin.Caption(HubNames.Texts.Title, UiSkin.LabelLarge), Vector2.Zero, Vector2.Zero);
        title.PreserveAspect = true;
        var titleRect = title.RectTransform;
        titleRect.SetAnchors(new Vector2(0f, BelowStrip), new Vector2(1f, BelowStrip));
        titleRect.SizeDelta = new Vector2(-(HeaderLeft + HeaderRight), HeaderHeight * 0.8f);
        titleRect.AnchoredPosition = new Vector2((HeaderLeft - HeaderRight) / 2, HeaderY);

        var switches = root.AddComponent<ArcadeSoundSwitches>();
        var switchX = Margin + UiSkin.RoundButtonSize / 2;
        switches.MusicSwitch = Switch(engine, HubNames.Switches.Music, root, IconKind.Play, new Vector2(-switchX - Margin - UiSkin.RoundButtonSize, HeaderY));
        switches.EffectsSwitch = Switch(engine, HubNames.Switches.Effects, root, IconKind.Vibration, new Vector2(-switchX, HeaderY));

        // The game tiles share out the height left between the header and the other-app row, three rows of four.
        var grid = ArcadeUi.Group(engine, HubNames.Objects.GameGrid, root);
        var gridRect = grid.GetComponent<RectTransform>()!;
        gridRect.SetAnchors(Vector2.Zero, new Vector2(1f, BelowStrip));
        var gridBottom = OtherAppsY + OtherAppSize / 2 + Margin;
        var gridTop = HeaderY - HeaderHeight / 2 - Margin;
        gridRect.SizeDelta = new Vector2(0, gridTop - gridBottom);
        gridRect.AnchoredPosition = new Vector2(0, (gridTop + gridBottom) / 2);

        // The tiles and their captions; the grid's layout script places them for the screen's shape.
        var animators = new List<Animator>();
        var tiles = new List<RectTransform>();
        var captions = new List<Label>();
        foreach (var game in MiniGameCatalogue.Games)
        {
            var scene = game.BuildNumber;
            var tile = ArcadeUi.Picture(engine, HubNames.GameButton(scene), grid, HubArt.GameTile(game), new Vector2(TileSize, TileSize),
                Vector2.Zero, catchesPointer: true);
            var caption = ArcadeUi.Text(engine, HubNames.GameTitle(scene), grid, game.Game.Title.ToUpperInvariant(), TileCaptionSize,
                Vector2.Zero, width: 300);
            var button = tile.GameObject.AddComponent<Button>();
            button.OnClick.Bind(root, nameof(MiniGameHub.LoadScene), scene);
            // Locked until the hub has been open for half a second.
            button.Interactable = false;
            animators.Add(tile.GameObject.AddComponent<Animator>());
            tiles.Add(tile.RectTransform);
            captions.Add(caption);
        }
        var layout = grid.AddComponent<HubGridLayout>();
        layout.Tiles = tiles.ToArray();
        layout.Captions = captions.ToArray();
        layout.CaptionSize = TileCaptionSize;
        layout.AppCaptionSize = OtherAppCaptionSize;
        hub.Buttons = animators.ToArray();

        // Over the tiles, for a game that is not built yet; it lets taps through to the hub.
        var notice = ArcadeUi.Picture(engine, HubNames.Objects.ComingSoonNotice, root, UiSkin.Panel, new Vector2(560, 240), new Vector2(0, 0), new Vector2(0.5f, 0.5f));
        hub.ComingSoonText = ArcadeUi.Text(engine, HubNames.Objects.ComingSoonText, notice.GameObject, "", UiSkin.LabelMedium, new Vector2(0, 40), width: 500);
        ArcadeUi.Text(engine, HubNames.Objects.ComingSoonCaption, notice.GameObject, HubNames.Texts.ComingSoon, UiSkin.LabelSmall, new Vector2(0, -50), width: 500);
        hub.ComingSoonNotice = notice.GameObject;
        notice.GameObject.SetActive(false);

        // The other apps in a row just above the rotating downloader's banner place at the bottom centre.
        var appCaptions = new List<Label>();
        for (var n = 1; n <= OtherApps.Count; n++)
        {
            var anchor = new Vector2(0.05f + 0.9f * (n - 0.5f) / OtherApps.Count, 0f);
            var app = ArcadeUi.Picture(engine, HubNames.OtherApp(n), root, HubArt.OtherAppTile(n), new Vector2(OtherAppSize, OtherAppSize),
                new Vector2(0, OtherAppsY), anchor, catchesPointer: true);
            app.GameObject.AddComponent<Button>().OnClick.Bind(root, HubNames.OtherApp(n));
            appCaptions.Add(ArcadeUi.Text(engine, HubNames.OtherAppCaption(n), root, OtherApps.All[n - 1].Caption, OtherAppCaptionSize,
                new Vector2(0, OtherAppsY - OtherAppSize / 2 - OtherAppCaptionSize), anchor, width: OtherAppSize * 1.5f));
        }
        layout.AppCaptions = appCaptions.ToArray();
        return root;
    }

    /// <summary>A round switch: its bright face shows while on, a dimmed one while off.</summary>
    private static Toggle Switch(Engine engine, string name, GameObject parent, IconKind icon, Vector2 offset)
    {
        var off = ArcadeUi.Picture(engine, name, parent, UiSkin.IconButton(icon, ButtonStyle.Secondary, ButtonLook.Disabled),
            new Vector2(UiSkin.RoundButtonSize, UiSkin.RoundButtonSize), offset, new Vector2(1f, BelowStrip), catchesPointer: true);
        var on = ArcadeUi.Picture(engine, HubNames.Switches.OnFace(name), off.GameObject, UiSkin.IconButton(icon, ButtonStyle.Primary), new Vector2(UiSkin.RoundButtonSize, UiSkin.RoundButtonSize),
            Vector2.Zero);
        var toggle = off.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = on;
        return toggle;
    }
}
