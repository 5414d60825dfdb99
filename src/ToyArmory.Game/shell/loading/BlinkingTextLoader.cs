/*
 * Loads the start scene with its activation held, then reveals a continue text that alternates
 * between full and 0.4 opacity. Start runs LoadStartScene, which waits for the load and starts
 * BlinkText; NewScene starts NextScene, which lets the held scene in through the shared
 * LoadOperation.
 */
using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>The other loader: a blinking continue text once the start scene is nearly loaded, continued by a button.</summary>
public sealed class BlinkingTextLoader : Script
{
    public GameObject? ContinueText;
    public float Alpha = 1f;
    public SceneLoadOperation? LoadOperation;

    protected override void Start() => StartRoutine(nameof(LoadStartScene));

    public IEnumerator LoadStartScene()
    {
        yield return new WaitForEndOfFrame();
        LoadOperation = Scenes.LoadSceneAsync(ShellNames.Scenes.Start);
        if (LoadOperation == null) yield break;
        LoadOperation.AllowSceneActivation = false;
        while (true)
        {
            yield return new WaitForEndOfFrame();
            if (LoadOperation.Progress >= 0.85f) break;
        }
        ContinueText?.SetActive(true);
        StartRoutine(nameof(BlinkText));
        // Tints at once, because BlinkText waits 0.8 seconds before its first tint.
        TintText();
    }

    public IEnumerator BlinkText()
    {
        yield return new WaitForSeconds(0.8f);
        Alpha = 0.4f;
        TintText();
        yield return new WaitForSeconds(0.8f);
        Alpha = 1f;
        TintText();
        // Each pass starts the next, so the blink repeats every 1.6 seconds.
        StartRoutine(nameof(BlinkText));
        Print(ShellNames.Logs.TextBlinked);
    }

    public void NewScene()
    {
        StartRoutine(nameof(NextScene));
        Ads.ShowInterstitial();
        Print(ShellNames.Logs.AdvertBeforeApp);
    }

    public IEnumerator NextScene()
    {
        // The short wait puts the activation after the ShowInterstitial call, which NewScene makes
        // once this routine is started.
        yield return new WaitForSeconds(0.1f);
        if (LoadOperation != null) LoadOperation.AllowSceneActivation = true;
    }

    private void TintText()
    {
        if (ContinueText == null) return;
        var white = new Color(1f, 1f, 1f, Alpha);
        if (ContinueText.GetComponent<WorldLabel>() is { } world) world.Color = white;
        if (ContinueText.GetComponent<Label>() is { } label) label.Color = white;
    }
}
