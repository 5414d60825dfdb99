using ToyArmory.Game.Shell;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Game.Tests.Shell;

/// <summary>Game runs touch class-wide state, so the shell's sessions run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShellSessions
{
    public const string Name = "Shell sessions";
}

/// <summary>Steps a player takes through the shell, shared by the tests.</summary>
internal static class ShellSession
{
    /// <summary>A run started at the start scene, past its first frame and the 1 s permission check.</summary>
    public static HeadlessRun AtSplash(bool editor = false, int width = 1920, int height = 1080, Action<RecordingHost>? host = null,
        Action<Engine>? extraSetup = null, string? dataFolder = null)
    {
        var run = GameRun.Start(scene: 1, width: width, height: height, editor: editor, extraSetup: extraSetup, dataFolder: dataFolder);
        host?.Invoke(run.Host);
        run.RunSeconds(1.2);
        return run;
    }

    /// <summary>Taps the splash and waits for the menu to be laid out.</summary>
    public static void ToMenu(this HeadlessRun run)
    {
        run.TapObject(ShellNames.Splash.Root);
        run.RunUntil(() => MainController.MenuLevel == 1 && run.Find(ShellNames.Menu.Holder(1)) != null, 3, "the menu");
        run.RunSeconds(0.6);
    }

    /// <summary>Chooses the holder and waits for the weapon stage.</summary>
    public static void ToStage(this HeadlessRun run, int holder)
    {
        if (MainController.MenuSlide != (holder - 1) / 4 + 1)
        {
            while (MainController.MenuSlide != (holder - 1) / 4 + 1) run.TapObject(ShellNames.Menu.RightArrow);
            run.RunSeconds(0.5);
        }
        run.TapObject(ShellNames.Menu.Holder(holder));
        run.RunUntil(() => run.Find(ShellNames.Templates.WeaponStageClone) != null, 2, "the weapon stage");
        run.RunSeconds(0.1);
    }

    /// <summary>The stage's back button, then the menu's settling time.</summary>
    public static void StageBack(this HeadlessRun run)
    {
        run.TapObject(ShellNames.Buttons.Back);
        run.RunSeconds(0.6);
    }
}
