using System.Numerics;
using SkiaSharp;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// Builds a weapon template from a sprite board: each part an object named after the controller field it
/// fills, placed where the board drew it, with its sprite, a tap collider sized to the sprite, a sound and
/// an animator with its named states. Parts may hang below other parts (rounds below the magazine) and
/// keep their board place.
/// </summary>
internal sealed class WeaponBuilder
{
    // Weapon sprites draw above the stage's backdrop and below its option buttons.
    private const int OrderBase = 10;
    private const float ColliderDepth = 0.2f;

    /// <summary>The depth of parts that fly over the others (a round, a clip): in front, so a tap on one in
    /// flight is its own and never reaches the part it passes over.</summary>
    public const float InFlight = -0.3f;

    private readonly Dictionary<GameObject, Vector2> _boardPlaces = new();

    /// <param name="lift">Raises every part by this many world units, to keep dropped parts off the stage's buttons.</param>
    public WeaponBuilder(Engine engine, string name, SpriteBoard board, float lift = 0f)
    {
        Engine = engine;
        Board = board;
        Root = new GameObject(engine, name);
        _boardPlaces[Root] = new Vector2(0, -lift);
    }

    public Engine Engine { get; }
    public SpriteBoard Board { get; }
    public GameObject Root { get; }

    /// <summary>A part of the board as an object under <paramref name="parent"/> (the root by default).</summary>
    /// <param name="tap">Gives the part a collider so the controller's tap test can hit it; a lower
    /// <paramref name="z"/> puts it in front of overlapping colliders.</param>
    public GameObject Part(string name, string boardPart, GameObject? parent = null, bool tap = false, string? sound = null, float z = 0f)
    {
        var part = Board[boardPart];
        var go = Empty(name, part.Position, parent, z);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = part.Sprite;
        renderer.SortingOrder = OrderBase + part.Order;
        if (tap) TapArea(go, Board, part);
        if (sound != null) Sound(go, sound);
        return go;
    }

    /// <summary>A part drawn on another board (an attachment), placed so that board's point
    /// <paramref name="otherPixel"/> lands on this board's point <paramref name="pixel"/>.</summary>
    public GameObject PartFrom(SpriteBoard other, string boardPart, Vector2 otherPixel, Vector2 pixel, GameObject parent, bool tap = false, string? sound = null, float z = 0f)
    {
        var part = other[boardPart];
        var shift = Place(Board, pixel) - Place(other, otherPixel);
        var go = Empty(part.Name == boardPart ? boardPart : part.Name, part.Position + shift, parent, z);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = part.Sprite;
        renderer.SortingOrder = OrderBase + 8 + part.Order;
        if (tap) TapArea(go, other, part);
        if (sound != null) Sound(go, sound);
        return go;
    }

    /// <summary>A board pixel as a place in world units from the board's centre.</summary>
    public static Vector2 Place(SpriteBoard board, Vector2 pixel) =>
        new Vector2(pixel.X - board.Width / 2f, board.Height / 2f - pixel.Y) / ArtScale.PixelsPerUnit;

    /// <summary>An object without a picture at a board place (world units from the board's centre).</summary>
    public GameObject Empty(string name, Vector2 boardPlace, GameObject? parent = null, float z = 0f)
    {
        parent ??= Root;
        var go = new GameObject(Engine, name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(boardPlace - _boardPlaces[parent], z);
        _boardPlaces[go] = boardPlace;
        return go;
    }

    /// <summary>A tap collider over the rectangle the part was drawn in, without the margin its shadow and glow
    /// take: the margins of neighbouring parts would otherwise overlap and take each other's taps.</summary>
    public static BoxCollider3D TapArea(GameObject go, SpriteBoard board, BoardPart part) => Cover(go, board, part, part);

    /// <summary>A tap collider over the drawn rectangles of <paramref name="part"/> and <paramref name="with"/> together
    /// (both of the same board), in <paramref name="part"/>'s own space.</summary>
    public static BoxCollider3D Cover(GameObject go, SpriteBoard board, BoardPart part, BoardPart with)
    {
        var area = SKRect.Union(part.Area, with.Area);
        var min = Place(board, new Vector2(area.Left, area.Bottom)) - part.Position;
        var max = Place(board, new Vector2(area.Right, area.Top)) - part.Position;
        var collider = go.AddComponent<BoxCollider3D>();
        collider.Center = new Vector3((min + max) / 2, 0);
        collider.Size = new Vector3(max - min, ColliderDepth);
        return collider;
    }

    public static AudioSource Sound(GameObject go, string clip)
    {
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundBank.Get(clip);
        return source;
    }

    /// <summary>The part's rest position, for motions built around it.</summary>
    public static Vector3 Rest(GameObject go) => go.Transform.LocalPosition;

    /// <summary>An animator on the part with the given states; <paramref name="idle"/> plays when it comes to life.</summary>
    public static Animator Animate(GameObject go, string? idle, params AnimationClip[] states)
    {
        var animator = go.AddComponent<Animator>();
        foreach (var clip in states) animator.AddState(clip);
        animator.DefaultState = idle;
        return animator;
    }

    /// <summary>A particle effect object (smoke puff, sparks) at a board place.</summary>
    public ParticleSystem Effect(string name, Vector2 boardPlace, Sprite sprite, Color colour, bool playOnAwake, float speed = 1.5f, float size = 0.5f)
    {
        var go = Empty(name, boardPlace, Root, -0.2f);
        var effect = go.AddComponent<ParticleSystem>();
        effect.Sprite = sprite;
        effect.PlayOnAwake = playOnAwake;
        effect.Looping = false;
        effect.Duration = 0.3f;
        effect.RateOverTime = playOnAwake ? 30f : 0f;
        effect.StartLifetime = 0.6f;
        effect.StartSpeed = speed;
        effect.StartSize = size;
        effect.StartColor = colour;
        effect.ShapeAngle = 20f;
        effect.SortingOrder = OrderBase + 20;
        return effect;
    }
}
