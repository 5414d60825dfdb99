/*
 * Runs the weapon menu by matching the name of the object under the pointer against its buttons
 * and holders. Start collects the animators, then starts menuwait, which shows the current slide,
 * and wait, which moves the corner groups to the screen's corners. Update sends a press to
 * Pressed, which tints, calls the host, changes slide or picks a weapon. The slide number and the
 * choice live in static fields of _TheGame, where MenuInt and changeMenu carry the request to
 * leave this menu.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>The weapon menu: three slides of four weapon holders, leafed through with arrows; reads its own taps.</summary>
public sealed class _menu : Script
{
    public GameObject? back;
    public GameObject? MoreObj;
    public GameObject? RateObj;
    public GameObject? ShareObj;
    public GameObject? RightObj;
    public GameObject? LeftObj;
    public GameObject? LeftObjGui;
    public GameObject? RightObjGui;
    public GameObject? HolderObj1, HolderObj2, HolderObj3, HolderObj4, HolderObj5, HolderObj6;
    public GameObject? HolderObj7, HolderObj8, HolderObj9, HolderObj10, HolderObj11, HolderObj12;
    public GameObject? MenuSlide1, MenuSlide2, MenuSlide3;
    public GameObject? titleArt;
    /// <summary>
    /// Direction of the last arrow press, read by menuwait to pick the slide's animation; false at
    /// first, so the first slide shown plays "slideIn".
    /// </summary>
    public bool left;
    public Animator? titleArtA;
    public Animator? MenuSlide1A, MenuSlide2A, MenuSlide3A;
    public Animator? HolderObj1A, HolderObj2A, HolderObj3A, HolderObj4A, HolderObj5A, HolderObj6A;
    public Animator? HolderObj7A, HolderObj8A, HolderObj9A, HolderObj10A, HolderObj11A, HolderObj12A;
    public GameObject? eff;

    /// <summary>The grey of a pressed sprite button.</summary>
    public static readonly Color PressedTint = new(0.6f, 0.6f, 0.6f);

    private AudioSource? click;

    /// <summary>
    /// Order matters: Start reads this by position, so entry 0 must stay holder 1 and entry 11
    /// holder 12.
    /// </summary>
    private GameObject?[] Holders => [HolderObj1, HolderObj2, HolderObj3, HolderObj4, HolderObj5, HolderObj6,
        HolderObj7, HolderObj8, HolderObj9, HolderObj10, HolderObj11, HolderObj12];

    private GameObject?[] Slides => [MenuSlide1, MenuSlide2, MenuSlide3];

    private bool OnThePhone => !Engine.EditorMode;

    protected override void Awake() => click = GetComponent<AudioSource>();

    protected override void Start()
    {
        if (FindObject("HexParticle")?.GetComponent<ParticleSystem>() is { } hex)
        {
            hex.PlaybackSpeed = 1f;
            hex.EmissionEnabled = true;
        }
        MenuSlide1A = MenuSlide1?.GetComponent<Animator>();
        MenuSlide2A = MenuSlide2?.GetComponent<Animator>();
        MenuSlide3A = MenuSlide3?.GetComponent<Animator>();
        titleArtA = titleArt?.GetComponent<Animator>();
        var h = Holders;
        HolderObj1A = h[0]?.GetComponent<Animator>();
        HolderObj2A = h[1]?.GetComponent<Animator>();
        HolderObj3A = h[2]?.GetComponent<Animator>();
        HolderObj4A = h[3]?.GetComponent<Animator>();
        HolderObj5A = h[4]?.GetComponent<Animator>();
        HolderObj6A = h[5]?.GetComponent<Animator>();
        HolderObj7A = h[6]?.GetComponent<Animator>();
        HolderObj8A = h[7]?.GetComponent<Animator>();
        HolderObj9A = h[8]?.GetComponent<Animator>();
        HolderObj10A = h[9]?.GetComponent<Animator>();
        HolderObj11A = h[10]?.GetComponent<Animator>();
        HolderObj12A = h[11]?.GetComponent<Animator>();
        titleArtA?.Play("EnterA");
        // Must come after the animators are fetched, since menuwait plays the shown slide's
        // animator through those fields.
        StartRoutine(nameof(menuwait));
        StartRoutine(nameof(wait));
    }

    public IEnumerator menuwait()
    {
        foreach (var slide in Slides) slide?.SetActive(false);
        // A slide number outside 1 to 3 gives null here, and as the slides were hidden just above,
        // none is shown.
        var shown = _TheGame.menuSlide switch { 1 => MenuSlide1, 2 => MenuSlide2, 3 => MenuSlide3, _ => null };
        var animator = _TheGame.menuSlide switch { 1 => MenuSlide1A, 2 => MenuSlide2A, 3 => MenuSlide3A, _ => null };
        if (shown != null)
        {
            // The slide is made active before its animation is asked for, as it was switched off a
            // moment ago.
            shown.SetActive(true);
            animator?.Play(left ? "slideOut" : "slideIn");
        }
        yield break;
    }

    public IEnumerator wait()
    {
        yield return new WaitForSeconds(0.5f);
        var camera = Engine.MainCamera;
        if (camera == null) yield break;
        // Screen point zero is the lower left corner and width by height the upper right. Buttons
        // are children of these groups, so they keep their distance from the corner: the back
        // button stays 0.95 units in and up on any screen shape.
        Pin(LeftObjGui, camera.ScreenToWorldPoint(Vector3.Zero));
        Pin(RightObjGui, camera.ScreenToWorldPoint(new Vector3(Engine.Screen.Width, Engine.Screen.Height, 0f)));
    }

    private static void Pin(GameObject? group, Vector3 corner)
    {
        // Only X and Y come from the camera; the depth is fixed at -1, the same depth the groups
        // are built at.
        if (group != null) group.Transform.Position = new Vector3(corner.X, corner.Y, -1f);
    }

    protected override void Update()
    {
        if (!Input.PointerDown && !Input.PointerUp) return;
        // The nearest collider decides the name, so a tap that meets nothing, or finds no main
        // camera, ends here.
        if (SpriteTaps.NameUnder(Engine, Input.PointerPosition) is not { } name) return;
        if (Input.PointerUp)
        {
            // Only the button under the pointer at release turns white again; holders are not in
            // this list because a press does not tint them.
            foreach (var button in new[] { RateObj, back, ShareObj, MoreObj, LeftObj, RightObj })
                if (button != null && button.Name == name) Tint(button, Color.White);
        }
        if (Input.PointerDown) Pressed(name);
    }

    /// <summary>
    /// The tests are separate ifs, not a chain, so objects sharing a name would all react; button
    /// and holder names must stay distinct.
    /// </summary>
    private void Pressed(string name)
    {
        if (Is(back, name))
        {
            _TheGame.MenuInt = 0;
            _TheGame.changeMenu = true;
        }
        if (Is(ShareObj, name))
        {
            Click();
            Tint(ShareObj!, PressedTint);
            if (OnThePhone) Engine.Host.Call("Share", "");
        }
        if (Is(RateObj, name))
        {
            Click();
            Tint(RateObj!, PressedTint);
            if (OnThePhone) Engine.Host.Call("Rate", "");
        }
        if (Is(MoreObj, name))
        {
            Tint(MoreObj!, PressedTint);
            Click();
            if (OnThePhone) Engine.Host.Call("More", "");
        }
        if (Is(LeftObj, name))
        {
            Click();
            Tint(LeftObj!, PressedTint);
            // Steps back with wrap-around: 3 becomes 2, 2 becomes 1, and 1 becomes 3. The new
            // number must be stored before menuwait starts, because that routine reads it.
            _TheGame.menuSlide = _TheGame.menuSlide < 2 ? 3 : _TheGame.menuSlide - 1;
            left = true;
            StartRoutine(nameof(menuwait));
        }
        if (Is(RightObj, name))
        {
            Click();
            Tint(RightObj!, PressedTint);
            // Steps forward with wrap-around: 1 becomes 2, 2 becomes 3, and 3 becomes 1.
            _TheGame.menuSlide = _TheGame.menuSlide > 2 ? 1 : _TheGame.menuSlide + 1;
            left = false;
            foreach (var slide in Slides) slide?.SetActive(false);
            StartRoutine(nameof(menuwait));
        }
        if (Is(HolderObj12, name))
        {
            HolderObj12A?.Play("zoom");
            Choose(12);
        }
        if (Is(HolderObj11, name)) ChooseWithZoom(HolderObj11A, 11);
        if (Is(HolderObj10, name)) ChooseWithZoom(HolderObj10A, 10);
        if (Is(HolderObj9, name))
        {
            Choose(9);
            titleArtA?.Play("ExitA");
        }
        if (Is(HolderObj8, name)) ChooseWithZoom(HolderObj8A, 8);
        if (Is(HolderObj7, name)) ChooseWithZoom(HolderObj7A, 7);
        if (Is(HolderObj6, name)) ChooseWithZoom(HolderObj6A, 6);
        if (Is(HolderObj5, name)) ChooseWithZoom(HolderObj5A, 5);
        if (Is(HolderObj4, name)) ChooseWithZoom(HolderObj4A, 4);
        if (Is(HolderObj3, name)) ChooseWithZoom(HolderObj3A, 3);
        if (Is(HolderObj2, name)) ChooseWithZoom(HolderObj2A, 2);
        if (Is(HolderObj1, name)) ChooseWithZoom(HolderObj1A, 1);
    }

    /// <summary>
    /// True also means the button is set, which is what lets the callers pass it on with a
    /// null-forgiving mark.
    /// </summary>
    private static bool Is(GameObject? button, string name) => button != null && button.Name == name;

    private void ChooseWithZoom(Animator? holder, int weapon)
    {
        holder?.Play("zoom");
        Choose(weapon);
        titleArtA?.Play("ExitA");
    }

    /// <summary>
    /// Hands the choice to _TheGame through the same three fields that buttonStart.selectButton
    /// sets, with the same MenuInt of 2, so a change to this hand-over has to be made in both.
    /// </summary>
    private static void Choose(int weapon)
    {
        _TheGame.ToyInt = weapon;
        _TheGame.MenuInt = 2;
        _TheGame.changeMenu = true;
    }

    private void Click() => click?.Play();

    private static void Tint(GameObject button, Color colour)
    {
        if (button.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = colour;
    }
}
