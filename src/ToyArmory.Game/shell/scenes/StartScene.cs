/*
 * Builds the start scene: camera, backdrop, drifting hexagons, the ad objects, the main controller
 * with its music, six panels, the splash and the menu. The controller is the shared hub. It is
 * created before the levels because both builders take it, and it is then given the panels and the
 * root of each level. The splash is left active and the menu hidden, so the scene opens on the
 * splash.
 */
using System.Numerics;
using ToyArmory.Game.Banners;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Scene 1, "startScene": the main controller, the splash, the weapon menu and the panels over them.</summary>
internal static class StartScene
{
    public const int BuildIndex = 1;

    public static void Build(Engine engine)
    {
        SceneKit.MainCamera(engine, Palette.PanelBottom);
        SceneKit.Backdrop(engine, ShellNames.Start.Backdrop, null, Backdrops.StartBackdrop, new Vector3(0, 0, 5), -100);
        HexField(engine);
        AddAdsIfMissing(engine);
        // The hub and the more-games pages go through the mini-games' facade; the host answers it by this name.
        new GameObject(engine, HostCallbacks.AdManagerObject).AddComponent<AdManager>();

        var game = SceneKit.Group(engine, HostCallbacks.MainControllerObject, null);
        var controller = game.AddComponent<MainController>();
        var music = game.AddComponent<AudioSource>();
        music.Clip = SoundBank.Get(MusicLoops.Menu.Name);
        music.Loop = true;
        music.Volume = 0.6f;

        var panels = new ShellPanels(engine);
        // Panels come in pairs: the fields ending in 1 serve the menu and those ending in 2 the
        // splash, whose buttons open MiniGames2, MoreGames2 and Privacy2. Swapping a pair would
        // open the other level's panel.
        controller.MiniGames1 = panels.MiniGames(ShellNames.Start.MenuMiniGames, BannerNames.Templates.SecondDownloader);
        controller.MiniGames2 = panels.MiniGames(ShellNames.Start.SplashMiniGames, BannerNames.Templates.FirstDownloader);
        controller.MoreGames1 = panels.MoreGames(ShellNames.Start.MenuMoreGames);
        controller.MoreGames2 = panels.MoreGames(ShellNames.Start.SplashMoreGames);
        controller.Privacy1 = panels.Privacy(ShellNames.Start.MenuPrivacy);
        controller.Privacy2 = panels.Privacy(ShellNames.Start.SplashPrivacy);

        var splash = SplashBuilder.Build(engine, controller);
        controller.SplashRoot = splash;
        // SplashBuilder adds this Animator to the root it returns, so the lookup works only after
        // Build has finished.
        controller.SplashAnimator = splash.GetComponent<Animator>();
        var menu = MenuBuilder.Build(engine, controller);
        controller.MenuRoot = menu;
        // The menu is built whole and then switched off, which keeps its objects ready for the
        // controller through MenuRoot.
        menu.SetActive(false);
    }

    /// <summary>The facade's object comes with the loader and survives; a start scene run on its own makes one.</summary>
    public static void AddAdsIfMissing(Engine engine)
    {
        // Returning early when a facade is found keeps a repeated call from adding a second one.
        if (engine.Objects.FindObjectOfType<Ads>() != null) return;
        new GameObject(engine, HostCallbacks.AdsObject).AddComponent<Ads>();
    }

    /// <summary>"HexParticle": toy hexagons drifting up behind every level of the start scene.</summary>
    private static void HexField(Engine engine)
    {
        // The emitter sits below the middle of the view at y -6.2, so the hexagons enter from the
        // bottom edge.
        var go = SceneKit.Group(engine, ShellNames.Start.HexField, null, new Vector3(0, -6.2f, 4));
        var field = go.AddComponent<ParticleSystem>();
        field.Sprite = Backdrops.Hexagon;
        field.Shape = ParticleShapeType.Cone;
        field.ShapeRadius = 9.5f;
        field.ShapeAngle = 12f;
        field.StartSpeed = new ParticleRange(0.5f, 1.3f);
        field.StartLifetime = new ParticleRange(10f, 14f);
        field.StartSize = new ParticleRange(0.25f, 0.8f);
        field.StartRotation = new ParticleRange(0f, 60f);
        field.StartColor = new ParticleColorRange(Palette.Blue.Light.WithAlpha(0.45f), Palette.Pink.Light.WithAlpha(0.45f));
        field.SizeOverLifetime = new LinearCurve(1f, 0.6f);
        // With lives of 10 to 14 seconds, 4 a second settles at roughly 40 to 56 hexagons, well
        // under the cap of 120.
        field.RateOverTime = 4f;
        field.SimulationSpace = ParticleSimulationSpace.World;
        field.MaxParticles = 120;
        // Draws over the start backdrop at -100, the splash backdrop at -90 and the ribbon at -80,
        // but under the title at 10 and the buttons at 20.
        field.SortingOrder = -60;
        field.RandomSeed = 11;
    }
}
