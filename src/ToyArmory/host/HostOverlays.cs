namespace ToyArmory.Host;

/// <summary>What a player can press on the host's overlays.</summary>
public enum HostButton { Close, Yes, No, Skip, Star }

/// <summary>A modal overlay of the desktop host. While one is open the game is paused and input goes to it.</summary>
public abstract class HostOverlay
{
    /// <summary>Real seconds since the overlay opened.</summary>
    public double Elapsed { get; internal set; }

    /// <summary>Buttons that can be pressed now, in drawing order.</summary>
    public abstract IReadOnlyList<HostButton> Buttons { get; }

    /// <summary>The button that the back key stands for, or null when back does nothing.</summary>
    public abstract HostButton? BackButton { get; }

    /// <summary>The button that Enter stands for, or null when Enter does nothing.</summary>
    public virtual HostButton? ConfirmButton => null;
}

/// <summary>A full-window house advert for one of the game's own weapons or mini-games.</summary>
public sealed class AdvertOverlay(string method, string subject) : HostOverlay
{
    public const double CloseDelay = 2.0;
    private static readonly HostButton[] NoButtons = [];
    private static readonly HostButton[] CloseOnly = [HostButton.Close];

    public string Method { get; } = method;
    public string Subject { get; } = subject;
    public bool CanClose => Elapsed >= CloseDelay;
    public override IReadOnlyList<HostButton> Buttons => CanClose ? CloseOnly : NoButtons;
    public override HostButton? BackButton => CanClose ? HostButton.Close : null;
    public override HostButton? ConfirmButton => BackButton;

    /// <summary>Share of the countdown still to run, 1 at the start, 0 when the advert can be closed.</summary>
    public double CountdownLeft => Math.Clamp(1 - Elapsed / CloseDelay, 0, 1);
}

/// <summary>"Leave the game?" with yes and no.</summary>
public sealed class ExitPanelOverlay : HostOverlay
{
    public const string Question = "Leave the game?";
    private static readonly HostButton[] YesNo = [HostButton.Yes, HostButton.No];
    public override IReadOnlyList<HostButton> Buttons => YesNo;
    public override HostButton? BackButton => HostButton.No;
    public override HostButton? ConfirmButton => HostButton.Yes;
}

/// <summary>The camera-permission question; the answer goes back to the game.</summary>
public sealed class PermissionOverlay : HostOverlay
{
    public const string Question = "Allow the game to use the camera flash?";
    private static readonly HostButton[] YesNo = [HostButton.Yes, HostButton.No];
    public override IReadOnlyList<HostButton> Buttons => YesNo;
    public override HostButton? BackButton => HostButton.No;
    public override HostButton? ConfirmButton => HostButton.Yes;
}

/// <summary>A reward clip: watched to the end it earns the reward, skipped it earns nothing.</summary>
public sealed class RewardVideoOverlay(string tag) : HostOverlay
{
    public const double Length = 5.0;
    private static readonly HostButton[] SkipOnly = [HostButton.Skip];

    public string Tag { get; } = tag;
    public double Progress => Math.Clamp(Elapsed / Length, 0, 1);
    public override IReadOnlyList<HostButton> Buttons => SkipOnly;
    public override HostButton? BackButton => HostButton.Skip;
}

/// <summary>The rating prompt: one to five stars, or not now.</summary>
public sealed class RatingOverlay(int storedStars) : HostOverlay
{
    public const string Question = "Enjoying the game? Rate it!";
    public const int MaxStars = 5;
    private static readonly HostButton[] StarsAndClose = [HostButton.Star, HostButton.Close];

    public int StoredStars { get; } = storedStars;
    public override IReadOnlyList<HostButton> Buttons => StarsAndClose;
    public override HostButton? BackButton => HostButton.Close;
}

/// <summary>A short message shown over the game without stopping it.</summary>
public sealed class HostNotice(string text, double duration)
{
    public string Text { get; } = text;
    public double Duration { get; } = duration;
    public double Remaining { get; internal set; } = duration;

    /// <summary>How far the toast has slid into view: 0 hidden, 1 fully in; it slides in and out in a fifth of a second.</summary>
    public double Shown => Math.Clamp(Math.Min(Duration - Remaining, Remaining) / 0.2, 0, 1);
}
