/*
 * Runs the program once for each row of a table of bad command lines and checks how it refuses. A
 * row holds the command line and a piece of the expected message. The test splits the line at
 * spaces, lets Expand turn placeholder words into an empty argument or paths in a temporary
 * folder, and starts the process. It then checks the exit code, the empty output, the single error
 * line and, by comparing two Snapshot listings, that the folder gained or lost nothing.
 */
namespace ToyArmory.Tests.Cli;

/// <summary>
/// Command lines a careless or hostile user types. Each is refused before its command starts: exit code 1,
/// one line on standard error naming what is wrong, nothing on standard output, no window and no files.
/// </summary>
public sealed class BadCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each row, so no row sees files that another row made.
    /// </summary>
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("toyarmory-cli-");

    public void Dispose() => _temp.Delete(recursive: true);

    // Words of the table that stand for things made in the temporary folder.
    private string Expand(string word) => word switch
    {
        "''" => "",
        "{file}" => Write("a-file.txt", "not a folder"),
        "{dir}" => _temp.FullName,
        "{new}" => Path.Combine(_temp.FullName, "new", "thing"),
        "{below-file}" => Path.Combine(Write("a-file.txt", "not a folder"), "below"),
        "{far-time}" => Write("far.txt", "0.5 wait\n1e308 wait\n"),
        "{long-line}" => Write("long.txt", "0.5 tapobj " + new string('A', 5000) + "\n"),
        "{huge}" => WriteSparse("huge.txt", ToyArmory.Sim.RunLimits.MaxScriptBytes + 1L),
        "{backwards}" => Write("backwards.txt", "2 wait\n1 wait\n"),
        "{missing}" => Path.Combine(_temp.FullName, "absent.txt"),
        "{binary}" => WriteBytes("binary.txt", [0, 1, 27, (byte)'[', (byte)'2', (byte)'J', 0xff, 0xfe, (byte)'\n']),
        _ => word,
    };

    /// <summary>A file of zeros, <paramref name="length"/> long, that takes no room on most file systems.</summary>
    private string WriteSparse(string name, long length)
    {
        // {huge} asks for one byte more than MaxScriptBytes, the smallest size past the limit.
        // Setting the length alone avoids writing some 64 MiB for each row that uses it.
        var path = Path.Combine(_temp.FullName, name);
        // The inner using closes the file before the path is handed out, so the started process
        // does not meet a file still held open here.
        using (var file = File.Create(path)) file.SetLength(length);
        return path;
    }

    private string WriteBytes(string name, byte[] bytes)
    {
        var path = Path.Combine(_temp.FullName, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(_temp.FullName, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// When adding a row, keep each argument free of spaces, write '' for an empty one, and let a
    /// placeholder fill its whole word, since Expand matches complete words only. Many rows sit
    /// just past a limit, such as 16385 for a width of at most 16384, or 1001 for --fps. NaN has
    /// its own row because every ordering comparison with it is false, so a plain "not above 0"
    /// test could miss it. /dev/zero never ends, so a reader without a size limit would never
    /// finish; /dev/full opens but fails on writing.
    /// </summary>
    [Theory]
    // The command lines of the report, as given.
    [InlineData("play --frames abc", "play: --frames wants a whole number from 1 to ")]
    [InlineData("play --frames 1e9", "play: --frames wants a whole number from 1 to ")]
    [InlineData("play --size 640x480 --size 800x600", "play: --size is given 2 times")]
    [InlineData("serve-banners --port abc", "serve-banners: --port wants a whole number from 0 to 65535")]
    [InlineData("play --size 65535x65535", "play: --size wants WIDTHxHEIGHT with both from 64 to 16384")]
    [InlineData("play --data ''", "play: --data wants a folder path")]
    [InlineData("play --data {file}", "play: --data: ")]
    [InlineData("play --screenshot ''", "play: --screenshot wants a file path")]
    [InlineData("gallery --out {dir}", "gallery: --out: ")]
    [InlineData("sounds --out {file}", "sounds: --out: ")]
    [InlineData("serve-banners --export {below-file}", "serve-banners: --export: cannot create the folder")]
    [InlineData("play --scene 999", "play: no scene 999 is registered (scenes: 0 Loader")]
    [InlineData("sim --scene 1 --input /dev/zero", "sim: --input: /dev/zero is larger than 64 MiB, too large for an input script")]
    [InlineData("sim --scene 1 --input {huge}", "huge.txt is larger than 64 MiB, too large for an input script")]
    [InlineData("sim --scene 1 --seconds 1e9", "sim: --seconds wants a number of seconds above 0 and at most 86400")]
    [InlineData("sim --scene 1 --input {far-time}", "line 2: time 1e308 is past the longest run, 86400 s")]
    [InlineData("sim --scene 1 --scene 2", "sim: --scene is given 2 times")]
    [InlineData("sim --scene", "sim: --scene wants a value")]
    [InlineData("sim --scene 1 --data {file}", "sim: --data: ")]
    // More of the same kind.
    [InlineData("frob", "toyarmory: unknown command \"frob\" (commands: ")]
    [InlineData("play --frames 0", "play: --frames wants a whole number from 1 to ")]
    [InlineData("play --frames -3", "play: --frames wants a whole number from 1 to ")]
    [InlineData("play --frames 99999999999", "play: --frames wants a whole number from 1 to ")]
    [InlineData("play --frames", "play: --frames wants a value")]
    [InlineData("play --seed 1.5", "play: --seed wants a whole number, got \"1.5\"")]
    [InlineData("play --seed 99999999999", "play: --seed wants a whole number")]
    [InlineData("play --scene abc", "play: --scene wants a whole number")]
    [InlineData("play --scene 100", "play: no scene 100 is registered")]
    [InlineData("play --scene -1", "play: no scene -1 is registered")]
    [InlineData("play --size 0x0", "play: --size wants WIDTHxHEIGHT")]
    [InlineData("play --size 640x", "play: --size wants WIDTHxHEIGHT")]
    [InlineData("play --size 640x480x2", "play: --size wants WIDTHxHEIGHT")]
    [InlineData("play --size 16385x720", "play: --size wants WIDTHxHEIGHT")]
    [InlineData("play --screenshot-at 1,x --screenshot {new}", "play: --screenshot-at wants run times")]
    [InlineData("play --screenshot-at 1e308 --screenshot {new}", "play: --screenshot-at wants run times")]
    [InlineData("play --screenshot-at 1", "play: --screenshot-at needs --screenshot FILE")]
    [InlineData("play --screenshot {dir}", "play: --screenshot: ")]
    [InlineData("play --screenshot {below-file}", "play: --screenshot: cannot create the folder")]
    [InlineData("play --banner-url ftp://example.com/", "play: --banner-url wants an http or https address")]
    [InlineData("play --input {dir}", "play: --input: ")]
    [InlineData("play --input {missing}", "play: cannot read the input script")]
    [InlineData("play --input {long-line}", "line 1: the line is longer than 1000 characters")]
    [InlineData("play --input {huge}", "huge.txt is larger than 64 MiB, too large for an input script")]
    [InlineData("play --input {backwards}", "line 2: time 1 is before the previous line's 2")]
    [InlineData("play --data {below-file}", "play: --data: cannot create the folder")]
    [InlineData("play --editor --editor", "play: --editor is given 2 times")]
    [InlineData("play --fast", "play: unknown argument \"--fast\"")]
    [InlineData("play extra", "play: unknown argument \"extra\"")]
    [InlineData("--frames abc", "play: --frames wants a whole number")]
    [InlineData("sim --scene demo --fps 1001", "sim: --fps wants a whole number from 1 to 1000")]
    [InlineData("sim --scene demo --fps 1e3", "sim: --fps wants a whole number from 1 to 1000")]
    [InlineData("sim --scene demo --screen 0x10", "sim: --screen wants WIDTHxHEIGHT with both from 1 to 16384")]
    [InlineData("sim --scene demo --screen 99999x10", "sim: --screen wants WIDTHxHEIGHT")]
    [InlineData("sim --scene demo --seed abc", "sim: --seed wants a whole number, got \"abc\"")]
    [InlineData("sim --scene demo --seconds 0", "sim: --seconds wants a number of seconds above 0")]
    [InlineData("sim --scene demo --seconds NaN", "sim: --seconds wants a number of seconds above 0")]
    [InlineData("sim --scene demo --seconds Infinity", "sim: --seconds wants a number of seconds above 0")]
    [InlineData("sim --scene demo --host-camera maybe", "sim: --host-camera wants true or false")]
    [InlineData("sim --scene demo --host-fail ''", "sim: --host-fail wants a host method name")]
    [InlineData("sim --scene demo --out {dir}", "sim: --out: ")]
    [InlineData("sim --scene demo --out ''", "sim: --out wants a file path")]
    [InlineData("sim --scene demo --data ''", "sim: --data wants a folder path")]
    [InlineData("sim --scene demo --date 2026-13-01", "sim: --date wants a date YYYY-MM-DD")]
    [InlineData("sim --scene demo --date yesterday", "sim: --date wants a date YYYY-MM-DD")]
    [InlineData("sim --scene demo --date 2026-01-15 --date 2026-01-16", "sim: --date is given 2 times")]
    // sim refuses what play refuses, in the same words.
    [InlineData("sim --scene demo --banner-url nowhere", "sim: --banner-url wants an http or https address, got \"nowhere\"")]
    [InlineData("sim --scene demo --banner-url javascript:alert(1)", "sim: --banner-url wants an http or https address, got \"javascript:alert(1)\"")]
    [InlineData("sim --scene demo --banner-url file:///etc/passwd", "sim: --banner-url wants an http or https address")]
    [InlineData("sim --scene demo --banner-url ftp://example.com/", "sim: --banner-url wants an http or https address")]
    [InlineData("play --banner-url javascript:alert(1)", "play: --banner-url wants an http or https address, got \"javascript:alert(1)\"")]
    [InlineData("sim --scene demo --input {long-line}", "line 1: the line is longer than 1000 characters")]
    [InlineData("sim --scene nowhere", "sim: no scene \"nowhere\" is registered")]
    [InlineData("sim --editor --editor --scene demo", "sim: --editor is given 2 times")]
    [InlineData("gallery", "gallery: --out is required")]
    [InlineData("gallery --out ''", "gallery: --out wants a file path")]
    [InlineData("gallery --out {new} --columns 1", "gallery: --columns wants a whole number from 2 to 32")]
    [InlineData("gallery --out {new} --cell 100000", "gallery: --cell wants a whole number from 64 to 512")]
    [InlineData("sounds", "sounds: --out is required")]
    [InlineData("sounds --out ''", "sounds: --out wants a folder path")]
    [InlineData("serve-banners --port 70000", "serve-banners: --port wants a whole number from 0 to 65535")]
    [InlineData("serve-banners --port -1", "serve-banners: --port wants a whole number from 0 to 65535")]
    [InlineData("serve-banners --dir {file}", "serve-banners: --dir: ")]
    [InlineData("serve-banners --dir {missing}", "serve-banners: --dir: no folder ")]
    [InlineData("serve-banners --export {new} --port 9000", "serve-banners: --export writes the demo set and exits")]
    [InlineData("serve-banners --host ''", "serve-banners: --host wants an IP address or localhost")]
    [InlineData("serve-banners --port 1 --port 2", "serve-banners: --port is given 2 times")]
    [InlineData("serve-banners --host example.com", "serve-banners: --host wants an IP address or localhost")]
    [InlineData("sim --scene demo --seconds 0.2 --out /dev/full", "sim: cannot write the events to /dev/full")]
    [InlineData("sim --scene demo --out {new} --data {new}", "sim: --out cannot be the --data folder")]
    // A newline in an argument or control bytes in a script are written as escapes: still one line, no terminal codes.
    [InlineData("play --frames 1\n2", "play: --frames wants a whole number from 1 to 5184000, got \"1\\n2\"")]
    [InlineData("sim --scene demo --input {binary}", "line 1: \"\\u0000\\u0001\\u001b[2J")]
    public void IsRefusedWithOneLineBeforeItStarts(string commandLine, string message)
    {
        // Only the space splits, so the newline in "1\n2" stays inside one argument. ToArray
        // matters: Select is lazy, and the placeholder files must be on disk before the first
        // Snapshot, or they would look like files the command made. {new} is the exception:
        // neither "new" nor "thing" is created, so either one turning up later is caught. Used
        // twice in a row it gives the same path, which the --out and --data clash relies on.
        var args = commandLine.Split(' ').Select(Expand).ToArray();
        var before = Snapshot();

        var result = ToyArmoryProcess.Run(args, TimeSpan.FromSeconds(60));

        // Assert.True is used in place of Assert.Equal so that a failure also shows what the
        // process wrote to standard error.
        Assert.True(result.ExitCode == 1, $"exit {result.ExitCode}; stderr: {result.Errors}");
        Assert.Equal("", result.Output);
        // The line's own newline would leave an empty last piece, which is dropped before
        // counting; a stack trace or a second message makes Single fail.
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Looks for a fragment because full messages can hold the temporary path, which differs on
        // each run, as before "huge.txt is larger than 64 MiB". Rows that end in "--data: " leave
        // the rest of the message open.
        Assert.Contains(message, line);
        // Compares sorted paths, so the order in which the file system lists them does not matter.
        // File contents are not compared.
        Assert.Equal(before, Snapshot());
    }

    /// <summary>What the temporary folder holds, files made by <see cref="Expand"/> included.</summary>
    private string[] Snapshot() => Directory.EnumerateFileSystemEntries(_temp.FullName, "*", SearchOption.AllDirectories).Order().ToArray();
}
