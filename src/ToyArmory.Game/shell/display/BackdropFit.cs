using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>
/// Scales its backdrop sprite so that it covers the main camera's whole view: the shell's camera keeps a fixed
/// width, so a screen squarer than 16:9 sees more height than a backdrop drawn for 16:9 has.
/// </summary>
public sealed class BackdropFit : Script
{
    private SpriteRenderer? _sprite;

    protected override void Awake() => _sprite = GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        var camera = Engine.MainCamera;
        if (_sprite?.Sprite is not { } picture || camera == null) return;
        var size = picture.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var viewHeight = camera.OrthographicSize * 2f;
        var scale = MathF.Max(1f, MathF.Max(viewHeight * camera.Aspect / size.X, viewHeight / size.Y));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
