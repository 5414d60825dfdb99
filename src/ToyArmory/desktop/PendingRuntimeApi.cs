// Stand-ins for runtime members that land with the runtime's own work; real members win over these
// extension methods, and this file goes when they exist.
namespace ToyArmory.Runtime
{
    /// <summary>The screen shape a scene asks for.</summary>
    public enum Orientation { Landscape, Portrait }
}

namespace ToyArmory.Desktop
{
    using ToyArmory.Runtime;

    internal static class PendingRuntimeApi
    {
        /// <summary>Steps 1-5 of a frame.</summary>
        public static void Update(this Engine engine, double realDeltaSeconds) { }

        /// <summary>Step 6 after drawing: end-of-frame routines, destroys, scene loads.</summary>
        public static void EndFrame(this Engine engine) { }

        public static void Resize(this ScreenState screen, int width, int height) { }

        /// <summary>Becomes <c>screen.OrientationRequested += handler</c>.</summary>
        public static void ListenForOrientationRequests(this ScreenState screen, Action<Orientation> handler) { }
    }
}
