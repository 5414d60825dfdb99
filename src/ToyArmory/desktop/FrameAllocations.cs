namespace ToyArmory.Desktop;

/// <summary>
/// What the main thread allocates from one drawn frame to the next, after start-up: how many frames allocated at all,
/// the total and the largest. A steady frame of the game allocates nothing; a frame that does is an event (a shot,
/// a spawn, a menu, a save). Recording allocates nothing.
/// </summary>
public sealed class FrameAllocations(int startUpFrames)
{
    private long _last = -1;
    private int _frames;

    public int Frames { get; private set; }
    public int FramesAllocating { get; private set; }
    public long Bytes { get; private set; }
    public long Largest { get; private set; }

    /// <summary>Called once at the end of every drawn frame.</summary>
    public void FrameEnded()
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (++_frames > startUpFrames && _last >= 0)
        {
            var bytes = now - _last;
            Frames++;
            Bytes += bytes;
            if (bytes > 0) FramesAllocating++;
            if (bytes > Largest) Largest = bytes;
        }
        // Read again, so that nothing done here is counted against the next frame.
        _last = GC.GetAllocatedBytesForCurrentThread();
    }

    public string Report() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"main thread allocation over {Frames} frames after start-up: {FramesAllocating} frames allocated, {Bytes} bytes in all, the largest frame {Largest} bytes");
}
