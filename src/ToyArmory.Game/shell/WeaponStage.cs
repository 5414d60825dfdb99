/*
 * Puts the chosen weapon on the stage and runs the buttons around it. OnEnable starts LoadWeapon,
 * which places the button row, instantiates and scales the weapon, looks up its lamp and optics
 * and resets the build switch. From then on Update copies the round count and switch states from
 * WeaponState to the label and lamps, and matches a tapped object's name against the buttons. The
 * back button just sets MainController's level and request flag; MainController then destroys the
 * stage. DrawSpiral is a separate routine that places template points.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>The weapon stage: loads the chosen weapon and runs its row of option buttons.</summary>
public sealed partial class WeaponStage : Script
{
    /// <summary>The main camera's aspect from which a weapon shows at its wide scale.</summary>
    public const float WideAspect = 1.55f;

    public GameObject? BackButton;
    public GameObject? AutoFireButton;
    public GameObject? VibrationButton;
    public GameObject? FlashButton;
    public GameObject? BuildButton;
    public GameObject? CountLabel;
    public GameObject? ButtonRow;
    public GameObject? LampPart;
    public GameObject? OpticsPart;
    public GameObject? TestObject;
    /// <summary>Template of one point of the spiral routine.</summary>
    public string PointTemplate = "";
    public int SpiralArms = 10;
    /// <summary>
    /// Working radius of DrawSpiral, which sets it back to 0 at the start of each arm.
    /// </summary>
    public float PointDistance = 0.5f;
    /// <summary>
    /// Serves as the number of points in an arm: 25 gives 25 passes of the inner loop.
    /// </summary>
    public float SpiralLength = 25f;

    private AudioSource? _click;
    /// <summary>
    /// Starts at 0 with an empty text, which agrees with CountText's rule that a count below 1
    /// shows nothing.
    /// </summary>
    private int _shownCount;
    private string _shownText = "";

    /// <summary>Scale of each weapon (by number) on a wide screen and on a narrower one.</summary>
    public static readonly IReadOnlyDictionary<int, (Vector2 Wide, Vector2 Narrow)> ScaleTable = new Dictionary<int, (Vector2, Vector2)>
    {
        // A number needs an entry here to be loaded at all. Weapon 5, for example, stands at 0.9
        // on a wide screen and 0.63 on a narrower one.
        [1] = (new(1f, 1f), new(0.7f, 0.7f)),
        [2] = (new(1f, 1f), new(0.75f, 0.75f)),
        [3] = (new(1f, 1f), new(0.7f, 0.7f)),
        [4] = (new(1f, 1f), new(0.65f, 0.65f)),
        [5] = (new(0.9f, 0.9f), new(0.63f, 0.63f)),
        [6] = (new(1f, 1f), new(0.72f, 0.72f)),
        [7] = (new(0.95f, 0.95f), new(0.64f, 0.64f)),
        [8] = (new(0.9f, 0.9f), new(0.7f, 0.7f)),
        [9] = (new(1f, 1f), new(0.7f, 0.7f)),
        [10] = (new(1f, 1f), new(0.82f, 0.83f)),
        [11] = (new(1f, 1f), new(0.63f, 0.64f)),
        [12] = (new(1f, 1f), new(0.73f, 0.73f)),
    };

    protected override void Awake() => _click = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (FindObject(ShellNames.Start.HexField)?.GetComponent<ParticleSystem>() is { } hex)
        {
            // With emission off, the faster playback makes the hexagons already in the air run out
            // sooner.
            hex.PlaybackSpeed = 5f;
            hex.EmissionEnabled = false;
        }
        StartRoutine(nameof(LoadWeapon));
    }

    public IEnumerator LoadWeapon()
    {
        var camera = Engine.MainCamera;
        if (ButtonRow != null && camera != null)
        {
            // The row is pinned to the world position of screen point (0, 0), so it keeps to that
            // corner at different aspects; its depth is fixed at -1.
            var corner = camera.ScreenToWorldPoint(Vector3.Zero);
            ButtonRow.Transform.Position = new Vector3(corner.X, corner.Y, -1f);
        }

        // An unknown number skips the loading but not the steps below, so the stage still gets its
        // switches set up.
        if (ScaleTable.TryGetValue(MainController.WeaponNumber, out var scales))
        {
            var name = ShellNames.Templates.Weapon(MainController.WeaponNumber);
            if (Engine.Templates.Contains(name))
            {
                var weapon = Instantiate(name, Transform);
                // An aspect of 16:9 (about 1.78) takes the wide scale and 4:3 (about 1.33) the
                // narrow one, as does a missing camera.
                var scale = camera != null && camera.Aspect >= WideAspect ? scales.Wide : scales.Narrow;
                weapon.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
            }
            else
            {
                // A weapon whose template is not there yet loads nothing, as an unknown number does.
                Log.Warning($"weapon template \"{name}\" is not registered");
            }
        }

        // Looked up after the weapon is instantiated, so that parts it brings can be found; a part
        // that is not found stays null and is skipped from here on.
        LampPart = FindObject(WeaponNames.Parts.LampKit);
        OpticsPart = FindObject(WeaponNames.Parts.Scope);
        if (OpticsPart != null && LampPart == null) Print(ShellNames.Logs.OpticsWithoutLamp);
        ShowBuildAvailable(LampPart != null || OpticsPart != null);

        // BuildOn is static and outlives a stage, so it is reset here to start each weapon with
        // these parts hidden.
        MainController.BuildOn = false;
        ApplyBuildSwitch();
        yield return new WaitForSeconds(0.05f);
    }

    /// <summary>
    /// Pushes BuildOn to the switch's lamp and the parts. Update does not watch BuildOn, so call
    /// this after changing it.
    /// </summary>
    public void ApplyBuildSwitch()
    {
        var on = MainController.BuildOn;
        if (BuildButton?.GetComponent<SpriteRenderer>() is { } lamp) lamp.Enabled = on;
        OpticsPart?.SetActive(on);
        LampPart?.SetActive(on);
    }

    /// <summary>Tint of the build switch on a weapon that has nothing for it to show.</summary>
    public static readonly Color Unavailable = new(1f, 1f, 1f, 0.3f);

    // A weapon without a lamp or optics gives the build switch nothing to show: it is drawn faded, so the
    // player does not take it for a switch that does nothing. It still clicks and toggles as ever.
    private void ShowBuildAvailable(bool available)
    {
        if (BuildButton == null) return;
        // Inactive children are included, so the whole button fades and not just what is showing.
        foreach (var sprite in BuildButton.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sprite.Color = available ? Color.White : Unavailable;
    }

    protected override void Update()
    {
        if (CountLabel?.GetComponent<WorldLabel>() is { } label) label.Text = CountText(WeaponState.RoundCount);

        // The lamps follow the shared state each frame, so a change made elsewhere, such as a
        // camera permission that arrives late, shows without a call to this class.
        Light(VibrationButton, WeaponState.Vibration);
        Light(FlashButton, WeaponState.Flash);
        Light(AutoFireButton, WeaponState.AutoFire);

        // A frame without a tap on a collider ends here. Buttons are told apart by name alone, so
        // their names must differ.
        if (SpriteTaps.TappedName(Engine) is not { } name) return;
        if (BackButton != null && name == BackButton.Name)
        {
            if (BackButton.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Color.Gray;
            MainController.MenuLevel = 1;
            MainController.MenuChangeRequested = true;
            _click?.Play();
        }
        if (VibrationButton != null && name == VibrationButton.Name)
        {
            // One click sound serves all the switches; each passes its own pitch.
            Click(1.8f);
            WeaponState.Vibration = !WeaponState.Vibration;
        }
        if (AutoFireButton != null && name == AutoFireButton.Name)
        {
            Click(1.2f);
            WeaponState.AutoFire = !WeaponState.AutoFire;
        }
        if (FlashButton != null && name == FlashButton.Name)
        {
            Click(2.16f);
            // The flash is not flipped here, since it depends on the camera permission;
            // MainController changes WeaponState.Flash and the lamp follows.
            MainController.Instance?.AskForCameraPermission();
        }
        if (BuildButton != null && name == BuildButton.Name)
        {
            Click(3f);
            MainController.BuildOn = !MainController.BuildOn;
            ApplyBuildSwitch();
        }
    }

    // The count's text is made again only when the count changes, not every frame.
    private string CountText(int count)
    {
        if (count != _shownCount)
        {
            _shownCount = count;
            // Counts of 0 and below give an empty label; 12 gives "12" whatever the device's
            // culture.
            _shownText = count >= 1 ? count.ToString(CultureInfo.InvariantCulture) : "";
        }
        return _shownText;
    }

    private static void Light(GameObject? button, bool on)
    {
        // Switches the renderer and not the object, which stays active.
        if (button?.GetComponent<SpriteRenderer>() is { } lamp) lamp.Enabled = on;
    }

    private void Click(float pitch)
    {
        if (_click == null) return;
        _click.Pitch = pitch;
        _click.Play();
    }

    public IEnumerator DrawSpiral()
    {
        var armAngle = 360f;
        for (var arm = 0; arm < SpiralArms; arm++)
        {
            PointDistance = 0f;
            for (var i = 0; i < SpiralLength; i++)
            {
                // Radius and angle grow together, which bends each arm into a spiral; with steps
                // of 0.5, 25 points run from radius 0 to 12.
                var theta = PointDistance + armAngle;
                Instantiate(PointTemplate, new Vector3(PointDistance * MathF.Cos(theta), PointDistance * MathF.Sin(theta), 0f), Quaternion.Identity);
                PointDistance += 0.5f;
            }
            // Spreads the arms evenly over a full turn in radians: 10 arms lie 2π/10, about 0.63,
            // apart. The float 2f keeps the division from being a whole-number one.
            armAngle += 2f / SpiralArms * MathF.PI;
            PointDistance = 5.5f;
            // An arm appears whole, and the pause lets the next one follow a moment later.
            yield return new WaitForSeconds(0.02f);
        }
    }
}
