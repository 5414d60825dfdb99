using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>Scene 18, behind the hub's hidden entry: a lucky star to tap and a home button.</summary>
public static class SecretScene
{
    public const int BuildIndex = 18;
    public const string Name = "Secret";

    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject(engine, "Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Palette.FlatViolet;
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var screen = cameraObject.AddComponent<SecretScreen>();
        screen.EffectsSource = cameraObject.AddComponent<AudioSource>();
        screen.StarSound = SoundBank.Get("coin");

        var canvas = ArcadeUi.Canvas(engine, "SecretCanvas", portrait: true);
        ArcadeUi.Picture(engine, "SecretTitle", canvas, UiSkin.Caption("YOU FOUND IT!"), new Vector2(900, 180), new Vector2(0, -260), new Vector2(0.5f, 1f));
        var star = ArcadeUi.Picture(engine, "SecretStar", canvas, HubArt.SecretStar, new Vector2(420, 420), new Vector2(0, 80), catchesPointer: true);
        star.GameObject.AddComponent<Button>().OnClick.Bind(cameraObject, nameof(SecretScreen.TapStar));
        screen.TapCountLabel = ArcadeUi.Text(engine, "secretCount", canvas, "0", UiSkin.LabelLarge, new Vector2(0, -240));
        ArcadeUi.IconButton(engine, "HomeButton", canvas, IconKind.Home, new Vector2(0, 220), cameraObject, "GoHome", anchor: new Vector2(0.5f, 0f), click: false);
    }
}
