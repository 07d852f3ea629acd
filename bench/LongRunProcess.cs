using System.Diagnostics;
using System.Reflection;

namespace Bench;

/// <summary>
/// The process of <see cref="LongRunDrive"/>: this benchmark program started again with <see cref="LongRunDrive.Argument"/>
/// on the warm device, in a window on the benchmark's X display, its points gathered from its output. When
/// <see cref="AppRun.AppVariable"/> names another build's App, the drive runs in a copy of this program's folder with
/// that build's folder laid over it, so the App, the game and their files are that build's.
/// </summary>
internal static class LongRunProcess
{
    private static readonly TimeSpan runLimit = TimeSpan.FromMinutes(40);

    /// <summary>Runs the drive to its end and returns its points; a failed or hung run throws with its last error lines.</summary>
    public static IReadOnlyList<LongRunPoint> Run(WarmDevice device, string display)
    {
        var folder = AppContext.BaseDirectory;
        var copy = Path.GetDirectoryName(AppRun.AppPath) is { } other && !SameFolder(other, folder) ? Overlay(folder, other) : null;
        try
        {
            return Drive(copy?.FullName ?? folder, device, display);
        }
        finally
        {
            copy?.Delete(recursive: true);
        }
    }

    private static IReadOnlyList<LongRunPoint> Drive(string folder, WarmDevice device, string display)
    {
        // Started as the runner started this process, whose settings and dependency list cover this program.
        var entry = Assembly.GetEntryAssembly()!.GetName().Name!;
        var start = new ProcessStartInfo("dotnet",
        [
            "exec",
            "--runtimeconfig", Path.Combine(folder, entry + ".runtimeconfig.json"),
            "--depsfile", Path.Combine(folder, entry + ".deps.json"),
            Path.Combine(folder, typeof(LongRunDrive).Assembly.GetName().Name + ".dll"),
            LongRunDrive.Argument,
        ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in device.Environment)
        {
            start.Environment[name] = value;
        }
        start.Environment["DISPLAY"] = display;
        var points = new List<LongRunPoint>();
        var errors = new Queue<string>();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && LongRunPoint.Parse(text) is { } point)
            {
                Console.WriteLine(text);
                lock (points)
                {
                    points.Add(point);
                }
            }
        };
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.Enqueue(line.Data ?? "");
                if (errors.Count > 30)
                {
                    errors.Dequeue();
                }
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(runLimit))
        {
            process.Kill();
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            lock (errors)
            {
                throw new InvalidOperationException($"The long run ended with exit code {process.ExitCode} after {points.Count} points; its last errors:\n{string.Join('\n', errors)}");
            }
        }
        return points;
    }

    /// <summary>A copy of <paramref name="folder"/> with every file of <paramref name="other"/> laid over it.</summary>
    private static DirectoryInfo Overlay(string folder, string other)
    {
        var copy = Directory.CreateTempSubdirectory("bench-long-run-app-");
        foreach (var source in new[] { folder, other })
        {
            foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(copy.FullName, Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target, overwrite: true);
            }
        }
        return copy;
    }

    private static bool SameFolder(string one, string two) =>
        string.Equals(Path.GetFullPath(one).TrimEnd('/'), Path.GetFullPath(two).TrimEnd('/'), StringComparison.Ordinal);
}
