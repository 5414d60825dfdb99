/*
 * Holds the game catalogue to a written record of names, numbers and music styles, and checks that
 * the scene registry, hub tiles, art and sounds agree with it. The first tests compare catalogue
 * rows with the Known table; the next start a run without a scene and look into the registry and
 * content banks. The last group reads the repository's own sources as text and searches them for
 * each game's names, using patterns from NamesOf and folders from FolderOf. That scan needs the
 * source tree above the test's output folder, found through ToyArmory.slnx.
 */
using System.Text.RegularExpressions;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>A game's definition is the one place its identity is written: the catalogue names it, everything else reads it.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class CatalogueTests
{
    /// <summary>Each game as the host, the scene registry and the players know it.</summary>
    public sealed record KnownGame(int BuildNumber, string SceneName, string? HubName, string AdsName, string StartText, string Title)
    {
        /// <summary>
        /// Replaces the record's long listing of its members, so test names and failure messages
        /// show just the scene.
        /// </summary>
        public override string ToString() => SceneName;
    }

    /// <summary>
    /// Written out by hand, so that a rename in a definition fails here instead of changing both
    /// sides. Some names differ within a row: SpaceShooter is SpaceDefender to the hub, SnakeBlocks
    /// reports itself as Snake, and BallJump has no hub name. The order of the rows is checked too.
    /// </summary>
    private static readonly KnownGame[] Known =
    [
        new(2, "StickBridge", "StickBridge", "StickBridge", "MiniGameStarted: StickBridge", "Stick Bridge"),
        new(3, "Stack", "Stack", "Stack", "MiniGameStarted: Stack", "Stack"),
        new(4, "Pong", "Pong", "Pong", "MiniGameStarted: Pong", "Pong"),
        new(5, "SpaceShooter", "SpaceDefender", "SpaceShooter", "MiniGameStarted: SpaceShooter", "Space Shooter"),
        new(6, "Football", "Football", "Football", "MiniGameStarted: Football", "Football"),
        new(7, "SnakeBlocks", "SnakeBlocks", "Snake", "MiniGameStarted: SnakeBlocks", "Snake Blocks"),
        new(8, "ChillySki", "ChillySki", "ChillySki", "MiniGameStarted: ChillySki", "Chilly Ski"),
        new(9, "BallShoot", "BallShoot", "BallShoot", "MiniGameStarted: BallShoot", "Ball Shoot"),
        new(10, "CubeEscape", "CubeEscape", "CubeEscape", "MiniGameStarted: CubeEscape", "Cube Escape"),
        new(11, "DropTheBall", "DropTheBall", "DropTheBall", "MiniGameStarted: DropTheBall", "Drop The Ball"),
        new(15, "BallJump", null, "BallJump", "MiniGameStarted: BallJump", "Ball Jump"),
    ];

    public static TheoryData<KnownGame> KnownGames => new(Known);

    [Fact]
    public void The_catalogue_holds_the_eleven_games_in_the_hubs_order()
    {
        // Compares sequences, so a game moved, missing or added fails as well as a changed number.
        Assert.Equal(Known.Select(g => g.BuildNumber), MiniGameCatalogue.Games.Select(g => g.BuildNumber));
    }

    [Theory]
    [MemberData(nameof(KnownGames))]
    public void Each_definition_keeps_the_names_the_host_and_the_players_know(KnownGame known)
    {
        var game = MiniGameCatalogue.Find(known.BuildNumber)!.Game;
        var profile = game.Profile!;
        // Record equality compares all six values in one go, and SpaceShooter and Snake Blocks
        // show why each needs its own source: scene, hub and analytics names need not match.
        Assert.Equal(known, new KnownGame(game.BuildNumber, game.SceneName, game.HubName, profile.GameName, profile.StartText, game.Title));
        Assert.Equal(known.BuildNumber, profile.Scene);
        Assert.False(string.IsNullOrWhiteSpace(game.Pitch), $"{known} has no advert line of its own");
    }

    [Fact]
    public void Every_built_game_is_registered_under_its_definitions_number_and_name()
    {
        using var run = GameRun.Start(scene: null);
        var scenes = run.Engine.Scenes;
        // Numbers and scene names must be unique, or a lookup below could be answered by another
        // game's registration.
        Assert.Equal(MiniGameCatalogue.Games.Count, MiniGameCatalogue.Games.Select(g => g.BuildNumber).Distinct().Count());
        Assert.Equal(MiniGameCatalogue.Games.Count, MiniGameCatalogue.Games.Select(g => g.SceneName).Distinct().Count());
        foreach (var game in MiniGameCatalogue.Games)
        {
            // Works both ways: a built game must be registered, and one not yet built must not be.
            Assert.Equal(game.IsBuilt, scenes.IsRegistered(game.BuildNumber));
            if (game.IsBuilt) Assert.True(scenes.IsRegistered(game.SceneName), game.SceneName);
        }
    }

    [Fact]
    public void The_hub_has_a_tile_for_every_row_and_the_gallery_and_sound_bank_carry_each_games_own_content()
    {
        using var run = GameRun.Start(scene: null);
        var names = ArtCatalogue.All.Select(a => a.Name).ToHashSet();
        foreach (var game in MiniGameCatalogue.Games)
        {
            Assert.Contains(HubNames.Art.TileEntry(game.BuildNumber), names);
            // A definition without art or sounds of its own counts as an empty list; whatever it
            // does supply must have reached the shared gallery and sound bank.
            foreach (var art in game.Game.Art?.Invoke() ?? []) Assert.Contains(art.Name, names);
            foreach (var sound in game.Game.Sounds?.Invoke() ?? []) Assert.True(SoundBank.Contains(sound.Name), sound.Name);
            var music = game.Game.Music!;
            Assert.True(SoundBank.IsLoop(music.Name), music.Name);
            // Asks for the same style object, not an equal one, so the loop table cannot hold a
            // separate copy that drifts from the definition.
            Assert.Same(music.Style, MusicLoops.Styles[music.Name]);
        }
        // The set drops repeated names, so two artworks sharing a name make it smaller than the
        // full list.
        Assert.Equal(ArtCatalogue.All.Count, names.Count);
    }

    /// <summary>The loops' styles as they were composed when the games' music was made; a changed value changes the music.</summary>
    public static TheoryData<string, string> RecordedStyles => new()
    {
        { "music_menu", "104 60 major 0,4,5,3,0,4,5,3 Pluck Soft pad 1001" },
        { "music_stick_bridge", "96 65 major 0,3,4,0,5,3,4,4 Pluck Hats pad 1002" },
        { "music_stack", "110 57 minor 0,5,2,6,0,5,3,4 Sine Soft pad 1003" },
        { "music_space_shooter", "120 52 minor 0,5,3,6,0,5,3,4 SoftSquare Full pad 1004" },
        { "music_pong", "118 55 major 0,4,5,3,0,4,5,3 SoftSquare Full - 1005" },
        { "music_ball_shoot", "108 62 major 0,3,4,0,5,3,4,4 Pluck Soft pad 1006" },
        { "music_chilly_ski", "100 58 major 0,4,5,3,0,4,5,3 Sine Hats pad 1007" },
        { "music_cube_escape", "124 50 minor 0,5,3,6,0,5,3,4 MellowSaw Full pad 1008" },
        { "music_snake", "112 48 minor 0,5,2,6,0,5,3,4 SoftSquare Soft - 1009" },
        { "music_drop_the_ball", "100 63 major 0,3,4,0,5,3,4,4 Pluck Hats pad 1010" },
        { "music_football", "116 57 major 0,4,5,3,0,4,5,3 Triangle Full - 1011" },
        { "music_ball_jump", "120 53 major 0,3,4,0,5,3,4,4 Triangle Soft pad 1012" },
    };

    [Theory]
    [MemberData(nameof(RecordedStyles))]
    public void Each_music_loop_keeps_the_style_it_was_composed_in(string name, string recorded)
    {
        Assert.True(MusicLoops.Styles.TryGetValue(name, out var s), $"no loop {name}");
        // Scales are compared by content; one that is neither major nor minor is printed as its
        // steps, so the failure message shows what it is.
        var scale = s.Scale.SequenceEqual(LoopStyle.Major) ? "major" : s.Scale.SequenceEqual(LoopStyle.Minor) ? "minor" : string.Join(",", s.Scale);
        // Rebuilds the recorded line in its fixed order: tempo, root note, scale, progression,
        // lead, drums, pad and seed. Pong, which has no pad, gives "118 55 major 0,4,5,3,0,4,5,3
        // SoftSquare Full - 1005".
        Assert.Equal(recorded, $"{s.Bpm} {s.RootMidi} {scale} {string.Join(",", s.Progression)} {s.Lead} {s.Drums} {(s.Pad ? "pad" : "-")} {s.Seed}");
    }

    [Fact]
    public void The_music_holds_the_menu_loop_and_one_loop_per_game()
    {
        // Sorting both sides leaves only the set of names to compare, so a new loop without a
        // recorded style fails here: eleven games and the menu make twelve.
        Assert.Equal(RecordedStyles.Select(r => (string)r[0]).Order(), MusicLoops.Styles.Keys.Order());
        Assert.Equal(MiniGameCatalogue.Games.Count, MiniGameCatalogue.Games.Select(g => g.Game.Music!.Name).Distinct().Count());
    }

    /// <summary>
    /// Adding a game is its folder and its catalogue row: no other source file may name a game, by its scene, hub,
    /// analytics or music names, its title or advert line as a literal, or by its namespace (so by none of its types:
    /// the executable's architecture tests hold the references themselves).
    /// </summary>
    [Fact]
    public void No_source_file_outside_a_games_folder_and_the_catalogue_names_the_game()
    {
        var src = Path.Combine(RepositoryRoot(), "src");
        string[] notScanned =
        [
            Path.Combine(src, "ToyArmory.Game", "minigames", "MiniGameCatalogue.cs"),
            // The demo banner server promotes store apps that share some games' titles; they are apps, not the arcade's games.
            Path.Combine(src, "ToyArmory", "BannerServer", "DemoBannerSet.cs"),
        ];
        // Build output under obj and bin is skipped, since generated code may repeat names. Full
        // paths are used throughout because the exclusions and the folder test compare paths as
        // plain strings.
        var sources = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(part => part is "obj" or "bin"))
            .Select(Path.GetFullPath)
            .Where(f => !notScanned.Contains(f))
            .ToDictionary(f => f, File.ReadAllText);
        // Keeps the scan from passing merely because it read few files or none.
        Assert.True(sources.Count > 100, $"only {sources.Count} source files under {src}");

        var found = new List<string>();
        foreach (var entry in MiniGameCatalogue.Games)
        {
            var folder = Path.GetFullPath(Path.Combine(src, "ToyArmory.Game", "minigames", FolderOf(entry.Game)));
            Assert.True(Directory.Exists(folder), $"{entry.SceneName}: no folder {folder}");
            var names = NamesOf(entry.Game);
            foreach (var (file, text) in sources)
            {
                // The separator at the end matters: without it the folder "stack" would also
                // excuse files in a folder whose name only begins with "stack".
                if (file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
                // Takes the first match of each pattern per file and collects them over all games,
                // so one failing run lists every file to look at.
                found.AddRange(names.Select(n => n.Match(text)).Where(m => m.Success)
                    .Select(m => $"{Path.GetRelativePath(src, file)} names {entry.SceneName}: {m.Value}"));
            }
        }
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Fact]
    public void The_scan_finds_a_games_names_and_namespace_and_nothing_that_only_resembles_them()
    {
        var stack = NamesOf(MiniGameCatalogue.Find(3)!.Game);
        // The first four samples must match: a quoted scene name, a quoted music name, the full
        // namespace and its shortened form. The last three lack the quotes or continue the word,
        // as StackedGames does.
        bool Named(string code) => stack.Any(n => n.IsMatch(code));
        Assert.True(Named("Scenes.LoadScene(\"Stack\");"));
        Assert.True(Named("SoundBank.Get(\"music_stack\")"));
        Assert.True(Named("using ToyArmory.Game.MiniGames.Stack;"));
        Assert.True(Named("var main = MiniGames.Stack.StackMain.Instance;"));
        Assert.False(Named("AdManager.FlurryStackedEvent(name, text);"));
        Assert.False(Named("var stack = new Stack<int>(); // the Stack game"));
        Assert.False(Named("using ToyArmory.Game.MiniGames.StackedGames;"));
        // The namespace ends in "Stack", which in lower case is the folder's name.
        Assert.Equal("stack", FolderOf(MiniGameCatalogue.Find(3)!.Game));
    }

    /// <summary>The game's folder under minigames/: its namespace's last part, in lower case.</summary>
    private static string FolderOf(MiniGameDefinition game) => NamespaceOf(game).Split('.')[^1].ToLowerInvariant();

    /// <summary>The namespace of the definition's class (its tile's emblem is written there).</summary>
    private static string NamespaceOf(MiniGameDefinition game) => game.Tile.Emblem.Method.DeclaringType!.Namespace!;

    /// <summary>The game's names as literals, and its namespace (from "MiniGames." on, as code in the arcade may shorten it).</summary>
    private static List<Regex> NamesOf(MiniGameDefinition game)
    {
        // Formatting an empty name gives the bare prefix, whose length is then cut off:
        // "MiniGameStarted: Stack" leaves "Stack". Without a profile the result is null.
        var startName = game.Profile?.StartText[FrameNames.Analytics.StartText("").Length..];
        string?[] texts = [game.SceneName, game.HubName, game.Title, game.Pitch, game.Music?.Name, game.Profile?.GameName, startName];
        var gameNamespace = NamespaceOf(game);
        // "ToyArmory.Game.MiniGames.Stack" becomes "MiniGames.Stack", which is found in the full
        // form too. A namespace without "MiniGames." makes the slice throw.
        var shortest = gameNamespace[gameNamespace.IndexOf("MiniGames.", StringComparison.Ordinal)..];
        // Missing names are dropped and repeated ones merged. Escaping makes dots and question
        // marks in a title or advert line match literally, and the closing (?!\w) rejects longer
        // names such as MiniGames.StackedGames.
        return
        [
            .. texts.OfType<string>().Distinct().Select(t => new Regex(Regex.Escape($"\"{t}\""))),
            new Regex($@"\b{Regex.Escape(shortest)}(?!\w)"),
        ];
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the drive's root, where Parent becomes null and
        // the loop gives way to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ToyArmory.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no ToyArmory.slnx above {AppContext.BaseDirectory}");
    }
}
