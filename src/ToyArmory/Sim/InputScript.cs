using System.Globalization;
using System.Numerics;
using System.Text;

namespace ToyArmory.Sim;

public enum InputVerb { Tap, Down, Move, Up, TapObj, DownObj, UpObj, Click, Drag, Back, Key, KeyDown, KeyUp, Callback, Dump, Wait }

/// <summary>One line of an input script: at <see cref="Time"/> seconds of the run, do <see cref="Verb"/>.</summary>
public sealed record InputStep(int Line, double Time, InputVerb Verb)
{
    /// <summary>Screen point in pixels (origin bottom-left): where tap/down/move/up act, where a drag ends.</summary>
    public Vector2 Point { get; init; }

    /// <summary>Object name (or path) for tapobj, downobj, upobj, click, drag and callback.</summary>
    public string? Name { get; init; }

    /// <summary>The keys of key, keydown and keyup (see <see cref="ScriptKeys"/>).</summary>
    public IReadOnlyList<string> Keys { get; init; } = [];

    public string? Method { get; init; }
    public string? Argument { get; init; }

    /// <summary>The touch a down/move/up belongs to: 0 (the default) is the mouse, others are further fingers.</summary>
    public int Touch { get; init; }
}

/// <summary>A line of an input script that cannot be understood.</summary>
public sealed class InputScriptException(int line, string reason) : Exception($"line {line}: {reason}")
{
    public int Line { get; } = line;
    public string Reason { get; } = reason;
}

/// <summary>
/// Reads input scripts: one step a line, <c>TIME VERB ARGS</c>; blank lines and <c>#</c> comments are skipped.
/// Arguments are separated by spaces; a name with spaces goes in double quotes (<c>\"</c> inside them).
/// Times are seconds from the start of the run, never go back and stay within <see cref="RunLimits.MaxSeconds"/>;
/// a line is at most <see cref="RunLimits.MaxScriptLineLength"/> characters.
/// </summary>
public static class InputScriptParser
{
    /// <summary>Each verb with the arguments it takes, for errors and help.</summary>
    public static readonly IReadOnlyList<(string Verb, string Arguments)> Usage =
    [
        ("tap", "X Y"), ("down", "X Y [TOUCH]"), ("move", "X Y [TOUCH]"), ("up", "X Y [TOUCH]"),
        ("tapobj", "NAME"), ("downobj", "NAME"), ("upobj", "NAME"), ("click", "NAME"), ("drag", "NAME X Y"),
        ("back", ""), ("key", "KEY[+KEY]"), ("keydown", "KEY[+KEY]"), ("keyup", "KEY[+KEY]"), ("callback", "OBJECT METHOD [ARG]"), ("dump", ""), ("wait", ""),
    ];

    /// <summary>The highest touch number a step may name: more fingers than a hand has would only be a typo.</summary>
    public const int MaxTouchId = 9;

