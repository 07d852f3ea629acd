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

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values;
    private readonly Func<Stream, Stream>? _wrapWrite;
    private readonly Action<string> _warn;
    private bool _fileBroken;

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
        _wrapWrite = wrapWrite;
        _warn = warn;
        _values = Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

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
        lock (_gate)
        {
            _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
        }
    }

    /// <summary>Writes every preference to the file, replacing it atomically.</summary>
    /// <exception cref="IOException">The file could not be written; the old file is left as it was.</exception>
    public void Save()
    {
        lock (_gate)
        {
            byte[] content = PreferencesFormat.Encode(_values);
            if (_fileBroken)
            {
                KeepBrokenFile();
            }
            AtomicFile.Write(FilePath, content, _wrapWrite);
            _fileBroken = false;
        }
    }

    /// <summary>The string under <paramref name="key"/>; when there is none (or it is empty), stores <paramref name="create"/>'s.</summary>
    internal string GetOrAddString(string key, Func<string> create, out bool added)
    {
        lock (_gate)
        {
            added = !(_values.TryGetValue(key, out object? value) && value is string { Length: > 0 });
            if (added)
            {
                SetString(key, create());
            }
            return (string)_values[key];
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out object? value) && value is T typed ? typed : defaultValue;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        RequireValidText(key, nameof(key));
        lock (_gate)
        {
            _values[key] = value;
        }
    }

    private static void RequireValidText(string text, string parameter)
    {
        try
        {
            StrictUtf8.GetByteCount(text);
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
            _warn($"Preferences file \"{FilePath}\" cannot be read ({e.Message}); starting with no preferences. " +
                  $"The file stays until the next save, which keeps a copy as \"{FileName}{BrokenSuffix}\".");
            _fileBroken = true;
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
            _warn($"Could not keep a copy of the unreadable preferences file \"{FilePath}\" ({e.GetType().Name}); replacing it.");
        }
    }
}
