/*
 * Keeps a page number counted from 1 and activates the holder's child at that place, wrapping at
 * both ends. Start counts the pages, and the step methods rely on that count; the other actions
 * are handed on to Ads or Engine.
 */
using ToyArmory.Game.Host;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Shows one page (child of <see cref="PageHolder"/>) at a time, with share, rate, more-games and link actions.</summary>
public sealed class PagedMenu : Script
{
    public int PageNumber = 1;
    public int PageCount;
    public GameObject? PageHolder;

    protected override void Start()
    {
        PageNumber = 1;
        PageCount = 0;
        if (PageHolder == null) return;
        foreach (var page in PageHolder.Transform.Children)
        {
            PageCount++;
            page.GameObject.SetActive(PageCount == PageNumber);
        }
    }

    protected override void OnEnable()
    {
        AdManager.ShowBanner();
        // Does not depend on Start having counted: ShowPage reads the holder's children, not
        // PageCount.
        ShowPage();
    }

    public void NextPage()
    {
        PageNumber = PageNumber == PageCount ? 1 : PageNumber + 1;
        ShowPage();
    }

    public void PreviousPage()
    {
        // With five pages, going back from 1 gives 5, and NextPage from 5 gives 1.
        PageNumber = PageNumber == 1 ? PageCount : PageNumber - 1;
        ShowPage();
    }

    public void CloseSplash() { }

    public void OpenUrl(string url) => Engine.OpenLink(url);

    public void Share() => Ads.Share();
    public void Rate() => Ads.Rate();
    public void MoreGames() => Ads.MoreGames();

    private void ShowPage()
    {
        if (PageHolder == null) return;
        var pages = PageHolder.Transform.Children;
        for (var i = 0; i < pages.Count; i++) pages[i].GameObject.SetActive(i + 1 == PageNumber);
    }
}
