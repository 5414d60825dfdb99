/*
 * Assembles the splash level in code as one tree under a single root and returns that root active.
 * Build makes the root first, since the parts are parented to it, and gives it a collider and the
 * SplashScreen script, which receives the three host buttons. Ribbon and Sparkle add the moving
 * layers round the title art. Links to the panels go through the MainController, whose panel
 * fields are read only when a button is pressed. The root's Animator comes last and gets the same
 * home positions as the title and button group.
 */
using System.Numerics;
using ToyArmory.Game.Banners;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>The splash level: sunburst, scrolling hexagons, the title and its sparkle, and the host buttons.</summary>
internal static class SplashBuilder
{
    /// <summary>
    /// Used three times: to place the title, to centre the sparkle and as the rest position given
    /// to the splash animation. Changing it here keeps the three together.
    /// </summary>
    public static readonly Vector3 TitleHome = new(0, 1.3f, 0);
    /// <summary>
    /// The home of the whole button group, not of one button; the three host buttons are offset
    /// from it by -1.6, 0 and 1.6 along x.
    /// </summary>
    public static readonly Vector3 ButtonsHome = new(0, -3.7f, 0);

    public static GameObject Build(Engine engine, MainController controller)
    {
        var splash = SceneKit.Group(engine, ShellNames.Splash.Root, null, new Vector3(0, 0, 0));
        // The collider makes the whole level one tap target. It is a thin sheet at z 1, behind the
        // buttons at z 0 and in front of the backdrop at z 3, as larger z lies farther away here.
        var box = splash.AddComponent<BoxCollider3D>();
        box.Center = new Vector3(0, 0, 1f);
        box.Size = new Vector3(40f, 24f, 0.2f);
        var script = splash.AddComponent<SplashScreen>();
        SceneKit.Click(splash);

        SceneKit.Backdrop(engine, ShellNames.Splash.Backdrop, splash.Transform, Backdrops.SplashBackdrop, new Vector3(0, 0, 3), -90);
        Ribbon(engine, splash.Transform);
        Sparkle(engine, splash.Transform);
        SceneKit.Sprite(engine, ShellNames.Splash.Title, splash.Transform, Backdrops.TitleArt, TitleHome, 10, 0.85f);
        var hint = SceneKit.Sprite(engine, ShellNames.Splash.TapHint, splash.Transform, UiSkin.Caption(ShellNames.Captions.TapToPlay, UiSkin.LabelMedium), new Vector3(0, -1.25f, 0), 12);
        // The pulse sits on an Animator of the hint's own, so it runs apart from the root's splash
        // animation.
        ShellAnimations.Pulse(hint.GameObject.AddComponent<Animator>());

        // Grouping lets the animation move the three buttons as one. Their positions are local to
        // the group, so the share button starts at (-1.6, -3.7).
        var buttons = SceneKit.Group(engine, ShellNames.Splash.ButtonGroup, splash.Transform, ButtonsHome);
        // The host buttons take their own clicks, so a press on them never counts as a tap on the splash.
        script.ShareButton = SceneKit.WorldButton(engine, ShellNames.Buttons.Share, buttons.Transform, UiSkin.IconButton(IconKind.Share), new Vector3(-1.6f, 0, 0), 20).GameObject;
        script.RateButton = SceneKit.WorldButton(engine, ShellNames.Buttons.Rate, buttons.Transform, UiSkin.IconButton(IconKind.Rate), new Vector3(0, 0, 0), 20).GameObject;
        script.MoreGamesButton = SceneKit.WorldButton(engine, ShellNames.Buttons.MoreGames, buttons.Transform, UiSkin.IconButton(IconKind.MoreGames), new Vector3(1.6f, 0, 0), 20).GameObject;

        // The lambda looks the panel up at the moment of the press, and the null check turns a
        // press into nothing while no panel is assigned.
        SceneKit.WorldButton(engine, ShellNames.Buttons.MiniGames, splash.Transform, UiSkin.Button(ButtonStyle.Primary), new Vector3(-6.3f, -3.7f, 0), 20,
            () => controller.MiniGames2?.SetActive(true), 0.8f, ShellNames.Captions.MiniGames);
        // The right-hand corners belong to the banner carousel and the top edge to the host's banner strip,
        // so the other links sit top-left, under the strip.
        SceneKit.WorldButton(engine, ShellNames.Buttons.OtherApps, splash.Transform, UiSkin.Button(ButtonStyle.Secondary), new Vector3(-6.3f, 3.35f, 0), 20,
            () => controller.MoreGames2?.SetActive(true), 0.8f, ShellNames.Captions.OtherApps);
        SceneKit.WorldButton(engine, ShellNames.Buttons.Privacy, splash.Transform, UiSkin.Button(ButtonStyle.Secondary), new Vector3(-3.75f, 3.4f, 0), 20,
            () => controller.Privacy2?.SetActive(true), 0.55f, ShellNames.Captions.Privacy);

        // The carousel is optional: when its template is not registered the splash is built
        // without it.
        if (engine.Templates.Contains(BannerNames.Templates.Carousel))
            engine.Templates.Instantiate(BannerNames.Templates.Carousel, splash.Transform);

        // The Animator must be on the root itself, because StartScene fetches it from there with
        // GetComponent.
        ShellAnimations.Splash(splash.AddComponent<Animator>(), TitleHome, ButtonsHome);
        return splash;
    }

