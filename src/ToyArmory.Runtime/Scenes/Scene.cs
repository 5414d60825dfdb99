/*
 * Holds a scene's number and name, read-only and created afresh for each load.
 */
namespace ToyArmory.Runtime;

public sealed class Scene
{
    public Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }
    public string Name { get; }
}
