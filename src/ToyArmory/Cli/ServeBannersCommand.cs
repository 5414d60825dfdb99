using System.CommandLine;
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
        var dir = new Option<DirectoryInfo?>("--dir") { Description = "Serve this folder's .txt and .png files instead of the demo set." };
        var port = new Option<int>("--port")
        {
            Description = $"Port to listen on; 0 takes a free port.",
            DefaultValueFactory = _ => BannerServerHost.DefaultPort,
        };
        var host = new Option<string>("--host")
        {
            Description = "Address to listen on.",
            DefaultValueFactory = _ => BannerServerHost.DefaultHost,
        };
        var export = new Option<DirectoryInfo?>("--export") { Description = "Write the demo set into this folder, laid out as served, and exit." };

        var command = new Command("serve-banners", "Serve the cross-promotion banner files over HTTP (GET and HEAD, .txt and .png only).")
        {
            dir, port, host, export,
        };
        command.Validators.Add(result =>
        {
            if (result.GetResult(dir) is not null && result.GetResult(export) is not null)
                result.AddError("--dir and --export cannot be combined: --export writes the demo set.");
            var p = result.GetValue(port);
            if (p is < 0 or > 65535)
                result.AddError("--port must be between 0 and 65535.");
        });
        command.SetAction(async (parse, cancellationToken) =>
        {
            var exportDir = parse.GetValue(export);
            if (exportDir is not null)
                return Export(exportDir);
            return await Serve(parse.GetValue(dir), parse.GetValue(host)!, parse.GetValue(port), cancellationToken);
        });
        return command;
    }

    private static int Export(DirectoryInfo target)
    {
        var written = DemoBannerSet.ExportTo(target.FullName);
        Console.WriteLine($"exported {written.Count} files to {target.FullName}");
        return 0;
    }

    private static async Task<int> Serve(DirectoryInfo? folder, string host, int port, CancellationToken cancellationToken)
    {
        BannerServerHost server;
        try
        {
            server = folder is null
                ? await BannerServerHost.StartDemoAsync(host, port, cancellationToken)
                : await BannerServerHost.StartFolderAsync(folder.FullName, host, port, cancellationToken);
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
                Console.WriteLine($"folder: {folder.FullName}");
            }
            Console.Out.Flush();

            try
            {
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
