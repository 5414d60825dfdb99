using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>A call made when a playing state passes <see cref="Time"/>: SendMessage on the animator's object.</summary>
public readonly record struct AnimationEvent(float Time, string Method, object? Argument = null);

/// <summary>
/// A short keyframed change of an object and its children, built in code. It plays once and holds its
/// last frame, or loops. Its length is the last keyframe or event unless set.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public AnimationClip(string name) => Name = name;

    public string Name { get; }
    public bool Loop { get; set; }
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public float Length
    {
        get
        {
            if (_length is { } set) return set;
            var end = 0f;
            foreach (var t in _tracks) end = MathF.Max(end, t.EndTime);
            foreach (var e in _events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => _length = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "a clip cannot be shorter than 0");
    }

    public T Add<T>(T track) where T : AnimationTrack
    {
        _tracks.Add(track);
        return track;
    }

    public AnimationClip AddEvent(float time, string method, object? argument = null)
    {
        var e = new AnimationEvent(time, method, argument);
        var i = _events.FindLastIndex(x => x.Time <= time);
        _events.Insert(i + 1, e);
        return this;
    }

    public AnimationTrack LocalPosition(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(new KeyframeTrack<Transform, Vector3>(path, o => o.Transform, (t, v) => t.LocalPosition = v, Vector3.Lerp, keys));

    public AnimationTrack LocalScale(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(new KeyframeTrack<Transform, Vector3>(path, o => o.Transform, (t, v) => t.LocalScale = v, Vector3.Lerp, keys));

    /// <summary>Rotation about z in degrees; the angle itself is blended, so 0 to 360 is one full turn.</summary>
    public AnimationTrack LocalAngleZ(string path, params (float Time, float Value)[] keys) =>
        Add(new KeyframeTrack<Transform, float>(path, o => o.Transform, (t, v) => t.LocalAngleZ = v, MathUtil.LerpUnclamped, keys));

    public AnimationTrack LocalEulerAngles(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(new KeyframeTrack<Transform, Vector3>(path, o => o.Transform, (t, v) => t.LocalEulerAngles = v, Vector3.Lerp, keys));

    public AnimationTrack Active(string path, params (float Time, bool Value)[] keys) =>
        Add(new KeyframeTrack<GameObject, bool>(path, o => o, (o, v) => o.SetActive(v), null, keys));

    public AnimationTrack ImageFill(string path, params (float Time, float Value)[] keys) =>
        Add(new KeyframeTrack<Image, float>(path, o => o.GetComponent<Image>(), (i, v) => i.FillAmount = v, MathUtil.LerpUnclamped, keys));

    public AnimationTrack GraphicColor(string path, params (float Time, Color Value)[] keys) =>
        Add(new KeyframeTrack<Graphic, Color>(path, o => o.GetComponent<Graphic>(), (g, v) => g.Color = v, Color.Lerp, keys));

    /// <summary>Any value of a component of type <typeparamref name="TComponent"/> (sprite colour, alpha or picture, say).</summary>
    /// <param name="lerp">Blend of two values; null steps from key to key.</param>
    public AnimationTrack Property<TComponent, TValue>(string path, Action<TComponent, TValue> set,
        Func<TValue, TValue, float, TValue>? lerp, params (float Time, TValue Value)[] keys) where TComponent : class =>
        Add(new KeyframeTrack<TComponent, TValue>(path, o => o.GetComponent<TComponent>(), set, lerp, keys));
}
