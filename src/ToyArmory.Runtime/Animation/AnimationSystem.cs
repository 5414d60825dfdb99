namespace ToyArmory.Runtime;

/// <summary>
/// Advances every live animation controller once a frame. Animators join and leave as they are
/// enabled, activated or destroyed, so a frame touches only the live ones.
/// </summary>
public sealed class AnimationSystem
{
    private readonly Engine _engine;
    private readonly List<Animator?> _animators = new();
    private bool _advancing;
    private bool _hasGaps;

    internal AnimationSystem(Engine engine) => _engine = engine;

    /// <summary>Number of animators that are advanced each frame.</summary>
    public int LiveCount
    {
        get
        {
            var n = 0;
            foreach (var a in _animators) if (a != null) n++;
            return n;
        }
    }

    internal void Advance(float dt)
    {
        _advancing = true;
        try
        {
            // Animators added by an event during this pass start next frame.
            var count = _animators.Count;
            for (var i = 0; i < count; i++)
            {
                var animator = _animators[i];
                if (animator == null) continue;
                try
                {
                    animator.Advance(dt);
                }
                catch (Exception e)
                {
                    _engine.ReportScriptError(animator, e);
                }
            }
        }
        finally
        {
            _advancing = false;
        }
        if (_hasGaps) Compact();
    }

    internal void Add(Animator animator) => _animators.Add(animator);

    // Removal during a pass leaves a gap, so the pass never skips or repeats an animator.
    internal void Remove(Animator animator)
    {
        var i = _animators.IndexOf(animator);
        if (i < 0) return;
        if (_advancing)
        {
            _animators[i] = null;
            _hasGaps = true;
        }
        else
        {
            _animators.RemoveAt(i);
        }
    }

    private void Compact()
    {
        _animators.RemoveAll(a => a == null);
        _hasGaps = false;
    }
}
