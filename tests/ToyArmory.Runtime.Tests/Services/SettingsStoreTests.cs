using System.Text;

namespace ToyArmory.Runtime.Tests.Services;

public class SettingsStoreTests
{
    [Fact]
    public void SavedValuesAreReadByTheNextRun()
    {
        using var folder = new TempFolder();
        var first = new SettingsStore(new DataFolder(folder.Path), new Log());
        first.SetInt("FlashUkljucen", 1);
        first.SetInt("numberOfReplays", -1);
        first.SetString("Links", "http://a|http://b \"quoted\" ünïcode");
        first.SetString("Language", "sr");
        first.SetInt("Language", 7); // a key holds one value: the int replaces the string
        first.SetInt("gone", 3);
        first.DeleteKey("gone");
        Assert.True(first.Save());

        var second = new SettingsStore(new DataFolder(folder.Path), new Log());
        Assert.Equal(1, second.GetInt("FlashUkljucen"));
        Assert.Equal(-1, second.GetInt("numberOfReplays", 0));
        Assert.Equal("http://a|http://b \"quoted\" ünïcode", second.GetString("Links"));
        Assert.Equal(7, second.GetInt("Language"));
        Assert.Equal("none", second.GetString("Language", "none"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(42, second.GetInt("maxNu", 42));
        Assert.Equal("", second.GetString("missing"));
        Assert.Equal(["FlashUkljucen", "Language", "Links", "numberOfReplays"], second.Keys.Order(StringComparer.Ordinal));

        second.DeleteAll();
        second.Save();
        Assert.Empty(new SettingsStore(new DataFolder(folder.Path), new Log()).Keys);
    }

    [Fact]
    public void CrashBeforeTheRenameLeavesTheSavedFileIntact()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(new DataFolder(folder.Path), new Log());
        store.SetInt("Last", 12);
        store.SetString("Links", "old");
        store.Save();
        store.SetInt("Last", 13); // set, never saved: lost in the crash
        // The crash hit a save after its temporary file was half written and before the rename.
        File.WriteAllText(folder.File(".settings.json.tmp"), "{\"Last\": 14, \"Lin");

        var log = new LogRecorder();
        var after = new SettingsStore(new DataFolder(folder.Path), log.Log);
        Assert.Equal(12, after.GetInt("Last"));
        Assert.Equal("old", after.GetString("Links"));
        Assert.Empty(log.Entries);

        after.SetInt("Last", 15);
        Assert.True(after.Save());
        Assert.Equal(15, new SettingsStore(new DataFolder(folder.Path), new Log()).GetInt("Last"));
        Assert.Equal(["settings.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{\"Last\": 3, \"Lin")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Last\": 1.5}")]
    [InlineData("{\"Last\": true}")]
    [InlineData("\u0000\u0001PK garbage")]
    public void DamagedFileIsKeptAsideLoggedAndTheStoreStartsEmpty(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), content, new UTF8Encoding(false));
        var log = new LogRecorder();

        var store = new SettingsStore(new DataFolder(folder.Path), log.Log);

        Assert.Empty(store.Keys);
        Assert.Equal(content, File.ReadAllText(folder.File("settings.json.corrupt-1")));
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("settings.json.corrupt-1", warning.Text);

        store.SetInt("maxNu", 2);
        Assert.True(store.Save());
        Assert.Equal(2, new SettingsStore(new DataFolder(folder.Path), new Log()).GetInt("maxNu"));
    }

    [Fact]
    public void EachDamagedFileGetsItsOwnAsideName()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), "first");
        _ = new SettingsStore(new DataFolder(folder.Path), new Log());
        File.WriteAllText(folder.File("settings.json"), "second");
        _ = new SettingsStore(new DataFolder(folder.Path), new Log());

        Assert.Equal("first", File.ReadAllText(folder.File("settings.json.corrupt-1")));
        Assert.Equal("second", File.ReadAllText(folder.File("settings.json.corrupt-2")));
    }

    [Fact]
    public void WritesAreReportedWithTheirValues()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(new DataFolder(folder.Path), new Log());
        var written = new List<(string, object?)>();
        store.Written += (key, value) => written.Add((key, value));

        store.SetInt("upaliMGames", 1);
        store.SetString("Links", " ");
        store.DeleteKey("upaliMGames");
        store.DeleteKey("never-set");

        Assert.Equal([("upaliMGames", (object?)1), ("Links", " "), ("upaliMGames", null)], written);
    }

    [Fact]
    public void SaveToAnUnwritableFolderIsLoggedNotThrown()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        var log = new LogRecorder();
        var store = new SettingsStore(new DataFolder(Path.Combine(blocker, "data")), log.Log);
        store.SetInt("Last", 4);

        Assert.False(store.Save());

        Assert.Equal(4, store.GetInt("Last"));
        Assert.Equal(LogLevel.Error, Assert.Single(log.Entries).Level);
    }
}
