using System.Collections.Concurrent;

namespace ToyArmory.Runtime;

public sealed partial class Engine : IHostCallbacks
{
    private readonly ConcurrentQueue<(string Object, string Method, string? Argument)> _hostCallbacks = new();

    /// <summary>Raised for every link the game opens.</summary>
    public event Action<string>? LinkOpened;

    /// <summary>Queues a host answer; safe from any thread, delivered at the start of the next frame.</summary>
    public void SendCallback(string objectName, string method, string? argument) => _hostCallbacks.Enqueue((objectName, method, argument));

    /// <summary>Opens a store page or web address through the phone's link opener.</summary>
    public void OpenLink(string url)
    {
        LinkOpened?.Invoke(url);
        if (Options.LinkOpener == null)
        {
            Log.Warning($"no link opener: {url} not opened");
            return;
        }
        Options.LinkOpener.Open(url);
    }

    private void DeliverHostCallbacks()
    {
        // Only what was queued before this frame began; later answers wait for the next frame.
        var count = _hostCallbacks.Count;
        for (var i = 0; i < count && _hostCallbacks.TryDequeue(out var callback); i++)
        {
            var target = Objects.Find(callback.Object);
            if (target == null)
            {
                Log.Warning($"host callback {callback.Method}: no active object named \"{callback.Object}\"");
                continue;
            }
            if (!target.SendMessage(callback.Method, callback.Argument))
                Log.Warning($"host callback {callback.Method}: \"{callback.Object}\" has no such method");
        }
    }
}
