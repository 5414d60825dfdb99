/*
 * Builds the `serve-banners` command and carries out its two modes. Create declares the options as
 * plain strings and sets an action that reads them through OptionValues, then hands over to Export
 * or Serve. A bad value is thrown as a UsageException, which SetCheckedAction turns into one line
 * on standard error and exit code 1. Serve reports a failed start itself in the same form, and
 * otherwise holds the process until its token is cancelled.
 */
using System.CommandLine;
using System.Diagnostics.CodeAnalysis;
using ToyArmory.BannerServer;

namespace ToyArmory.Cli;

/// <summary>
/// `toyarmory serve-banners`: serves a banner folder (or the generated demo set) over HTTP until
/// stopped, or with --export writes the demo set as plain files and exits.
/// </summary>
internal static class ServeBannersCommand
{
    public static Command Create()
    {
        var dir = new Option<string?>("--dir") { HelpName = "DIR", Description = "Serve this folder's .txt and .png files instead of the demo set." };
        var port = new Option<string?>("--port") { HelpName = "N", Description = $"Port to listen on, 0 to 65535; 0 takes a free port (default {BannerServerHost.DefaultPort})." };
        var host = new Option<string?>("--host") { Description = $"Address to listen on: an IP address or localhost (default {BannerServerHost.DefaultHost})." };
        var export = new Option<string?>("--export") { HelpName = "DIR", Description = "Write the demo set into this folder, laid out as served, and exit." };

        var command = new Command("serve-banners", "Serve the cross-promotion banner files over HTTP (GET and HEAD, .txt and .png only).")
        {
            dir, port, host, export,
        };
        command.SetCheckedAction(async (parse, cancellationToken) =>
        {
            if (parse.GetValue(export) is { } exportText)
            {
                // GetResult tells whether an option was given at all, whatever its value, so
                // `--export out --port 0` is refused too. This runs before WritableFolder, so a
                // refused command line creates no folder.
                if (parse.GetResult(dir) is not null || parse.GetResult(port) is not null || parse.GetResult(host) is not null)
                    throw new UsageException("--export writes the demo set and exits: it takes no --dir, --port or --host");
                return Export(OptionValues.WritableFolder("--export", exportText));
            }
            var folder = parse.GetValue(dir) is { } dirText ? OptionValues.ExistingFolder("--dir", dirText) : null;
            // Port 0 passes the range check, and the port then in use is known only from the
            // started server's BaseUrl.
            var portNumber = parse.GetValue(port) is { } portText ? OptionValues.Integer("--port", portText, 0, 65535) : BannerServerHost.DefaultPort;
            var address = parse.GetValue(host) ?? BannerServerHost.DefaultHost;
            // Apart from the exact word localhost, only literal IP addresses pass; other host
            // names are refused here, not looked up.
            if (address != "localhost" && !System.Net.IPAddress.TryParse(address, out _)) throw new UsageException($"--host wants an IP address or localhost, got \"{address}\"");
            return await Serve(folder, address, portNumber, cancellationToken);
        });
        return command;
    }

    private static int Export(string target)
    {
        IReadOnlyList<string> written;
        try
        {
            written = DemoBannerSet.ExportTo(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Rethrown as a UsageException so that the checked action prints it after the
            // command's name and returns 1.
            throw new UsageException($"--export: cannot write the demo set into {target}: {e.Message}");
        }
        Console.WriteLine($"exported {written.Count} files to {target}");
        return 0;
    }

    [SuppressMessage("Reliability", "CA2000", Justification = "The server started in the try is disposed by the await using that follows it.")]
    private static async Task<int> Serve(string? folder, string host, int port, CancellationToken cancellationToken)
    {
        // Declared outside the try so that the catch covers only the start; errors while serving
        // are not reported as a failed start.
        BannerServerHost server;
        try
        {
            server = folder is null
                ? await BannerServerHost.StartDemoAsync(host, port, cancellationToken)
                : await BannerServerHost.StartFolderAsync(folder, host, port, cancellationToken);
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            await Console.Error.WriteLineAsync($"serve-banners: {e.Message}");
            return 1;
        }

        await using (server)
        {
            // The first line is the address, for scripts and tests that start the server.
            Console.WriteLine($"serving {server.BaseUrl}");
            if (folder is null)
            {
                var addresses = server.Addresses;
                Console.WriteLine($"carousel: {addresses.CarouselLocation}/{BannerLayout.TextFileName}");
                foreach (var location in addresses.RotatingLocations)
                    Console.WriteLine($"rotating: {location}/{BannerLayout.TextFileName}");
            }
            else
            {
                Console.WriteLine($"folder: {folder}");
            }
            // The flush takes no cancellable token, so a stop requested by now cannot cut off the
            // address lines; the wait below sees it instead.
            await Console.Out.FlushAsync(CancellationToken.None);

            try
            {
                // This delay can end only by cancellation, so the exception is the normal way out:
                // it leads through the server's disposal to exit code 0.
                await Task.Delay(Timeout.Infinite, cancellationToken);
            }
            catch (OperationCanceledException)
            {
                // Ctrl+C or SIGTERM: stop serving and exit cleanly.
            }
        }
        return 0;
    }
}
