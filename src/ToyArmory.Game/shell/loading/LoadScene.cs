/*
 * Loads the start scene in the background but holds its activation until NewScene is called. Start
 * runs loadsc, which keeps the operation in asnc, polls it until it reaches 0.85, then shows the
 * continue object and starts the blink. ChangeAlfa sets alfa and TintText paints it on the label.
 */
using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>The other loader: a blinking continue text once the start scene is nearly loaded, continued by a button.</summary>
public sealed class LoadScene : Script
{
    public GameObject? continueGO;
    public float alfa = 1f;
    public SceneLoadOperation? asnc;

    protected override void Start() => StartRoutine(nameof(loadsc));

    public IEnumerator loadsc()
    {
        yield return new WaitForEndOfFrame();
        asnc = Scenes.LoadSceneAsync("startScene");
        if (asnc == null) yield break;
        asnc.AllowSceneActivation = false;
        while (true)
        {
            yield return new WaitForEndOfFrame();
            if (asnc.Progress >= 0.85f) break;
        }
        continueGO?.SetActive(true);
        StartRoutine(nameof(ChangeAlfa));
        TintText();
    }

    public IEnumerator ChangeAlfa()
    {
        yield return new WaitForSeconds(0.8f);
        alfa = 0.4f;
        TintText();
        yield return new WaitForSeconds(0.8f);
        alfa = 1f;
        TintText();
        // Starting itself again by name keeps the blink going: 0.8 seconds at 1, 0.8 at 0.4, so
        // one cycle takes 1.6 seconds.
        StartRoutine(nameof(ChangeAlfa));
        Print("ChangeAlfa");
    }

    public void NewScene()
    {
        StartRoutine(nameof(NextScene));
        Ads.ShowInterstitial();
        Print("REKLAMA HOME PRE ULASKA U APP");
    }

    public IEnumerator NextScene()
    {
        yield return new WaitForSeconds(0.1f);
        // With no load under way there is nothing to release, and the call passes without effect.
        if (asnc != null) asnc.AllowSceneActivation = true;
    }

    private void TintText()
    {
        if (continueGO == null) return;
        var white = new Color(1f, 1f, 1f, alfa);
        if (continueGO.GetComponent<WorldLabel>() is { } world) world.Color = white;
        if (continueGO.GetComponent<Label>() is { } label) label.Color = white;
    }
}