    public static IReadOnlyList<InputStep> Parse(string text)
    {
        var steps = new List<InputStep>();
        var lineNumber = 0;
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            if (line.Length > RunLimits.MaxScriptLineLength)
                throw new InputScriptException(lineNumber, $"the line is longer than {RunLimits.MaxScriptLineLength} characters");
            var tokens = Tokenize(line, lineNumber);
            if (tokens.Count == 0) continue;
            var step = ParseStep(tokens, lineNumber);
            if (steps.Count > 0 && step.Time < steps[^1].Time)
                throw new InputScriptException(lineNumber, $"time {Format(step.Time)} is before the previous line's {Format(steps[^1].Time)}; times never go back");
            steps.Add(step);
        }
        return steps;
    }

    private static InputStep ParseStep(List<string> tokens, int line)
    {
        if (!double.TryParse(tokens[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time) || time < 0)
            throw new InputScriptException(line, $"\"{tokens[0]}\" is not a time (seconds from the start, such as 1.5)");
        if (time > RunLimits.MaxSeconds)
            throw new InputScriptException(line, $"time {tokens[0]} is past the longest run, {Format(RunLimits.MaxSeconds)} s");
        if (tokens.Count < 2)
            throw new InputScriptException(line, "a time needs a verb after it");

        var verbText = tokens[1].ToLowerInvariant();
        var args = tokens.GetRange(2, tokens.Count - 2);
        var step = new InputStep(line, time, VerbOf(verbText, line));
        return step.Verb switch
        {
            InputVerb.Tap => Expect(args, 2, 2) with { Point = Point(args, 0) },
            InputVerb.Down or InputVerb.Move or InputVerb.Up => Expect(args, 2, 3) with { Point = Point(args, 0), Touch = args.Count > 2 ? TouchId(args[2]) : 0 },
            InputVerb.TapObj or InputVerb.DownObj or InputVerb.UpObj or InputVerb.Click => Expect(args, 1, 1) with { Name = args[0] },
            InputVerb.Drag => Expect(args, 3, 3) with { Name = args[0], Point = Point(args, 1) },
            InputVerb.Key or InputVerb.KeyDown or InputVerb.KeyUp => Expect(args, 1, 1) with { Keys = Keys(args[0]) },
            InputVerb.Callback => Expect(args, 2, 3) with { Name = args[0], Method = args[1], Argument = args.Count > 2 ? args[2] : null },
            _ => Expect(args, 0, 0),
        };

        InputStep Expect(List<string> given, int min, int max)
        {
            if (given.Count < min || given.Count > max)
                throw new InputScriptException(line, $"{verbText} wants {Arguments(verbText)}, got {(given.Count == 0 ? "nothing" : string.Join(' ', given))}");
            return step;
        }

        IReadOnlyList<string> Keys(string token) => ScriptKeys.Chord(token)
            ?? throw new InputScriptException(line, $"{verbText}: \"{token}\" is not a key (keys: SPACE, ENTER, ESCAPE, BACKSPACE, TAB, F1-F12, UP, DOWN, LEFT, RIGHT, A-Z, ALT, SHIFT, CTRL, ?; join with +)");

        Vector2 Point(List<string> given, int at)
        {
            var x = Coordinate(given[at]);
            var y = Coordinate(given[at + 1]);
            return new Vector2(x, y);
        }

        int TouchId(string token)
        {
            if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id <= MaxTouchId) return id;
            throw new InputScriptException(line, $"{verbText}: \"{token}\" is not a touch number (0 to {MaxTouchId})");
        }

        float Coordinate(string token)
        {
            if (float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)) return value;
            throw new InputScriptException(line, $"{verbText}: \"{token}\" is not a number of screen pixels");
        }
    }

    private static InputVerb VerbOf(string verb, int line)
    {
        foreach (var (name, _) in Usage)
            if (name == verb) return Enum.Parse<InputVerb>(verb, ignoreCase: true);
        throw new InputScriptException(line, $"unknown verb \"{verb}\" (verbs: {string.Join(", ", Usage.Select(u => u.Verb))})");
    }

    private static string Arguments(string verb)
    {
        var usage = Usage.First(u => u.Verb == verb).Arguments;
        return usage.Length == 0 ? "no arguments" : usage;
    }

    private static string Format(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>Splits a line at spaces, keeping double-quoted text whole; a # outside quotes starts a comment.</summary>
    internal static List<string> Tokenize(string line, int lineNumber)
    {
        var tokens = new List<string>();
        var current = new StringBuilder();
        var inToken = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '#') break;
            if (char.IsWhiteSpace(c))
            {
                if (inToken) tokens.Add(current.ToString());
                current.Clear();
                inToken = false;
                continue;
            }
            if (c == '"')
            {
                if (inToken) throw new InputScriptException(lineNumber, "a quote must begin an argument");
                i = ReadQuoted(line, i + 1, current, lineNumber);
                tokens.Add(current.ToString());
                current.Clear();
                if (i + 1 < line.Length && !char.IsWhiteSpace(line[i + 1]) && line[i + 1] != '#')
                    throw new InputScriptException(lineNumber, "a closing quote must end an argument");
                continue;
            }
            current.Append(c);
            inToken = true;
        }
        if (inToken) tokens.Add(current.ToString());
        return tokens;
    }

    // Returns the index of the closing quote.
    private static int ReadQuoted(string line, int start, StringBuilder into, int lineNumber)
    {
        for (var i = start; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\')
            {
                into.Append(line[++i]);
                continue;
            }
            if (c == '"') return i;
            into.Append(c);
        }
        throw new InputScriptException(lineNumber, "a quoted argument is not closed");
    }
}
