namespace ToyArmory.Runtime;

/// <summary>
/// Surface of a 2D collider. Immutable: assign a new material to a collider to change it,
/// so a change is never silently missed by bodies already built.
/// </summary>
public sealed record PhysicsMaterial2D
{
    public static readonly PhysicsMaterial2D Default = new();

    /// <summary>Share of the approach speed kept after a bounce (0 none, 1 all). A contact closing slower than
    /// 1 unit/s does not bounce at all (the physics library's fixed velocity threshold): a script that must bounce
    /// slow bodies mirrors their speed itself in its contact event.</summary>
    public float Bounciness { get; init; }

    public float Friction { get; init; } = 0.4f;
}
