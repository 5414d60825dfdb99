using System.Runtime.CompilerServices;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;

namespace ToyArmory.Game;

/// <summary>
/// Gathers what the subsystems draw and synthesise for the kit's gallery and sound bank: the kit's own pieces, the
/// shell's, the weapons', the hub's and every mini-game's of the catalogue.
/// </summary>
public static class GameContent
{
    // The kit's tables are filled as this assembly loads, before any code of it runs, so every caller (a run, the
    // gallery, a test) finds them complete and the kit never reaches up to the game.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterIntoTheKit()
    {
        foreach (var set in ArtSets()) ArtCatalogue.Register(set);
        MusicLoops.Register(MiniGameCatalogue.Games.Select(g => g.Game.Music).OfType<MusicLoop>());
        SoundBank.Register(SoundRecipes());
    }

    public static IEnumerable<Func<IEnumerable<ArtEntry>>> ArtSets()
    {
        yield return ArtCatalogue.KitEntries;
        yield return ShellArt.Entries;
        yield return WeaponArt.Entries;
        yield return HubArt.Entries;
        foreach (var game in MiniGameCatalogue.Games)
            if (game.Game.Art is { } art) yield return art;
    }

    public static IEnumerable<SoundRecipe> SoundRecipes()
    {
        foreach (var (name, make) in WeaponSounds.Recipes())
            yield return new(name, make, Kind: name.StartsWith("shot_", StringComparison.Ordinal) ? SoundKind.Impact : SoundKind.Mechanic);
        foreach (var recipe in ArcadeSounds.Recipes()) yield return recipe;
        foreach (var (name, make) in MusicLoops.Recipes()) yield return new(name, make, IsLoop: true);
        foreach (var game in MiniGameCatalogue.Games)
            if (game.Game.Sounds is { } sounds)
                foreach (var recipe in sounds()) yield return recipe;
    }
}
