using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// One run of the App as a player starts it, with "--stats" (which reports the start's figures), in a window on the
/// benchmark's X display and on a device folder of the caller's. It waits for the start's report lines and taps the
/// title through the X server; disposing asks it to quit as Ctrl+C does and waits for it.
/// </summary>
internal sealed class AppRun : IDisposable
{
    private static readonly TimeSpan quitLimit = TimeSpan.FromSeconds(30);

    private readonly Process process;
    private readonly string display;
    private readonly TaskCompletionSource titleReady = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource home = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<string> errors = [];

    public AppRun(WarmDevice device, string display)
    {
        this.display = display;
        var start = new ProcessStartInfo("dotnet", [AppPath, "--stats"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in device.Environment)
        {
            start.Environment[name] = value;
        }
        start.Environment["DISPLAY"] = display;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Watch(line.Data);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The App's process id, for a look at its memory.</summary>
    public int ProcessId => process.Id;

    /// <summary>Names another build's App.dll to measure in place of the one beside the benchmarks (to compare two builds).</summary>
    public const string AppVariable = "APP_START_BENCH_APP";

    /// <summary>The App built beside the benchmarks, or the one <see cref="AppVariable"/> names.</summary>
    public static string AppPath => Environment.GetEnvironmentVariable(AppVariable) is { Length: > 0 } other
        ? other
        : Path.Combine(Path.GetDirectoryName(typeof(App.AppLauncher).Assembly.Location)!, "App.dll");

    /// <summary>Waits until the title is ready for a tap; <paramref name="limit"/> is a hang guard.</summary>
    public void WaitForTitle(TimeSpan limit) => Wait(titleReady.Task, limit, "the title");

    /// <summary>Waits until the home page stands; <paramref name="limit"/> is a hang guard.</summary>
    public void WaitForHome(TimeSpan limit) => Wait(home.Task, limit, "the home page");

    /// <summary>Taps the title's background with the X pointer, as a player clicks it.</summary>
    public void TapTitle()
    {
        var window = XDo("search", "--name", $"^{App.AppLauncher.Title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries).First();
        // Below the logo, where the start prompt blinks over the background.
        XDo("mousemove", "--window", window, "640", "500");
        XDo("click", "1");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            using (Process.Start("kill", ["-INT", process.Id.ToString(CultureInfo.InvariantCulture)]))
            {
            }
            if (!process.WaitForExit(quitLimit))
            {
                process.Kill();
            }
        }
        process.WaitForExit();
        process.Dispose();
    }

    private void Watch(string? line)
    {
        if (line is null)
        {
            titleReady.TrySetException(new InvalidOperationException(Failure("the App ended")));
            home.TrySetException(new InvalidOperationException(Failure("the App ended")));
        }
        else if (line.StartsWith(App.StartupReport.TitleReadyLine, StringComparison.Ordinal))
        {
            titleReady.TrySetResult();
        }
        else if (line.StartsWith(App.StartupReport.HomeLine, StringComparison.Ordinal))
        {
            home.TrySetResult();
        }
    }

    private void Keep(string? line)
    {
        if (line is not null)
        {
            lock (errors)
            {
                errors.Add(line);
            }
        }
    }

    private void Wait(Task reached, TimeSpan limit, string what)
    {
        if (!reached.Wait(limit))
        {
            throw new TimeoutException(Failure($"{what} was not reached within {limit.TotalSeconds:F0} s"));
        }
    }

    private string Failure(string what)
    {
        lock (errors)
        {
            return errors.Count == 0 ? what + "." : $"{what}; its errors:\n{string.Join('\n', errors.TakeLast(20))}";
        }
    }

    private string XDo(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        using var xdotool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = xdotool.StandardOutput.ReadToEnd();
        var problem = xdotool.StandardError.ReadToEnd();
        xdotool.WaitForExit();
        return xdotool.ExitCode == 0 ? output : throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {problem}");
    }
}
