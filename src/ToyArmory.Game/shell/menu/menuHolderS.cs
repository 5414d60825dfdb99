/*
 * Leafs through the children of one holder object, keeping a page number that counts from 1 and
 * switching on only the matching child. The arrow methods change the number and ShowPage applies
 * it, while the remaining actions go straight to the adverts or the engine.
 */
using ToyArmory.Game.Host;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Shows one page (child of <see cref="menuHolder"/>) at a time, with share, rate, more-games and link actions.</summary>
public sealed class menuHolderS : Script
{
    public int menuInterger = 1;
    public int menuTotal;
    public GameObject? menuHolder;

    protected override void Start()
    {
        menuInterger = 1;
        menuTotal = 0;
        if (menuHolder == null) return;
        foreach (var page in menuHolder.Transform.Children)
        {
            menuTotal++;
            page.GameObject.SetActive(menuTotal == menuInterger);
        }
    }

    protected override void OnEnable()
    {
        AdManager.ShowBanner();
        ShowPage();
    }

    public void RightBut()
    {
        // With four pages, 4 goes to 1 and 2 goes to 3.
        menuInterger = menuInterger == menuTotal ? 1 : menuInterger + 1;
        ShowPage();
    }

    public void leftButton()
    {
        menuInterger = menuInterger == 1 ? menuTotal : menuInterger - 1;
        ShowPage();
    }

    public void splashClose() { }

    public void Otvori_URL(string url) => Engine.OpenLink(url);

    public void share() => Ads.Share();
    public void rate() => Ads.Rate();
    public void more() => Ads.MoreGames();

    private void ShowPage()
    {
        if (menuHolder == null) return;
        var pages = menuHolder.Transform.Children;
        // Compares by position and does not need menuTotal, so OnEnable gets the right page even
        // before Start has counted them.
        for (var i = 0; i < pages.Count; i++) pages[i].GameObject.SetActive(i + 1 == menuInterger);
    }
}
