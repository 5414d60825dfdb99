using ToyArmory.Desktop;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Tests.Desktop;

/// <summary>
/// The claim of a `play` run's data folder and the private copy a second run plays on, with real links, pipes and
/// files in a folder of the test's own: the claim never follows a link, the copy takes only regular files of sane
/// size, a crash report outlives the copy, and copies left by killed runs are removed by later ones.
/// </summary>
public sealed class PrivateCopyTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly string _root = Directory.CreateTempSubdirectory("toyarmory-claim-").FullName;
    private readonly List<LogEntry> _log = [];
    private readonly Log _sink = new();

    public PrivateCopyTests()
    {
        _sink.Written += _log.Add;
        Directory.CreateDirectory(Temp);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Data => Path.Combine(_root, "data");
    private string Temp => Path.Combine(_root, "tmp");
    private string LockPath => Path.Combine(Data, DataFolder.ClaimFileName);

    private PlayDataFolder Claim() => PlayDataFolder.Claim(Data, _sink, Temp);

    private string[] CopiesInTemp() => Directory.GetFileSystemEntries(Temp).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public static TheoryData<string> ForeignClaimFiles => new() { "dangling link, target writable", "dangling link, target cannot be made", "link to a file outside", "pipe" };

    [Theory]
    [MemberData(nameof(ForeignClaimFiles))]
    public void A_link_or_a_pipe_at_the_claim_name_is_never_followed_and_the_folder_is_claimed(string kind)
    {
        Directory.CreateDirectory(Data);
        var outside = Path.Combine(_root, "outside");
        Directory.CreateDirectory(outside);
        var target = kind switch
        {
            "dangling link, target writable" => Path.Combine(outside, "nowhere"),
            "dangling link, target cannot be made" => Path.Combine(_root, "missing", "nowhere"),
            "link to a file outside" => Path.Combine(outside, "precious"),
            _ => null,
        };
        if (kind == "link to a file outside") File.WriteAllText(target!, "keep me");
        if (target != null) File.CreateSymbolicLink(LockPath, target);
        else MakePipe(LockPath);

        var claim = RunBounded(Claim);
        using (claim)
        {
            Assert.False(claim.IsPrivateCopy, string.Join("\n", _log.Select(e => e.Text)));
            Assert.Equal(Path.GetFullPath(Data), claim.Path);
            var entry = new FileInfo(LockPath);
            Assert.Null(entry.LinkTarget);
            Assert.True(entry.Exists);
            if (kind == "link to a file outside") Assert.Equal("keep me", File.ReadAllText(target!));
            else if (target != null) Assert.False(File.Exists(target), $"{target} was made");
            Assert.False(Directory.Exists(Path.Combine(_root, "missing")));
            Assert.Contains(_log, e => e.Level == LogLevel.Warning && e.Text.Contains(DataFolder.ClaimFileName) && e.Text.Contains("removed"));

            // The claim is a real one: a second run still plays on a copy.
            using var second = Claim();
            Assert.True(second.IsPrivateCopy);
        }
        using var later = Claim();
        Assert.False(later.IsPrivateCopy);
    }

    [Fact]
    public void The_copy_takes_only_regular_files_of_sane_size_and_leaves_links_pipes_devices_and_huge_files()
    {
        var data = new DataFolder(Data);
        data.WriteAllText("settings.json", "{\"Last\": 7}");
        data.WriteAllBytes("picture.png", [1, 2, 3]);
        var outside = Path.Combine(_root, "secret.txt");
        File.WriteAllText(outside, "not the game's");
        File.CreateSymbolicLink(Path.Combine(Data, "zero.png"), "/dev/zero");
        File.CreateSymbolicLink(Path.Combine(Data, "linked.json"), outside);
        File.CreateSymbolicLink(Path.Combine(Data, "dangling.json"), Path.Combine(_root, "nothing"));
        MakePipe(Path.Combine(Data, "pipe.json"));
        using (var huge = File.Create(Path.Combine(Data, "huge.png"))) huge.SetLength(PlayDataFolder.MaxCopiedFileBytes + 1);
        Directory.CreateDirectory(Path.Combine(Data, "folder"));

        using var first = Claim();
        var second = RunBounded(Claim);
        string copy;
        using (second)
        {
            copy = second.Path;
            Assert.True(second.IsPrivateCopy);
            Assert.Equal(["picture.png", "settings.json"], new DataFolder(copy).List());
            Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(copy, "picture.png")));
            Assert.All(Directory.GetFileSystemEntries(copy), entry => Assert.Null(new FileInfo(entry).LinkTarget));
            var skipped = Assert.Single(_log, e => e.Level == LogLevel.Warning && e.Text.StartsWith("data folder copy", StringComparison.Ordinal));
            foreach (var name in new[] { "zero.png", "linked.json", "dangling.json", "huge.png" }) Assert.Contains(name, skipped.Text);
        }
        Assert.False(Directory.Exists(copy));
        Assert.Empty(CopiesInTemp());
    }

    [Fact]
    public void A_crash_report_of_a_run_on_a_private_copy_is_kept_in_the_real_folder()
    {
        new DataFolder(Data).WriteAllText("settings.json", "{}");
        var facts = new CrashFacts(new DateTime(2027, 1, 2, 3, 4, 5), 9, "Loader", ["a line"], new InvalidOperationException("boom"));
        string? report;
        using (var first = Claim())
        {
            using var second = Claim();
            Assert.True(second.IsPrivateCopy);
            report = second.WriteCrashReport(facts);
        }
        Assert.NotNull(report);
        Assert.True(File.Exists(report), report);
        Assert.Equal(Path.GetFullPath(Data), Path.GetDirectoryName(report));
        Assert.Contains("boom", File.ReadAllText(report));
    }

    [Fact]
    public void A_crash_report_that_the_real_folder_cannot_take_goes_to_a_kept_place_in_the_temp_folder()
    {
        new DataFolder(Data).WriteAllText("settings.json", "{}");
        var facts = new CrashFacts(new DateTime(2027, 1, 2, 3, 4, 5), 9, "Loader", [], new InvalidOperationException("boom"));
        string? report;
        using (var first = Claim())
        {
            using var second = Claim();
            // The real folder is gone and a file stands in its place (even root cannot write a report into it).
            Directory.Move(Data, Data + "-moved");
            File.WriteAllText(Data, "");
            report = second.WriteCrashReport(facts);
        }
        Assert.NotNull(report);
        Assert.True(File.Exists(report), report);
        Assert.StartsWith(Temp + Path.DirectorySeparatorChar, report, StringComparison.Ordinal);
        Assert.DoesNotContain("toyarmory-private-", report, StringComparison.Ordinal);
        File.Delete(Data);
        Directory.Move(Data + "-moved", Data);
    }

    public static TheoryData<string> TempFolderFaults => new() { "missing", "a file" };

    [Theory]
    [MemberData(nameof(TempFolderFaults))]
    public void A_temp_folder_that_cannot_take_the_copy_is_one_clear_error(string fault)
    {
        new DataFolder(Data).WriteAllText("settings.json", "{}");
        var temp = Path.Combine(_root, "temp-" + fault.Replace(' ', '-'));
        if (fault == "a file") File.WriteAllText(temp, "");
        using var first = Claim();
        var error = Assert.Throws<PrivateCopyException>(() => PlayDataFolder.Claim(Data, _sink, temp));
        Assert.Contains($"{Path.GetFullPath(Data)} is in use by another ToyArmory run", error.Message);
        Assert.Contains(temp, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Copies_left_by_killed_runs_are_removed_and_nothing_else()
    {
        new DataFolder(Data).WriteAllText("settings.json", "{}");
        using var holder = Claim();
        using var playing = Claim();
        Assert.True(playing.IsPrivateCopy);
        // What a run killed while it played leaves: the files of its copy, and nobody holding the copy's claim
        // (the system dropped the lock with the process).
        var killed = Path.Combine(Temp, "toyarmory-private-" + Guid.NewGuid().ToString("N"));
        CopyTree(Path.GetDirectoryName(playing.Path)!, killed);
        // A folder of the same name that no run made (a user's own data folder, claimed by no one now), and a link of
        // that name to a folder that looks like a killed run's copy.
        var own = Path.Combine(Temp, "toyarmory-private-mine");
        new DataFolder(own).WriteAllText("settings.json", "{\"mine\": 1}");
        File.WriteAllText(Path.Combine(own, DataFolder.ClaimFileName), "");
        var twin = Path.Combine(_root, "twin");
        CopyTree(Path.GetDirectoryName(playing.Path)!, twin);
        var link = Path.Combine(Temp, "toyarmory-private-link");
        Directory.CreateSymbolicLink(link, twin);

        using var later = PlayDataFolder.Claim(Path.Combine(_root, "other-data"), _sink, Temp);

        Assert.False(Directory.Exists(killed));
        Assert.True(File.Exists(Path.Combine(playing.Path, "settings.json")));
        Assert.Equal("{\"mine\": 1}", File.ReadAllText(Path.Combine(own, "settings.json")));
        Assert.NotNull(new DirectoryInfo(link).LinkTarget);
        Assert.True(File.Exists(Path.Combine(twin, PlayDataFolder.CopyDataFolder, "settings.json")));
    }

    /// <summary>The files of a copy, its claim files left empty and unheld (a held file cannot be read here).</summary>
    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from).Where(f => Path.GetFileName(f) != DataFolder.ClaimFileName))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        if (File.Exists(Path.Combine(from, DataFolder.ClaimFileName))) File.WriteAllText(Path.Combine(to, DataFolder.ClaimFileName), "");
        foreach (var folder in Directory.GetDirectories(from)) CopyTree(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    /// <summary>Runs a claim on a thread of its own: one that waits on a pipe fails the test instead of hanging it,
    /// and the pipes of the folder are then opened for writing so that the waiting thread ends.</summary>
    private T RunBounded<T>(Func<T> claim)
    {
        var task = Task.Run(claim);
        if (task.Wait(Patience)) return task.Result;
        foreach (var pipe in Directory.GetFiles(Data).Where(f => new FileInfo(f).LinkTarget == null && new FileInfo(f).Length == 0))
        {
            try { using var writer = new FileStream(pipe, FileMode.Open, FileAccess.Write); }
            catch (IOException) { }
        }
        Assert.Fail($"the claim did not end within {Patience}");
        return default!;
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
