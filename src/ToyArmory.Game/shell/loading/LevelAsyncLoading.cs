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
    public SceneLoadOperation? async;
    public Image? loadingProgress;
    public GameObject? ContinueBtn;
    public GameObject? LoadingGO;
    public float counter;
    public bool AdOk;

    private bool released;

    protected override void Start()
    {
        async = Scenes.LoadSceneAsync("startScene");
        if (async != null) async.AllowSceneActivation = released;
        counter = 1f;
        loadingProgress?.GameObject.SetActive(true);
        ContinueBtn?.SetActive(false);
        LoadingGO?.SetActive(true);
    }

    protected override void Update()
    {
        if (counter < 99.3f)
        {
            counter += 0.7f;
            if (loadingProgress != null) loadingProgress.FillAmount = counter / 100f;
        }
        if (counter >= 99.3f && !AdOk)
        {
            AdOk = true;
            zoviAS();
        }
    }

    public void zoviAS()
    {
        StartRoutine(nameof(Check));
        Print("1.Kolko puta zove");
    }

    public IEnumerator Check()
    {
        yield return null;
        LoadingGO?.SetActive(false);
        ContinueBtn?.SetActive(true);
    }

    public void nastaviContinueIzAS(string ignored)
    {
        ContinueBtn?.SetActive(false);
        Ads.ShowStartInterstital();
        Ads.ShowBanner("UP");
        Release();
    }

    public void OpenScene()
    {
        Release();
        Print("OpenScene");
    }

    // A continue that comes before the first frame (a quick host) is kept for the load it releases.
    private void Release()
    {
        released = true;
        if (async != null) async.AllowSceneActivation = true;
    }
}
