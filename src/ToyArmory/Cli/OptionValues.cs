using System.Globalization;
using System.Text;
using ToyArmory.Sim;

namespace ToyArmory.Cli;

/// <summary>
/// Reads option values for every command, one rule per kind of value, so `play`, `sim` and the tools
/// accept the same forms and refuse them with the same words. Each reader returns the value or throws a
/// <see cref="UsageException"/> naming the option.
/// </summary>
internal static class OptionValues
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int Integer(string option, string text, int min, int max)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
            return value;
        var range = (min, max) switch
        {
            (int.MinValue, int.MaxValue) => "a whole number",
            _ => $"a whole number from {Number(min)} to {Number(max)}",
        };
        throw new UsageException($"{option} wants {range}, got \"{text}\"");
    }

    /// <summary>A run length in seconds: above zero, at most <see cref="RunLimits.MaxSeconds"/>.</summary>
    public static double Seconds(string option, string text)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && s <= RunLimits.MaxSeconds)
            return s;
        throw new UsageException($"{option} wants a number of seconds above 0 and at most {Number(RunLimits.MaxSeconds)}, got \"{text}\"");
    }

    /// <summary>"1.5,4": run times of zero or more seconds, at most <see cref="RunLimits.MaxSeconds"/>.</summary>
    public static IReadOnlyList<double> RunTimes(string option, string text)
    {
        var times = new List<double>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            if (!double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || !(t >= 0) || t > RunLimits.MaxSeconds)
                throw new UsageException($"{option} wants run times in seconds from 0 to {Number(RunLimits.MaxSeconds)} separated by commas, such as 1.5,4, got \"{text}\"");
            times.Add(t);
        }
        return times;
    }

    /// <summary>"1280x720": both sides from <paramref name="minSide"/> to <see cref="RunLimits.MaxScreenSide"/> pixels.
    /// The one reader of screen and window sizes.</summary>
    public static (int Width, int Height) ScreenSize(string option, string text, int minSide)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && Side(parts[0]) is { } w && Side(parts[1]) is { } h) return (w, h);
        throw new UsageException($"{option} wants WIDTHxHEIGHT with both from {minSide} to {RunLimits.MaxScreenSide} pixels, got \"{text}\"");

        int? Side(string part) =>
            int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side >= minSide && side <= RunLimits.MaxScreenSide ? side : null;
    }

    /// <summary>"2026-03-07" (at noon) or "2026-03-07T23:59:30": a local date and time.</summary>
    public static DateTime Date(string option, string text)
    {
        string[] forms = ["yyyy-MM-dd", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss"];
        if (!DateTime.TryParseExact(text, forms, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            throw new UsageException($"{option} wants a date YYYY-MM-DD or a date and time YYYY-MM-DDTHH:MM[:SS], got \"{text}\"");
        if (text.Length == "yyyy-MM-dd".Length) date = date.AddHours(12);
        return DateTime.SpecifyKind(date, DateTimeKind.Local);
    }

    /// <summary>An absolute http or https address.</summary>
    public static Uri HttpAddress(string option, string text)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return uri;
        throw new UsageException($"{option} wants an http or https address, got \"{text}\"");
    }

    /// <summary>An input script file, read and parsed; at most <see cref="RunLimits.MaxScriptBytes"/> bytes.
    /// The one reader of input scripts.</summary>
    public static IReadOnlyList<InputStep> InputScript(string option, string text)
    {
        var path = FullPath(option, text, "file");
        if (Directory.Exists(path)) throw new UsageException($"{option}: {path} is a folder, not an input script");
        string script;
        try
        {
            script = ReadBounded(path, RunLimits.MaxScriptBytes)
                ?? throw new UsageException($"{option}: {path} is larger than {RunLimits.MaxScriptSize}, too large for an input script");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"cannot read the input script {path}: {e.Message}");
        }
        try
        {
            return InputScriptParser.Parse(script);
        }
        catch (InputScriptException e)
        {
            throw new UsageException($"{path} line {e.Line}: {e.Reason}");
        }
    }

    /// <summary>A folder to keep files in: created if missing, and written to once to be sure it can be.</summary>
    public static string WritableFolder(string option, string text)
    {
        var path = FullPath(option, text, "folder");
        if (File.Exists(path)) throw new UsageException($"{option}: {path} is a file, not a folder");
        EnsureWritable(option, path);
        return path;
    }

    /// <summary>A file to write: not a folder, in a folder that exists (or is created) and can be written.</summary>
    public static string OutputFile(string option, string text)
    {
        var path = FullPath(option, text, "file");
        if (Directory.Exists(path) || Path.EndsInDirectorySeparator(text))
            throw new UsageException($"{option}: {path} is a folder, not a file");
        EnsureWritable(option, Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>A folder that exists.</summary>
    public static string ExistingFolder(string option, string text)
    {
        var path = FullPath(option, text, "folder");
        if (!Directory.Exists(path))
            throw new UsageException(File.Exists(path) ? $"{option}: {path} is a file, not a folder" : $"{option}: no folder {path}");
        return path;
    }

    private static string FullPath(string option, string text, string what)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new UsageException($"{option} wants a {what} path, got \"{text}\"");
        if (text.Contains('\0')) throw new UsageException($"{option}: a path cannot hold a NUL character");
        try
        {
            return Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or PathTooLongException or NotSupportedException)
        {
            throw new UsageException($"{option}: \"{text}\" is not a usable path: {e.Message}");
        }
    }

    private static void EnsureWritable(string option, string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{option}: cannot create the folder {folder}: {e.Message}");
        }
        var probe = Path.Combine(folder, $".toyarmory-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (File.Create(probe, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{option}: cannot write in the folder {folder}: {e.Message}");
        }
    }

    /// <summary>The file as UTF-8 text; null when it holds more than <paramref name="maxBytes"/> (devices and pipes too).
    /// Read in pieces, so a small file takes a small buffer however high the bound.</summary>
    private static string? ReadBounded(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096);
        using var bytes = new MemoryStream();
        var piece = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(piece, 0, piece.Length)) > 0)
        {
            if (bytes.Length + read > maxBytes) return null;
            bytes.Write(piece, 0, read);
        }
        return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetString(bytes.GetBuffer(), 0, (int)bytes.Length).TrimStart('\uFEFF');
    }

    private static string Number(double n) => n.ToString("0.###", CultureInfo.InvariantCulture);
}
