using System.Globalization;
using System.Text;
using ToyArmory.Sim;

namespace ToyArmory.Soak;

/// <summary>
/// Random play as an input script: taps anywhere, drags, now and then the back key, at a player's pace.
/// The same seed gives the same script, so a soak that finds a fault can be replayed with `sim --input`.
/// </summary>
public static class MonkeyScript
{
    public static string Text(int seed, double seconds, int width, int height)
    {
        var random = new Random(seed);
        var script = new StringBuilder();
        var t = 0.5;
        while (t < seconds)
        {
            var roll = random.NextDouble();
            var (x, y) = (random.Next(width), random.Next(height));
            if (roll < 0.05)
            {
                Line(script, t, "back");
            }
            else if (roll < 0.20)
            {
                // A drag or a long press: down, a few moves a frame apart, up.
                var (tx, ty) = (random.Next(width), random.Next(height));
                var moves = random.Next(0, 12);
                Line(script, t, $"down {x} {y}");
                for (var i = 1; i <= moves; i++)
                    Line(script, t + i / 60.0, $"move {x + (tx - x) * i / moves} {y + (ty - y) * i / moves}");
                t += (moves + 1 + random.Next(0, 30)) / 60.0;
                Line(script, t, $"up {tx} {ty}");
            }
            else
            {
                Line(script, t, $"tap {x} {y}");
            }
            // Bursts of quick taps and calm stretches, about one action a second on average.
            t += random.NextDouble() < 0.3 ? 0.05 + random.NextDouble() * 0.2 : 0.3 + random.NextDouble() * 1.5;
        }
        return script.ToString();
    }

    public static IReadOnlyList<InputStep> Steps(int seed, double seconds, int width, int height) =>
        InputScriptParser.Parse(Text(seed, seconds, width, height));

    private static void Line(StringBuilder script, double t, string step) =>
        script.Append(t.ToString("0.####", CultureInfo.InvariantCulture)).Append(' ').Append(step).Append('\n');
}
