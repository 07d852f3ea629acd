using System.Diagnostics;
using TestSupport;

namespace App.Tests;

/// <summary>
/// The app started as a process, the way a player starts it: on a data folder of its own, with the sound going to a
/// silent device, its output and errors read whole. Disposing ends it if it still runs and removes the folder.
/// </summary>
internal sealed class AppProcess : IDisposable
{
    private readonly DirectoryInfo data;

    private AppProcess(DirectoryInfo data, Process process)
    {
        this.data = data;
        Process = process;
        Errors = process.StandardError.ReadToEndAsync();
        Output = process.StandardOutput.ReadToEndAsync();
    }

    public Process Process { get; }

    public Task<string> Errors { get; }

    public Task<string> Output { get; }

    /// <summary>The file the boot road's first calls to the device's services write: it is there once the app runs its frames.</summary>
    public string ServiceLog => Path.Combine(data.FullName, "data", Engine.Services.ServiceLog.FileName);

    public static AppProcess Start(params string[] args)
    {
        var data = Directory.CreateTempSubdirectory("app-process-");
        var sound = Path.Combine(data.FullName, "asound.conf");
        File.WriteAllText(sound, $"<{NullSoundDeviceFactAttribute.AlsaConfiguration}>\npcm.!default {{ type null }}\n");
        // A runner started in the background ignores Ctrl+C, and a child would inherit that: env gives it the default back.
        var start = new ProcessStartInfo("env") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { "--default-signal=INT", "dotnet", Path.Combine(AppContext.BaseDirectory, "App.dll") }.Concat(args))
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["GAME_DATA_ROOT"] = data.FullName;
        start.Environment["StandIn__BuildAssets"] = "false";
        start.Environment["ALSA_CONFIG_PATH"] = sound;
        return new AppProcess(data, Process.Start(start)!);
    }

    /// <summary>Waits, as a hang guard, until the app's boot road has reached the device's services.</summary>
    public bool WaitForBootRoad(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(ServiceLog) && clock.Elapsed < limit && !Process.HasExited)
        {
            Thread.Sleep(100);
        }
        return File.Exists(ServiceLog);
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill();
            Process.WaitForExit();
        }
        Process.Dispose();
        TestFolders.Delete(data);
    }
}
