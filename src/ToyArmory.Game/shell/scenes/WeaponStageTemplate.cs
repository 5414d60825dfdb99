/*
 * Builds the two weapon-stage templates in code: the stage with its controls, and the small point
 * sprite that the stage refers to by template name. Build creates the root and its WeaponStage,
 * then stores each button, the count label and an empty test group in that script's fields, so the
 * stage need not search for them. Switch makes the four option buttons, each a lit lamp over a
 * grey one.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>The resource template <see cref="ShellNames.Templates.WeaponStage"/>: the weapon stage with its option buttons and bullet counter.</summary>
internal static class WeaponStageTemplate
{
    /// <summary>
    /// Base of the sorting orders: grey buttons and the counter plate at 40, lamps and the bullet
    /// icon at 41, the count label at 42, and the spiral point below them at 35.
    /// </summary>
    private const int Order = 40;

    public static GameObject Build(Engine engine)
    {
        var root = new GameObject(engine, ShellNames.Templates.WeaponStage);
        var stage = root.AddComponent<WeaponStage>();
        SceneKit.Click(root);
        // Only the name is stored, and BuildPoint gives its object the same one, so both must keep
        // using this constant.
        stage.PointTemplate = ShellNames.Templates.SpiralPoint;

        // The row sits on the bottom-left corner of the screen; the stage pins the group there when it loads.
        var gui = SceneKit.Group(engine, ShellNames.Stage.ButtonRow, root.Transform, new Vector3(-8.89f, -5f, -1f));
        stage.ButtonRow = gui;
        // Positions in the row are measured from the corner: 0.95 each way puts the button at
        // (-7.94, -4.05) while the group is at its built position. The switches follow at steps of
        // 1.5.
        stage.BackButton = SceneKit.Tappable(engine, ShellNames.Buttons.Back, gui.Transform, UiSkin.IconButton(IconKind.Back), new Vector3(0.95f, 0.95f, 0), Order).GameObject;
        stage.AutoFireButton = Switch(engine, gui.Transform, ShellNames.Stage.AutoFire, IconKind.AutoFire, 2.75f);
        stage.VibrationButton = Switch(engine, gui.Transform, ShellNames.Stage.Vibration, IconKind.Vibration, 4.25f);
        stage.FlashButton = Switch(engine, gui.Transform, ShellNames.Stage.Flash, IconKind.Flash, 5.75f);
        stage.BuildButton = Switch(engine, gui.Transform, ShellNames.Stage.Build, IconKind.Build, 7.25f);

        var counter = SceneKit.Group(engine, ShellNames.Stage.Counter, root.Transform, new Vector3(6.75f, 3.4f, -1f));
        var plate = SceneKit.Sprite(engine, ShellNames.Stage.CounterPlate, counter.Transform, UiSkin.ScorePlate, Vector3.Zero, Order, 0.75f);
        var icon = SceneKit.Sprite(engine, ShellNames.Stage.CounterIcon, counter.Transform, ToyPistolArt.Board[ToyPistolArt.Bullet].Sprite, new Vector3(-1.05f, 0.03f, 0), Order + 1, 0.8f);
        icon.Transform.LocalAngleZ = 90f;
        // The label starts empty; its text is set at run time.
        var label = SceneKit.Text(engine, ShellNames.Stage.CountLabel, counter.Transform, "", new Vector3(0.35f, 0.04f, 0), 0.55f, Order + 2);
        label.FontSize = 72;
        stage.CountLabel = label.GameObject;
        // The counter's own script gets the label and both sprites, while the stage gets only the
        // label's object.
        var shows = counter.AddComponent<CounterPlate>();
        shows.CountLabel = label;
        shows.Parts = [plate, icon];

        stage.TestObject = SceneKit.Group(engine, ShellNames.Stage.Test, root.Transform);
        return root;
    }

    /// <summary>A switch button: the greyed button always shows; its own sprite is the lit lamp over it.</summary>
    private static GameObject Switch(Engine engine, Transform gui, string name, IconKind icon, float x)
    {
        var lamp = SceneKit.Tappable(engine, name, gui, ShellArt.Lamp(icon), new Vector3(x, 0.95f, 0), Order + 1);
        // Turns off the lamp's own sprite and not its object, so the grey child stays visible and
        // the switch starts in the off state.
        lamp.Enabled = false;
        SceneKit.Sprite(engine, ShellNames.Stage.SwitchOff, lamp.Transform, ShellArt.LampOff(icon), Vector3.Zero, Order);
        return lamp.GameObject;
    }

    /// <summary>
    /// Makes a bare sprite without a parent or position; whoever instantiates the template has to
    /// place it.
    /// </summary>
    public static GameObject BuildPoint(Engine engine)
    {
        var point = new GameObject(engine, ShellNames.Templates.SpiralPoint);
        point.AddComponent<SpriteRenderer>().Sprite = ShellArt.Point;
        point.GetComponent<SpriteRenderer>()!.SortingOrder = Order - 5;
        return point;
    }
}
