/*
 * Runs the demo scene headless and checks its object counts, its motion over time, its saved taps
 * and its buttons. StartDemo registers the scene and starts it by name; passing the same data
 * folder to two runs lets the second read what the first has stored. Expected numbers come from
 * the constants of DemoScene and DemoDirector, so they follow a change made there. The last test
 * leaves the demo aside and builds its own wall and ball in an empty scene, to compare collision
 * with and without the continuous mode.
 */
using System.Numerics;
using ToyArmory.Runtime.Demo;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Runtime.Tests.Demo;

public sealed class DemoSceneTests
{
    private static HeadlessRun StartDemo(string? dataFolder = null) =>
        HeadlessRun.Start(new HeadlessRunOptions { Setup = DemoScene.Register, StartSceneName = DemoScene.Name, DataFolder = dataFolder });

    [Fact]
    public void HoldsWhatTheBenchmarkPromises()
    {
        using var run = StartDemo();
        run.Frames(2);
        var objects = run.Engine.Objects;
        // The counts take in only what is at work: drawn sprites, awake dynamic bodies, running
        // routines and pending Turn calls. An object that exists but stands idle therefore fails
        // the test.
        Assert.Equal(DemoScene.SpriteCount, objects.FindObjectsOfType<SpriteRenderer>().Count(r => r.IsDrawn));
        Assert.Equal(DemoScene.BallCount, objects.FindObjectsOfType<Rigidbody2D>().Count(b => b.BodyType == RigidbodyType2D.Dynamic && b.IsAwake));
        Assert.Equal(DemoScene.BlinkerCount, objects.FindObjectsOfType<DemoBlinker>().Sum(b => b.RunningRoutines()));
        Assert.Equal(DemoScene.SpinnerCount, objects.FindObjectsOfType<DemoSpinner>().Count(s => s.IsInvoking("Turn")));
        Assert.True(run.Engine.Scenes.IsRegistered(DemoScene.BuildNumber));
    }

    [Fact]
    public void BallsKeepBouncingInsideTheBox()
    {
        using var run = StartDemo();
        var balls = run.Get<DemoDirector>("DemoDirector").Balls;
        // ToList reads the positions now. Without it the query would run only in the last
        // assertion, and each ball would be compared with its own final position.
        var start = balls.Select(b => b.Position).ToList();
        run.RunSeconds(20);
        run.ThrowIfScriptErrors();
        var half = DemoScene.BoxHalfSize;
        Assert.All(balls, b =>
        {
            Assert.InRange(b.Position.X, -half.X, half.X);
            Assert.InRange(b.Position.Y, -half.Y, half.Y);
            Assert.InRange(b.Velocity.Length(), DemoDirector.MinBallSpeed - 0.01f, DemoDirector.MaxBallSpeed * 1.5f);
        });
        // The range checks alone would also pass for balls that report a speed but stay put. Not
        // every ball has to be far away, since a bouncing one can be back near its start after 20
        // seconds.
        Assert.True(balls.Select((b, i) => Vector2.Distance(b.Position, start[i])).Count(d => d > 0.5f) > 50, "the balls should have moved");
    }

    [Fact]
    public void SpinnersTurnAndBlinkersChangeColour()
    {
        using var run = StartDemo();
        run.Frames(2);
        var spinner = run.Engine.Objects.FindObjectOfType<DemoSpinner>()!;
        // Holds the sprite renderer that sits beside a DemoBlinker, not the blinker itself,
        // because the colour is read from the renderer.
        var blinker = run.Engine.Objects.FindObjectOfType<DemoBlinker>()!.GetComponent<SpriteRenderer>()!;
        var colour = blinker.Color;
        run.RunSeconds(1);
        Assert.NotEqual(0f, spinner.Transform.LocalAngleZ);
        Assert.NotEqual(colour, blinker.Color);
    }

    [Fact]
    public void ATapOnTheTargetIsCountedAndKeptForTheNextRun()
    {
        // A new name for each test run keeps the first count at 1, with no taps left over from an
        // earlier run.
        var folder = Path.Combine(Path.GetTempPath(), "toyarmory-demo-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first run before the second one opens the same folder.
            using (var run = StartDemo(folder))
            {
                run.Frame();
                run.TapObject("DemoTarget");
                run.Tap(new Vector2(960, 540)); // the middle of the box: no target there
                Assert.Equal(1, run.Get<DemoDirector>("DemoDirector").Taps);
                Assert.Equal("Taps: 1", run.Get<Label>("TapLabel").Text);
                Assert.Contains("DemoTarget tapped (1)", run.LogTexts);
            }
            // Disposed at the end of the try block, before the finally block deletes the folder it
            // uses. No tap is made in this run, so the 1 on the label has to come from the stored
            // data.
            using var next = StartDemo(folder);
            next.Frame();
            Assert.Equal("Taps: 1", next.Get<Label>("TapLabel").Text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ButtonsCallTheHostAndOpenTheLink()
    {
        using var run = StartDemo();
        // Set before the camera button is tapped, so that the call finds an answer; the log line
        // checked below repeats its value.
        run.Host.Answer("HasCameraaPremission", true);
        run.Frame();
        foreach (var name in new[] { "CameraButton", "ShareButton", "LinkButton" })
        {
            var centre = run.Get<RectTransform>(name).ScreenRect.Center;
            run.Tap(centre);
        }
        // Three taps give two host calls, in tap order, because the link button goes through Links
        // instead of Host.
        Assert.Equal(["HasCameraaPremission", "ShareApp"], run.Host.Calls.Select(c => c.Method));
        Assert.Contains("camera permission: True", run.LogTexts);
        Assert.Equal([DemoScene.LinkAddress], run.Links.Opened);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AFastBallPassesAThinWallOnlyWithoutContinuousCollision(bool continuous, bool passes)
    {
        using var run = HeadlessRun.Start(new HeadlessRunOptions { Setup = e => e.Scenes.Register(0, "wall", _ => { }), StartScene = 0 });
        var engine = run.Engine;
        engine.Physics2D.ContinuousCollision = continuous;
        var wall = new GameObject(engine, "Wall");
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.05f, 10f);
        var ball = new GameObject(engine, "Ball");
        ball.Transform.Position = new Vector3(-2f, 0f, 0f);
        var body = ball.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        ball.AddComponent<CircleCollider2D>().Radius = 0.05f;
        // At a step of 0.02 s this speed asks for 4 units a step, far more than the wall's 0.05
        // and the ball's diameter of 0.1 together. Checking only the positions at the ends of
        // steps can therefore miss the wall.
        body.Velocity = new Vector2(200f, 0f);
        run.Frames(10);
        // The wall's far face is at 0.025, so a ball held at the wall stays well below 0.5 and
        // does not count as passed.
        Assert.Equal(passes, body.Position.X > 0.5f);
    }
}
