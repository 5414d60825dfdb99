using ToyArmory.Runtime;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Game.Banners;

/// <summary>The class-wide state of one rotating downloader copy, read by its tap script.</summary>
public sealed class RotatingBannerState
{
    /// <summary>The folder chosen for this scene load.</summary>
    public string FolderAddress = "";
    /// <summary>Its index in the downloader's <see cref="RotatingBannerDownloader.FolderAddresses"/>.</summary>
    public int FolderIndex;
    /// <summary>Made once per scene load, reused for every swap.</summary>
    public WaitForSeconds? IntervalWait;
    /// <summary>The store web page of the promoted app; empty while no app is known.</summary>
    public string StoreLink = "";
    public string AppId = "";
    /// <summary>Picture downloads finished, successful or not.</summary>
    public int FinishedDownloads;
    public bool AllDownloadsFinished;
    /// <summary>Index of the picture to show next; carried over scene loads.</summary>
    public int BannerIndex;
    /// <summary>This copy's numbers for the server, apart from the game's; made on first use each run.</summary>
    public GameRandom? ServerRandom;
}
