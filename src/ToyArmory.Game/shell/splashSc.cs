using System.Collections;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>
/// The splash level: title, effects and the share, rate and more-games buttons. A tap on the splash itself
/// (press and release over its collider) plays the exit and asks for the menu level.
/// </summary>
public sealed class splashSc : Script
{
    /// <summary>Animator state that puts the splash back as it was before an exit.</summary>
    public const string RestState = "splashRest";

    public GameObject? ShareObj;
    public GameObject? MoreObj;
    public GameObject? RateObj;
    public Animator? thisAnim;

    private AudioSource? click;
    private bool started;

    private bool OnThePhone => !Engine.EditorMode;

    protected override void Awake() => click = GetComponent<AudioSource>();

    protected override void Start()
    {
        thisAnim = GetComponent<Animator>();
        started = true;
        SetParticles();
    }

    // The splash stays in the scene after its exit so that the splash level still leads somewhere when the
    // menu's back button returns to it; shown again, it comes back as it was.
    protected override void OnEnable()
    {
        if (!started) return;
        if (thisAnim != null && thisAnim.HasState(RestState)) thisAnim.Play(RestState);
        SetParticles();
    }

    private void SetParticles()
    {
        if (FindObject("HexParticle")?.GetComponent<ParticleSystem>() is { } field) field.EmissionEnabled = false;
        if (FindObject("hex")?.GetComponent<ParticleSystem>() is { } hex)
        {
            hex.PlaybackSpeed = 1f;
            hex.EmissionEnabled = true;
        }
    }

    protected override void Update()
    {
        if (SpriteTaps.TappedName(Engine) is not { } name) return;
        if (ShareObj != null && name == ShareObj.Name) ClickAndCall("Share");
        if (RateObj != null && name == RateObj.Name) ClickAndCall("Rate");
        if (MoreObj != null && name == MoreObj.Name) ClickAndCall("More");
    }

    private void ClickAndCall(string hostMethod)
    {
        click?.Play();
        if (OnThePhone) Engine.Host.Call(hostMethod, "");
    }

    protected override void OnPointerClick(PointerEventData eventData)
    {
        if (FindObject("hex")?.GetComponent<ParticleSystem>() is { } hex)
        {
            hex.PlaybackSpeed = 8f;
            hex.EmissionEnabled = false;
        }
        StartRoutine(nameof(wait));
        click?.Play();
    }

    public IEnumerator wait()
    {
        thisAnim?.Play("splashExit");
        yield return new WaitForSeconds(1f);
        _TheGame.MenuInt = 1;
        _TheGame.changeMenu = true;
    }
}
