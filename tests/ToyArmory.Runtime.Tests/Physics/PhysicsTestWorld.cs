/*
 * Gives the physics tests a small engine, helpers that place 2D boxes and balls, and scripts that
 * record or throw on contact. Nothing moves until a test calls Tick, which steps both solvers by
 * Dt and then hands out the 2D events. Script failures raised by the engine gather in Errors,
 * where a test can look at them.
 */
using System.Numerics;

namespace ToyArmory.Runtime.Tests.Physics;

/// <summary>An engine with a hand-moved clock, stepped one physics tick at a time as the frame would.</summary>
internal sealed class PhysicsTestWorld : IDisposable
{
    public const float Dt = 0.02f;
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("toyarmory-physics-").FullName;

    public PhysicsTestWorld()
    {
        Engine = TestEngine.Create(dataFolder: _dataFolder);
        Engine.ScriptFailed += e => Errors.Add(e);
    }

    public Engine Engine { get; }
    public List<ScriptError> Errors { get; } = new();

    public void Tick(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // Events go out after the step that caused them, so one Tick is enough for a test to
            // hear of a contact begun in it.
            Engine.Physics2D.Step(Dt);
            Engine.Physics3D.Step(Dt);
            Engine.Physics2D.DispatchEvents();
        }
    }

    /// <summary>
    /// With a null body type only the collider is added and no Rigidbody2D.
    /// </summary>
    public GameObject Box(string name, Vector2 at, Vector2 size, RigidbodyType2D? body = null)
    {
        var o = new GameObject(Engine, name);
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent<BoxCollider2D>().Size = size;
        if (body is { } type) o.AddComponent<Rigidbody2D>().BodyType = type;
        return o;
    }

    public GameObject Ball(string name, Vector2 at, float radius = 0.5f)
    {
        var o = new GameObject(Engine, name);
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent<CircleCollider2D>().Radius = radius;
        o.AddComponent<Rigidbody2D>();
        return o;
    }

    /// <summary>Distance fallen after n steps of the solver's integration (velocity first, then position).</summary>
    public static float FallAfter(int steps, float gravity) => gravity * Dt * Dt * steps * (steps + 1) / 2f;

    public void Dispose()
    {
        // A folder that is still in use or already gone raises an IOException, which must not fail
        // a test that has passed.
        try { Directory.Delete(_dataFolder, true); } catch (IOException) { }
    }
}

/// <summary>Writes down every physics event its object receives.</summary>
internal sealed class EventRecorder : Script
{
    public List<string> Heard { get; } = new();
    /// <summary>
    /// Gets one entry for each "enter" line in Heard, in the same order.
    /// </summary>
    public List<(string Other, string Tag, Vector2 Normal, Vector2[] Points, Vector2 RelativeVelocity)> Enters { get; } = new();

    protected override void OnCollisionEnter2D(Collision2D c)
    {
        Heard.Add($"enter {c.Name}");
        // The points are copied into an array of their own, so the entry can be read after the
        // callback without going back to the collision.
        Enters.Add((c.Name, c.Tag, c.Normal, c.Contacts.ToArray().Select(p => p.Point).ToArray(), c.RelativeVelocity));
    }

    protected override void OnCollisionExit2D(Collision2D c) => Heard.Add($"exit {c.Name}");
    protected override void OnTriggerEnter2D(Collider2D other) => Heard.Add($"trigger-enter {other.Name}");
    protected override void OnTriggerExit2D(Collider2D other) => Heard.Add($"trigger-exit {other.Name}");
}

internal sealed class ThrowingRecorder : Script
{
    protected override void OnCollisionEnter2D(Collision2D c) => throw new InvalidOperationException("boom in contact");
}
