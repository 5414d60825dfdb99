namespace ToyArmory.Runtime;

/// <summary>A named state of an animator: a clip and, optionally, the state that follows when it ends.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, string? Next = null);

/// <summary>
/// Plays named states on its object and the children below it. Advanced once a frame after the late ticks
/// while it is enabled on an active object.
/// </summary>
public sealed class Animator : Behaviour
{
    // A chain of zero-length states that lead into each other must not spin for ever in one frame.
    private const int MaxStatesPerFrame = 8;

    private readonly Dictionary<string, AnimatorState> _states = new();
    private object?[] _targets = [];
    private AnimatorState? _state;
    private float _time;
    private int _loops;
    private int _nextEvent;
    private int _playCount;
    private bool _playing;
    private bool _registered;
    private string? _defaultState;

    public float Speed { get; set; } = 1f;

    public IReadOnlyDictionary<string, AnimatorState> States => _states;

    /// <summary>The state being played (or the last one, held in its last frame), or null before any Play.</summary>
    public string? CurrentState => _state?.Name;

    /// <summary>A state is running: false once a one-shot state ends with no next state.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Seconds into the current pass of the state.</summary>
    public float Time => _time;

    /// <summary>Progress through the state: 0 at the start, 1 at the end; loops add one per pass.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_state == null) return 0f;
            var length = _state.Clip.Length;
            return _loops + (length > 0 ? _time / length : 1f);
        }
    }

    /// <summary>The state played when the animator comes to life (each time its object is activated).</summary>
    public string? DefaultState
    {
        get => _defaultState;
        set
        {
            _defaultState = value;
            if (value != null && _state == null && IsActiveAndEnabled) Play(value);
        }
    }

    /// <summary>Raised for each event a state passes, before the message goes to the object's scripts.</summary>
    public event Action<Animator, AnimationEvent>? EventFired;

    /// <summary>Raised by each <see cref="Play"/> of a known state, so a recorder can follow what was played.</summary>
    public event Action<Animator, string>? StatePlayed;

    public AnimatorState AddState(AnimationClip clip, string? next = null) => AddState(clip.Name, clip, next);

    public AnimatorState AddState(string name, AnimationClip clip, string? next = null)
    {
        var state = new AnimatorState(name, clip, next);
        _states[name] = state;
        return state;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>Plays a state from the start (or from a point of it). An unknown name is logged and changes nothing.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!_states.TryGetValue(state, out var s))
        {
            Engine.Log.Warning($"{Name}: animator has no state \"{state}\"");
            return;
        }
        Enter(s, MathUtil.Clamp01(normalizedTime) * s.Clip.Length);
        StatePlayed?.Invoke(this, state);
    }

    /// <summary>Stops advancing; the object keeps the pose it has.</summary>
    public void Stop() => _playing = false;

    /// <summary>Applies the current state at its current time without advancing.</summary>
    public void Sample()
    {
        if (_state != null) Apply(_time);
    }

    internal void Advance(float dt)
    {
        if (!_playing || _state == null) return;
        var step = MathF.Max(0f, dt * Speed);
        var play = _playCount;
        for (var hops = 0; hops < MaxStatesPerFrame; hops++)
        {
            var clip = _state.Clip;
            var length = clip.Length;
            var end = _time + step;
            if (end < length || (clip.Loop && length <= 0))
            {
                if (!FireEvents(end, play)) return;
                _time = end;
                Apply(_time);
                return;
            }
            if (!FireEvents(length, play)) return;
            step = end - length;
            if (clip.Loop)
            {
                // Whole passes skipped in one long frame fire no second round of events.
                _loops += 1 + (int)(step / length);
                step %= length;
                _time = 0f;
                _nextEvent = 0;
                continue;
            }
            _time = length;
            Apply(length);
            _playing = false;
            if (_state.Next == null) return;
            if (!_states.TryGetValue(_state.Next, out var next))
            {
                Engine.Log.Warning($"{Name}: animator has no state \"{_state.Next}\" to follow \"{_state.Name}\"");
                return;
            }
            Enter(next, 0f);
            play = _playCount;
        }
    }

    private void Enter(AnimatorState state, float time)
    {
        _state = state;
        _time = time;
        _loops = 0;
        _playing = true;
        _playCount++;
        _nextEvent = 0;
        var events = state.Clip.Events;
        while (_nextEvent < events.Count && events[_nextEvent].Time < time) _nextEvent++;
        Bind(state.Clip);
    }

    private void Bind(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (_targets.Length < tracks.Count) _targets = new object?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++) _targets[i] = tracks[i].Bind(GameObject);
    }

    private void Apply(float time)
    {
        var tracks = _state!.Clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = _targets[i];
            if (target != null && IsAlive(target)) tracks[i].Apply(target, time);
        }
    }

    /// <summary>Fires the events up to <paramref name="until"/>; false when one of them replaced the state or switched the animator off.</summary>
    private bool FireEvents(float until, int play)
    {
        var events = _state!.Clip.Events;
        while (_nextEvent < events.Count && events[_nextEvent].Time <= until)
        {
            var e = events[_nextEvent++];
            Fire(e);
            if (_playCount != play || !_playing || !IsActiveAndEnabled) return false;
        }
        return true;
    }

    private void Fire(AnimationEvent e)
    {
        try
        {
            EventFired?.Invoke(this, e);
            if (!GameObject.SendMessage(e.Method, e.Argument))
                Engine.Log.Warning($"{Name}: animation event \"{e.Method}\" has no receiver");
        }
        catch (Exception ex)
        {
            Engine.ReportScriptError(this, ex);
        }
    }

    private static bool IsAlive(object target) => target switch
    {
        Component c => !c.IsDestroyed,
        Transform t => !t.GameObject.IsDestroyed,
        GameObject o => !o.IsDestroyed,
        _ => true,
    };

    protected internal override void OnAttached() => UpdateRegistration();

    protected internal override void OnActiveInHierarchyChanged(bool active)
    {
        UpdateRegistration();
        if (active && Enabled && _defaultState != null) Play(_defaultState);
    }

    protected override void OnEnabledChanged() => UpdateRegistration();

    protected internal override void OnDetached()
    {
        if (_registered) Engine.Animation.Remove(this);
        _registered = false;
    }

    private void UpdateRegistration()
    {
        var live = IsActiveAndEnabled;
        if (live == _registered) return;
        _registered = live;
        if (live) Engine.Animation.Add(this);
        else Engine.Animation.Remove(this);
    }
}
