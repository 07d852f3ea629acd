using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// An X server of the benchmark's own (Xvfb, 1920 × 1080 at 24 bits) on the first free display from :90, so the
/// App's window and the clicks sent to it are alone there; disposing stops it.
/// </summary>
internal sealed class XvfbDisplay : IDisposable
{
    private const int FirstDisplay = 90;
    private const int LastDisplay = 150;
    private static readonly TimeSpan startLimit = TimeSpan.FromSeconds(30);

    private readonly Process server;

    private XvfbDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name for DISPLAY, such as ":90".</summary>
    public string Name { get; }

    /// <exception cref="InvalidOperationException">Xvfb is not installed, or no display from :90 to :150 is free.</exception>
    public static XvfbDisplay Start()
    {
        for (var number = FirstDisplay; number <= LastDisplay; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock"))
            {
                continue;
            }
            var name = ":" + number.ToString(CultureInfo.InvariantCulture);
            Process server;
            try
            {
                server = Process.Start(new ProcessStartInfo("Xvfb", [name, "-screen", "0", "1920x1080x24", "-nolisten", "tcp"])
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                })!;
            }
            catch (System.ComponentModel.Win32Exception exception)
            {
                throw new InvalidOperationException($"Xvfb is needed for the App's window (apt-get install xvfb): {exception.Message}", exception);
            }
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var clock = Stopwatch.StartNew();
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}") && clock.Elapsed < startLimit)
            {
                Thread.Sleep(20);
            }
            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                return new XvfbDisplay(server, name);
            }
            // Taken meanwhile by another server: try the next.
            Stop(server);
        }
        throw new InvalidOperationException($"No free X display from :{FirstDisplay} to :{LastDisplay}.");
    }

    public void Dispose() => Stop(server);

    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }
}
