using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Content;

/// <summary>One named picture of the catalogue.</summary>
public sealed record ArtEntry(string Name, Func<Sprite> Draw);

/// <summary>
/// Every sprite of the kit, in the order the gallery shows them. Drawing all of them warms the cache, as
/// start-up does. Sets drawn elsewhere in the game add their own list to <see cref="Sets"/>.
/// </summary>
public static class ArtCatalogue
{
    public static IReadOnlyList<Func<IEnumerable<ArtEntry>>> Sets { get; } =
    [
        Interface,
        Backgrounds,
        Weapons,
        MiniGamePieces,
        Shell.ShellArt.Entries,
        WeaponArt.Entries,
        MiniGames.Frame.ArcadeArt.Entries,
    ];

    public static IReadOnlyList<ArtEntry> All => Sets.SelectMany(set => set()).ToList();

    /// <summary>Rasterises every entry, in parallel; drawings are independent and the cache is thread-safe.</summary>
    public static void DrawAll() =>
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(All, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering), entry => entry.Draw());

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

    private static IEnumerable<ArtEntry> Backgrounds()
    {
        yield return new("title art", () => Backdrops.TitleArt);
        yield return new("splash backdrop", () => Backdrops.SplashBackdrop);
        yield return new("start backdrop", () => Backdrops.StartBackdrop);
        yield return new("hexagon particle", () => Backdrops.Hexagon);
    }

    private static IEnumerable<ArtEntry> Weapons()
    {
        yield return new("toy pistol", () => ArtCache.Get("pistol/composed", () =>
            new Sprite(ToyPistolArt.Board.Compose([ToyPistolArt.MuzzleFlash]), ArtScale.PixelsPerUnit, name: "pistol/composed")));
        yield return new("toy pistol firing", () => ArtCache.Get("pistol/composed-firing", () =>
            new Sprite(ToyPistolArt.Board.Compose(), ArtScale.PixelsPerUnit, name: "pistol/composed-firing")));
        foreach (var part in new[] { ToyPistolArt.Slide, ToyPistolArt.Frame, ToyPistolArt.Grip, ToyPistolArt.Magazine, ToyPistolArt.Trigger,
                     ToyPistolArt.Hammer, ToyPistolArt.Safety, ToyPistolArt.Barrel, ToyPistolArt.MuzzleFlash, ToyPistolArt.Bullet })
            yield return new($"pistol {part}", () => ToyPistolArt.Board[part].Sprite);
        yield return new("cylinder", () => WeaponSamples.Cylinder);
        yield return new("bow", () => WeaponSamples.Bow);
        yield return new("arrow", () => WeaponSamples.Arrow);
        yield return new("lamp", () => WeaponSamples.Lamp);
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
