/*
 * Checks that InMemoryFileProvider finds a file only by its exact path. Keys have no leading slash
 * while lookups do, so "/list.txt" finds "list.txt", whose four bytes are the text "root".
 */
using System.Text;
using ToyArmory.BannerServer;

namespace ToyArmory.Tests.BannerServer;

public sealed class InMemoryFileProviderTests
{
    private static readonly InMemoryFileProvider Provider = new(new Dictionary<string, byte[]>
    {
        ["list.txt"] = Encoding.UTF8.GetBytes("root"),
        ["a/b/pic.png"] = [1, 2, 3],
    });

    [Theory]
    [InlineData("/list.txt", 4)]
    [InlineData("/a/b/pic.png", 3)]
    public void FindsExactPaths(string subpath, long length)
    {
        var file = Provider.GetFileInfo(subpath);
        Assert.True(file.Exists);
        Assert.Equal(length, file.Length);
        Assert.False(file.IsDirectory);
    }

    /// <summary>
    /// Dot segments, doubled slashes, backslashes and other letter case are not normalised into a
    /// match, and the folder part of a key is no file.
    /// </summary>
    [Theory]
    [InlineData("/a/b/../../list.txt")]
    [InlineData("/a/../list.txt")]
    [InlineData("/./list.txt")]
    [InlineData("/a//b/pic.png")]
    [InlineData("/a\\b\\pic.png")]
    [InlineData("/a/b")]
    [InlineData("/a")]
    [InlineData("/")]
    [InlineData("")]
    [InlineData("/LIST.TXT")]
    public void FindsNothingElse(string subpath)
    {
        Assert.False(Provider.GetFileInfo(subpath).Exists);
    }

    /// <summary>
    /// Even the root and "/a", which lie above stored files, report no contents, so nothing can be
    /// listed.
    /// </summary>
    [Fact]
    public void ListsNoFolder()
    {
        Assert.False(Provider.GetDirectoryContents("/").Exists);
        Assert.False(Provider.GetDirectoryContents("/a").Exists);
    }
}
