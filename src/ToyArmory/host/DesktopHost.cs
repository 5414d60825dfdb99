using ToyArmory.Game.Host;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Host;

/// <summary>Start conditions of the desktop host.</summary>
public sealed class DesktopHostOptions
{
    public required string DataFolder { get; init; }
    public required IClock Clock { get; init; }
    public required Log Log { get; init; }
    public IClipboard Clipboard { get; init; } = new SdlClipboard();
    /// <summary>Adverts close at once and reward videos count as watched, for reviews and tests.</summary>
    public bool NoAds { get; init; }
    /// <summary>The language reported to the game when it attaches; null leaves it unreported.</summary>
    public string? Language { get; init; } = SystemLanguage.Detect();
}

/// <summary>
/// The phone's host activity played on the desktop: every method answers with something the player sees,
/// and answers that the phone gives later come back as callbacks to named scene objects.
/// </summary>
public sealed class DesktopHost : IHostActivity
{
    public const string ShareText = "ToyArmory: toy weapons and eleven mini-games to play. Come and try them!";
    public const double VideoCheckDelay = 0.5;

    /// <summary>What house adverts promote: the game's own mini-games, in turn.</summary>
    public static readonly string[] AdvertSubjects = [.. HouseAdverts.All.Select(a => a.Title)];

    private readonly DesktopHostOptions _options;
    private readonly Log _log;
    private readonly AnalyticsLog _analytics;
    private IHostCallbacks? _callbacks;
    private int _nextAdvert;

    public DesktopHost(DesktopHostOptions options)
    {
        _options = options;
        _log = options.Log;
        _analytics = new AnalyticsLog(options.DataFolder, options.Clock, options.Log);
        Preferences = new HostPreferences(options.DataFolder, options.Log);
    }

    public HostState State { get; } = new();
    public HostPreferences Preferences { get; }
    public HostCallLog Calls { get; } = new();

    /// <summary>The player said yes to leaving the game.</summary>
    public event Action? QuitRequested;

    /// <summary>A gamepad rumble of the given seconds is wanted.</summary>
    public event Action<double>? RumbleRequested;

    public void Attach(IHostCallbacks callbacks)
    {
        _callbacks = callbacks;
        if (_options.Language != null) Send(HostCallbacks.AdsObject, HostCallbacks.SetLanguage, _options.Language);
    }

    public bool CallBool(string method)
    {
        Calls.Add(method, null);
        if (method == HostMethods.HasCameraPermission) return Preferences.CameraPermission;
        _log.Warning($"host: unknown method {method} (asked for a yes or no), answered false");
        return false;
    }

    public void Call(string method, string? argument)
    {
        Calls.Add(method, argument);
        switch (method)
        {
            case HostMethods.ShowInterstitial or HostMethods.ShowInterstitialNoAdmob or HostMethods.ShowStartInterstitial:
                ShowAdvert(method);
                break;
            case HostMethods.ShowBanner:
                State.BannerVisible = !_options.NoAds;
                break;
            case HostMethods.HideBanner:
                State.BannerVisible = false;
                break;
            case HostMethods.ShowExitPanel or HostMethods.ShowCustomExit:
                State.Open(new ExitPanelOverlay());
                break;
            case HostMethods.HasCameraPermission:
                // Asked without wanting the answer: nothing to show.
                break;
            case HostMethods.RequestCameraPermission:
                State.Open(new PermissionOverlay());
                break;
            case HostMethods.Vibrate or HostMethods.Vibration:
                State.Shake();
                RumbleRequested?.Invoke(HostState.ShakeLength);
                break;
            case HostMethods.Flash:
                State.Flash();
                break;
            case HostMethods.HaveRewardVideo:
                State.After(VideoCheckDelay, AnswerVideoReady);
                break;
            case HostMethods.ShowVideo:
                ShowVideo(argument ?? "");
                break;
            case HostMethods.AnalyticsCall or HostMethods.AnalyticsSingleEvent or HostMethods.AnalyticsEvent:
                RecordAnalytics(method, argument ?? "");
                break;
            case HostMethods.RateOnBack or HostMethods.Rate:
                State.Open(new RatingOverlay(Preferences.RatingStars));
                break;
            case HostMethods.Share:
                Share();
                break;
            case HostMethods.MoreGames or HostMethods.More:
                State.ShowNotice("More games: you are playing all of ours. New ones come with updates.");
                break;
            default:
                _log.Warning($"host: unknown method {method}, ignored");
                break;
        }
    }

