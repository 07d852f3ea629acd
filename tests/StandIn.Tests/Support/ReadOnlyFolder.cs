using System.Diagnostics;

namespace StandIn.Tests.Support;

/// <summary>
/// Makes a folder refuse new files until disposed: its mode is taken down to read and search for an ordinary user,
/// and it is made immutable for root, whom modes do not stop.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode mode;

    public ReadOnlyFolder(string path)
    {
        this.path = path;
        mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (Environment.UserName == "root")
        {
            Attributes("+i");
        }
    }

    public void Dispose()
    {
        if (Environment.UserName == "root")
        {
            Attributes("-i");
        }
        File.SetUnixFileMode(path, mode);
    }

    private void Attributes(string change)
    {
        using var process = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {change} failed: {process.StandardError.ReadToEnd()}");
        }
    }
}
