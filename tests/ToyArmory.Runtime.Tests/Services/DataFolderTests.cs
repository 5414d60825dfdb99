/*
 * Checks that DataFolder keeps its reads, writes, listings and deletions inside one folder and
 * refuses names that are not plain file names. Each test works in a TempFolder of its own and puts
 * the data folder below it, where it does not exist at first. The temporary folder can then be
 * inspected directly, past the class under test.
 */
using ToyArmory.Runtime.Services;

namespace ToyArmory.Runtime.Tests.Services;

public class DataFolderTests
{
    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("C:evil.png")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("nul\0.png")]
    [InlineData(".settings.json.tmp")]
    public void NamesThatCouldLeaveTheFolderAreRefused(string name)
    {
        using var folder = new TempFolder();
        var data = new DataFolder(Path.Combine(folder.Path, "data"));

        Assert.Throws<ArgumentException>(() => data.WriteAllBytes(name, [1]));
        Assert.Throws<ArgumentException>(() => data.ReadAllBytes(name));
        Assert.Throws<ArgumentException>(() => data.Exists(name));
        Assert.Throws<ArgumentException>(() => data.Delete(name));
        Assert.Throws<ArgumentException>(() => data.PathOf(name));
        // The data folder sits one level down, so a write that escaped through ".." would show up
        // here. Empty also means that a refused write did not even create the data folder.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void FilesAreWrittenReadListedAndDeletedInsideTheFolder()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "not", "yet");
        var data = new DataFolder(path);
        // Listing and asking work before the folder exists; the first write creates it with its
        // missing parents.
        Assert.Empty(data.List());
        Assert.False(data.Exists("Com1.png"));

        data.WriteAllBytes("Com2.png", [2, 2]);
        data.WriteAllBytes("Com1.png", [1]);
        // A second write replaces the whole content rather than adding to it.
        data.WriteAllBytes("Com1.png", [1, 1, 1]);
        File.WriteAllText(Path.Combine(path, ".Com3.png.tmp"), "torn"); // left by a crash

        Assert.Equal(Path.Combine(path, "Com1.png"), data.PathOf("Com1.png"));
        Assert.Equal([1, 1, 1], data.ReadAllBytes("Com1.png"));
        // Com2 was written first, so this order comes from sorting by name. The leftover temporary
        // file is not listed.
        Assert.Equal(["Com1.png", "Com2.png"], data.List());
        Assert.True(data.Delete("Com1.png"));
        // Deleting a missing file reports false, while reading one throws.
        Assert.False(data.Delete("Com1.png"));
        Assert.False(data.Exists("Com1.png"));
        Assert.Throws<FileNotFoundException>(() => data.ReadAllBytes("Com1.png"));
        Assert.Equal(["Com2.png"], data.List());
    }

    [Fact]
    public void AppendAddsToTheEnd()
    {
        using var folder = new TempFolder();
        var data = new DataFolder(Path.Combine(folder.Path, "data"));
        // The first append has to create both the folder and the file.
        data.AppendAllText("analytics.jsonl", "{\"a\":1}\n");
        data.AppendAllText("analytics.jsonl", "{\"a\":2}\n");
        Assert.Equal("{\"a\":1}\n{\"a\":2}\n", data.ReadAllText("analytics.jsonl"));
    }
}
