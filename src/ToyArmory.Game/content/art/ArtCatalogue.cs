using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Content;

/// <summary>One named picture of the catalogue.</summary>
public sealed record ArtEntry(string Name, Func<Sprite> Draw);

/// <summary>
/// Every sprite of the game, in the order the gallery shows them: the sets the game registers (the kit's own
/// first, then each subsystem's). Drawing all of them warms the cache, as start-up does.
/// </summary>
public static class ArtCatalogue
{
    private static readonly List<Func<IEnumerable<ArtEntry>>> RegisteredSets = [];

    public static IReadOnlyList<Func<IEnumerable<ArtEntry>>> Sets => RegisteredSets;

    /// <summary>Adds a subsystem's pictures, once, as the game starts; the kit knows none of them itself.</summary>
    public static void Register(Func<IEnumerable<ArtEntry>> set)
    {
        lock (RegisteredSets) RegisteredSets.Add(set);
    }

    public static IReadOnlyList<ArtEntry> All => Sets.SelectMany(set => set()).ToList();

    /// <summary>Rasterises every entry, in parallel; drawings are independent and the cache is thread-safe.</summary>
    public static void DrawAll() =>
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(All, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering), entry => entry.Draw());

    /// <summary>The kit's own pieces: interface and the flat mini-game shapes.</summary>
    public static IEnumerable<ArtEntry> KitEntries() => Interface().Concat(MiniGamePieces());

    private static IEnumerable<ArtEntry> Interface()
    {
        yield return new("panel", () => UiSkin.Panel);
        foreach (var style in Enum.GetValues<ButtonStyle>())
            foreach (var look in Enum.GetValues<ButtonLook>())
                yield return new($"button {style} {look}".ToLowerInvariant(), () => UiSkin.Button(style, look));
        yield return new("score plate", () => UiSkin.ScorePlate);
        yield return new("diamond", () => UiSkin.Diamond);
        yield return new("heart", () => UiSkin.Heart);
        foreach (var icon in Enum.GetValues<IconKind>())
            yield return new($"icon {icon}", () => UiSkin.Icon(icon));
        foreach (var icon in Enum.GetValues<IconKind>())
            yield return new($"button {icon}", () => UiSkin.IconButton(icon));
        yield return new("button Play pressed", () => UiSkin.IconButton(IconKind.Play, ButtonStyle.Primary, ButtonLook.Pressed));
        yield return new("button Play disabled", () => UiSkin.IconButton(IconKind.Play, ButtonStyle.Primary, ButtonLook.Disabled));
        yield return new("caption GAME OVER", () => UiSkin.Caption("GAME OVER"));
    }

    private static IEnumerable<ArtEntry> MiniGamePieces()
    {
        yield return new("player block", () => FlatShapes.PlayerBlock);
        yield return new("platform", () => FlatShapes.Platform);
        yield return new("ball", () => FlatShapes.Ball);
        yield return new("coin", () => FlatShapes.Coin);
        yield return new("square", () => FlatShapes.Square);
    }
}
