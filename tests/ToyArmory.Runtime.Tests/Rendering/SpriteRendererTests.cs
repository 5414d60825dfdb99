/*
 * Checks where sprites lie in the world, when a camera sees them and in which order renderers are
 * drawn. Sprites and cameras come from RenderTestKit, and the tests then change transforms or
 * renderer settings and read the result with no frame step between. The ordering test also adds a
 * mesh to show that the combined list follows the same sorting.
 */
using System.Numerics;
using static ToyArmory.Runtime.Tests.Rendering.RenderTestKit;
using static ToyArmory.Runtime.Tests.TestEngine;

namespace ToyArmory.Runtime.Tests.Rendering;

public class SpriteRendererTests
{
    /// <summary>
    /// A 200x100 texture at 100 pixels per unit is 2x1 units, and scale 2, 3 makes it 4x3. Turned
    /// by 90 degrees around a bottom-left pivot at (10, 5), the width runs up to y = 9 and the
    /// height runs left to x = 7. A flip mirrors the box about the pivot, so 10 to 12 becomes 8 to
    /// 10. At 45 degrees the unit square reaches half its diagonal, 0.7071, from the centre.
    /// </summary>
    [Theory]
    // texture w, h, ppu, pivot x, y, scale x, y, angle, flipX, expected min x, y, max x, y (object at 10, 5)
    [InlineData(200, 100, 100f, 0.5f, 0.5f, 1f, 1f, 0f, false, 9f, 4.5f, 11f, 5.5f)]
    [InlineData(200, 100, 100f, 0f, 0f, 2f, 3f, 0f, false, 10f, 5f, 14f, 8f)]
    [InlineData(200, 100, 50f, 0f, 0f, 1f, 1f, 0f, false, 10f, 5f, 14f, 7f)]
    [InlineData(200, 100, 100f, 0f, 0f, 2f, 3f, 90f, false, 7f, 5f, 10f, 9f)]
    [InlineData(200, 100, 100f, 0f, 0f, 1f, 1f, 0f, true, 8f, 5f, 10f, 6f)]
    [InlineData(100, 100, 100f, 0.5f, 0.5f, 1f, 1f, 45f, false, 9.2929f, 4.2929f, 10.7071f, 5.7071f)]
    [InlineData(200, 100, 100f, 1f, 0f, -1f, 1f, 0f, false, 10f, 5f, 12f, 6f)]
    public void BoundsFollowPivotPixelsPerUnitScaleRotationAndFlip(int w, int h, float ppu, float px, float py,
        float sx, float sy, float angle, bool flipX, float minX, float minY, float maxX, float maxY)
    {
        var engine = Create();
        var sprite = AddSprite(engine, new Vector3(10, 5, 0), w, h, ppu, new Vector2(px, py));
        sprite.Transform.LocalScale = new Vector3(sx, sy, 1);
        sprite.Transform.LocalAngleZ = angle;
        sprite.FlipX = flipX;

        var bounds = sprite.Bounds;
        AssertNear(new Vector3(minX, minY, 0), bounds.Min);
        AssertNear(new Vector3(maxX, maxY, 0), bounds.Max);
    }

