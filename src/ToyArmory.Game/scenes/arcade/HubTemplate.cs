using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Scenes;

/// <summary>
/// Template "MiniGamesHub": the content of a mini-games panel. It stretches over the panel it is placed in:
/// eleven game tiles, eleven other-app buttons, the hidden entry and the arcade's music and effects switches.
/// </summary>
public static class HubTemplate
{
    public const string Name = "MiniGamesHub";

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
        var hub = root.AddComponent<MiniGameSceneScript>();

        // The backdrop lets taps through to the panel under it (its shade and close button stay in charge).
        ArcadeUi.Cover(engine, "HubBackdrop", root, Palette.FlatNight.WithAlpha(0.92f)).RaycastTarget = false;
        ArcadeUi.Picture(engine, "HubTitle", root, UiSkin.Caption("MINI GAMES", UiSkin.LabelLarge), new Vector2(640, 150), Vector2.Zero, new Vector2(0.5f, 0.9f));

        var animators = new List<Animator>();
        var scenes = ArcadeArt.HubScenes;
        for (var i = 0; i < scenes.Length; i++)
        {
            var scene = scenes[i];
            var anchor = new Vector2(0.2f + 0.2f * (i % 4), 0.7f - 0.2f * (i / 4));
            var tile = ArcadeUi.Picture(engine, $"MiniGameButton{scene}", root, ArcadeArt.GameTile(scene), new Vector2(180, 180), Vector2.Zero, anchor,
                catchesPointer: true);
            var button = tile.GameObject.AddComponent<Button>();
            button.OnClick.Bind(root, "LoadScene", scene);
            // Locked until the hub has been open for half a second.
            button.Interactable = false;
            animators.Add(tile.GameObject.AddComponent<Animator>());
        }
        hub.buttons = animators.ToArray();

        for (var n = 1; n <= OtherApps.Count; n++)
        {
            var anchor = new Vector2(0.05f + 0.9f * (n - 0.5f) / OtherApps.Count, 0.1f);
            var app = ArcadeUi.Picture(engine, $"OtherApp{n}", root, ArcadeArt.OtherAppTile(n), new Vector2(84, 84), Vector2.Zero, anchor, catchesPointer: true);
            app.GameObject.AddComponent<Button>().OnClick.Bind(root, $"OtherApp{n}");
        }

        var hidden = ArcadeUi.Picture(engine, "HiddenEntry", root, FlatShapes.Square, new Vector2(90, 90), Vector2.Zero, new Vector2(0.05f, 0.94f),
            colour: Color.White.WithAlpha(0.02f), catchesPointer: true);
        hidden.GameObject.AddComponent<Button>().OnClick.Bind(root, "LoadCubeJump");

        // Closes the panel the hub sits in, as the panel's own close button (which the hub covers) does.
        var close = ArcadeUi.IconButton(engine, "HubCloseButton", root, IconKind.Close, Vector2.Zero, root, "LoadMainScene",
            anchor: new Vector2(0.1f, 0.84f), click: false);
        close.OnClick.AddListener(() =>
        {
            root.Transform.Parent?.GameObject.SetActive(false);
            Ads.ShowBanner("UP");
        });

        var switches = root.AddComponent<ArcadeSoundSwitches>();
        switches.musicSwitch = Switch(engine, "MusicSwitch", root, IconKind.Play, new Vector2(0.82f, 0.94f));
        switches.effectsSwitch = Switch(engine, "EffectsSwitch", root, IconKind.Vibration, new Vector2(0.93f, 0.94f));
        return root;
    }

    /// <summary>A round switch: its bright face shows while on, a dimmed one while off.</summary>
    private static Toggle Switch(Engine engine, string name, GameObject parent, IconKind icon, Vector2 anchor)
    {
        var off = ArcadeUi.Picture(engine, name, parent, UiSkin.IconButton(icon, ButtonStyle.Secondary, ButtonLook.Disabled),
            new Vector2(UiSkin.RoundButtonSize, UiSkin.RoundButtonSize), Vector2.Zero, anchor, catchesPointer: true);
        var on = ArcadeUi.Picture(engine, name + "On", off.GameObject, UiSkin.IconButton(icon, ButtonStyle.Primary), new Vector2(UiSkin.RoundButtonSize, UiSkin.RoundButtonSize),
            Vector2.Zero);
        var toggle = off.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = on;
        return toggle;
    }
}
