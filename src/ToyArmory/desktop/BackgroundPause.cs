namespace ToyArmory.Desktop;

/// <summary>
/// The game waits while its window is in the background (minimised or not focused), as a phone app sent to the
/// background does, and goes on when the window comes back. Runs driven by a script or a frame count never wait:
/// their input does not come through the window.
/// </summary>
public sealed class BackgroundPause(bool enabled)
{
    public bool Enabled { get; } = enabled;

    /// <summary>The game is waiting now.</summary>
    public bool Paused { get; private set; }

    /// <summary>Raised with true when the game starts waiting, false when it goes on.</summary>
    public event Action<bool>? Changed;

    /// <summary>Call once a frame with whether the window is in front.</summary>
    public void Update(bool windowActive)
    {
        var paused = Enabled && !windowActive;
        if (paused == Paused) return;
        Paused = paused;
        Changed?.Invoke(paused);
    }
}

/// <summary>The desktop's master volume: silent while muted (M) or while the game waits in the background.</summary>
public sealed class DesktopSound
{
    private bool _muted, _away;

    public bool Muted => _muted;

    public float Volume => _muted || _away ? 0f : 1f;

    public void ToggleMute() => _muted = !_muted;

    public void SetAway(bool away) => _away = away;
}
