/*
 * Assembles the objects that the shell's scenes are made of, each helper adding one layer to the
 * one before. Group makes a bare placed object, Sprite adds a picture, Tappable adds a box for ray
 * tests, and WorldButton adds a Button with an optional caption. Positions are local to the
 * parent, or to the world when the parent is null. The sprite helpers return the renderer, so
 * callers reach the object through its GameObject. Nothing is kept here between calls.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Shell;

/// <summary>Small builders the shell's scenes share: camera, sprites, tappable sprites and world buttons.</summary>
internal static class SceneKit
{
    /// <summary>The shell's view: ten world units high at 16:9, and always 17.8 units wide whatever the screen's shape.</summary>
    public const int ReferenceWidth = 1920;

    public static Camera MainCamera(Engine engine, Color background)
    {
        var go = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        // The camera stands at z -10 and the scene near 0, so a smaller z is nearer the viewer;
        // panels rely on this to lie in front.
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        // Half the view's height, which gives the ten units at 16:9; the ScaleWidthCamera added
        // below is given the width to hold on other shapes.
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = background;
        var sizer = go.AddComponent<ScaleWidthCamera>();
        sizer.TargetWidth = ReferenceWidth;
        sizer.PixelsToUnits = ArtScale.PixelsPerUnit;
        return camera;
    }

    public static GameObject Group(Engine engine, string name, Transform? parent, Vector3 position = default)
    {
        var go = new GameObject(engine, name, parent);
        go.Transform.LocalPosition = position;
        return go;
    }

    public static SpriteRenderer Sprite(Engine engine, string name, Transform? parent, Sprite sprite, Vector3 position, int order, float scale = 1f)
    {
        var go = Group(engine, name, parent, position);
        // Only x and y are scaled, so the depth of a collider added later does not change with the
        // picture's size.
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A full-screen picture that grows to cover screens squarer than 16:9.</summary>
    public static SpriteRenderer Backdrop(Engine engine, string name, Transform? parent, Sprite sprite, Vector3 position, int order)
    {
        var renderer = Sprite(engine, name, parent, sprite, position, order);
        renderer.GameObject.AddComponent<BackdropFit>();
        return renderer;
    }

    /// <summary>A sprite that a ray from the camera can hit, its box fitted to the picture.</summary>
    public static SpriteRenderer Tappable(Engine engine, string name, Transform? parent, Sprite sprite, Vector3 position, int order, float scale = 1f)
    {
        var renderer = Sprite(engine, name, parent, sprite, position, order, scale);
        FitCollider(renderer.GameObject, sprite);
        return renderer;
    }

    /// <summary>
    /// Takes the box from the sprite's own bounds, before any scaling, so the object's scale
    /// stretches box and picture together. Bounds from (-1, 0) to (3, 2) give a centre of (1, 1)
    /// and a size of 4 by 2, with a depth of 0.2.
    /// </summary>
    public static BoxCollider3D FitCollider(GameObject go, Sprite sprite)
    {
        var (min, max) = sprite.LocalBounds;
        var box = go.AddComponent<BoxCollider3D>();
        box.Center = new Vector3((min + max) / 2f, 0f);
        box.Size = new Vector3(max - min, 0.2f);
        return box;
    }

    /// <summary>A tappable sprite whose click runs <paramref name="onClick"/> (press and release over it).</summary>
    public static Button WorldButton(Engine engine, string name, Transform? parent, Sprite sprite, Vector3 position, int order,
        Action? onClick = null, float scale = 1f, string? caption = null)
    {
        var renderer = Tappable(engine, name, parent, sprite, position, order, scale);
        var button = renderer.GameObject.AddComponent<Button>();
        // Without onClick the button does nothing yet; the caller binds its OnClick afterwards, as
        // the loader and the panels do.
        if (onClick != null) button.OnClick.AddListener(onClick);
        // The caption is a child, so its 0.9 multiplies the button's scale: on a 0.7 button it
        // shows at 0.63. Its order is one higher, to be drawn over the button, and it gets no
        // collider of its own.
        if (caption != null) Sprite(engine, ShellNames.Buttons.Caption, renderer.Transform, UiSkin.Caption(caption, UiSkin.LabelMedium), new Vector3(0, 0.06f, 0), order + 1, 0.9f);
        return button;
    }

    /// <summary>
    /// Adds the source with its clip but does not play it; the caller triggers it or changes its
    /// settings.
    /// </summary>
    public static AudioSource Click(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundBank.Get("button_click");
        return source;
    }

    /// <summary>
    /// The label gets no collider, so it cannot be tapped. A null colour falls back to
    /// Palette.Paper.
    /// </summary>
    public static WorldLabel Text(Engine engine, string name, Transform? parent, string text, Vector3 position, float size, int order, Color? colour = null)
    {
        var go = Group(engine, name, parent, position);
        var label = go.AddComponent<WorldLabel>();
        label.Text = text;
        label.CharacterSize = size;
        label.SortingOrder = order;
        label.Color = colour ?? Palette.Paper;
        return label;
    }
}
