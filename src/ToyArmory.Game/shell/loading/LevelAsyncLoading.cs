using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>
/// The loader: loads the start scene in the background with its activation held, fills the bar in a fixed
/// number of frames, then shows the continue button. Continuing shows the start-up adverts and lets the
/// start scene in.
/// </summary>
public sealed class LevelAsyncLoading : Script
{
    public SceneLoadOperation? LoadOperation;
    public Image? ProgressBar;
    public GameObject? ContinueButton;
    public GameObject? LoadingGroup;
    public float ProgressPercent;
    public bool BarFullHandled;

    private bool _released;

    protected override void Start()
    {
        LoadOperation = Scenes.LoadSceneAsync(ShellNames.Scenes.Start);
        if (LoadOperation != null) LoadOperation.AllowSceneActivation = _released;
        ProgressPercent = 1f;
        ProgressBar?.GameObject.SetActive(true);
        ContinueButton?.SetActive(false);
        LoadingGroup?.SetActive(true);
    }

    protected override void Update()
    {
        if (ProgressPercent < 99.3f)
        {
            ProgressPercent += 0.7f;
            if (ProgressBar != null) ProgressBar.FillAmount = ProgressPercent / 100f;
        }
        if (ProgressPercent >= 99.3f && !BarFullHandled)
        {
            BarFullHandled = true;
            OnBarFull();
        }
    }

    public void OnBarFull()
    {
        StartRoutine(nameof(ShowContinueButton));
        Print(ShellNames.Logs.BarFull);
    }

    public IEnumerator ShowContinueButton()
    {
        yield return null;
        LoadingGroup?.SetActive(false);
        ContinueButton?.SetActive(true);
    }

    [MessageName(HostCallbacks.LoaderContinue)]
    public void ContinueFromHost(string ignored)
    {
        ContinueButton?.SetActive(false);
        Ads.ShowStartInterstitial();
        Ads.ShowBanner(HostArguments.BannerAtTop);
        Release();
    }

    public void OpenScene()
    {
        Release();
        Print(ShellNames.Logs.OpenScene);
    }

    // A continue that comes before the first frame (a quick host) is kept for the load it releases.
    private void Release()
    {
        _released = true;
        if (LoadOperation != null) LoadOperation.AllowSceneActivation = true;
    }
}
