using System.Collections;
using System.Globalization;
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>The weapon stage: loads the chosen weapon and runs its row of option buttons.</summary>
public sealed partial class _toyInst : Script
{
    /// <summary>The bullet count that the active weapon controller publishes for the stage's label.</summary>
    public static int BrMetaka;

    /// <summary>The main camera's aspect from which a weapon shows at its wide scale.</summary>
    public const float WideAspect = 1.55f;

    public GameObject? back;
    public GameObject? auto;
    public GameObject? vibrate;
    public GameObject? flash;
    public GameObject? build;
    public GameObject? text;
    public GameObject? guiObj;
    public GameObject? buildObj;
    public GameObject? buildOpt;
    public GameObject? test;
    /// <summary>Template of one point of the spiral routine.</summary>
    public string pointObject = "";
    public int spiralNumber = 10;
    public float pointDistance = 0.5f;
    public float spiralLength = 25f;

    private AudioSource? click;
    private int shownCount;
    private string shownText = "";

    /// <summary>Scale of each weapon (by number) on a wide screen and on a narrower one.</summary>
    public static readonly IReadOnlyDictionary<int, (Vector2 Wide, Vector2 Narrow)> ScaleTable = new Dictionary<int, (Vector2, Vector2)>
    {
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

    protected override void Awake() => click = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (FindObject("HexParticle")?.GetComponent<ParticleSystem>() is { } hex)
        {
            hex.PlaybackSpeed = 5f;
            hex.EmissionEnabled = false;
        }
        StartRoutine(nameof(waitload));
    }

    public IEnumerator waitload()
    {
        var camera = Engine.MainCamera;
        if (guiObj != null && camera != null)
        {
            var corner = camera.ScreenToWorldPoint(Vector3.Zero);
            guiObj.Transform.Position = new Vector3(corner.X, corner.Y, -1f);
        }

        if (ScaleTable.TryGetValue(_TheGame.ToyInt, out var scales))
        {
            var name = _TheGame.ToyInt.ToString(CultureInfo.InvariantCulture);
            if (Engine.Templates.Contains(name))
            {
                var weapon = Instantiate(name, Transform);
                var scale = camera != null && camera.Aspect >= WideAspect ? scales.Wide : scales.Narrow;
                weapon.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
            }
            else
            {
                // A weapon whose template is not there yet loads nothing, as an unknown number does.
                Log.Warning($"weapon template \"{name}\" is not registered");
            }
        }

        buildObj = FindObject("Lamp");
        buildOpt = FindObject("Optika");
        if (buildOpt != null && buildObj == null) Print("to");
        ShowBuildAvailable(buildObj != null || buildOpt != null);

        _TheGame.buildBo = false;
        buildFunc();
        yield return new WaitForSeconds(0.05f);
    }

    public void buildFunc()
    {
        var on = _TheGame.buildBo;
        if (build?.GetComponent<SpriteRenderer>() is { } lamp) lamp.Enabled = on;
        buildOpt?.SetActive(on);
        buildObj?.SetActive(on);
    }

    /// <summary>Tint of the build switch on a weapon that has nothing for it to show.</summary>
    public static readonly Color Unavailable = new(1f, 1f, 1f, 0.3f);

    // A weapon without a lamp or optics gives the build switch nothing to show: it is drawn faded, so the
    // player does not take it for a switch that does nothing. It still clicks and toggles as ever.
    private void ShowBuildAvailable(bool available)
    {
        if (build == null) return;
        foreach (var sprite in build.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sprite.Color = available ? Color.White : Unavailable;
    }

    protected override void Update()
    {
        if (text?.GetComponent<WorldLabel>() is { } label) label.Text = CountText(BrMetaka);

        Light(vibrate, _TheGame.vibrateB);
        Light(flash, _TheGame.flashB);
        Light(auto, _TheGame.autoB);

        if (SpriteTaps.TappedName(Engine) is not { } name) return;
        if (back != null && name == back.Name)
        {
            if (back.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Color.Gray;
            _TheGame.MenuInt = 1;
            _TheGame.changeMenu = true;
            click?.Play();
        }
        if (vibrate != null && name == vibrate.Name)
        {
            Click(1.8f);
            _TheGame.vibrateB = !_TheGame.vibrateB;
        }
        if (auto != null && name == auto.Name)
        {
            Click(1.2f);
            _TheGame.autoB = !_TheGame.autoB;
        }
        if (flash != null && name == flash.Name)
        {
            Click(2.16f);
            _TheGame.Instance?.AskForCameraPremission();
        }
        if (build != null && name == build.Name)
        {
            Click(3f);
            _TheGame.buildBo = !_TheGame.buildBo;
            buildFunc();
        }
    }

    // The count's text is made again only when the count changes, not every frame.
    private string CountText(int count)
    {
        if (count != shownCount)
        {
            shownCount = count;
            shownText = count >= 1 ? count.ToString(CultureInfo.InvariantCulture) : "";
        }
        return shownText;
    }

    private static void Light(GameObject? button, bool on)
    {
        if (button?.GetComponent<SpriteRenderer>() is { } lamp) lamp.Enabled = on;
    }

    private void Click(float pitch)
    {
        if (click == null) return;
        click.Pitch = pitch;
        click.Play();
    }

    public IEnumerator testada3()
    {
        var armAngle = 360f;
        for (var arm = 0; arm < spiralNumber; arm++)
        {
            pointDistance = 0f;
            for (var i = 0; i < spiralLength; i++)
            {
                var theta = pointDistance + armAngle;
                Instantiate(pointObject, new Vector3(pointDistance * MathF.Cos(theta), pointDistance * MathF.Sin(theta), 0f), Quaternion.Identity);
                pointDistance += 0.5f;
            }
            armAngle += 2f / spiralNumber * MathF.PI;
            pointDistance = 5.5f;
            yield return new WaitForSeconds(0.02f);
        }
    }
}