    /// <summary>Real time goes on, also while the game is paused behind an overlay.</summary>
    public void Update(double realDelta)
    {
        State.Update(realDelta);
        if (State.Current is RewardVideoOverlay video && video.Elapsed >= RewardVideoOverlay.Length)
        {
            State.CloseCurrent();
            ReportVideoWatched(video.Tag);
        }
    }

    /// <summary>The player pressed a button of the open overlay; <paramref name="stars"/> only for <see cref="HostButton.Star"/>.</summary>
    public void Press(HostButton button, int stars = 0)
    {
        var overlay = State.Current;
        if (overlay == null || !overlay.Buttons.Contains(button)) return;
        State.CloseCurrent();
        switch (overlay)
        {
            case ExitPanelOverlay when button == HostButton.Yes:
                QuitRequested?.Invoke();
                break;
            case PermissionOverlay:
                var allowed = button == HostButton.Yes;
                Preferences.SetCameraPermission(allowed);
                Send(HostCallbacks.MainControllerObject, HostCallbacks.CameraPermission, allowed ? "True" : "False");
                break;
            case RatingOverlay when button == HostButton.Star:
                Preferences.SetRatingStars(stars);
                State.ShowNotice($"Thank you for {Preferences.RatingStars} of {RatingOverlay.MaxStars} stars!");
                break;
        }
    }

    /// <summary>Enter on an open overlay: its confirming button, if it has one now. False when none is open.</summary>
    public bool Confirm()
    {
        var overlay = State.Current;
        if (overlay == null) return false;
        if (overlay.ConfirmButton is { } button) Press(button);
        return true;
    }

    /// <summary>The phone's back key while an overlay is open; true when the overlay took it.</summary>
    public bool Back()
    {
        var overlay = State.Current;
        if (overlay == null) return false;
        if (overlay.BackButton is { } button) Press(button);
        return true;
    }

    private void ShowAdvert(string method)
    {
        if (_options.NoAds) return;
        var subject = AdvertSubjects[_nextAdvert++ % AdvertSubjects.Length];
        State.Open(new AdvertOverlay(method, subject));
    }

    private void ShowVideo(string tag)
    {
        if (_options.NoAds)
        {
            ReportVideoWatched(tag);
            return;
        }
        State.Open(new RewardVideoOverlay(tag));
    }

    private void AnswerVideoReady()
    {
        Send(HostCallbacks.AdsObject, HostCallbacks.AdsRewardVideoReady, "");
        Send(HostCallbacks.AdManagerObject, HostCallbacks.AdManagerRewardVideoReady, null);
    }

    private void ReportVideoWatched(string tag)
    {
        Send(HostCallbacks.AdsObject, HostCallbacks.AdsRewardVideoWatched, tag);
        Send(HostCallbacks.AdManagerObject, HostCallbacks.AdManagerRewardVideoWatched, null);
    }

    private void RecordAnalytics(string method, string text)
    {
        try
        {
            _analytics.Append(method, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics never stop the game; the phone's service drops events the same way.
            _log.Warning($"host: analytics event not written ({method} {text}): {e.Message}");
        }
    }

    private void Share()
    {
        State.ShowNotice(_options.Clipboard.TrySetText(ShareText)
            ? "Share text copied to the clipboard."
            : "No clipboard here. Share this: " + ShareText);
    }

    private void Send(string objectName, string method, string? argument)
    {
        if (_callbacks == null)
        {
            _log.Warning($"host: {objectName}.{method} not sent, no game attached");
            return;
        }
        _callbacks.SendCallback(objectName, method, argument);
    }
}
