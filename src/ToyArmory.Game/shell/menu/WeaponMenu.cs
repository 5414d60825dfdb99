/*
 * Runs the weapon menu from one Update loop: it asks which named sprite lies under the pointer and
 * compares that name with the objects assigned to its fields. Start collects the animators from
 * those objects, so the objects must be assigned before it runs, as MenuBuilder does. Arrow
 * presses change MainController.MenuSlide and start ShowSlide, which turns that number into the
 * one visible slide. Back and the holders leave the menu only by writing a level and a change
 * request to MainController. Share, rate and more-games presses go to the host instead.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>The weapon menu: three slides of four weapon holders, leafed through with arrows; reads its own taps.</summary>
public sealed class WeaponMenu : Script
{
    public GameObject? BackButton;
    public GameObject? MoreGamesButton;
    public GameObject? RateButton;
    public GameObject? ShareButton;
    public GameObject? RightArrow;
    public GameObject? LeftArrow;
    public GameObject? BottomLeftGroup;
    public GameObject? TopRightGroup;
    public GameObject? Holder1, Holder2, Holder3, Holder4, Holder5, Holder6;
    public GameObject? Holder7, Holder8, Holder9, Holder10, Holder11, Holder12;
    public GameObject? Slide1, Slide2, Slide3;
    public GameObject? TitleArt;
    /// <summary>
    /// Direction of the last arrow press, read by ShowSlide to pick the side the slide enters from.
    /// It is false until the left arrow is pressed, so the first slide comes in from the right.
    /// </summary>
    public bool MovedLeft;
    public Animator? TitleAnimator;
    /// <summary>
    /// Start overwrites these from the slide objects, and does the same for the title's and
    /// holders' animators, so values set earlier are lost.
    /// </summary>
    public Animator? Slide1Animator, Slide2Animator, Slide3Animator;
    public Animator? Holder1Animator, Holder2Animator, Holder3Animator, Holder4Animator, Holder5Animator, Holder6Animator;
    public Animator? Holder7Animator, Holder8Animator, Holder9Animator, Holder10Animator, Holder11Animator, Holder12Animator;
    public GameObject? Effects;

    /// <summary>The grey of a pressed sprite button.</summary>
    public static readonly Color PressedTint = new(0.6f, 0.6f, 0.6f);

    private AudioSource? _click;

    /// <summary>
    /// Builds a new array on each read, in weapon order: index 0 is Holder1 and index 11 is
    /// Holder12. Start keeps one copy for its twelve lookups.
    /// </summary>
    private GameObject?[] Holders => [Holder1, Holder2, Holder3, Holder4, Holder5, Holder6,
        Holder7, Holder8, Holder9, Holder10, Holder11, Holder12];

    private GameObject?[] Slides => [Slide1, Slide2, Slide3];

    /// <summary>
    /// Guards the host calls only; in the editor a pressed button still clicks and turns grey.
    /// </summary>
    private bool OnThePhone => !Engine.EditorMode;

    protected override void Awake() => _click = GetComponent<AudioSource>();

    protected override void Start()
    {
        if (FindObject(ShellNames.Start.HexField)?.GetComponent<ParticleSystem>() is { } hex)
        {
            hex.PlaybackSpeed = 1f;
            hex.EmissionEnabled = true;
        }
        Slide1Animator = Slide1?.GetComponent<Animator>();
        Slide2Animator = Slide2?.GetComponent<Animator>();
        Slide3Animator = Slide3?.GetComponent<Animator>();
        TitleAnimator = TitleArt?.GetComponent<Animator>();
        var h = Holders;
        Holder1Animator = h[0]?.GetComponent<Animator>();
        Holder2Animator = h[1]?.GetComponent<Animator>();
        Holder3Animator = h[2]?.GetComponent<Animator>();
        Holder4Animator = h[3]?.GetComponent<Animator>();
        Holder5Animator = h[4]?.GetComponent<Animator>();
        Holder6Animator = h[5]?.GetComponent<Animator>();
        Holder7Animator = h[6]?.GetComponent<Animator>();
        Holder8Animator = h[7]?.GetComponent<Animator>();
        Holder9Animator = h[8]?.GetComponent<Animator>();
        Holder10Animator = h[9]?.GetComponent<Animator>();
        Holder11Animator = h[10]?.GetComponent<Animator>();
        Holder12Animator = h[11]?.GetComponent<Animator>();
        TitleAnimator?.Play(ShellNames.Animations.TitleEnter);
        StartRoutine(nameof(ShowSlide));
        StartRoutine(nameof(PinCornerGroups));
    }

    /// <summary>
    /// Hides all three slides first, so at most one is visible whichever was shown before. A
    /// MenuSlide outside 1 to 3 matches nothing and leaves them all hidden.
    /// </summary>
    public IEnumerator ShowSlide()
    {
        foreach (var slide in Slides) slide?.SetActive(false);
        var shown = MainController.MenuSlide switch { 1 => Slide1, 2 => Slide2, 3 => Slide3, _ => null };
        var animator = MainController.MenuSlide switch { 1 => Slide1Animator, 2 => Slide2Animator, 3 => Slide3Animator, _ => null };
        if (shown != null)
        {
            shown.SetActive(true);
            // Both clips bring a slide in, despite their names: SlideOut enters from the left and
            // SlideIn from the right.
            animator?.Play(MovedLeft ? ShellNames.Animations.SlideOut : ShellNames.Animations.SlideIn);
        }
        yield break;
    }

    /// <summary>
    /// Moves the corner groups from their built places to the real corners of the screen, which
    /// depend on its shape. Without a main camera they stay where they were built.
    /// </summary>
    public IEnumerator PinCornerGroups()
    {
        yield return new WaitForSeconds(0.5f);
        var camera = Engine.MainCamera;
        if (camera == null) yield break;
        // Screen coordinates start at the bottom left, so zero is that corner, and width with
        // height is the opposite one.
        Pin(BottomLeftGroup, camera.ScreenToWorldPoint(Vector3.Zero));
        Pin(TopRightGroup, camera.ScreenToWorldPoint(new Vector3(Engine.Screen.Width, Engine.Screen.Height, 0f)));
    }

    /// <summary>
    /// Takes only x and y from the corner; the depth is fixed at -1, because the converted point's
    /// own z belongs to the camera and not to the menu.
    /// </summary>
    private static void Pin(GameObject? group, Vector3 corner)
    {
        if (group != null) group.Transform.Position = new Vector3(corner.X, corner.Y, -1f);
    }

    protected override void Update()
    {
        // Only frames where the pointer goes down or up need the lookup of what lies under it.
        if (!Input.PointerDown && !Input.PointerUp) return;
        if (SpriteTaps.NameUnder(Engine, Input.PointerPosition) is not { } name) return;
        if (Input.PointerUp)
        {
            // A release whitens the button under the pointer at that moment. Holders are not in
            // the list because a press never tints them.
            foreach (var button in new[] { RateButton, BackButton, ShareButton, MoreGamesButton, LeftArrow, RightArrow })
                if (button != null && button.Name == name) Tint(button, Color.White);
        }
        if (Input.PointerDown) Pressed(name);
    }

    /// <summary>
    /// Acts on the press, not the release. The tests are separate ifs matched by object name, so
    /// the names must stay distinct or one press would trigger several actions.
    /// </summary>
    private void Pressed(string name)
    {
        if (Is(BackButton, name))
        {
            MainController.MenuLevel = 0;
            MainController.MenuChangeRequested = true;
        }
        if (Is(ShareButton, name))
        {
            Click();
            Tint(ShareButton!, PressedTint);
            if (OnThePhone) Engine.Host.Call(HostMethods.Share, "");
        }
        if (Is(RateButton, name))
        {
            Click();
            Tint(RateButton!, PressedTint);
            if (OnThePhone) Engine.Host.Call(HostMethods.Rate, "");
        }
        if (Is(MoreGamesButton, name))
        {
            Tint(MoreGamesButton!, PressedTint);
            Click();
            if (OnThePhone) Engine.Host.Call(HostMethods.More, "");
        }
        if (Is(LeftArrow, name))
        {
            Click();
            Tint(LeftArrow!, PressedTint);
            // Wraps at the first slide: 3 goes to 2, 2 to 1, and 1 back to 3.
            MainController.MenuSlide = MainController.MenuSlide < 2 ? 3 : MainController.MenuSlide - 1;
            MovedLeft = true;
            StartRoutine(nameof(ShowSlide));
        }
        if (Is(RightArrow, name))
        {
            Click();
            Tint(RightArrow!, PressedTint);
            // Wraps at the last slide: 1 goes to 2, 2 to 3, and 3 back to 1.
            MainController.MenuSlide = MainController.MenuSlide > 2 ? 1 : MainController.MenuSlide + 1;
            MovedLeft = false;
            foreach (var slide in Slides) slide?.SetActive(false);
            StartRoutine(nameof(ShowSlide));
        }
        if (Is(Holder12, name))
        {
            Holder12Animator?.Play(ShellNames.Animations.HolderZoom);
            Choose(12);
        }
        if (Is(Holder11, name)) ChooseWithZoom(Holder11Animator, 11);
        if (Is(Holder10, name)) ChooseWithZoom(Holder10Animator, 10);
        if (Is(Holder9, name))
        {
            Choose(9);
            TitleAnimator?.Play(ShellNames.Animations.TitleExit);
        }
        if (Is(Holder8, name)) ChooseWithZoom(Holder8Animator, 8);
        if (Is(Holder7, name)) ChooseWithZoom(Holder7Animator, 7);
        if (Is(Holder6, name)) ChooseWithZoom(Holder6Animator, 6);
        if (Is(Holder5, name)) ChooseWithZoom(Holder5Animator, 5);
        if (Is(Holder4, name)) ChooseWithZoom(Holder4Animator, 4);
        if (Is(Holder3, name)) ChooseWithZoom(Holder3Animator, 3);
        if (Is(Holder2, name)) ChooseWithZoom(Holder2Animator, 2);
        if (Is(Holder1, name)) ChooseWithZoom(Holder1Animator, 1);
    }

    /// <summary>
    /// An unassigned button matches no name, which is what makes the forgiving ! on the fields in
    /// Pressed valid.
    /// </summary>
    private static bool Is(GameObject? button, string name) => button != null && button.Name == name;

    private void ChooseWithZoom(Animator? holder, int weapon)
    {
        holder?.Play(ShellNames.Animations.HolderZoom);
        Choose(weapon);
        TitleAnimator?.Play(ShellNames.Animations.TitleExit);
    }

    /// <summary>
    /// Hands the choice over through MainController's static fields. The weapon and level are
    /// written before the request flag, so whoever reacts to the flag finds both in place.
    /// </summary>
    private static void Choose(int weapon)
    {
        MainController.WeaponNumber = weapon;
        MainController.MenuLevel = 2;
        MainController.MenuChangeRequested = true;
    }

    private void Click() => _click?.Play();

    private static void Tint(GameObject button, Color colour)
    {
        if (button.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = colour;
    }
}
