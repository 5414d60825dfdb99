/*
 * Checks that SettingsStore keeps integers and strings across runs and survives damaged files,
 * crashes and parallel writers. A store reads settings.json when it is constructed, changes live
 * in memory, and Save writes them out; a new store over the same folder therefore plays the next
 * run of the game. A file that cannot be read is renamed to settings.json.corrupt-N with a
 * warning, and the store starts empty but usable. Where the messages matter, the tests pass a
 * LogRecorder and inspect its entries. TempFolder gives each test a directory of its own.
 */
using System.Text;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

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
        // Quotes, a bar and letters beyond ASCII check that escaping and encoding survive the
        // round trip.
        first.SetString("Links", "http://a|http://b \"quoted\" ünïcode");
        first.SetString("Language", "sr");
        first.SetInt("Language", 7); // a key holds one value: the int replaces the string
        first.SetInt("gone", 3);
        first.DeleteKey("gone");
        Assert.True(first.Save());

        var second = new SettingsStore(new DataFolder(folder.Path), new Log());
        Assert.Equal(1, second.GetInt("FlashUkljucen"));
        // The fallback 0 differs from the stored -1, so the result must come from the file.
        Assert.Equal(-1, second.GetInt("numberOfReplays", 0));
        Assert.Equal("http://a|http://b \"quoted\" ünïcode", second.GetString("Links"));
        Assert.Equal(7, second.GetInt("Language"));
        // Language now holds an int; asking for it as a string gives the fallback instead of a
        // conversion or an exception.
        Assert.Equal("none", second.GetString("Language", "none"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(42, second.GetInt("maxNu", 42));
        Assert.Equal("", second.GetString("missing"));
        // Sorted here so that the test does not depend on the order of Keys. Ordinal order puts
        // capitals before small letters, hence numberOfReplays last.
        Assert.Equal(["FlashUkljucen", "Language", "Links", "numberOfReplays"], second.Keys.Order(StringComparer.Ordinal));

        second.DeleteAll();
        // DeleteAll changes memory alone; without this save the next store would still find the
        // old values.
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
        // Dated an hour back, so the next save meets an old leftover rather than a file just
        // written.
        File.SetLastWriteTimeUtc(folder.File(".settings.json.tmp"), DateTime.UtcNow.AddHours(-1));

        var log = new LogRecorder();
        var after = new SettingsStore(new DataFolder(folder.Path), log.Log);
        Assert.Equal(12, after.GetInt("Last"));
        Assert.Equal("old", after.GetString("Links"));
        // A leftover temporary file is neither read nor reported, since the settings file itself
        // is whole.
        Assert.Empty(log.Entries);

        after.SetInt("Last", 15);
        Assert.True(after.Save());
        Assert.Equal(15, new SettingsStore(new DataFolder(folder.Path), new Log()).GetInt("Last"));
        // The save also got rid of the leftover, so the settings file is alone in the folder.
        Assert.Equal(["settings.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Covers text that is not JSON or stops midway, and valid JSON of the wrong shape: an array at
    /// the top, or a value that is neither an integer nor a string. In {"Last": 1.5} the one bad
    /// value rejects the whole file.
    /// </summary>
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
        // Written without a byte order mark, so the file holds just the bytes of the test case.
        File.WriteAllText(folder.File("settings.json"), content, new UTF8Encoding(false));
        var log = new LogRecorder();

        var store = new SettingsStore(new DataFolder(folder.Path), log.Log);

        Assert.Empty(store.Keys);
        Assert.Equal(content, File.ReadAllText(folder.File("settings.json.corrupt-1")));
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("settings.json.corrupt-1", warning.Text);

        // Starting after damage must not leave the store read-only: a new value can be set, saved
        // and read back.
        store.SetInt("maxNu", 2);
        Assert.True(store.Save());
        Assert.Equal(2, new SettingsStore(new DataFolder(folder.Path), new Log()).GetInt("maxNu"));
    }

    public static TheoryData<string, byte[]> UnreadableBytes => new()
    {
        // One flipped bit in a file the game wrote turns a letter into a byte that is no UTF-8.
        { "invalid UTF-8 in a value", [.. "{\"Links\": \"a"u8, 0xE1, .. "\"}"u8] },
        { "invalid UTF-8 in a key", [.. "{\"L"u8, 0xFF, .. "\": 1}"u8] },
        { "lone surrogate as a value", "{\"s\":\"\\ud800\"}"u8.ToArray() },
        { "lone surrogate as a key", "{\"\\udc00\": 1}"u8.ToArray() },
        { "reversed surrogate pair", "{\"s\":\"\\udc00\\ud800\"}"u8.ToArray() },
        { "overlong encoding", [.. "{\"s\":\""u8, 0xC0, 0xAF, .. "\"}"u8] },
        { "deep nesting", System.Text.Encoding.ASCII.GetBytes("{\"a\":" + new string('[', 5000)) },
        { "number beyond int", "{\"Last\": 99999999999999999999}"u8.ToArray() },
        { "NUL bytes", new byte[64] },
    };

    [Theory]
    [MemberData(nameof(UnreadableBytes))]
    public void AnyUnreadableFileIsKeptAsideAndTheStoreStartsEmpty(string kind, byte[] content)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("settings.json"), content);
        var log = new LogRecorder();

        var store = new SettingsStore(new DataFolder(folder.Path), log.Log);

        Assert.Empty(store.Keys);
        // Compared byte for byte: the file is moved aside as it was, not decoded and written
        // again.
        Assert.Equal(content, File.ReadAllBytes(folder.File("settings.json.corrupt-1")));
        Assert.Contains("settings.json.corrupt-1", Assert.Single(log.Entries).Text);
        store.SetInt("maxNu", 2);
        Assert.True(store.Save(), kind);
        Assert.Equal(2, new SettingsStore(new DataFolder(folder.Path), new Log()).GetInt("maxNu"));
    }

    /// <summary>
    /// Runs four unreadable things through the same folder in turn. Each must be moved away before
    /// the next can take the name settings.json, and the number in the aside name counts up from 1
    /// to 4. The log is shared by the four starts, so the checks search it for a name instead of
    /// expecting a single entry.
    /// </summary>
    [Fact]
    public async Task AFolderOrAnEndlessFileInPlaceOfTheSettingsIsMovedAside()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("settings.json"));
        var log = new LogRecorder();
        var store = new SettingsStore(new DataFolder(folder.Path), log.Log);
        Assert.True(Directory.Exists(folder.File("settings.json.corrupt-1")));
        // With the folder out of the way, saving can create an ordinary file under the name.
        store.SetInt("Last", 3);
        Assert.True(store.Save());

        // A link to a device that never ends, and a pipe no one writes to, are never read at all.
        File.Delete(folder.File("settings.json"));
        File.CreateSymbolicLink(folder.File("settings.json"), "/dev/zero");
        Assert.Empty(new SettingsStore(new DataFolder(folder.Path), log.Log).Keys);
        Assert.Contains(log.Entries, e => e.Text.Contains("corrupt-2"));
        // The link was moved aside by the start above, so the name is free for the pipe.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", folder.File("settings.json")))
            await mkfifo.WaitForExitAsync();
        // Run as a task with a time limit, because a store that opened the pipe would block and
        // stall the whole test run.
        var read = Task.Run(() => new SettingsStore(new DataFolder(folder.Path), log.Log));
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Contains(log.Entries, e => e.Text.Contains("corrupt-3"));

        // A file far larger than any the game writes is read up to the limit, not to the end.
        File.WriteAllBytes(folder.File("settings.json"), new byte[SettingsStore.MaxFileBytes + 1]);
        // One byte over the limit is enough to be refused, with a message that names the size as
        // the reason.
        Assert.Empty(new SettingsStore(new DataFolder(folder.Path), log.Log).Keys);
        Assert.Contains(log.Entries, e => e.Text.Contains("larger than") && e.Text.Contains("corrupt-4"));
    }

    [Fact]
    public void AByteOrderMarkIsNoDamage()
    {
        using var folder = new TempFolder();
        // These three bytes are the UTF-8 byte order mark, which some editors put at the start of
        // a file; the JSON after it must still be read.
        File.WriteAllBytes(folder.File("settings.json"), [0xEF, 0xBB, 0xBF, .. "{\"Last\": 5}"u8]);
        var log = new LogRecorder();
        Assert.Equal(5, new SettingsStore(new DataFolder(folder.Path), log.Log).GetInt("Last"));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TextThatCouldNotBeWrittenBackIsRefusedAtTheSet(bool inTheKey)
    {
        // Built here: a lone surrogate does not survive the trip through a test case's arguments.
        var lone = new string((char)0xD800, 1);
        // The key case pairs a bad key with a good value. In the other, good letters surround the
        // bad character, so a check of the first or last character alone would miss it.
        var (key, value) = inTheKey ? (lone, "ok") : ("Links", "a" + lone + "b");
        using var folder = new TempFolder();
        var store = new SettingsStore(new DataFolder(folder.Path), new Log());
        store.SetString("Language", "sr");
        // The refusal comes before the store changes, so the save below still succeeds and keeps
        // Language. Accepting the text would move the error to Save or to the next start, far from
        // its cause.
        Assert.Throws<ArgumentException>(() => store.SetString(key, value));
        Assert.True(store.Save());
        var log = new LogRecorder();
        Assert.Equal("sr", new SettingsStore(new DataFolder(folder.Path), log.Log).GetString("Language"));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Two writers save the same file while a reader keeps starting new stores. Any start must find
    /// a whole file, old or new, so a save may not empty or rewrite settings.json in place.
    /// </summary>
    [Fact]
    public async Task WritersInParallelNeverLeaveAReaderAnEmptyOrDamagedFile()
    {
        using var folder = new TempFolder();
        var seed = new SettingsStore(new DataFolder(folder.Path), new Log());
        // Saved before the threads start, so a store without this key means that the reader met a
        // missing, empty or damaged file.
        seed.SetInt("Last", 1);
        seed.Save();
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        var log = new Log();
        // Any log entry counts as a failure here, warnings included. It arrives on whichever
        // thread logged it, which is why the failures are kept in a concurrent bag.
        log.Written += e => failures.Add(e.Text);

        // Two "processes" saving the same file, a third starting over and over meanwhile.
        void Writer(int id)
        {
            // Each writer has its own store and DataFolder, so they share no object that could put
            // their saves in order, except the log.
            var store = new SettingsStore(new DataFolder(folder.Path), log);
            for (var i = 0; i < 300; i++)
            {
                store.SetInt("Last", i);
                // A long value makes the file bigger, which gives a half-written state more chance
                // to be seen.
                store.SetString("Links", new string((char)('a' + id), 2000));
                if (!store.Save()) failures.Add("save failed");
            }
        }
        var reads = 0;
        using var stop = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                var store = new SettingsStore(new DataFolder(folder.Path), log);
                if (!store.HasKey("Last")) failures.Add("a start saw no settings");
                // Needs no lock: the reader task alone changes the count, and it is read after
                // that task has been awaited.
                reads++;
            }
        });
        // The order matters: the writers finish first, so the reader overlaps them throughout,
        // then it is told to stop and awaited. Awaiting it also brings out an exception from its
        // loop.
        await Task.WhenAll(Task.Run(() => Writer(0)), Task.Run(() => Writer(1)));
        await stop.CancelAsync();
        await reader;

        Assert.Empty(failures);
        // Guards against an empty success, where the reader hardly ran while the writers were
        // busy.
        Assert.True(reads > 10);
        // After 600 saves no temporary file may remain.
        Assert.Equal(["settings.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void EachDamagedFileGetsItsOwnAsideName()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), "first");
        // Constructing the store is enough to move the damaged file away, so the result is
        // discarded.
        _ = new SettingsStore(new DataFolder(folder.Path), new Log());
        File.WriteAllText(folder.File("settings.json"), "second");
        _ = new SettingsStore(new DataFolder(folder.Path), new Log());

        Assert.Equal("first", File.ReadAllText(folder.File("settings.json.corrupt-1")));
        // The second file takes the next free number and does not overwrite the first, so both
        // stay available for inspection.
        Assert.Equal("second", File.ReadAllText(folder.File("settings.json.corrupt-2")));
    }

    [Fact]
    public void WritesAreReportedWithTheirValues()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(new DataFolder(folder.Path), new Log());
        var written = new List<(string, object?)>();
        // Collects the reports in order, as key and value pairs.
        store.Written += (key, value) => written.Add((key, value));

        store.SetInt("upaliMGames", 1);
        store.SetString("Links", " ");
        store.DeleteKey("upaliMGames");
        // Deleting a key that was never set changes nothing and is not reported.
        store.DeleteKey("never-set");

        // A deletion is reported with null as its value. The cast to object gives the tuples the
        // element type of the list.
        Assert.Equal([("upaliMGames", (object?)1), ("Links", " "), ("upaliMGames", null)], written);
    }

    [Fact]
    public void SaveToAnUnwritableFolderIsLoggedNotThrown()
    {
        using var folder = new TempFolder();
        // A plain file stands where a parent folder would have to be, so creating the data folder
        // fails whatever rights the user running the test has.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        var log = new LogRecorder();
        var store = new SettingsStore(new DataFolder(Path.Combine(blocker, "data")), log.Log);
        store.SetInt("Last", 4);

        Assert.False(store.Save());

        // A failed save costs nothing in memory: the value is still there for the rest of the run.
        Assert.Equal(4, store.GetInt("Last"));
        // A single entry also shows that the constructor logged nothing about the missing settings
        // file.
        Assert.Equal(LogLevel.Error, Assert.Single(log.Entries).Level);
    }
}
