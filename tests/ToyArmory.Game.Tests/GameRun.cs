/*
 * Starts headless runs of the game for tests, turning optional arguments into HeadlessRunOptions
 * and passing the game's script assembly along so that its scripts can be found.
 */
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Game.Tests;

/// <summary>A fresh headless run of the whole game, starting at a scene of choice.</summary>
internal static class GameRun
{
    public static HeadlessRun Start(int? scene = 0, int width = 1920, int height = 1080, bool editor = false,
        DateTime? localStart = null, string? dataFolder = null, IAudioOutput? audio = null, Action<Engine>? extraSetup = null) =>
        HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = e =>
            {
                // The game registers first, so extraSetup receives an engine that already holds
                // the game's own registrations.
                GameSetup.Register(e);
                extraSetup?.Invoke(e);
            },
            StartScene = scene,
            ScreenWidth = width,
            ScreenHeight = height,
            EditorMode = editor,
            LocalStart = localStart,
            DataFolder = dataFolder,
            AudioOutput = audio,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
        });
}
