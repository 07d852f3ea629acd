using System.Text;

namespace Engine.Device;

/// <summary>
/// The device's key-value preferences (ints, floats and strings), held in memory and written by <see cref="Save"/>
/// to "preferences.json" in one folder, atomically (see <see cref="AtomicFile"/>). A missing key, or a key holding
/// another type, reads as the default. Use one instance per folder.
/// <para>
/// The file is a JSON object mapping each key to a one-member object that names the value's type:
/// {"count":{"int":3},"volume":{"float":0.8},"name":{"string":"…"}}. Floats that are not finite are written as the
/// strings "NaN", "Infinity" and "-Infinity".
/// </para>
/// <para>
/// A file that cannot be read counts as empty, with a warning; it stays where it is, and the next successful save
/// keeps a copy of it as "preferences.json.broken" before replacing it. Values are never logged: the device id is one.
/// </para>
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    public const string BrokenSuffix = ".broken";

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly object gate = new();
    private readonly Dictionary<string, object> values;
    private readonly Func<Stream, Stream>? wrapWrite;
    private readonly Action<string> warn;
    private bool fileBroken;

    public Preferences(string folder)
        : this(folder, null, message => Console.Error.WriteLine(message))
    {
    }

    /// <param name="wrapWrite">Wraps the stream a save writes through (tests cut writes short with it).</param>
    /// <param name="warn">Receives warnings.</param>
    internal Preferences(string folder, Func<Stream, Stream>? wrapWrite, Action<string> warn)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FilePath = Path.Combine(folder, FileName);
        this.wrapWrite = wrapWrite;
        this.warn = warn;
        values = Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> unless the key is there already; true when it stored.</summary>
    public bool AddInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        RequireValidText(key, nameof(key));
        lock (gate)
        {
            return values.TryAdd(key, value);
        }
    }

    public void SetFloat(string key, float value) => Set(key, value);

    /// <exception cref="ArgumentException">The key or the value is not valid Unicode text (a lone surrogate).</exception>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        RequireValidText(value, nameof(value));
        Set(key, value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
        }
    }

    /// <summary>Writes every preference to the file, replacing it atomically.</summary>
    /// <exception cref="IOException">The file could not be written; the old file is left as it was.</exception>
    public void Save()
    {
        lock (gate)
        {
            byte[] content = PreferencesFormat.Encode(values);
            if (fileBroken)
            {
                KeepBrokenFile();
            }
            AtomicFile.Write(FilePath, content, wrapWrite);
            fileBroken = false;
        }
    }

    /// <summary>The string under <paramref name="key"/>; when there is none (or it is empty), stores <paramref name="create"/>'s.</summary>
    internal string GetOrAddString(string key, Func<string> create, out bool added)
    {
        lock (gate)
        {
            added = !(values.TryGetValue(key, out object? value) && value is string { Length: > 0 });
            if (added)
            {
                SetString(key, create());
            }
            return (string)values[key];
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.TryGetValue(key, out object? value) && value is T typed ? typed : defaultValue;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        RequireValidText(key, nameof(key));
        lock (gate)
        {
            values[key] = value;
        }
    }

    private static void RequireValidText(string text, string parameter)
    {
        try
        {
            strictUtf8.GetByteCount(text);
        }
        catch (EncoderFallbackException)
        {
            throw new ArgumentException("The text holds a lone surrogate and cannot be stored.", parameter);
        }
    }

    private Dictionary<string, object> Load()
    {
        try
        {
            return PreferencesFormat.Decode(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            warn($"Preferences file \"{FilePath}\" cannot be read ({e.Message}); starting with no preferences. " +
                  $"The file stays until the next save, which keeps a copy as \"{FileName}{BrokenSuffix}\".");
            fileBroken = true;
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
    }

    private void KeepBrokenFile()
    {
        try
        {
            File.Copy(FilePath, FilePath + BrokenSuffix, overwrite: true);
        }
        catch (FileNotFoundException)
        {
            // Gone since it was read: nothing to keep.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Could not keep a copy of the unreadable preferences file \"{FilePath}\" ({e.GetType().Name}); replacing it.");
        }
    }
}
