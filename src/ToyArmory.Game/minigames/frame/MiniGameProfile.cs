using ToyArmory.Game.Host;

namespace ToyArmory.Game.MiniGames.Frame;

/// <summary>Where a game applies "musicOn" and "effectsOn": as it loads, or in its first-frame routine.</summary>
public enum SoundSetUp { OnLoad, FirstFrame }

/// <summary>How the stored start counter "numberOfReplays" spaces the interstitials of a game.</summary>
public enum StartCounterRule
{
    /// <summary>Stored + 1 is written back; an interstitial at every start.</summary>
    EveryStart,
    /// <summary>Stored + 1; above 1 it wraps to −1 and an interstitial is shown (from −1: the 3rd, 6th ... start).</summary>
    EveryThirdStart,
    /// <summary>Stored + 1; above 2 it wraps to 0 and an interstitial is shown; counted per scene load.</summary>
    EveryThirdLoad,
    /// <summary>The stored value is read and ignored; 0 is written and every start shows an interstitial.</summary>
    AlwaysZero,
}

/// <summary>Which step sends the game's start text ("MiniGameStarted: ...") to the host.</summary>
public enum StartTextSender { StartGame, StartSequence, Replay }

/// <summary>The screen shape a game asks for when it loads.</summary>
public enum GameOrientation { Portrait, LandscapeLeft }

/// <summary>
/// What sets one mini-game's frame apart from the others: names, timings and which shared parts it has.
/// Each main script hands its profile to <see cref="MiniGameMain"/>, which runs the shared steps by it.
/// </summary>
public sealed record MiniGameProfile
{
    /// <summary>The game's name in the "MiniGameADS" events.</summary>
    public required string GameName { get; init; }

    /// <summary>Text sent with HostMethods.AnalyticsSingleEvent as a run starts (<see cref="FrameNames.Analytics.StartText"/>).</summary>
    public required string StartText { get; init; }

    /// <summary>Build number of the game's scene (reloaded by <c>Replay</c>).</summary>
    public required int Scene { get; init; }

    public SoundSetUp SoundSetUp { get; init; } = SoundSetUp.OnLoad;

    /// <summary>Wait at the head of the first-frame routine, in game seconds (0: none).</summary>
    public float FirstFrameDelay { get; init; }

    /// <summary>Wait of <see cref="MiniGameMain.DelayedMenuInSound"/> before the menu-in clip, in game seconds.</summary>
    public float MenuInDelay { get; init; } = 0.2f;

    public StartCounterRule CounterRule { get; init; } = StartCounterRule.EveryStart;

    /// <summary>Value read for an absent "numberOfReplays" (0, or −1 in some games).</summary>
    public int CounterDefault { get; init; }

    /// <summary>Write "numberOfReplays" = 0 on the way home with a save (false: written, not saved).</summary>
    public bool SaveCounterOnWayHome { get; init; } = true;

    public StartTextSender StartTextSender { get; init; } = StartTextSender.StartGame;

    /// <summary>The game-over screen offers <c>Replay</c> (reload of <see cref="Scene"/>).</summary>
    public bool HasReplay { get; init; }

    /// <summary><c>Replay</c> sets the game's class-wide <c>IsReplay</c> flag, so the reloaded scene starts a run at once.</summary>
    public bool ReplaySetsFlag { get; init; }

    /// <summary>The first game over of a run waits one frame for a second chance that is never offered.</summary>
    public bool HasSecondChance { get; init; }

    /// <summary>The main script publishes itself in the class-wide <c>Instance</c> on load.</summary>
    public bool PublishesInstance { get; init; } = true;

    public GameOrientation Orientation { get; init; } = GameOrientation.Portrait;

    /// <summary>The orientation is set only outside the authoring editor.</summary>
    public bool OrientationOnlyOnDevice { get; init; }
}
