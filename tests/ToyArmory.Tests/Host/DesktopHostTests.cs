/*
 * Drives the desktop host the way the game does, through named calls with a string argument, and
 * checks what comes back as overlays, notices, callbacks and stored files. HostFixture supplies
 * the host with a recorder for callbacks, a settable clock, a clipboard and a data folder. A
 * typical test calls a method, lets time pass with Wait, presses a button or the back key, and
 * compares the complete list of callbacks, so an extra message fails as surely as a missing one.
 * The second class covers the Enter key, the house adverts and the overlay layout.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using ToyArmory.Game.Host;
using ToyArmory.Host;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Tests.Host;

public sealed class DesktopHostTests
{
    [Fact]
    public void Attaching_reports_the_language_to_Ads()
    {
        // A recorder of its own receives only what this Attach sends, so the list below must hold
        // the language message and nothing else.
        var callbacks = new RecordingCallbacks();
        using var f = new HostFixture();
        f.Host.Attach(callbacks);
        Assert.Equal([(HostCallbacks.AdsObject, HostCallbacks.SetLanguage, "de")], callbacks.Sent);
    }

    [Theory]
    [InlineData(HostButton.Yes, "True", true)]
    [InlineData(HostButton.No, "False", false)]
    public void The_permission_dialog_answers_the_game_and_is_remembered(HostButton answer, string callbackArgument, bool allowed)
    {
        using var f = new HostFixture();
        // With no answer stored yet, the permission reads as refused.
        Assert.False(f.Host.CallBool(HostMethods.HasCameraPermission));

        f.Host.Call(HostMethods.RequestCameraPermission, null);
        Assert.IsType<PermissionOverlay>(f.Host.State.Current);
        Assert.True(f.Host.State.PausesGame);
        f.Host.Press(answer);

        Assert.Null(f.Host.State.Current);
        // The callback carries the answer as the text "True" or "False", while the query below
        // returns a real bool; both have to agree with the button.
        Assert.Equal([(HostCallbacks.MainControllerObject, HostCallbacks.CameraPermission, callbackArgument)], f.Callbacks.Sent);
        Assert.Equal(allowed, f.Host.CallBool(HostMethods.HasCameraPermission));
        // A new start of the game finds the stored answer.
        using var again = new HostFixture(dataFolder: CopyOf(f.DataFolder));
        Assert.Equal(allowed, again.Host.CallBool(HostMethods.HasCameraPermission));
    }

    [Fact]
    public void The_back_key_declines_the_permission()
    {
        using var f = new HostFixture();
        f.Host.Call(HostMethods.RequestCameraPermission, null);
        // True means that the host used the key. Once the dialog is gone, the second Back returns
        // false, which leaves the key to the game.
        Assert.True(f.Host.Back());
        Assert.Equal([(HostCallbacks.MainControllerObject, HostCallbacks.CameraPermission, "False")], f.Callbacks.Sent);
        Assert.False(f.Host.Back());
    }

    [Fact]
    public void HaveWW_answers_both_facades_after_half_a_second()
    {
        using var f = new HostFixture();
        f.Host.Call(HostMethods.HaveRewardVideo, "");
        // The two waits straddle the half second: nothing has been sent at 0.4, and both answers
        // are there at 0.6.
        f.Wait(0.4);
        Assert.Empty(f.Callbacks.Sent);
        f.Wait(0.2);
        Assert.Equal([(HostCallbacks.AdsObject, HostCallbacks.AdsRewardVideoReady, ""), (HostCallbacks.AdManagerObject, HostCallbacks.AdManagerRewardVideoReady, null)], f.Callbacks.Sent);
        // Two more seconds without a further callback show that the request is answered once and
        // does not repeat.
        f.Wait(2);
        Assert.Equal(2, f.Callbacks.Sent.Count);
    }

    [Fact]
    public void A_reward_video_watched_to_the_end_reports_the_watch_with_its_tag()
    {
        using var f = new HostFixture();
        f.Host.Call(HostMethods.ShowVideo, "coins");
        Assert.True(f.Host.State.PausesGame);
        // The video has to end between 4.9 and 5.1 seconds. Only the Ads object gets the tag back;
        // the AdManager object is called with null.
        f.Wait(4.9);
        Assert.Empty(f.Callbacks.Sent);
        f.Wait(0.2);
        Assert.Null(f.Host.State.Current);
        Assert.Equal([(HostCallbacks.AdsObject, HostCallbacks.AdsRewardVideoWatched, "coins"), (HostCallbacks.AdManagerObject, HostCallbacks.AdManagerRewardVideoWatched, null)], f.Callbacks.Sent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skipped_reward_video_reports_nothing(bool byBackKey)
    {
        using var f = new HostFixture();
        f.Host.Call(HostMethods.ShowVideo, "");
        f.Wait(3);
        if (byBackKey) f.Host.Back(); else f.Host.Press(HostButton.Skip);
        // With the 3 seconds before the skip, this reaches 8, well past the video's normal end at
        // about 5. A countdown still running after the skip would report a watch here.
        f.Wait(5);
        Assert.Null(f.Host.State.Current);
        Assert.Empty(f.Callbacks.Sent);
    }

    [Theory]
    [InlineData(HostMethods.ShowInterstitial)]
    [InlineData(HostMethods.ShowInterstitialNoAdmob)]
    [InlineData(HostMethods.ShowStartInterstitial)]
    public void An_advert_can_be_closed_only_after_two_seconds(string method)
    {
        using var f = new HostFixture();
        f.Host.Call(method, null);
        var advert = Assert.IsType<AdvertOverlay>(f.Host.State.Current);
        Assert.Contains(advert.Subject, DesktopHost.AdvertSubjects);
        // Pressed at once, Close has no effect. Back returns true all the same, so the key does
        // not reach the game behind the advert.
        f.Host.Press(HostButton.Close);
        Assert.True(f.Host.Back(), "the advert swallows the back key while it cannot close");
        // Same compares the instance, so an advert that closed and was replaced by a new one would
        // fail too.
        Assert.Same(advert, f.Host.State.Current);

        f.Wait(2.05);
        f.Host.Press(HostButton.Close);
        Assert.Null(f.Host.State.Current);
        Assert.False(f.Host.State.PausesGame);
    }

    [Fact]
    public void Adverts_asked_for_together_are_shown_one_after_the_other()
    {
        using var f = new HostFixture();
        f.Host.Call(HostMethods.ShowStartInterstitial, null);
        f.Host.Call(HostMethods.ShowInterstitial, null);
        // Long enough for the first advert to become closable. The second was requested at the
        // same moment but has waited its turn unseen.
        f.Wait(2.1);
        f.Host.Press(HostButton.Close);
        var second = Assert.IsType<AdvertOverlay>(f.Host.State.Current);
        Assert.Equal(HostMethods.ShowInterstitial, second.Method);
        // The countdown of the second advert begins when it comes up, not when it was asked for;
        // otherwise its two seconds would already be over.
        Assert.False(second.CanClose);
    }

    [Fact]
    public void Without_adverts_nothing_covers_the_game_and_a_reward_video_counts_as_watched()
    {
        using var f = new HostFixture(noAds: true);
        f.Host.Call(HostMethods.ShowInterstitial, null);
        f.Host.Call(HostMethods.ShowBanner, HostArguments.BannerAtTop);
        Assert.Null(f.Host.State.Current);
        Assert.False(f.Host.State.BannerVisible);
        // There is no Wait before the check: with adverts off, the watch is reported within the
        // call itself, using the same two callbacks as a video seen to its end. The game can
        // therefore treat both cases alike.
        f.Host.Call(HostMethods.ShowVideo, "x");
        Assert.Equal([(HostCallbacks.AdsObject, HostCallbacks.AdsRewardVideoWatched, "x"), (HostCallbacks.AdManagerObject, HostCallbacks.AdManagerRewardVideoWatched, null)], f.Callbacks.Sent);
    }

    [Fact]
    public void The_banner_shows_and_hides()
    {
        using var f = new HostFixture();
        f.Host.Call(HostMethods.ShowBanner, HostArguments.BannerAtTop);
        Assert.True(f.Host.State.BannerVisible);
        // The banner is not an overlay that stops play, unlike the dialogs and adverts that set
        // PausesGame.
        Assert.False(f.Host.State.PausesGame);
        f.Host.Call(HostMethods.HideBanner, "");
        Assert.False(f.Host.State.BannerVisible);
    }

    [Theory]
    [InlineData(HostMethods.ShowExitPanel, null, HostButton.Yes, true)]
    [InlineData(HostMethods.ShowCustomExit, "bye", HostButton.Yes, true)]
    [InlineData(HostMethods.ShowExitPanel, null, HostButton.No, false)]
    public void The_exit_panel_quits_only_on_yes(string method, string? argument, HostButton answer, bool quits)
    {
        using var f = new HostFixture();
        var quit = false;
        // The host only raises an event and leaves the quitting to its subscriber, so the test can
        // note the request and carry on. The panel closes on either answer.
        f.Host.QuitRequested += () => quit = true;
        f.Host.Call(method, argument);
        Assert.IsType<ExitPanelOverlay>(f.Host.State.Current);
        f.Host.Press(answer);
        Assert.Equal(quits, quit);
        Assert.Null(f.Host.State.Current);
    }

    [Theory]
    [InlineData(HostMethods.AnalyticsCall, AnalyticsEvents.RateOnBack)]
    [InlineData(HostMethods.AnalyticsSingleEvent, "MiniGameStarted: Pong")]
    [InlineData(HostMethods.AnalyticsEvent, "MiniGameADS***Pong")]
    public void Analytics_events_are_appended_as_json_lines(string method, string text)
    {
        using var f = new HostFixture();
        f.Host.Call(method, text);
        // Moving the fixture's clock on by one minute must show in the second line's time, 10:31
        // after 10:30.
        f.Clock.LocalNow = f.Clock.LocalNow.AddMinutes(1);
        // The quotes and the line break have to be escaped. A raw line break would spread this
        // event over two lines, and the file would have three instead of two.
        f.Host.Call(method, "second \"quoted\"\nline");

        var lines = File.ReadAllLines(Path.Combine(f.DataFolder, "analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2024-05-17T10:30:00.000", first.RootElement.GetProperty("time").GetString());
        Assert.Equal(method, first.RootElement.GetProperty("method").GetString());
        Assert.Equal(text, first.RootElement.GetProperty("text").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("second \"quoted\"\nline", second.RootElement.GetProperty("text").GetString());
        Assert.Equal("2024-05-17T10:31:00.000", second.RootElement.GetProperty("time").GetString());
    }

    [Theory]
    [InlineData(HostMethods.Rate)]
    [InlineData(HostMethods.RateOnBack)]
    public void The_rating_dialog_stores_the_stars(string method)
    {
        using var f = new HostFixture();
        // Rate gets an empty string and RateOnBack null at first, and the second round below
        // passes null to both, so Rate is tried with either form.
        f.Host.Call(method, method == HostMethods.Rate ? "" : null);
        Assert.Equal(0, Assert.IsType<RatingOverlay>(f.Host.State.Current).StoredStars);
        // The second argument is the number of the star. One press stores the rating, closes the
        // dialog and leaves a notice that names the number.
        f.Host.Press(HostButton.Star, 4);
        Assert.Null(f.Host.State.Current);
        Assert.Contains("4", f.Host.State.Notice!.Text);

        f.Host.Call(method, null);
        Assert.Equal(4, Assert.IsType<RatingOverlay>(f.Host.State.Current).StoredStars);
        // Closing without choosing a star must keep the earlier rating of 4.
        f.Host.Press(HostButton.Close);
        Assert.Equal(4, f.Host.Preferences.RatingStars);
    }

    [Theory]
    [InlineData(true, "copied to the clipboard")]
    [InlineData(false, "No clipboard")]
    public void Share_copies_the_text_and_says_so(bool clipboard, string said)
    {
        using var f = new HostFixture(clipboard: clipboard);
        f.Host.Call(HostMethods.Share, null);
        Assert.Contains(said, f.Host.State.Notice!.Text);
        // Without a clipboard nothing is copied, so the text stays null and the notice is the only
        // sign of the request.
        Assert.Equal(clipboard ? DesktopHost.ShareText : null, f.Clipboard.Text);
    }

    [Theory]
    [InlineData(HostMethods.Vibrate)]
    [InlineData(HostMethods.Vibration)]
    public void Vibration_shakes_the_picture_for_a_short_while_and_asks_for_rumble(string method)
    {
        using var f = new HostFixture();
        // Starts as null so that an event never raised fails the comparison, which a default of 0
        // would report less clearly.
        double? rumble = null;
        f.Host.RumbleRequested += seconds => rumble = seconds;
        f.Host.Call(method, "");
        Assert.Equal(0.15, f.Host.State.ShakeRemaining, 3);
        Assert.Equal(0.15, rumble);
        f.Wait(0.2);
        // After 0.2 seconds the 0.15 have run out, and the remainder has to stop at exactly 0
        // instead of going negative.
        Assert.Equal(0, f.Host.State.ShakeRemaining);
    }

    [Fact]
    public void Flash_blinks_white_and_more_games_shows_a_notice_without_pausing()
    {
        using var f = new HostFixture();
        f.Host.Call(HostMethods.Flash, "");
        Assert.True(f.Host.State.FlashRemaining > 0);
        f.Host.Call(HostMethods.MoreGames, null);
        Assert.NotNull(f.Host.State.Notice);
        Assert.False(f.Host.State.PausesGame);
        // Outlasts both effects, the notice and the much quicker flash, in one wait.
        f.Wait(3.1);
        Assert.Null(f.Host.State.Notice);
        Assert.Equal(0, f.Host.State.FlashRemaining);
    }

    [Fact]
    public void An_unknown_method_is_logged_as_a_warning_and_changes_nothing()
    {
        using var f = new HostFixture();
        f.Host.Call("ShowRewardedInterstitial", "x");
        // A query the host does not know is answered with false, and it is logged with a warning
        // just as an unknown call is.
        Assert.False(f.Host.CallBool("HasFlashlight"));
        Assert.Equal(2, f.Logged.Count(e => e.Level == LogLevel.Warning && e.Text.Contains("unknown method")));
        Assert.Null(f.Host.State.Current);
        Assert.Empty(f.Callbacks.Sent);
        // The newest call comes first, so the query made last is at index 0. A call with an
        // argument is recorded with the argument in quotes and brackets, a query by its bare name.
        Assert.Equal("HasFlashlight", f.Host.Calls[0]);
        Assert.Equal("ShowRewardedInterstitial(\"x\")", f.Host.Calls[1]);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"CameraPermission\": \"\\ud800\"}")]
    [InlineData("{\"CameraPermission\": true, \"RatingStars\": 1e999}")]
    public void An_unreadable_preferences_file_is_kept_aside_logged_and_the_host_starts_afresh(string content)
    {
        var folder = Directory.CreateTempSubdirectory("toyarmory-host-").FullName;
        File.WriteAllText(Path.Combine(folder, HostPreferences.FileName), content);
        using var f = new HostFixture(dataFolder: folder);
        // The third sample does contain a permission of true, but its star count of 1e999 fits no
        // integer. False here shows that the file is dropped as a whole and not read up to the
        // error.
        Assert.False(f.Host.CallBool(HostMethods.HasCameraPermission));
        Assert.Contains(f.Logged, e => e.Level == LogLevel.Warning && e.Text.Contains("unreadable") && e.Text.Contains("host.json.corrupt-1"));
        Assert.Equal(content, File.ReadAllText(Path.Combine(folder, "host.json.corrupt-1")));
    }

    [Fact]
    public void Invalid_utf8_in_the_preferences_file_is_kept_aside_too()
    {
        var folder = Directory.CreateTempSubdirectory("toyarmory-host-").FullName;
        // The byte 0xFF occurs in no valid UTF-8 text. It has to be written as raw bytes, since
        // writing a string would encode it properly.
        File.WriteAllBytes(Path.Combine(folder, HostPreferences.FileName), [.. "{\"Camera"u8, 0xFF, .. "\": true}"u8]);
        using var f = new HostFixture(dataFolder: folder);
        Assert.False(f.Host.CallBool(HostMethods.HasCameraPermission));
        Assert.True(File.Exists(Path.Combine(folder, "host.json.corrupt-1")));
    }

    /// <summary>
    /// Gives a second host the same stored files in a folder of its own, so what it knows can only
    /// come from disk. Only files at the top level are copied, not subfolders.
    /// </summary>
    private static string CopyOf(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("toyarmory-host-").FullName;
        foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }
}

/// <summary>The host's overlays answer the keyboard and draw where the game keeps no buttons.</summary>
public sealed class HostOverlayKeysAndPlacesTests
{
    [Fact]
    public void Enter_confirms_a_question_closes_a_finished_advert_and_leaves_the_rest_open()
    {
        using var f = new HostFixture();
        var quit = false;
        f.Host.QuitRequested += () => quit = true;

        f.Host.Call(HostMethods.RequestCameraPermission, null);
        // Enter on the permission question counts as Yes, which the "True" in the callback shows.
        Assert.True(f.Host.Confirm());
        Assert.Equal([(HostCallbacks.MainControllerObject, HostCallbacks.CameraPermission, "True")], f.Callbacks.Sent);

        f.Host.Call(HostMethods.ShowInterstitial, null);
        // Confirm returns true although the advert stays open: Enter is swallowed during the
        // countdown, as the back key is.
        Assert.True(f.Host.Confirm());
        Assert.IsType<AdvertOverlay>(f.Host.State.Current); // still counting down
        f.Wait(AdvertOverlay.CloseDelay + 0.1);
        f.Host.Confirm();
        Assert.Null(f.Host.State.Current);

        f.Host.Call(HostMethods.Rate, null);
        f.Host.Confirm();
        Assert.IsType<RatingOverlay>(f.Host.State.Current); // a rating is chosen with a star, not with Enter
        // Enter left the rating open, so it is closed here to let the exit panel be the overlay
        // that receives the next Enter.
        f.Host.Back();

        f.Host.Call(HostMethods.ShowExitPanel, null);
        f.Host.Confirm();
        Assert.True(quit);
        Assert.False(f.Host.Confirm()); // nothing open: Enter is the game's
    }

    [Fact]
    public void Every_house_advert_promotes_a_mini_game_of_the_catalogue_with_a_pitch()
    {
        Assert.Equal(ToyArmory.Game.MiniGames.MiniGameCatalogue.Games.Count, HouseAdverts.All.Count);
        Assert.All(HouseAdverts.All, a => Assert.False(string.IsNullOrWhiteSpace(a.Pitch)));
        // Compares in order as well as in content, so the subjects must follow the sequence of the
        // house adverts.
        Assert.Equal(HouseAdverts.All.Select(a => a.Title), DesktopHost.AdvertSubjects);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1920, 1080)]
    public void A_notice_slides_down_to_rest_under_the_banner_strip_and_the_adverts_parts_stay_apart(int width, int height)
    {
        var banner = HostOverlayLayout.Banner(width, height);
        var hidden = HostOverlayLayout.Notice(width, height, 300, shown: 0);
        var rest = HostOverlayLayout.Notice(width, height, 300, shown: 1);
        Assert.True(hidden.Bottom <= 0, "a toast starts above the window");
        // The resting notice must clear the banner and stay within the top fifth of the window,
        // which means above 144 in a window 720 high and above 256 in one 1280 high.
        Assert.True(rest.Y >= banner.Bottom && rest.Bottom < height / 5, $"the toast rests at {rest}");

        var notice = new HostNotice("hello", 3);
        // A new notice starts at 0, the hidden position tested above, and so comes into view from
        // beyond the top edge.
        Assert.Equal(0, notice.Shown);

        var advert = HostOverlayLayout.Advert(width, height);
        Rectangle[] parts = [advert.Tile, advert.Title, advert.Pitch, advert.Action, advert.Corner];
        var screen = new Rectangle(0, 0, width, height);
        Assert.All(parts, p => Assert.True(screen.Contains(p), $"{p} leaves {width}x{height}"));
        // Starting j at i + 1 checks each pair once and no part against itself, ten pairs for the
        // five parts. Parts that only share an edge do not count as intersecting.
        for (var i = 0; i < parts.Length; i++)
            for (var j = i + 1; j < parts.Length; j++)
                Assert.False(parts[i].Intersects(parts[j]), $"{parts[i]} covers {parts[j]} at {width}x{height}");
    }
}
