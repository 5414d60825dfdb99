using System.Text.Json;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Weapons;

/// <summary>
/// One session a controller kind, through the splash, the menu and the weapon stage, run as `toyarmory sim`.
/// Each script carries what it expects in `#=` lines, in order, as event signatures:
/// `sound OBJECT CLIP`, `host METHOD`, `log TEXT`, and `dump WEAPON COUNTER` for each `dump` step.
/// Every recorded event whose signature the script names must appear exactly as listed (same order, same
/// number), so a missing shot, an extra vibration or a flash behind a closed switch all fail.
/// </summary>
public sealed class WeaponSessionTests
{
    private static readonly string Sessions = Path.Combine(AppContext.BaseDirectory, "Weapons", "sessions");

    [Theory]
    [InlineData("firearm")]
    [InlineData("long-magazine-firearm")]
    [InlineData("revolver")]
    [InlineData("single-shot")]
    [InlineData("bow")]
    public void A_session_on_the_weapon_stage_sounds_counts_and_calls_the_host_as_scripted(string session)
    {
        var script = Path.Combine(Sessions, session + ".txt");
        var expected = File.ReadLines(script).Where(l => l.StartsWith("#=")).Select(l => l[2..].Trim()).ToList();
        Assert.NotEmpty(expected);

        using var sim = new SimProcess();
        var result = sim.Run("--scene", "1", "--host-camera", "true", "--input", script, "--out", Path.Combine(sim.Folder, "events.jsonl"));
        Assert.True(result.ExitCode == 0, result.Error);
        var events = File.ReadLines(Path.Combine(sim.Folder, "events.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

        Assert.Equal(0, events.Last().GetProperty("errors").GetInt32());
        var named = expected.ToHashSet();
        var seen = events.Select(Signature).OfType<string>().Where(s => named.Contains(s) || s.StartsWith("dump ")).ToList();
        Assert.Equal(expected, seen);
    }

    private static string? Signature(JsonElement e)
    {
        string Field(string name) => e.GetProperty(name).GetString() ?? "";
        return Field("event") switch
        {
            "sound" => $"sound {Field("object")} {Field("clip")}",
            "host" => $"host {Field("method")}",
            "log" => $"log {Field("text")}",
            "dump" => DumpSignature(e.GetProperty("objects")),
            _ => null,
        };
    }

    /// <summary>The weapon on the stage and the stage's counter label ("-" when blank).</summary>
    private static string DumpSignature(JsonElement objects)
    {
        var all = objects.EnumerateArray().ToList();
        var weapon = all.Single(o => o.GetProperty("path").GetString()!.EndsWith("/ToyInst(Clone)/" + o.GetProperty("name").GetString())
            && o.GetProperty("name").GetString()!.EndsWith("(Clone)")).GetProperty("name").GetString();
        var counter = all.Single(o => o.GetProperty("path").GetString()!.EndsWith("ToyInst(Clone)/Counter/text"));
        var label = counter.TryGetProperty("label", out var l) ? l.GetString() : null;
        return $"dump {weapon} {(string.IsNullOrEmpty(label) ? "-" : label)}";
    }
}
