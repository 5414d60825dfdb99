using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyArmory.Game;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Snake;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Bench.MiniGames;

/// <summary>
/// One frame of Snake Blocks at its busiest, at 60 frames a second on a 1080 × 1920 screen: the snake crawling at
/// top speed with 60 links following, and the snake biting a block (a bite every third frame, crumbs flying, the
/// tail dropped) with 160 links going down to 60. Each invocation plays 300 frames; between iterations the biting
/// snake is fed back its links. Target: at most 0.2 ms and 0 bytes allocated per steady-state frame.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class SnakeFrameBench
{
    public const int Frames = 300;
    public const int CrawlLinks = 60;
    /// <summary>A bite takes three frames, so an invocation costs a hundred links.</summary>
    public const int BiteLinks = CrawlLinks + Frames / SnakeControl.FramesPerBite;

    private HeadlessRun _run = null!;

    private static SnakeMain Game => SnakeMain.Instance!;
    private static Transform Head => Game.SnakeHead!.Transform;

    [GlobalSetup(Target = nameof(Crawling))]
    public void StartCrawling()
    {
        Play();
        foreach (var pellet in Game.Eatables) pellet.SetActive(false);
        Feed(CrawlLinks);
        // Up to top speed, past every list's growth.
        for (var round = 0; round < 6; round++)
        {
            LayOutAhead();
            _run.Frames(Frames);
        }
    }

    /// <summary>
    /// The field as the crawl meets it: one row and five pellets far enough ahead not to be reached in an
    /// invocation, and the two rows already passed behind, open.
    /// </summary>
    [IterationSetup(Target = nameof(Crawling))]
    public void LayOutAhead()
    {
        var y = Head.Position.Y;
        var rows = Game.BlockRows;
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].SetActive(true);
            rows[i].Transform.Position = new Vector3(0f, i == 0 ? y + 100f : y - 10f * i, 0f);
            foreach (var block in rows[i].Transform.Children)
                block.GameObject.GetComponent<BoxCollider2D>()!.Enabled = i == 0;
        }
        for (var i = 0; i < Game.Eatables.Length; i++)
        {
            var pellet = Game.Eatables[i];
            pellet.SetActive(true);
            pellet.Transform.Position = new Vector3(Game.BlockXPositions[i], y + 80f + 3f * i, 0f);
        }
    }

    [GlobalSetup(Target = nameof(Biting))]
    public void StartBiting()
    {
        Play();
        foreach (var pellet in Game.Eatables) pellet.SetActive(false);
        Feed(BiteLinks);
        var row = Game.BlockRows[0];
        row.Transform.Position = new Vector3(0f, Head.Position.Y + 1.2f, 0f);
        _run.RunUntil(() => !SnakeControl.MovingUp, 5, "the block");
        // Rounds of biting until the code of every step has reached its optimised form.
        for (var round = 0; round < 12; round++)
        {
            FeedTheBitingSnake();
            _run.Frames(Frames);
        }
    }

    /// <summary>Feeds the snake back its links and makes the block in its mouth big enough for another invocation.</summary>
    [IterationSetup(Target = nameof(Biting))]
    public void FeedTheBitingSnake()
    {
        var snake = Game.SnakeHead!.GetComponent<SnakeControl>()!;
        snake.BlockValue = snake.NumberOfHits + 2 * Frames / SnakeControl.FramesPerBite;
        Feed(BiteLinks);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Crawling() => _run.Frames(Frames);

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Biting() => _run.Frames(Frames);

    private void Play()
    {
        _run = HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = GameSetup.Register,
            StartScene = SnakeScene.BuildIndex,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
            ScreenWidth = 1080,
            ScreenHeight = 1920,
        });
        _run.Frames(20);
        var play = _run.Get<RectTransform>(FrameNames.Buttons.Play).ScreenRect;
        _run.Tap(new Vector2(play.X + play.Width / 2f, play.Y + play.Height / 2f));
    }

    /// <summary>Tops the body up to <paramref name="links"/> with one pellet laid on the head, then lets the new links settle.</summary>
    private void Feed(int links)
    {
        var missing = links + 1 - Head.Parent!.ChildCount;
        if (missing <= 0) return;
        var pellet = Game.Eatables[0];
        pellet.Name = missing.ToString();
        pellet.Transform.Position = Head.Position;
        pellet.SetActive(true);
        _run.RunUntil(() => !pellet.ActiveSelf, 1, "the pellet");
        _run.Frames(3);
    }
}
