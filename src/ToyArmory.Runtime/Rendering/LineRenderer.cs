/*
 * Keeps a line's points in a buffer that may be longer than the line, with a count marking the
 * part in use. Setting the count makes room before points are written. Points are stored as given;
 * the choice of world or object space is applied only when a world position or the bounds are
 * read.
 */
using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>A polyline through a list of points (aim lines, dotted paths).</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];
    private int _count;

    /// <summary>Points are world positions; off, they are in the object's own space.</summary>
    public bool UseWorldSpace { get; set; } = true;
    public bool Loop { get; set; }
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Number of points used; growing keeps the existing points and adds zeros.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            // At least doubles, so adding points one by one rarely reallocates: from 2 slots, 3
            // points allocate 4 and 10 allocate 10.
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            // Shrinking leaves old points in the buffer, so counts of 5, 2, then 4 must zero
            // indices 2 and 3.
            for (var i = _count; i < value; i++) _positions[i] = Vector3.Zero;
            _count = value;
        }
    }

    /// <summary>
    /// Growth replaces the array, so a span taken earlier misses later changes.
    /// </summary>
    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, _count);

    public Vector3 GetPosition(int index)
    {
        // A negative index casts to a huge one, so one test covers both ends; the array's own
        // check would accept unused slots.
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _positions[index] = position;
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    public float EvaluateWidth(float t) => MathUtil.Lerp(StartWidth, EndWidth, t);
    public Color EvaluateColor(float t) => Color.Lerp(StartColor, EndColor, t);

    /// <summary>A point in world space.</summary>
    public Vector3 GetWorldPosition(int index) =>
        UseWorldSpace ? GetPosition(index) : Transform.TransformPoint(GetPosition(index));

    public override bool HasContent => _count >= 2;

    public override Bounds Bounds
    {
        get
        {
            if (_count == 0) return new Bounds(Transform.Position, default);
            var matrix = Transform.LocalToWorld;
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            for (var i = 0; i < _count; i++)
            {
                var p = UseWorldSpace ? _positions[i] : Vector3.Transform(_positions[i], matrix);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            // Half the wider end is added after the transform, so the object's scale does not
            // affect this margin.
            var half = new Vector3(Math.Max(StartWidth, EndWidth) * 0.5f);
            return Bounds.FromMinMax(min - half, max + half);
        }
    }
}
