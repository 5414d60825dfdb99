/*
 * Checks how ObjectLocator turns a script step's name into one object, and that object into a
 * screen point, against a headless engine whose scene is built in code. Build puts an object of
 * the same name under two parents, so the bare name is ambiguous until a path is given or a parent
 * is switched off. The steps of the test run on one engine and depend on their order, since each
 * deactivation changes what the next lookup finds.
 */
using System.Numerics;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using ToyArmory.Sim;

namespace ToyArmory.Tests.Sim;

[Collection(ToyArmory.Tests.Banners.BannerScriptsCollection.Name)]
public sealed class ObjectLocatorTests
{
    private static readonly InputStep Step = new(7, 1, InputVerb.TapObj) { Name = "Twin" };

    [Fact]
    public void AnAmbiguousNameIsAnErrorListingThePathsAndAPathPicksOne()
    {
        using var run = HeadlessRun.Start(new HeadlessRunOptions { Setup = e => e.Scenes.Register(0, "twins", Build), StartScene = 0 });
        var e = Assert.Throws<SimStepException>(() => ObjectLocator.Find(run.Engine, Step, "tapobj"));
        Assert.Equal("line 7: tapobj: 2 active objects are named \"Twin\" (Left/Twin, Right/Twin); name one by its path", e.Message);

        var right = ObjectLocator.Find(run.Engine, Step with { Name = "Right/Twin" }, "tapobj");
        Assert.Equal("Right", right.Transform.Parent!.GameObject.Name);
        // The box collider's centre, seen by the camera: 1 unit right of the middle at 108 pixels a unit.
        Assert.Equal(new Vector2(960 + 108, 540), ObjectLocator.ScreenCentre(run.Engine, right, Step, "tapobj"));

        // An inactive parent takes its child out of the search: with Left off one match remains,
        // and with Right off as well there is none.
        run.Find("Left")!.SetActive(false);
        Assert.Same(right, ObjectLocator.Find(run.Engine, Step, "tapobj"));
        run.Find("Right")!.SetActive(false);
        Assert.Contains("no active object named \"Twin\"", Assert.Throws<SimStepException>(() => ObjectLocator.Find(run.Engine, Step, "tapobj")).Message);
    }

    private static void Build(Engine engine)
    {
        var camera = new GameObject(engine, "Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 5f;
        // Right's twin has its collider centre at x = 0.5 + 0.5 = 1; the orthographic size of 5
        // shows 10 units of height, so 1080 pixels give 108 a unit.
        foreach (var (side, x) in new[] { ("Left", -2f), ("Right", 0.5f) })
        {
            var parent = new GameObject(engine, side);
            parent.Transform.Position = new Vector3(x, 0, 0);
            var twin = new GameObject(engine, "Twin", parent.Transform);
            twin.AddComponent<BoxCollider3D>().Center = new Vector3(0.5f, 0, 0);
        }
    }
}
