/*
 * Tests the display components (camera sizers, scrolling background, chain link, texture switcher,
 * rotator) and the pager. Most tests start a run without a scene, build the few objects they need
 * by hand, step frames and read the result back from the objects. The pager's tapping test goes
 * through the real splash screen instead, since it needs its pages and buttons. Expected distances
 * rest on a step of a sixtieth of a second per frame. The collection keeps these tests from
 * running in parallel with the other classes that share it.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Snake;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Tests.Shell;

[Collection(ShellSessions.Name)]
public sealed class DisplayAndPagingTests
{
    /// <summary>
    /// Both sizes are half the visible height in world units. Pixel density is height / 100 / 2, so
    /// 1920 gives 9.6. Scale width keeps 640 pixels across: 640 * 1080 / 1920 = 360, which gives
    /// 1.8. For 1080x1920 the height is 1137.78, and 5.69 is met to three decimals only when that
    /// is rounded to 1138 first.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 5.69f, 9.6f)]
    [InlineData(1920, 1080, 1.8f, 5.4f)]
    public void CameraSizers(int width, int height, float scaleWidth, float pixelDensity)
    {
        Assert.Equal(scaleWidth, ScaleWidthCamera.Size(width, height, 640, 100f), 3);
        Assert.Equal(pixelDensity, PixelDensityCamera.Size(height, 100f), 3);
    }

    [Fact]
    public void SizersDriveTheirCamerasEachFrame()
    {
        // The same screen as the first row of CameraSizers. The component gets no settings here,
        // so its defaults must lead to the same 5.69.
        using var run = GameRun.Start(scene: null, width: 1080, height: 1920);
        var go = new GameObject(run.Engine, "Cam");
        var camera = go.AddComponent<Camera>();
        go.AddComponent<ScaleWidthCamera>();
        run.Frame();
        Assert.Equal(5.69f, camera.OrthographicSize, 3);
        var order = new GameObject(run.Engine, "Ordered");
        order.AddComponent<SpriteRenderer>();
        order.AddComponent<SortingOrderSetter>().SortingOrder = 7;
        run.Frame();
        Assert.Equal(7, order.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void ScrollingBackgroundRecyclesALonePartBehindItself()
    {
        using var run = GameRun.Start(scene: null);
        // The camera carries both the name and the tag of the main camera, and its view decides
        // when a part has left the screen.
        var cam = new GameObject(run.Engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var back = new GameObject(run.Engine, "Back");
        var scroll = back.AddComponent<ScrollingBackground>();
        scroll.IsLooping = true;
        scroll.Speed = new Vector2(60f, 0f);
        // The part is one unit wide: 100 pixels at 100 pixels per unit. It must be a child of the
        // scrolling object and have a sprite before the first frame, after which it is expected in
        // BackgroundParts.
        var part = new GameObject(run.Engine, "Part", back.Transform);
        part.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture2D(100, 100), 100f);
        run.Frame();
        Assert.Single(scroll.BackgroundParts);
        run.Frames(12); // one unit a frame: gone past the view's left edge
        // Without recycling, a dozen frames at one unit each would leave the part beyond -10. A
        // lone part has no other part to be placed behind, so it has to be placed after itself.
        var x = part.Transform.Position.X;
        Assert.True(x > -10f, $"part recycled behind itself, at {x}");
    }

    [Fact]
    public void ScrollingBackgroundWithoutLoopingOnlyMoves()
    {
        using var run = GameRun.Start(scene: null);
        var back = new GameObject(run.Engine, "Back");
        var scroll = back.AddComponent<ScrollingBackground>();
        run.Frames(60);
        // No speed is set, so this also pins the default: 10 units to the left in 60 frames, which
        // is one second.
        Assert.Equal(-10f, back.Transform.Position.X, 2);
        Assert.Empty(scroll.BackgroundParts);
    }

    [Fact]
    public void ChainLinkKeepsTheSpacingBehindItsLeader()
    {
        using var run = GameRun.Start(scene: null);
        var chain = new GameObject(run.Engine, "Chain");
        var head = new GameObject(run.Engine, "Head", chain.Transform);
        var link = new GameObject(run.Engine, "Link", chain.Transform);
        // Starts 3 units below the head, so the first frame must pull it to exactly one offset and
        // not keep the distance it was given.
        link.Transform.Position = new Vector3(0, -3, 0);
        link.AddComponent<FollowParent>();
        run.Frame();
        Assert.Equal(new Vector3(0, -SnakeControl.Offset, 0), link.Transform.Position);
        head.Transform.Position = new Vector3(2, 0, 0);
        run.Frame();
        // After the head jumps sideways only the distance is fixed; the link may lie in any
        // direction from it.
        Assert.Equal(SnakeControl.Offset, Vector3.Distance(head.Transform.Position, link.Transform.Position), 4);
    }

    /// <summary>
    /// From index 2 of 3, the next texture is 0, and going back from 0 must land on 2 again. With a
    /// single texture both steps stay on 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(3, 2, 0)]
    public void TextureSwitcherWraps(int count, int start, int afterNext)
    {
        using var run = GameRun.Start(scene: null);
        var textures = Enumerable.Range(0, count).Select(_ => new Texture2D(2, 2)).ToArray();
        var switcher = new GameObject(run.Engine, "S").AddComponent<TextureSwitcher>();
        switcher.LinkedMaterial = new Material(Material.MatCapShader);
        switcher.Textures = textures;
        switcher.Index = start;
        switcher.NextTexture();
        Assert.Equal(afterNext, switcher.Index);
        // The index alone is not enough: the material has to receive the very same texture object.
        Assert.Same(textures[afterNext], switcher.LinkedMaterial.GetTexture("_MatCap"));
        switcher.PreviousTexture();
        Assert.Equal(start, switcher.Index);
    }

    [Fact]
    public void AutoRotateTurnsAboutTheWorldAxes()
    {
        using var run = GameRun.Start(scene: null);
        var go = new GameObject(run.Engine, "R");
        go.AddComponent<AutoRotator>().RotationSpeed = new Vector3(0, 0, 90);
        run.Frames(60);
        // 90 degrees a second for 60 frames is 90 degrees, compared to the nearest whole degree
        // because the steps add up rounding errors.
        Assert.Equal(90f, go.Transform.EulerAngles.Z, 0);
    }

    [Fact]
    public void PagesWrapAndAOnePagePagerStaysOnIt()
    {
        using var run = ShellSession.AtSplash();
        run.TapObject(ShellNames.Buttons.OtherApps);
        run.Frame();
        var pager = run.Get<PagedMenu>(ShellNames.Start.SplashMoreGames);
        Assert.Equal(3, pager.PageCount);
        run.TapObject(ShellNames.Panels.PageLeft);
        // Left from the first page wraps to the last one. Going right again brings back page 1,
        // whose app the next taps open and share.
        Assert.Equal(3, pager.PageNumber);
        Assert.NotNull(run.Find(ShellNames.Panels.Page(3)));
        Assert.Null(run.Find(ShellNames.Panels.Page(1)));
        run.TapObject(ShellNames.Panels.PageRight);
        Assert.Equal(1, pager.PageNumber);
        run.TapObject(ShellNames.Panels.OpenApp);
        Assert.Equal(["market://details?id=com.toyarmory.rockets"], run.Links.Opened);
        run.TapObject(ShellNames.Panels.Share);
        Assert.True(run.Host.WasCalled(HostMethods.Share, null));

        var holder = new GameObject(run.Engine, "OnePage");
        new GameObject(run.Engine, "Only", holder.Transform);
        var single = new GameObject(run.Engine, "Single");
        // Kept inactive until its page holder is set, so that the pager does not wake up without
        // pages.
        single.SetActive(false);
        var one = single.AddComponent<PagedMenu>();
        one.PageHolder = holder;
        single.SetActive(true);
        run.Frame();
        one.NextPage();
        Assert.Equal(1, one.PageNumber);
        one.PreviousPage();
        Assert.Equal(1, one.PageNumber);
    }

    [Fact]
    public void PagerShowsTheScenePageBeforeItsFirstFrame()
    {
        using var run = GameRun.Start(scene: null);
        var holder = new GameObject(run.Engine, "Pages");
        for (var i = 1; i <= 3; i++) new GameObject(run.Engine, $"P{i}", holder.Transform);
        var go = new GameObject(run.Engine, "Pager");
        go.SetActive(false);
        var pager = go.AddComponent<PagedMenu>();
        pager.PageHolder = holder;
        pager.PageNumber = 2;
        go.SetActive(true);
        // Checked straight after activation with no frame in between: the second child, for page
        // number 2, is already showing and the banner has been requested.
        Assert.True(holder.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.False(holder.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(run.Host.WasCalled(HostMethods.ShowBanner, HostArguments.BannerAtTop));
        run.Frame();
        // The first frame then brings up the first page, so the number set beforehand holds only
        // until that frame.
        Assert.True(holder.Transform.GetChild(0).GameObject.ActiveSelf);
    }
}
