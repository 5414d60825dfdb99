/*
 * Builds the hidden scene in code: a camera object carrying the SecretScreen script and its audio
 * source, then a portrait canvas with title, star, tap counter and home button. MiniGamesSetup
 * registers Build under the index and name here, and the hub loads that index after enough taps.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>Scene 18, behind the hub's hidden entry: a lucky star to tap and a home button.</summary>
public static class SecretScene
{
    /// <summary>
    /// MiniGameHub reads this constant, but MiniGameSceneScript repeats the number 18, so change
    /// both together.
    /// </summary>
    public const int BuildIndex = 18;
    public const string Name = HubNames.Secret.Scene;

    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject(engine, FrameNames.Parts.Camera) { Tag = FrameNames.Parts.CameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Palette.FlatViolet;
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var screen = cameraObject.AddComponent<SecretScreen>();
        screen.EffectsSource = cameraObject.AddComponent<AudioSource>();
        screen.StarSound = SoundBank.Get(FrameNames.Sounds.Coin);

        var canvas = ArcadeUi.Canvas(engine, HubNames.Secret.Canvas, portrait: true);
        ArcadeUi.Picture(engine, HubNames.Secret.Title, canvas, UiSkin.Caption(HubNames.Texts.SecretTitle), new Vector2(900, 180), new Vector2(0, -260), new Vector2(0.5f, 1f));
        var star = ArcadeUi.Picture(engine, HubNames.Secret.Star, canvas, HubArt.SecretStar, new Vector2(420, 420), new Vector2(0, 80), catchesPointer: true);
        // The click is bound by object and method name, so SecretScreen has to stay on the camera
        // object.
        star.GameObject.AddComponent<Button>().OnClick.Bind(cameraObject, nameof(SecretScreen.TapStar));
        // The starting text matches TapCount's initial zero; TapStar rewrites it only after a tap.
        screen.TapCountLabel = ArcadeUi.Text(engine, HubNames.Secret.TapCount, canvas, "0", UiSkin.LabelLarge, new Vector2(0, -240));
        ArcadeUi.IconButton(engine, FrameNames.Buttons.Home, canvas, IconKind.Home, new Vector2(0, 220), cameraObject, nameof(SecretScreen.GoHome), anchor: new Vector2(0.5f, 0f), click: false);
    }
}
