namespace ToyArmory.Runtime;

/// <summary>The phone's link opener: store pages ("market://details?id=...") and web addresses.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
