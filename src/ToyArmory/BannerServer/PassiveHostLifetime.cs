using Microsoft.Extensions.Hosting;

namespace ToyArmory.BannerServer;

/// <summary>
/// Leaves Ctrl+C and SIGTERM to the caller. The default console lifetime would take those signals
/// for itself, stopping the server behind the game's or the command's back.
/// </summary>
internal sealed class PassiveHostLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
