namespace Engine.Device;

/// <summary>
/// The temporary-cache and persistent-data folders of the application. They follow the XDG base directories
/// ($XDG_CACHE_HOME, default ~/.cache; $XDG_DATA_HOME, default ~/.local/share) under the application's folder name,
/// unless the environment variable "GAME_DATA_ROOT" is set: then they are "&lt;root&gt;/cache" and "&lt;root&gt;/data",
/// so tests and a second client on the same machine keep their own. Each folder is created on first use.
/// </summary>
public sealed class DeviceFolders
{
    public const string RootVariable = "GAME_DATA_ROOT";

    private readonly string cache;
    private readonly string data;
    private bool cacheCreated;
    private bool dataCreated;

    private DeviceFolders(string cache, string data)
    {
        this.cache = cache;
        this.data = data;
    }

    public string TemporaryCachePath => Created(cache, ref cacheCreated);

    public string PersistentDataPath => Created(data, ref dataCreated);

    /// <summary>Whether a file can be created in <paramref name="folder"/> (a probe file is made and deleted).</summary>
    public static bool CanWrite(string folder)
    {
        string probe = Path.Combine(folder, ".write-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Both folders under one root: "&lt;root&gt;/cache" and "&lt;root&gt;/data".</summary>
    public static DeviceFolders UnderRoot(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        string full = Path.GetFullPath(root);
        return new DeviceFolders(Path.Combine(full, "cache"), Path.Combine(full, "data"));
    }

    public static DeviceFolders FromEnvironment(string applicationName) =>
        FromEnvironment(applicationName, Environment.GetEnvironmentVariable);

    /// <summary>The folders as <paramref name="environment"/> (a variable-name lookup) places them.</summary>
    public static DeviceFolders FromEnvironment(string applicationName, Func<string, string?> environment)
    {
        ArgumentException.ThrowIfNullOrEmpty(applicationName);
        if (applicationName is "." or ".." || applicationName.IndexOfAny(['/', '\\', '\0']) >= 0)
        {
            throw new ArgumentException($"\"{applicationName}\" is not a plain folder name.", nameof(applicationName));
        }

        string? root = environment(RootVariable);
        if (!string.IsNullOrEmpty(root))
        {
            return UnderRoot(root);
        }
        return new DeviceFolders(
            Path.Combine(XdgBase(environment, "XDG_CACHE_HOME", ".cache"), applicationName),
            Path.Combine(XdgBase(environment, "XDG_DATA_HOME", Path.Combine(".local", "share")), applicationName));
    }

    /// <summary>An XDG base directory; a relative value is invalid and ignored, as the XDG specification asks.</summary>
    private static string XdgBase(Func<string, string?> environment, string variable, string defaultUnderHome)
    {
        string? value = environment(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathFullyQualified(value))
        {
            return value;
        }

        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException(
                $"Neither {variable} nor HOME is set, so there is no place for the application's files; set {RootVariable}.");
        }
        return Path.Combine(home, defaultUnderHome);
    }

    private static string Created(string path, ref bool created)
    {
        if (!created)
        {
            // Private to the user: the persistent data holds the device id.
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(path);
            }
            else
            {
                Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
            created = true;
        }
        return path;
    }
}
