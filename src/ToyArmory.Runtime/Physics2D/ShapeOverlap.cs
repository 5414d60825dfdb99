using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherSettings = nkast.Aether.Physics2D.Settings;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace ToyArmory.Runtime;

/// <summary>
/// Aether's overlap test builds both distance proxies on every call, and each copies its shape's outline: garbage
/// for every overlapping pair of every step. A fixture's shape is never changed in place (a collider change makes
/// new fixtures), so its proxies are made once per shape here and reused. Same test, same tolerance as Aether's.
/// </summary>
internal static class ShapeOverlap
{
    private static readonly ConditionalWeakTable<Shape, DistanceProxy[]> Proxies = new();

    public static bool Test(Shape a, int childA, Shape b, int childB, ref AetherTransform xfA, ref AetherTransform xfB) =>
        Distance(a, childA, b, childB, ref xfA, ref xfB) < Tolerance;

    /// <summary>Overlap within Aether's tolerance.</summary>
    public const float Tolerance = 10f * AetherSettings.Epsilon;

    /// <summary>Gap between the two shapes, radii counted; 0 where they overlap.</summary>
    public static float Distance(Shape a, int childA, Shape b, int childB, ref AetherTransform xfA, ref AetherTransform xfB)
    {
        var input = new DistanceInput
        {
            ProxyA = Proxy(a, childA),
            ProxyB = Proxy(b, childB),
            TransformA = xfA,
            TransformB = xfB,
            UseRadii = true,
        };
        nkast.Aether.Physics2D.Collision.Distance.ComputeDistance(out var output, out _, input);
        return output.Distance;
    }

    private static DistanceProxy Proxy(Shape shape, int child) =>
        Proxies.GetValue(shape, static s =>
        {
            var proxies = new DistanceProxy[s.ChildCount];
            for (var i = 0; i < proxies.Length; i++) proxies[i] = new DistanceProxy(s, i);
            return proxies;
        })[child];
}
