using System.Numerics;
using ToyArmory.Game.Banners;
using ToyArmory.Game.Content;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>The weapon menu: the title, three slides of four holders, arrows and the corner groups.</summary>
internal static class MenuBuilder
{
    public static readonly Vector3 TitleHome = new(0, 3.21f, 0);
    /// <summary>The title's size: it fits between the holders and the host's banner strip.</summary>
    public const float TitleSize = 0.55f;
    /// <summary>Holder places on a slide: two rows of two.</summary>
    private static readonly Vector3[] HolderPlaces =
    [
        new(-2.75f, 1.05f, 0), new(2.75f, 1.05f, 0), new(-2.75f, -2.35f, 0), new(2.75f, -2.35f, 0),
    ];

    public static GameObject Build(Engine engine, MainController controller)
    {
        var root = SceneKit.Group(engine, ShellNames.Menu.Root, null);
        var menu = root.AddComponent<WeaponMenu>();
        SceneKit.Click(root);

        var title = SceneKit.Sprite(engine, ShellNames.Menu.Title, root.Transform, Backdrops.TitleArt, TitleHome, 10, TitleSize);
        ShellAnimations.Title(title.GameObject.AddComponent<Animator>(), TitleHome, TitleSize);
        menu.TitleArt = title.GameObject;

        var slides = SceneKit.Group(engine, ShellNames.Menu.Slides, root.Transform, new Vector3(0, -0.5f, 0));
        var holders = new GameObject[12];
        var slideObjects = new GameObject[3];
        for (var s = 0; s < 3; s++)
        {
            var slide = SceneKit.Group(engine, ShellNames.Menu.Slide(s + 1), slides.Transform);
            ShellAnimations.Slide(slide.AddComponent<Animator>());
            slideObjects[s] = slide;
            for (var i = 0; i < 4; i++)
            {
                var n = s * 4 + i + 1;
                holders[n - 1] = Holder(engine, slide.Transform, n, HolderPlaces[i]);
            }
            slide.SetActive(s == 0);
        }
        menu.Slide1 = slideObjects[0];
        menu.Slide2 = slideObjects[1];
        menu.Slide3 = slideObjects[2];
        AssignHolders(menu, holders);

        menu.LeftArrow = SceneKit.Tappable(engine, ShellNames.Menu.LeftArrow, root.Transform, UiSkin.IconButton(IconKind.ArrowLeft), new Vector3(-7.55f, -0.85f, 0), 20).GameObject;
        menu.RightArrow = SceneKit.Tappable(engine, ShellNames.Menu.RightArrow, root.Transform, UiSkin.IconButton(IconKind.ArrowRight), new Vector3(7.55f, -0.85f, 0), 20).GameObject;

        // The side columns beside the holders carry the buttons. The right-hand corners belong to the banner
        // carousel and the top edge to the host's banner strip; on a squarer screen the view grows taller, the
        // pinned groups follow the corners and the carousel's pictures, fixed in pixels, move away from the middle.
        // Pinned to the screen's corners by the menu once it has shown; built where a 16:9 screen has them.
        var leftGui = SceneKit.Group(engine, ShellNames.Menu.BottomLeftGroup, root.Transform, new Vector3(-8.89f, -5f, -1f));
        menu.BottomLeftGroup = leftGui;
        menu.BackButton = SceneKit.Tappable(engine, ShellNames.Buttons.Back, leftGui.Transform, UiSkin.IconButton(IconKind.Back), new Vector3(0.95f, 0.95f, 0), 20).GameObject;
        menu.ShareButton = SceneKit.Tappable(engine, ShellNames.Buttons.Share, leftGui.Transform, UiSkin.IconButton(IconKind.Share), new Vector3(2.5f, 0.95f, 0), 20).GameObject;
        var rightGui = SceneKit.Group(engine, ShellNames.Menu.TopRightGroup, root.Transform, new Vector3(8.89f, 5f, -1f));
        menu.TopRightGroup = rightGui;
        // Low enough under the corner to leave the carousel's top picture its place on a 4:3 screen too.
        menu.RateButton = SceneKit.Tappable(engine, ShellNames.Buttons.Rate, rightGui.Transform, UiSkin.IconButton(IconKind.Rate), new Vector3(-0.95f, -3.2f, 0), 20).GameObject;
        menu.MoreGamesButton = SceneKit.Tappable(engine, ShellNames.Buttons.MoreGames, rightGui.Transform, UiSkin.IconButton(IconKind.MoreGames), new Vector3(-2.5f, -3.2f, 0), 20).GameObject;
        SceneKit.WorldButton(engine, ShellNames.Buttons.OtherApps, root.Transform, UiSkin.Button(ButtonStyle.Secondary), new Vector3(-7.1f, 3.35f, -1f), 20,
            () => controller.MoreGames1?.SetActive(true), 0.7f, ShellNames.Captions.OtherApps);
        SceneKit.WorldButton(engine, ShellNames.Buttons.Privacy, root.Transform, UiSkin.Button(ButtonStyle.Secondary), new Vector3(-7.1f, -2.75f, -1f), 20,
            () => controller.Privacy1?.SetActive(true), 0.55f, ShellNames.Captions.Privacy);
        SceneKit.WorldButton(engine, ShellNames.Buttons.MiniGames, root.Transform, UiSkin.Button(ButtonStyle.Primary), new Vector3(7.1f, -2.75f, -1f), 20,
            () => controller.MiniGames1?.SetActive(true), 0.7f, ShellNames.Captions.MiniGames);

        menu.Effects = SceneKit.Group(engine, ShellNames.Menu.Effects, root.Transform);
        if (engine.Templates.Contains(BannerNames.Templates.Carousel))
            engine.Templates.Instantiate(BannerNames.Templates.Carousel, root.Transform);
        return root;
    }

    private static GameObject Holder(Engine engine, Transform slide, int number, Vector3 place)
    {
        var holder = SceneKit.Tappable(engine, ShellNames.Menu.Holder(number), slide, ShellArt.Holder(number), place, 0).GameObject;
        ShellAnimations.Holder(holder.AddComponent<Animator>(), place);
        var art = WeaponNames.Templates.MenuArt(number);
        if (engine.Templates.Contains(art))
        {
            engine.Templates.Instantiate(art, holder.Transform);
        }
        else
        {
            SceneKit.Sprite(engine, ShellNames.Menu.Placeholder, holder.Transform, ShellArt.PlaceholderWeapon, new Vector3(0.2f, -0.1f, 0), 2, 0.42f)
                .Color = Color.White.WithAlpha(0.9f);
        }
        return holder;
    }

    private static void AssignHolders(WeaponMenu menu, GameObject[] h)
    {
        menu.Holder1 = h[0]; menu.Holder2 = h[1]; menu.Holder3 = h[2]; menu.Holder4 = h[3];
        menu.Holder5 = h[4]; menu.Holder6 = h[5]; menu.Holder7 = h[6]; menu.Holder8 = h[7];
        menu.Holder9 = h[8]; menu.Holder10 = h[9]; menu.Holder11 = h[10]; menu.Holder12 = h[11];
    }
}
