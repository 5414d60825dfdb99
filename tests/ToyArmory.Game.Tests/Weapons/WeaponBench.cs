using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>Weapon tests touch the shell's class-wide switches, so they run apart from every other test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WeaponRuns
{
    public const string Name = "Weapon runs";
}

/// <summary>
/// A bare stage for one weapon: a headless run of the game with no scene, a main camera of size 5 at
/// z = -10, and the weapon of that menu number cloned from its template. Records every state each part plays and every sound.
/// </summary>
internal sealed class WeaponBench : IDisposable
{
    public readonly List<(string Part, string State)> States = [];
    public readonly List<(string Part, string Clip)> Sounds = [];

    public WeaponBench(int weapon, bool auto = false, bool vibrate = false, bool flash = false, int width = 1920, int height = 1080)
    {
        Run = GameRun.Start(scene: null, width: width, height: height);
        var camera = new GameObject(Run.Engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        camera.AddComponent<Camera>().OrthographicSize = 5;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        WeaponState.AutoFire = auto;
        WeaponState.Vibration = vibrate;
        WeaponState.Flash = flash;
        Run.Engine.Audio.SoundPlayed += s => Sounds.Add((s.ObjectName, s.ClipName));
        Weapon = Run.Engine.Templates.Instantiate(WeaponNames.Templates.Weapon(weapon));
        foreach (var animator in Weapon.GetComponentsInChildren<Animator>(includeInactive: true))
            animator.StatePlayed += (a, state) => States.Add((a.Name, state));
        Run.Frame();
    }

    public HeadlessRun Run { get; }
    public GameObject Weapon { get; }

    public T Controller<T>() where T : class => Weapon.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on the weapon");

    /// <summary>Taps a part, clearing what was recorded before, so the lists hold what this tap set off.</summary>
    public WeaponBench Tap(string part)
    {
        States.Clear();
        Sounds.Clear();
        Run.TapObject(part);
        return this;
    }

    public WeaponBench Wait(double seconds)
    {
        Run.RunSeconds(seconds);
        return this;
    }

    public void Clear()
    {
        States.Clear();
        Sounds.Clear();
    }

    public bool Played(string part, string state) => States.Contains((part, state));
    public int PlayCount(string part, string state) => States.Count(s => s == (part, state));
    public bool Sounded(string part) => Sounds.Any(s => s.Part == part);
    public int Calls(string method) => Run.Host.CountOf(method);
    public int LogCount(string text) => Run.LogTexts.Count(t => t == text);

    /// <summary>The drawn bullet sprites among the named ones.</summary>
    public int ShownSprites(IEnumerable<string> names) =>
        names.Count(n => Weapon.Transform.FindDeep(n)!.GameObject.GetComponent<SpriteRenderer>()!.Enabled);

    public void Dispose() => Run.Dispose();
}
