/*
 * Checks that starting a headless run puts static fields back to their initial values, while a
 * scene load inside a run leaves them alone. The test changes the statics during a first run,
 * reloads the scene, then starts a second run and compares. Both a Script subclass and a marked
 * static class are covered.
 */
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Runtime.Tests;

// Class-wide fields are process-wide: these tests reset every script class of this assembly, so they run alone.
[CollectionDefinition(nameof(ClassWideStateCollection), DisableParallelization = true)]
public sealed class ClassWideStateCollection;

public sealed class SharedStateScript : Script
{
    public static SharedStateScript? Instance;
    public static int MenuInt;
    public static bool ChangeMenu;
    public static string Language = "en";
    public static List<int> Scores = new() { 1 };
    /// <summary>
    /// Holds MenuInt as Awake found it, which tells a reset made before the scripts wake from one
    /// made after. The -1 means that no Awake has run.
    /// </summary>
    public static int SeenAtAwake = -1;

    protected override void Awake()
    {
        SeenAtAwake = MenuInt;
        Instance = this;
    }
}

/// <summary>
/// This class is not a Script, so the attribute marks it as holding class-wide state.
/// </summary>
[ClassWideState]
public static class SharedFacade
{
    public static bool RateOnBackCalled;
}

[Collection(nameof(ClassWideStateCollection))]
public class ClassWideStateTests
{
    private static HeadlessRun NewRun() => HeadlessRun.Start(new HeadlessRunOptions
    {
        ScriptAssemblies = [typeof(SharedStateScript).Assembly],
        Setup = e => e.Scenes.Register(0, "s", en => new GameObject(en, "G").AddComponent<SharedStateScript>()),
        StartScene = 0,
    });

    [Fact]
    public void ANewRunStartsWithEveryClassWideFieldAtItsInitialValue()
    {
        using (var first = NewRun())
        {
            Assert.Equal(0, SharedStateScript.SeenAtAwake);
            SharedStateScript.MenuInt = 2;
            SharedStateScript.ChangeMenu = true;
            SharedStateScript.Language = "sr";
            SharedStateScript.Scores.Add(99);
            SharedFacade.RateOnBackCalled = true;
            first.Frame();
            // A scene load within the run keeps them.
            first.Engine.Scenes.LoadScene(0);
            // The scene is built again in this frame, and the new script's Awake finds the 2
            // written above.
            first.Frame();
            Assert.Equal(2, SharedStateScript.SeenAtAwake);
        }

        var before = SharedStateScript.Scores;
        using var second = NewRun();
        Assert.Equal(0, SharedStateScript.SeenAtAwake);
        Assert.Equal(0, SharedStateScript.MenuInt);
        Assert.False(SharedStateScript.ChangeMenu);
        Assert.Equal("en", SharedStateScript.Language);
        Assert.Equal(new[] { 1 }, SharedStateScript.Scores);
        // The list must be a new object: 99 was added to the old one in place, so putting back the
        // old reference would bring it along.
        Assert.NotSame(before, SharedStateScript.Scores);
        Assert.False(SharedFacade.RateOnBackCalled);
        Assert.Same(second.Engine, SharedStateScript.Instance!.Engine);
    }
}
