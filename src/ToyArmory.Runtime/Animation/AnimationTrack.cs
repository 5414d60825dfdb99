namespace ToyArmory.Runtime;

public enum Interpolation
{
    Linear,
    /// <summary>Eases in and out of every keyframe.</summary>
    Smooth,
    /// <summary>Holds each keyframe's value until the next one.</summary>
    Step,
}

/// <summary>One animated value of an object found by path below the animator ("" is the animator's own object).</summary>
public abstract class AnimationTrack
{
    private readonly string[] _pathParts;

    protected AnimationTrack(string path)
    {
        Path = path ?? "";
        _pathParts = Path.Length == 0 ? [] : Path.Split('/');
    }

    /// <summary>Child names from the animator's object down, separated by '/'.</summary>
    public string Path { get; }

    public Interpolation Interpolation { get; set; } = Interpolation.Linear;

    /// <summary>Time of the last keyframe.</summary>
    public abstract float EndTime { get; }

    /// <summary>The object this track drives below <paramref name="root"/>, or null when the path or component is missing.</summary>
    internal object? Bind(GameObject root)
    {
        var t = root.Transform;
        foreach (var part in _pathParts)
        {
            t = t.Find(part);
            if (t == null) return null;
        }
        return BindTarget(t.GameObject);
    }

    protected abstract object? BindTarget(GameObject obj);

    internal abstract void Apply(object target, float time);
}

/// <summary>A keyframed value written to one component (or the transform, or the object itself).</summary>
public sealed class KeyframeTrack<TTarget, TValue> : AnimationTrack where TTarget : class
{
    private readonly (float Time, TValue Value)[] _keys;
    private readonly Func<GameObject, TTarget?> _find;
    private readonly Action<TTarget, TValue> _set;
    private readonly Func<TValue, TValue, float, TValue>? _lerp;

    /// <param name="lerp">Blend of two values; null makes the track step from key to key (flags, sprites).</param>
    public KeyframeTrack(string path, Func<GameObject, TTarget?> find, Action<TTarget, TValue> set,
        Func<TValue, TValue, float, TValue>? lerp, params (float Time, TValue Value)[] keys) : base(path)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one keyframe", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
        _find = find;
        _set = set;
        _lerp = lerp;
        if (lerp == null) Interpolation = Interpolation.Step;
    }

    public override float EndTime => _keys[^1].Time;

    public TValue Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var i = 1;
        while (keys[i].Time < time) i++;
        var (t0, v0) = keys[i - 1];
        var (t1, v1) = keys[i];
        if (Interpolation == Interpolation.Step || _lerp == null) return time >= t1 ? v1 : v0;
        var u = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
        if (Interpolation == Interpolation.Smooth) u = u * u * (3f - 2f * u);
        return _lerp(v0, v1, u);
    }

    protected override object? BindTarget(GameObject obj) => _find(obj);

    internal override void Apply(object target, float time) => _set((TTarget)target, Evaluate(time));
}
