namespace ToyArmory.Host;

/// <summary>
/// What the desktop host shows, moved on by real time: modal overlays (one at a time, the rest queued),
/// the banner strip, a notice, the screen shake and the white blink, and answers due later.
/// Knows nothing of drawing.
/// </summary>
public sealed class HostState
{
    public const double ShakeLength = 0.15;
    public const double FlashLength = 0.12;
    public const double NoticeLength = 3.0;

    private readonly Queue<HostOverlay> _waiting = new();
    private readonly List<(double Due, Action Action)> _timers = [];
    private readonly List<Action> _dueNow = [];

    public HostOverlay? Current { get; private set; }
    public bool BannerVisible { get; set; }
    public HostNotice? Notice { get; private set; }
    public double ShakeRemaining { get; private set; }
    public double FlashRemaining { get; private set; }
    /// <summary>Real seconds since the host started.</summary>
    public double Now { get; private set; }

    /// <summary>True while an overlay covers the game: the game is not stepped.</summary>
    public bool PausesGame => Current != null;

    public void Open(HostOverlay overlay)
    {
        if (Current == null) Current = overlay;
        else _waiting.Enqueue(overlay);
    }

    public void CloseCurrent() => Current = _waiting.TryDequeue(out var next) ? next : null;

    public void ShowNotice(string text) => Notice = new HostNotice(text, NoticeLength);

    public void Shake() => ShakeRemaining = ShakeLength;

    public void Flash() => FlashRemaining = FlashLength;

    public void After(double seconds, Action action) => _timers.Add((Now + seconds, action));

    /// <summary>Moves real time on; runs answers that fell due.</summary>
    public void Update(double realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        Now += realDelta;
        if (Current != null) Current.Elapsed += realDelta;
        ShakeRemaining = Math.Max(0, ShakeRemaining - realDelta);
        FlashRemaining = Math.Max(0, FlashRemaining - realDelta);
        if (Notice != null)
        {
            Notice.Remaining -= realDelta;
            if (Notice.Remaining <= 0) Notice = null;
        }

        if (_timers.Count == 0) return;
        for (var i = _timers.Count - 1; i >= 0; i--)
        {
            if (_timers[i].Due > Now) continue;
            _dueNow.Add(_timers[i].Action);
            _timers.RemoveAt(i);
        }
        // Oldest first, so answers keep the order of the calls that asked for them.
        for (var i = _dueNow.Count - 1; i >= 0; i--) _dueNow[i]();
        _dueNow.Clear();
    }
}