    [Fact]
    public void BoundsIncludeTheParentsPlacement()
    {
        var engine = Create();
        var parent = new GameObject(engine, "parent");
        parent.Transform.Position = new Vector3(3, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var sprite = AddSprite(engine, Vector3.Zero);
        // With keepWorld false the local values are read in the parent's space. The centre lands
        // at 3 + 2 * 1 = 5 and the unit sprite doubles to 2x2, hence 4 to 6 across and -1 to 1 up.
        sprite.Transform.SetParent(parent.Transform, keepWorld: false);
        sprite.Transform.LocalPosition = new Vector3(1, 0, 0);

        AssertNear(new Vector3(4, -1, 0), sprite.Bounds.Min);
        AssertNear(new Vector3(6, 1, 0), sprite.Bounds.Max);
    }

    /// <summary>
    /// The sprite is one unit wide, so its near edge lies half a unit closer than its centre: 9.3
    /// gives 8.8, inside 8.889, and 9.5 gives 9.0, outside. Depth counts too, with one row behind
    /// the camera and one 1001 units ahead. A camera turned by 90 degrees swaps the half sizes, so
    /// y = 9.3 is seen and x = 6 is not.
    /// </summary>
    [Theory]
    // sprite centre x, y, z; camera angle; visible (camera at origin z -10, size 5, 16:9: half width 8.889)
    [InlineData(0f, 0f, 0f, 0f, true)]
    [InlineData(9.3f, 0f, 0f, 0f, true)]
    [InlineData(9.5f, 0f, 0f, 0f, false)]
    [InlineData(0f, 5.4f, 0f, 0f, true)]
    [InlineData(0f, 5.6f, 0f, 0f, false)]
    [InlineData(0f, 0f, -10.1f, 0f, false)]
    [InlineData(0f, 0f, 991f, 0f, false)]
    [InlineData(0f, 9.3f, 0f, 90f, true)]
    [InlineData(6f, 0f, 0f, 90f, false)]
    public void VisibilityIsTheBoxAgainstTheCameraView(float x, float y, float z, float cameraAngle, bool visible)
    {
        var engine = Create(1920, 1080);
        AddCamera(engine, new Vector3(0, 0, -10), 5f, angleZ: cameraAngle);
        var sprite = AddSprite(engine, new Vector3(x, y, z));

        Assert.Equal(visible, sprite.IsVisibleFrom(engine.MainCamera));
        Assert.Equal(visible, sprite.IsVisible);
    }

    [Fact]
    public void HiddenOrEmptySpritesAreNotVisibleThoughTheirBoxIsInView()
    {
        var engine = Create();
        var camera = AddCamera(engine, new Vector3(0, 0, -10));
        var sprite = AddSprite(engine, Vector3.Zero);

        sprite.Enabled = false;
        Assert.False(sprite.IsVisible);
        // IsVisibleFrom tests the box against the camera and ignores the Enabled flag, whereas
        // IsVisible takes it into account.
        Assert.True(sprite.IsVisibleFrom(camera));

        sprite.Enabled = true;
        sprite.GameObject.SetActive(false);
        Assert.False(sprite.IsVisible);

        sprite.GameObject.SetActive(true);
        sprite.Sprite = null;
        Assert.False(sprite.IsVisible);
        // A missing camera gives false and no exception.
        Assert.False(sprite.IsVisibleFrom(null));
    }

    [Fact]
    public void DrawOrderIsLayerThenOrderThenCreationAndFollowsChanges()
    {
        var engine = Create();
        SpriteRenderer Make(string name, int order)
        {
            var s = AddSprite(engine, Vector3.Zero, name: name);
            s.SortingOrder = order;
            return s;
        }
        var a = Make("a", 0);
        var b = Make("b", -1);
        var c = Make("c", 0);
        var d = Make("d", 5);
        var e = Make("e", 0);
        // The list is fetched once and read again after later changes, so it has to stay live and
        // sorted.
        var sprites = engine.Rendering.Sprites;
        Assert.Equal("b a c e d", Names(sprites));

        a.SortingOrder = 10;
        Assert.Equal("b c e d a", Names(sprites));

        // Back at order 0, a returns to its place ahead of c and e: ties go by creation, not by
        // the latest change. Layer -1 then puts d first despite its order of 5.
        a.SortingOrder = 0;
        d.SortingLayer = -1;
        Assert.Equal("d b a c e", Names(sprites));

        // Detaching the renderer is enough to take it out of the list.
        c.OnDetached();
        Assert.Equal("d b a e", Names(sprites));

        var mesh = new GameObject(engine, "m").AddComponent<MeshRenderer>();
        // The mesh shares order -1 with b but was created later, so it comes right after b, ahead
        // of the sprites at order 0.
        mesh.SortingOrder = -1;
        var all = new List<string>();
        foreach (var r in engine.Rendering.All) all.Add(r.Name);
        Assert.Equal("d b m a e", string.Join(' ', all));
        Assert.Same(mesh, engine.Rendering.Meshes[0]);
    }

    private static string Names(RendererList<SpriteRenderer> list)
    {
        var names = new List<string>();
        for (var i = 0; i < list.Count; i++) names.Add(list[i].Name);
        return string.Join(' ', names);
    }
}
