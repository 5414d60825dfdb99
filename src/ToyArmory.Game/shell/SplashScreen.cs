using System.Collections;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>
/// The splash level: title, effects and the share, rate and more-games buttons. A tap on the splash itself
/// (press and release over its collider) plays the exit and asks for the menu level.
/// </summary>
public sealed class SplashScreen : Script
{
    public GameObject? ShareButton;
    public GameObject? MoreGamesButton;
    public GameObject? RateButton;
    public Animator? SplashAnimator;

    private AudioSource? _click;
    private bool _started;

    private bool OnThePhone => !Engine.EditorMode;

    protected override void Awake() => _click = GetComponent<AudioSource>();

    protected override void Start()
    {
        SplashAnimator = GetComponent<Animator>();
        _started = true;
        SetParticles();
    }

    // The splash stays in the scene after its exit so that the splash level still leads somewhere when the
    // menu's back button returns to it; shown again, it comes back as it was.
    protected override void OnEnable()
    {
        if (!_started) return;
        if (SplashAnimator != null && SplashAnimator.HasState(ShellNames.Animations.SplashRest)) SplashAnimator.Play(ShellNames.Animations.SplashRest);
        SetParticles();
    }

    private void SetParticles()
    {
        if (FindObject(ShellNames.Start.HexField)?.GetComponent<ParticleSystem>() is { } field) field.EmissionEnabled = false;
        if (FindObject(ShellNames.Splash.Sparkle)?.GetComponent<ParticleSystem>() is { } hex)
        {
            hex.PlaybackSpeed = 1f;
            hex.EmissionEnabled = true;
        }
    }

    protected override void Update()
    {
        if (SpriteTaps.TappedName(Engine) is not { } name) return;
        if (ShareButton != null && name == ShareButton.Name) ClickAndCall(HostMethods.Share);
        if (RateButton != null && name == RateButton.Name) ClickAndCall(HostMethods.Rate);
        if (MoreGamesButton != null && name == MoreGamesButton.Name) ClickAndCall(HostMethods.More);
    }

    private void ClickAndCall(string hostMethod)
    {
        _click?.Play();
        if (OnThePhone) Engine.Host.Call(hostMethod, "");
    }

    protected override void OnPointerClick(PointerEventData eventData)
    {
        if (FindObject(ShellNames.Splash.Sparkle)?.GetComponent<ParticleSystem>() is { } hex)
        {
            hex.PlaybackSpeed = 8f;
            hex.EmissionEnabled = false;
        }
        StartRoutine(nameof(PlayExit));
        _click?.Play();
    }

    public IEnumerator PlayExit()
    {
        SplashAnimator?.Play(ShellNames.Animations.SplashExit);
        yield return new WaitForSeconds(1f);
        MainController.MenuLevel = 1;
        MainController.MenuChangeRequested = true;
    }
}
