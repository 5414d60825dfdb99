using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Scene 0: the loader with its progress bar and continue button, and the "Ads" object that outlives it.</summary>
internal static class LoaderScene
{
    public const int BuildIndex = 0;

    public static void Build(Engine engine)
    {
        SceneKit.MainCamera(engine, Palette.PanelBottom);
        SceneKit.Backdrop(engine, ShellNames.Start.Backdrop, null, Backdrops.StartBackdrop, new Vector3(0, 0, 5), -100);
        SceneKit.Sprite(engine, ShellNames.Loader.Title, null, Backdrops.TitleArt, new Vector3(0, 1.6f, 0), 10, 0.8f);
        StartScene.AddAdsIfMissing(engine);

        var loader = SceneKit.Group(engine, HostCallbacks.LoaderObject, null);
        var script = loader.AddComponent<LevelAsyncLoading>();

        var loading = SceneKit.Group(engine, ShellNames.Loader.LoadingGroup, null, new Vector3(0, -2.3f, 0));
        SceneKit.Sprite(engine, ShellNames.Loader.LoadingCaption, loading.Transform, UiSkin.Caption(ShellNames.Captions.Loading, UiSkin.LabelMedium), new Vector3(0, 0.75f, 0), 20);

        // The bar itself is a filled image on an overlay canvas, framed to match the world art behind it.
        var canvasObject = SceneKit.Group(engine, ShellNames.Loader.LoadingCanvas, loading.Transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1920, 1080);
        canvas.MatchWidthOrHeight = 0f;
        var frame = SceneKit.Group(engine, ShellNames.Loader.LoadingFrame, canvasObject.Transform);
        var frameRect = frame.AddComponent<RectTransform>();
        Place(frameRect, new Vector2(0, -290), new Vector2(920, 64));
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = ShellArt.BarFrame;
        frameImage.RaycastTarget = false;
        var bar = SceneKit.Group(engine, ShellNames.Loader.ProgressBar, frame.Transform);
        var barRect = bar.AddComponent<RectTransform>();
        Place(barRect, Vector2.Zero, new Vector2(892, 40));
        var fill = bar.AddComponent<Image>();
        fill.Sprite = ShellArt.BarFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        var cont = SceneKit.WorldButton(engine, ShellNames.Loader.ContinueButton, null, UiSkin.Button(ButtonStyle.Primary), new Vector3(0, -2.6f, 0), 30, caption: ShellNames.Captions.Continue);
        cont.OnClick.Bind(loader, nameof(LevelAsyncLoading.ContinueFromHost), "");
        ShellAnimations.Pulse(cont.GameObject.AddComponent<Animator>());
        SceneKit.Click(cont.GameObject).PlayOnAwake = false;

        script.ProgressBar = fill;
        script.LoadingGroup = loading;
        script.ContinueButton = cont.GameObject;
    }

    /// <summary>
    /// Draws the loader's pictures into the art cache, side by side. A host calls it on another thread while its
    /// window opens; the scene then finds them drawn (or waits for the one still being drawn, never drawing it twice).
    /// </summary>
    public static void DrawArt() => Parallel.Invoke(
        () => _ = Backdrops.StartBackdrop,
        () => _ = Backdrops.TitleArt,
        () => _ = UiSkin.Caption(ShellNames.Captions.Loading, UiSkin.LabelMedium),
        () => _ = ShellArt.BarFrame,
        () => _ = ShellArt.BarFill,
        () => _ = UiSkin.Button(ButtonStyle.Primary));

    private static void Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
