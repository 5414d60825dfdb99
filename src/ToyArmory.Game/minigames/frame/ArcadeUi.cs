using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.Frame;

/// <summary>Small builders for the arcade's widgets: canvases, pictures, labels and buttons in the UI skin.</summary>
public static class ArcadeUi
{
    /// <summary>A screen-overlay canvas laid out for a portrait (1080 × 1920) or landscape reference screen.</summary>
    public static GameObject Canvas(Engine engine, string name, bool portrait, int sortingOrder = 0)
    {
        var root = new GameObject(engine, name);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenOverlay;
        canvas.ReferenceResolution = portrait ? new Vector2(1080, 1920) : new Vector2(1920, 1080);
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortingOrder = sortingOrder;
        return root;
    }

    /// <summary>An empty rectangle stretched over its parent, for grouping (menus, panels).</summary>
    public static GameObject Group(Engine engine, string name, GameObject parent, bool active = true)
    {
        var go = Rect(engine, name, parent, Vector2.Zero, Vector2.Zero);
        var rect = go.GetComponent<RectTransform>()!;
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        go.SetActive(active);
        return go;
    }

    /// <summary>A rectangle of that size at an anchor of its parent (0..1 on both axes), shifted by an offset in pixels.</summary>
    public static GameObject Rect(Engine engine, string name, GameObject parent, Vector2 size, Vector2 offset, Vector2? anchor = null)
    {
        var go = new GameObject(engine, name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rect.SetAnchors(a, a);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return go;
    }

    public static Image Picture(Engine engine, string name, GameObject parent, Sprite sprite, Vector2 size, Vector2 offset,
        Vector2? anchor = null, Color? colour = null, bool catchesPointer = false)
    {
        var go = Rect(engine, name, parent, size, offset, anchor);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour ?? Color.White;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A full-size plain colour cover (dims the game under a dialog and keeps taps off it).</summary>
    public static Image Cover(Engine engine, string name, GameObject parent, Color colour)
    {
        var go = Group(engine, name, parent);
        var image = go.AddComponent<Image>();
        image.Sprite = FlatShapes.Square;
        image.Color = colour;
        return image;
    }

    public static Label Text(Engine engine, string name, GameObject parent, string text, float size, Vector2 offset,
        Vector2? anchor = null, float width = 700, Color? colour = null)
    {
        var go = Rect(engine, name, parent, new Vector2(width, size * 1.6f), offset, anchor);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = colour ?? UiSkin.LabelColour;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A wide skin button with a caption; each click plays the click sound of <paramref name="clickTarget"/> too.</summary>
    public static Button WideButton(Engine engine, string name, GameObject parent, string caption, Vector2 offset, GameObject target,
        string method, object? argument = null, ButtonStyle style = ButtonStyle.Primary, Vector2? anchor = null, bool click = true)
    {
        var image = Picture(engine, name, parent, UiSkin.Button(style), new Vector2(UiSkin.ButtonWidth, UiSkin.ButtonHeight), offset, anchor,
            catchesPointer: true);
        Text(engine, FrameNames.Buttons.Caption(name), image.GameObject, caption, UiSkin.LabelMedium, Vector2.Zero, width: UiSkin.ButtonWidth);
        return Wire(image.GameObject, target, method, argument, click);
    }

    /// <summary>A round skin button with an icon.</summary>
    public static Button IconButton(Engine engine, string name, GameObject parent, IconKind icon, Vector2 offset, GameObject target,
        string method, object? argument = null, Vector2? anchor = null, ButtonStyle style = ButtonStyle.Secondary, bool click = true)
    {
        var image = Picture(engine, name, parent, UiSkin.IconButton(icon, style), new Vector2(UiSkin.RoundButtonSize, UiSkin.RoundButtonSize),
            offset, anchor, catchesPointer: true);
        return Wire(image.GameObject, target, method, argument, click);
    }

    private static Button Wire(GameObject go, GameObject target, string method, object? argument, bool click)
    {
        var button = go.AddComponent<Button>();
        if (click) button.OnClick.Bind(target, nameof(MiniGameMain.PlayClickSound));
        button.OnClick.Bind(target, method, argument);
        return button;
    }
}
