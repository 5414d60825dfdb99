/*
 * Checks how an orthographic camera converts between world and screen, which rays and view
 * rectangle it gives, and how the engine orders its cameras and picks the main one. Size is half
 * the view's height, and half the width is size times the screen's aspect. Screen points start at
 * the lower left corner, with y going up and z holding the depth in front of the camera. Each test
 * creates its own engine, with a screen size where the numbers depend on it.
 */
using System.Numerics;
using static ToyArmory.Runtime.Tests.Rendering.RenderTestKit;
using static ToyArmory.Runtime.Tests.TestEngine;

namespace ToyArmory.Runtime.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void UnturnedCameraMapsViewEdgesToScreenCorners()
    {
        var engine = Create(1920, 1080);
        var camera = AddCamera(engine, new Vector3(2, 1, -10), size: 5f);

        Assert.Equal(16f / 9f, camera.Aspect, 4);
        AssertNear(new Vector3(960, 540, 10), camera.WorldToScreenPoint(new Vector3(2, 1, 0)));
        // The view reaches 5 up and 5 × 16/9 ≈ 8.89 to the right of the camera at (2, 1), so the
        // world point (10.89, 6) is the upper right corner.
        AssertNear(new Vector3(1920, 1080, 10), camera.WorldToScreenPoint(new Vector3(2 + 5 * 16f / 9f, 6, 0)));
        AssertNear(new Vector3(2 - 5 * 16f / 9f, -4, 0), camera.ScreenToWorldPoint(new Vector3(0, 0, 10)));
    }

    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 0f, 5f)]
    [InlineData(1080, 1920, 3f, -2f, 30f, 9.6f)]
    [InlineData(800, 600, -7f, 4f, 135f, 2.5f)]
    public void WorldToScreenAndBackRoundTripsOnMovedTurnedCameras(int width, int height, float x, float y, float angleZ, float size)
    {
        var engine = Create(width, height);
        var camera = AddCamera(engine, new Vector3(x, y, -10), size, angleZ: angleZ);

        // The points lie at depths 10, 15 and 10, and the last is on the camera's own axis, where
        // turning and size have no effect.
        foreach (var world in new[] { new Vector3(4, 1, 0), new Vector3(-3.5f, 2.25f, 5), new Vector3(x, y, 0) })
        {
            var screen = camera.WorldToScreenPoint(world);
            // The camera stands at z -10 and turns only about z, so depth is just the world z plus
            // 10. ScreenToWorldPoint needs it to find the way back.
            Assert.Equal(world.Z + 10, screen.Z, 3);
            AssertNear(world, camera.ScreenToWorldPoint(screen));
        }
    }

    [Fact]
    public void TurnedCameraOnPortraitScreenPlacesPointsAlongItsOwnAxes()
    {
        var engine = Create(1080, 1920);
        var camera = AddCamera(engine, new Vector3(0, 0, -10), size: 5f, angleZ: 90f);

        // Turned a quarter left, the camera's right is the world's up; half width = 5 * 0.5625 = 2.8125.
        var screen = camera.WorldToScreenPoint(new Vector3(0, 2, 0));
        // Two units along the camera's right give 540 + 540 × 2 / 2.8125 = 924, while y stays at
        // the middle, 960.
        AssertNear(new Vector3(924f, 960f, 10f), screen);

        var ray = camera.ScreenPointToRay(new Vector2(924f, 960f));
        // Rays start on the near plane, not at the camera's position.
        AssertNear(new Vector3(0, 2, -10 + camera.NearClip), ray.Origin);
        AssertNear(Vector3.UnitZ, ray.Direction);
    }

    [Fact]
    public void RayFromTiltedCameraFollowsItsForwardAxis()
    {
        var engine = Create(1000, 500);
        var camera = AddCamera(engine, new Vector3(0, 5, -10), size: 2f);
        camera.Transform.LocalEulerAngles = new Vector3(30, 0, 0);

        // A tilt of 30 degrees about x lowers the forward axis: y is -sin 30° and z is cos 30°.
        var forward = new Vector3(0, -0.5f, MathF.Sqrt(3) / 2);
        var centre = camera.ScreenPointToRay(new Vector2(500, 250));
        AssertNear(forward, centre.Direction);
        AssertNear(new Vector3(0, 5, -10) + forward * camera.NearClip, centre.Origin);

        // The top edge lies one orthographic size up the camera's tilted up axis; the ray is parallel.
        var top = camera.ScreenPointToRay(new Vector2(500, 500));
        var up = new Vector3(0, MathF.Sqrt(3) / 2, 0.5f);
        AssertNear(centre.Origin + up * 2f, top.Origin);
        AssertNear(forward, top.Direction);

        var hit = top.GetPoint(7f);
        // The ray already starts NearClip in front of the camera, so 7 along it is a depth of 7.3
        // with the near plane at 0.3. The point stays on the same pixel because the projection has
        // no perspective.
        AssertNear(new Vector3(500, 500, 7.3f), camera.WorldToScreenPoint(hit));
    }

    [Fact]
    public void ViewRectCoversTheScreenAtTheCameraPlane()
    {
        var engine = Create(1920, 1080);
        var camera = AddCamera(engine, new Vector3(1, 2, -10), size: 3f);
        var (min, max) = camera.ViewRect;
        Assert.Equal(1 - 3 * 16f / 9f, min.X, 3);
        Assert.Equal(-1f, min.Y, 3);
        Assert.Equal(1 + 3 * 16f / 9f, max.X, 3);
        Assert.Equal(5f, max.Y, 3);

        // A quarter turn swaps the half extents: 3 now goes sideways and 5.33 upwards, so min x is
        // -2 and max y is 7.33.
        camera.Transform.LocalAngleZ = 90;
        (min, max) = camera.ViewRect;
        Assert.Equal(1 - 3f, min.X, 3);
        Assert.Equal(2 + 3 * 16f / 9f, max.Y, 3);
    }

    [Fact]
    public void MainCameraPrefersAnActiveTaggedEnabledCameraElseTheFirstEnabled()
    {
        var engine = Create();
        Assert.Null(engine.MainCamera);

        var first = AddCamera(engine, Vector3.Zero, tag: "Untagged");
        var second = AddCamera(engine, Vector3.Zero, tag: "Untagged");
        var tagged = AddCamera(engine, Vector3.Zero, tag: "MainCamera");
        Assert.Same(tagged, engine.MainCamera);

        // An inactive object takes its camera out of the choice although the component is still
        // enabled, and the earliest created camera steps in.
        tagged.GameObject.SetActive(false);
        Assert.Same(first, engine.MainCamera);

        first.Enabled = false;
        Assert.Same(second, engine.MainCamera);

        // The tag does not help a disabled camera, even on an active object.
        tagged.GameObject.SetActive(true);
        tagged.Enabled = false;
        Assert.Same(second, engine.MainCamera);

        second.GameObject.SetActive(false);
        Assert.Null(engine.MainCamera);

        // Enabled, tagged and active again, this camera would be chosen, so the null that follows
        // can only come from the detaching.
        tagged.Enabled = true;
        tagged.OnDetached();
        Assert.Null(engine.MainCamera);
    }

    [Fact]
    public void CamerasAreListedByDepthThenCreation()
    {
        var engine = Create();
        var a = AddCamera(engine, Vector3.Zero);
        var b = AddCamera(engine, Vector3.Zero);
        var c = AddCamera(engine, Vector3.Zero);
        a.Depth = 1;
        // Lower depth comes first, and b and c, equal at 0, keep their order of creation. Depth is
        // set after the cameras were added, so the list has to follow later changes.
        Assert.Equal(new[] { b, c, a }, engine.Rendering.Cameras);
        c.Depth = -1;
        Assert.Equal(new[] { c, b, a }, engine.Rendering.Cameras);
    }
}
