/*
 * Holds every row of the mini-game catalogue against what the running game exposes. Each test
 * starts a run without a scene, then walks the rows: the first compares them with the scene
 * registry and the game's profile, the second with the art and sound collections.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>The catalogue of mini-games is the one place a game's identity is written: everything else reads it.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class CatalogueTests
{
    [Fact]
    public void Every_built_game_is_registered_under_its_row_and_its_profile_agrees_with_the_row()
    {
        using var run = GameRun.Start(scene: null);
        var scenes = run.Engine.Scenes;
        Assert.Equal(MiniGameCatalogue.Games.Count, MiniGameCatalogue.Games.Select(g => g.BuildNumber).Distinct().Count());
        Assert.Equal(MiniGameCatalogue.Games.Count, MiniGameCatalogue.Games.Select(g => g.SceneName).Distinct().Count());
        foreach (var game in MiniGameCatalogue.Games)
        {
            // Checked both ways: a built row must be registered, and a row not yet built must not
            // be.
            Assert.Equal(game.IsBuilt, scenes.IsRegistered(game.BuildNumber));
            if (!game.IsBuilt) continue;
            Assert.True(scenes.IsRegistered(game.SceneName), game.SceneName);
            var profile = game.Game.Profile;
            Assert.NotNull(profile);
            Assert.Equal(game.BuildNumber, profile.Scene);
            // A null HubName falls back to the profile's name, and SpaceDefender in either is
            // expected to be announced as SpaceShooter.
            Assert.Equal($"MiniGameStarted: {game.HubName ?? profile.GameName}".Replace("SpaceDefender", "SpaceShooter"), profile.StartText);
        }
    }

    [Fact]
    public void The_hub_has_a_tile_for_every_row_and_the_gallery_and_sound_bank_carry_each_games_own_content()
    {
        using var run = GameRun.Start(scene: null);
        var names = ArtCatalogue.All.Select(a => a.Name).ToHashSet();
        foreach (var game in MiniGameCatalogue.Games)
        {
            Assert.Contains($"hub tile {game.BuildNumber}", names);
            foreach (var art in game.Game.Art?.Invoke() ?? []) Assert.Contains(art.Name, names);
            foreach (var sound in game.Game.Sounds?.Invoke() ?? []) Assert.True(SoundBank.Contains(sound.Name), sound.Name);
        }
        // The set drops repeats, so equal counts mean no two pieces of art share a name.
        Assert.Equal(ArtCatalogue.All.Count, names.Count);
    }
}