    /// <summary>Three strips of hexagons that scroll left and wrap round behind the title.</summary>
    private static void Ribbon(Engine engine, Transform parent)
    {
        var ribbon = SceneKit.Group(engine, ShellNames.Splash.Ribbon, parent, new Vector3(0, 0, 2));
        var scroll = ribbon.AddComponent<ScrollingBackground>();
        scroll.Speed = new Vector2(0.6f, 0f);
        scroll.Direction = new Vector2(-1f, 0f);
        scroll.IsLooping = true;
        // The first piece's width sets the spacing of all four, so the pieces must be equally wide
        // to meet without gaps or overlap.
        var width = ShellArt.Ribbon(1).Size.X;
        // Each centre lies half a width past the piece's left edge, with the first edge at -8.9. A
        // width of 6 would give centres at -5.9, 0.1, 6.1 and 12.1.
        for (var i = 0; i < 4; i++)
            SceneKit.Sprite(engine, ShellNames.Splash.RibbonPart(i + 1), ribbon.Transform, ShellArt.Ribbon(i + 1), new Vector3(-8.9f + width * (i + 0.5f), 0, 0), -80);
    }

    /// <summary>"hex": the sparkle of small hexagons round the title.</summary>
    private static void Sparkle(Engine engine, Transform parent)
    {
        var go = SceneKit.Group(engine, ShellNames.Splash.Sparkle, parent, TitleHome + new Vector3(0, 0, 1));
        var hex = go.AddComponent<ParticleSystem>();
        hex.Sprite = Backdrops.Hexagon;
        hex.Shape = ParticleShapeType.Circle;
        hex.ShapeRadius = 3.5f;
        hex.StartSpeed = new ParticleRange(0.4f, 1.4f);
        hex.StartLifetime = new ParticleRange(1.6f, 2.6f);
        hex.StartSize = new ParticleRange(0.12f, 0.38f);
        hex.StartRotation = new ParticleRange(0f, 60f);
        hex.StartColor = new ParticleColorRange(Palette.Yellow.Light, Palette.Orange.Light);
        // Shrinking to nothing over the lifetime lets a hexagon fade out by size instead of
        // vanishing at full size.
        hex.SizeOverLifetime = new LinearCurve(1f, 0f);
        hex.RateOverTime = 14f;
        // At 14 a second and at most 2.6 seconds of life, about 36 hexagons are alive at once, so
        // the cap of 80 leaves room for a higher rate.
        hex.MaxParticles = 80;
        hex.SortingOrder = 5;
        hex.RandomSeed = 5;
    }
}
