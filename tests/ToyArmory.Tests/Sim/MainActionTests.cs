/*
 * Plays input scripts through SimRunner in the test's own process and judges the weapon by the
 * sound events in the JSON lines written to a memory stream. ToWeapon builds the script that
 * reaches a numbered weapon and presses Space once a second, and SoundsAfter runs a script and
 * returns its sounds as "object clip" strings. The bow test reads the stream itself because it
 * also needs the times. A null result from SimRunner.Run means that no step failed; otherwise the
 * result is the failure text.
 */
using System.Text.Json;
using ToyArmory.Sim;

namespace ToyArmory.Tests.Sim;

/// <summary>
/// Space as the screen's main action, played through sim as a player at the keyboard would: the title, the weapon
/// menu, then only Space on the weapon. What the weapon does shows in its sounds.
/// </summary>
[Collection(ToyArmory.Tests.Banners.BannerScriptsCollection.Name)]
public sealed class MainActionTests
{
    /// <summary>
    /// The bound is inclusive and in seconds of the run's clock. Callers pass 6 to leave out the
    /// sounds of the title and menu, since ToWeapon picks the weapon at 5 and first presses Space
    /// on it at 7.
    /// </summary>
    private static List<string> SoundsAfter(double from, string script)
    {
        using var output = new MemoryStream();
        Assert.Null(SimRunner.Run(new SimOptions { Scene = "1", Steps = InputScriptParser.Parse(script) }, output));
        return System.Text.Encoding.UTF8.GetString(output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "sound" && e.GetProperty("t").GetDouble() >= from)
            .Select(e => $"{e.GetProperty("object").GetString()} {e.GetProperty("clip").GetString()}")
            .ToList();
    }

    /// <summary>
    /// Holders above 4 need one tap on RightObj and those above 8 need two, while the holder keeps
    /// its overall number. So ToWeapon(10, 4) taps at 3 and 4, picks HolderObj10 at 5 and presses
    /// Space at 7, 8, 9 and 10.
    /// </summary>
    private static string ToWeapon(int holder, int presses)
    {
        var lines = new List<string> { "1.5 key SPACE" };
        if (holder > 4) lines.Add("3 tapobj RightObj");
        if (holder > 8) lines.Add("4 tapobj RightObj");
        lines.Add($"5 tapobj HolderObj{holder}");
        lines.AddRange(Enumerable.Range(0, presses).Select(i => $"{7 + i} key SPACE"));
        return string.Join('\n', lines) + "\n";
    }

    [Fact]
    public void On_the_title_space_taps_it_open()
    {
        Assert.Equal(["Splash button_click"], SoundsAfter(1, "1.5 key SPACE\n"));
    }

    /// <summary>
    /// Nine presses give eleven sounds: seven reload steps with one sound each, then two shots that
    /// sound both the trigger and the muzzle. Sounds from objects whose names begin with "floor"
    /// are dropped before the comparison.
    /// </summary>
    [Fact]
    public void On_the_pistol_space_works_the_reload_part_by_part_then_fires()
    {
        var sounds = SoundsAfter(6, ToWeapon(1, 9)).Where(s => !s.StartsWith("floor")).ToList();
        Assert.Equal(
        [
            "magacin magazine_out",
            "metak bullet_in", "metak bullet_in", "metak bullet_in", "metak bullet_in",
            "kocnica magazine_in",
            "repetir slide_back",
            "okidac trigger_click", "shoot shot_pistol",
            "okidac trigger_click", "shoot shot_pistol",
        ], sounds);
    }

    /// <summary>
    /// Closing plays the same breech_open clip as opening, so four presses give five sounds, the
    /// last two from the one shot.
    /// </summary>
    [Fact]
    public void On_the_break_action_space_opens_loads_closes_and_fires()
    {
        var sounds = SoundsAfter(6, ToWeapon(10, 4));
        Assert.Equal(["kocnica breech_open", "metak bullet_in", "kocnica breech_open", "okidac trigger_click", "shoot shot_shotgun"], sounds);
    }

    [Fact]
    public void On_the_bow_space_nocks_then_draws_while_held_and_shoots_on_release()
    {
        var script = ToWeapon(12, 1) + "9 keydown SPACE\n10.5 keyup SPACE\n";
        using var output = new MemoryStream();
        Assert.Null(SimRunner.Run(new SimOptions { Scene = "1", Steps = InputScriptParser.Parse(script) }, output));
        var sounds = System.Text.Encoding.UTF8.GetString(output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "sound" && e.GetProperty("t").GetDouble() >= 6)
            .Select(e => (T: e.GetProperty("t").GetDouble(), Clip: e.GetProperty("clip").GetString()))
            .ToList();
        Assert.Equal(["arrow_nock", "bow_draw", "bow_release"], sounds.Select(s => s.Clip));
        // The string is let go when the key is, not before.
        Assert.InRange(sounds[2].T, 10.5, 10.6);
    }

    [Fact]
    public void Keys_sim_has_no_binding_for_are_a_failed_step()
    {
        using var output = new MemoryStream();
        var failure = SimRunner.Run(new SimOptions { Scene = "1", Steps = InputScriptParser.Parse("0.5 key F11\n") }, output);
        Assert.Contains("key F11: sim has no binding for it", failure);
    }
}
