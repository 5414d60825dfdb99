namespace ToyArmory.Runtime;

public sealed partial class Engine
{
    private double _fixedAccumulator;
    private bool _frameOpen;
    private Func<System.Numerics.Vector2, bool>? _pressLandsOnWidget;

    /// <summary>Raised after the frame's late step, before drawing: the models are complete for this frame.</summary>
    public event Action? FrameUpdated;

    /// <summary>Runs a whole frame: <see cref="Update"/> then <see cref="EndFrame"/>.</summary>
    public void Step(double realDeltaSeconds)
    {
        Update(realDeltaSeconds);
        EndFrame();
    }

    /// <summary>
    /// Steps 1 to 5 of a frame: input and host callbacks, physics ticks, first-frame calls and frame ticks,
    /// delayed calls and routines, late ticks with animation and effects. The host draws after it and then
    /// calls <see cref="EndFrame"/>.
    /// </summary>
    public void Update(double realDeltaSeconds)
    {
        if (_frameOpen) EndFrame();
        if (double.IsNaN(realDeltaSeconds) || realDeltaSeconds < 0) realDeltaSeconds = 0;
        MakeCurrent();
        _frameOpen = true;
        Time.BeginFrame(realDeltaSeconds);

        // 1. input, host answers, widget events, finished downloads
        Input.Latch(_pressLandsOnWidget ??= point => UI.RaycastWidget(point) != null);
        DeliverHostCallbacks();
        UI.DispatchPointer();
        Web.Pump();

        // 2. physics ticks on game time
        RunFixedSteps();

        // 3. first-frame calls (and the sounds that play on awake), then frame ticks
        Audio.Update();
        Scripts.RunStarts();
        Scripts.RunTicks(ScriptCall.Update);

        // 4. due delayed calls, then routines
        DelayedCalls.RunDue();
        Routines.ResumeDue();

        // 5. late ticks, animation and effects
        Scripts.RunTicks(ScriptCall.LateUpdate);
        var dt = Time.DeltaTime;
        Animation.Advance(dt);
        Effects.Advance(dt);
        FrameUpdated?.Invoke();
    }

    /// <summary>Step 6, after drawing: end-of-frame routines, deferred destroys, a requested scene load.</summary>
    public void EndFrame()
    {
        MakeCurrent();
        _frameOpen = false;
        Routines.ResumeEndOfFrame();
        Objects.FlushDestroys();
        Scenes.PerformRequestedLoad();
    }

    private void RunFixedSteps()
    {
        const double step = GameTime.FixedStep;
        _fixedAccumulator += Time.ScaledFrameDelta;
        var ticks = 0;
        while (_fixedAccumulator >= step - GameTime.Epsilon && ticks < GameTime.MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            ticks++;
            Input.BeginFixedTick();
            Time.BeginFixedStep();
            try
            {
                Scripts.RunTicks(ScriptCall.FixedUpdate);
                Physics2D.Step(GameTime.FixedStep);
                Physics3D.Step(GameTime.FixedStep);
                Physics2D.DispatchEvents();
            }
            finally
            {
                Time.EndFixedStep();
            }
        }
        Input.EndFixedTicks();
        // A frame that falls far behind drops the backlog instead of spiralling.
        if (_fixedAccumulator >= step) _fixedAccumulator %= step;
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
    }
}
