using Xunit;

// Every game test starts a run of the game, and a run owns the script classes' class-wide fields for its
// whole length: two runs at once would trample each other's state. Game tests therefore run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace ToyArmory.Game.Tests;

/// <summary>The arcade's tests: runs of the mini-game scenes, apart from every other test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ArcadeRuns
{
    public const string Name = "Arcade runs";
}
