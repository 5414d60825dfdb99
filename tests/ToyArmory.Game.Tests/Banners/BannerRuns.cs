using System.Numerics;
using ToyArmory.Game.Banners;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Game.Tests.Banners;

/// <summary>Banner runs change class-wide state, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BannerRunsCollection
{
    public const string Name = "Banner runs";
}

/// <summary>
/// Headless runs of a small scene holding the game's banner templates, pointed at a real server by the
/// "banner.url" configuration, on a real temporary data folder.
/// </summary>
internal static class BannerRuns
{
    public const int SceneNumber = 90;
    public static readonly TimeSpan NetworkWait = TimeSpan.FromSeconds(10);

    public static HeadlessRun Start(Uri? server, string[] templates, Action<GameObject>? configure = null, int seed = 1, bool editor = false,
        string? dataFolder = null)
    {
        var configuration = new Dictionary<string, string>();
        if (server != null) configuration[BannerSceneValues.ConfigurationKey] = server.ToString();
        return HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = e =>
            {
                GameSetup.Register(e);
                e.Scenes.Register(SceneNumber, "bannerTest", scene =>
                {
                    foreach (var name in templates)
                    {
                        var root = scene.Templates.Instantiate(name);
                        configure?.Invoke(root);
                    }
                });
            },
            StartScene = SceneNumber,
            Seed = seed,
            EditorMode = editor,
            DataFolder = dataFolder,
            Configuration = configuration,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
        });
    }

    public static HeadlessRun StartCarousel(Uri? server, Action<BannerCarousel>? configure = null, string? dataFolder = null) =>
        Start(server, [BannerNames.Templates.Carousel], o => configure?.Invoke(o.GetComponent<BannerCarousel>()!), dataFolder: dataFolder);

    /// <summary>One frame, after letting the network finish what is running.</summary>
    public static void Step(this HeadlessRun run)
    {
        run.Engine.Web.WaitForResults(NetworkWait);
        run.Frame();
    }

    public static void StepFor(this HeadlessRun run, double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / run.FrameTime);
        for (var i = 0; i < frames; i++) run.Step();
    }

    public static void StepUntil(this HeadlessRun run, Func<bool> condition, string what, double timeoutSeconds = 20)
    {
        var frames = (int)Math.Ceiling(timeoutSeconds / run.FrameTime);
        for (var i = 0; i < frames && !condition(); i++) run.Step();
        if (!condition()) throw new TimeoutException($"{what} not reached within {timeoutSeconds} s of run time; log:\n" + string.Join("\n", run.LogTexts.TakeLast(30)));
    }

    public static bool Logged(this HeadlessRun run, string text) => run.LogTexts.Contains(text);

    /// <summary>Taps the middle of a widget as the player would.</summary>
    public static void TapWidget(this HeadlessRun run, GameObject widget)
    {
        var rect = widget.GetComponent<RectTransform>()!.ScreenRect;
        run.Tap(rect.Center);
    }

    /// <summary>Whether any files named like cache files are in the data folder, and which.</summary>
    public static string[] CacheFiles(this HeadlessRun run) =>
        [.. run.Engine.Data.List().Where(n => n.StartsWith(BannerNames.CacheFiles.Prefix, StringComparison.Ordinal))];
}

/// <summary>Banner pictures for the test servers.</summary>
internal static class Pictures
{
    /// <summary>A PNG of seeded noise, comfortably above the carousel's 50000-byte floor.</summary>
    public static byte[] Noise(int width, int height = 100, int seed = 1)
    {
        var random = new Random(seed);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return ImageCodec.EncodePng(new Texture2D(width, height, pixels));
    }

    /// <summary>A tiny one-colour PNG with zero bytes after its end, <paramref name="totalBytes"/> long in all.</summary>
    public static byte[] PaddedTiny(int totalBytes)
    {
        var pixels = Enumerable.Repeat((byte)200, 4 * 4 * 4).ToArray();
        var png = ImageCodec.EncodePng(new Texture2D(4, 4, pixels));
        var bytes = new byte[totalBytes];
        png.CopyTo(bytes, 0);
        return bytes;
    }

    public static Vector2 Size(Texture2D t) => new(t.Width, t.Height);
}
