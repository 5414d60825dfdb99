using ToyArmory.Runtime;

namespace ToyArmory.Game.Banners;

/// <summary>A rotating banner downloader with class-wide state of its own (analytics prefix <see cref="BannerNames.Analytics.FirstDownloaderPrefix"/>).</summary>
public sealed class FirstBannerDownloader : RotatingBannerDownloader
{
    /// <summary>This copy's class-wide state (a fresh one every run).</summary>
    public static RotatingBannerState State = new();

    public static string FolderAddress { get => State.FolderAddress; set => State.FolderAddress = value; }
    public static int FolderIndex { get => State.FolderIndex; set => State.FolderIndex = value; }
    public static WaitForSeconds? IntervalWait { get => State.IntervalWait; set => State.IntervalWait = value; }
    public static string StoreLink { get => State.StoreLink; set => State.StoreLink = value; }
    public static string AppId { get => State.AppId; set => State.AppId = value; }
    public static int FinishedDownloads { get => State.FinishedDownloads; set => State.FinishedDownloads = value; }
    public static bool AllDownloadsFinished { get => State.AllDownloadsFinished; set => State.AllDownloadsFinished = value; }
    public static int BannerIndex { get => State.BannerIndex; set => State.BannerIndex = value; }

    protected override RotatingBannerState Shared => State;
    protected override int ServerStream => 1;
}

/// <summary>The tap on a banner of <see cref="FirstBannerDownloader"/>.</summary>
public sealed class FirstBannerDownloaderTap : RotatingBannerTap
{
    protected override RotatingBannerState Shared => FirstBannerDownloader.State;
    protected override string EventPrefix => BannerNames.Analytics.FirstDownloaderPrefix;
}
