using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>
/// A ribbon behind a moving object: every frame its world position is recorded once it has moved at least
/// <see cref="MinVertexDistance"/> from the newest point, and points older than <see cref="Time"/> seconds fade out.
/// The front-end draws the points oldest to newest and on to the object's current position.
/// Points sit in a ring buffer that grows only while the trail gets longer than ever before.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[64];
    private double[] _births = new double[64];
    private int _oldest;
    private int _count;
    private double _clock;
    private float _time = 5f;

    /// <summary>Seconds a point lives; 0 makes the trail vanish.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Math.Max(0f, value);
            Prune();
        }
    }

    public float MinVertexDistance { get; set; } = 0.1f;
    /// <summary>Width at the object (newest end).</summary>
    public float StartWidth { get; set; } = 1f;
    /// <summary>Width at the oldest point.</summary>
    public float EndWidth { get; set; } = 1f;
    /// <summary>Colour from the object (0) to the oldest point (1).</summary>
    public Gradient ColorGradient { get; set; } = new();
    /// <summary>Records new points; off, the trail only shrinks.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => _count;

    /// <summary>Point <paramref name="index"/>, 0 the oldest.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _positions[(_oldest + index) % _positions.Length];
    }

    /// <summary>Seconds since point <paramref name="index"/> was recorded.</summary>
    public float GetAge(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return (float)(_clock - _births[(_oldest + index) % _births.Length]);
    }

    /// <summary>Width at <paramref name="t"/> from the object (0) to the tail (1).</summary>
    public float EvaluateWidth(float t) => MathUtil.Lerp(StartWidth, EndWidth, t);
    public Color EvaluateColor(float t) => ColorGradient.Evaluate(t);

    public void Clear()
    {
        _count = 0;
        _oldest = 0;
    }

    public override bool HasContent => _count > 0;

    public override Bounds Bounds
    {
        get
        {
            var head = Transform.Position;
            var min = head;
            var max = head;
            for (var i = 0; i < _count; i++)
            {
                var p = _positions[(_oldest + i) % _positions.Length];
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            var half = new Vector3(Math.Max(StartWidth, EndWidth) * 0.5f);
            return Bounds.FromMinMax(min - half, max + half);
        }
    }

    internal void Advance(float dt)
    {
        if (!GameObject.ActiveInHierarchy) return;
        _clock += dt;
        Prune();
        if (!Emitting || !Enabled || _time <= 0f) return;
        var position = Transform.Position;
        if (_count > 0 && Vector3.Distance(GetPosition(_count - 1), position) < MinVertexDistance) return;
        Append(position);
    }

    private void Prune()
    {
        while (_count > 0 && _clock - _births[_oldest] >= _time)
        {
            _oldest = (_oldest + 1) % _positions.Length;
            _count--;
        }
        if (_count == 0) _oldest = 0;
    }

    private void Append(Vector3 position)
    {
        if (_count == _positions.Length) Grow();
        var index = (_oldest + _count) % _positions.Length;
        _positions[index] = position;
        _births[index] = _clock;
        _count++;
    }

    private void Grow()
    {
        var positions = new Vector3[_positions.Length * 2];
        var births = new double[positions.Length];
        for (var i = 0; i < _count; i++)
        {
            var from = (_oldest + i) % _positions.Length;
            positions[i] = _positions[from];
            births[i] = _births[from];
        }
        _positions = positions;
        _births = births;
        _oldest = 0;
    }

    // A trail does not stretch from where its object was switched off to where it comes back.
    protected internal override void OnActiveInHierarchyChanged(bool active) => Clear();
}
