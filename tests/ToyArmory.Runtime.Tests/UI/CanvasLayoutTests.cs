/*
 * Checks how canvas scale, anchors and pivots turn layout units into screen pixels, and how Image
 * limits its fill and fits its sprite. The layout tests build an engine with a given screen size,
 * put a Canvas with an 800x600 reference on it, and read CurrentScale or ScreenRect. Expected
 * rectangles have their origin at the bottom left, with y growing upwards.
 */
using System.Numerics;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime.Tests.UI;

public class CanvasLayoutTests
{
    [Theory]
    [InlineData(800, 600, 0f, 1f)]
    [InlineData(1600, 1200, 0.5f, 2f)]
    [InlineData(1600, 600, 0f, 2f)]     // by width
    [InlineData(1600, 600, 1f, 1f)]     // by height
    [InlineData(1600, 600, 0.5f, 1.41421356f)] // halfway in log space, not the arithmetic 1.5
    public void OverlayScaleFollowsReferenceResolution(int width, int height, float match, float expected)
    {
        // At 1600x600 the width ratio is 2 and the height ratio 1. The match blends their
        // logarithms, so 0.5 gives 2^0.5 * 1^0.5 = 1.4142.
        var engine = TestEngine.Create(width, height);
        var canvas = new GameObject(engine, "Canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(800, 600);
        canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, canvas.CurrentScale, 4);
    }

    [Theory]
    [InlineData(800, 600, 690, 530, 100, 50)]
    [InlineData(1600, 1200, 1380, 1060, 200, 100)]
    public void CornerAnchoredWidgetKeepsItsMarginsInScreenPixels(int width, int height, float x, float y, float w, float h)
    {
        var engine = TestEngine.Create(width, height);
        var canvasObj = new GameObject(engine, "Canvas");
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(800, 600);
        var widget = new GameObject(engine, "Pause", canvasObj.Transform).AddComponent<Image>();
        var rt = widget.RectTransform;
        rt.SetAnchors(Vector2.One, Vector2.One);
        rt.Pivot = Vector2.One;
        rt.AnchoredPosition = new Vector2(-10, -20);
        rt.SizeDelta = new Vector2(100, 50);

        // At 800x600 the anchor is the corner (800, 600); the offset puts the pivot at (790, 580),
        // and taking off the 100x50 size leaves (690, 530). Doubling the screen doubles all four
        // numbers.
        var r = rt.ScreenRect;
        Assert.Equal(x, r.X, 3);
        Assert.Equal(y, r.Y, 3);
        Assert.Equal(w, r.Width, 3);
        Assert.Equal(h, r.Height, 3);
    }

    [Fact]
    public void ScreenResizeRelaysOutStretchedChildrenAndKeepsAnchoredOffsets()
    {
        var engine = TestEngine.Create(800, 600);
        var canvasObj = new GameObject(engine, "Canvas");
        canvasObj.AddComponent<Canvas>().ReferenceResolution = new Vector2(800, 600);
        var panel = new GameObject(engine, "Panel", canvasObj.Transform).AddComponent<RectTransform>();
        panel.SetAnchors(Vector2.Zero, Vector2.One);
        panel.SizeDelta = new Vector2(-40, -40); // 20 units of margin on each side
        var child = new GameObject(engine, "Child", panel.Transform).AddComponent<RectTransform>();
        child.SetAnchors(new Vector2(0, 0), new Vector2(0, 0));
        child.Pivot = Vector2.Zero;
        child.SizeDelta = new Vector2(10, 10);
        child.AnchoredPosition = new Vector2(5, 5);

        // The stretched panel measures 800 - 40 by 600 - 40. The child counts from the panel's
        // lower left corner, so it lies at 20 + 5 on both axes.
        Assert.Equal(new RectF(20, 20, 760, 560), panel.ScreenRect);
        Assert.Equal(new RectF(25, 25, 10, 10), child.ScreenRect);

        engine.Screen.Width = 1600;
        engine.Screen.Height = 1200;
        // Nothing asks for a new layout: reading the rectangle after the resize must already give
        // the doubled values, while the anchored position stays in canvas units.
        Assert.Equal(new RectF(40, 40, 1520, 1120), panel.ScreenRect);
        Assert.Equal(new RectF(50, 50, 20, 20), child.ScreenRect);
        Assert.Equal(new Vector2(5, 5), child.AnchoredPosition);
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPosition()
    {
        var engine = TestEngine.Create(800, 600);
        var canvasObj = new GameObject(engine, "Canvas");
        canvasObj.AddComponent<Canvas>().ReferenceResolution = new Vector2(800, 600);
        var rt = new GameObject(engine, "Ball", canvasObj.Transform).AddComponent<RectTransform>();
        rt.AnchoredPosition = new Vector2(10, 0);

        // The move adds to the offset (10, 0), giving (40, 40); from the screen centre (400, 300)
        // that is (440, 340).
        rt.Transform.LocalPosition += new Vector3(30, 40, 0);

        Assert.Equal(new Vector2(40, 40), rt.AnchoredPosition);
        Assert.Equal(new Vector2(440, 340), rt.ScreenRect.Center);
    }

    /// <summary>
    /// NaN needs its own row because an ordinary clamp lets it through: its comparisons are all
    /// false.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void ImageFillAmountIsClamped(float set, float expected)
    {
        var engine = TestEngine.Create();
        var image = new GameObject(engine, "bar").AddComponent<Image>();
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteShapeInsideTheRect()
    {
        var engine = TestEngine.Create();
        var image = new GameObject(engine, "pic").AddComponent<Image>();
        image.Sprite = new Sprite(new Texture2D(200, 100));
        image.PreserveAspect = true;
        // The 2:1 sprite is limited by width: 100 wide makes it 50 high, and the 50 left over is
        // split evenly, so y is 25.
        Assert.Equal(new RectF(0, 25, 100, 50), image.FitRect(new RectF(0, 0, 100, 100)));
        image.PreserveAspect = false;
        Assert.Equal(new RectF(0, 0, 100, 100), image.FitRect(new RectF(0, 0, 100, 100)));
    }
}
