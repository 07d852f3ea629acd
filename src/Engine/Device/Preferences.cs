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
/// A file that cannot be read (damaged, or larger than <see cref="MaxFileBytes"/>) counts as empty, with a warning; it
/// stays where it is, and the next successful save moves it to "preferences.json.broken" before writing anew. A save
/// that would write more than a file of its kind may hold writes nothing and fails. Values are never logged: the
/// device id is one.
/// </para>
/// <para>
/// The account keys named at construction (the ids that sign the player in) are kept a second time in
/// "account.json", in the same format, written before the preferences whenever they change; a damaged or missing
/// preferences file takes them back from there. When both files are lost the account is lost
/// (<see cref="AccountLost"/>) until every account key holds a value again.
/// </para>
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    public const string BrokenSuffix = ".broken";
    public const string AccountFileName = "account.json";

    /// <summary>The largest preferences file read; a handful of short keys and values is far below it.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Marks, in the preferences themselves, an account that could not be read back, so a later run still knows.</summary>
    public const string AccountLostKey = "account.lost";

    private const int MaxAccountFileBytes = 64 << 10;

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly object gate = new();
    private Dictionary<string, object> values;
    private readonly Func<Stream, Stream>? wrapWrite;
    private readonly Action<string> warn;
    private readonly string[] accountKeys;
    private bool fileBroken;
    private byte[]? accountWritten;

    public Preferences(string folder)
        : this(folder, [])
    {
    }

    /// <param name="accountKeys">The keys also kept in the account file.</param>
    public Preferences(string folder, IEnumerable<string> accountKeys)
        : this(folder, null, Log.Warning, accountKeys)
    {
    }

    /// <param name="wrapWrite">Wraps the stream a save writes through (tests cut writes short with it).</param>
    /// <param name="warn">Receives warnings.</param>
    internal Preferences(string folder, Func<Stream, Stream>? wrapWrite, Action<string> warn, IEnumerable<string>? accountKeys = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FilePath = Path.Combine(folder, FileName);
        AccountFilePath = Path.Combine(folder, AccountFileName);
        this.wrapWrite = wrapWrite;
        this.warn = warn;
        this.accountKeys = [.. accountKeys ?? []];
        values = Load();
    }

    public string FilePath { get; }

    public string AccountFilePath { get; }

    /// <summary>
    /// The account keys could be read back from neither file, and not all of them hold a value yet: the player is to
    /// be told, not silently given a new account.
    /// </summary>
    public bool AccountLost
    {
        get
        {
            lock (gate)
            {
                return values.ContainsKey(AccountLostKey) && !AccountWhole();
            }
        }
    }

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
    /// <exception cref="IOException">The file could not be written, or would be larger than it may be; the old file is left as it was.</exception>
    public void Save()
    {
        lock (gate)
        {
            if (AccountWhole())
            {
                values.Remove(AccountLostKey);
            }
            byte[] content = Within(PreferencesFormat.Encode(values), MaxFileBytes, FileName);
            SaveAccount();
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
        var (read, state) = Read(FilePath, MaxFileBytes);
        fileBroken = state == FileState.Broken;
        if (fileBroken)
        {
            warn($"Preferences file \"{FilePath}\" cannot be read ({read.Reason}); starting with no preferences. " +
                  $"The file stays until the next save, which keeps it as \"{FileName}{BrokenSuffix}\".");
        }
        var loaded = read.Values;
        if (accountKeys.Length == 0)
        {
            return loaded;
        }
        var (account, accountState) = Read(AccountFilePath, MaxAccountFileBytes);
        if (accountState == FileState.Broken)
        {
            warn($"Account file \"{AccountFilePath}\" cannot be read ({account.Reason}); it is written again from the preferences.");
        }
        // The account file is written first, so where it holds a key it is never older than the preferences.
        foreach (var key in accountKeys)
        {
            if (account.Values.TryGetValue(key, out object? value))
            {
                loaded[key] = value;
            }
        }
        if (accountState == FileState.Whole)
        {
            accountWritten = PreferencesFormat.Encode(account.Values);
        }
        if (state != FileState.Whole && accountState == FileState.Whole)
        {
            warn($"The account was taken back from \"{AccountFilePath}\".");
        }
        else if (state != FileState.Whole && (state == FileState.Broken || accountState == FileState.Broken))
        {
            warn("The account could be read back from neither the preferences nor the account file.");
            loaded[AccountLostKey] = 1;
        }
        if (state == FileState.Whole && accountState != FileState.Whole)
        {
            values = loaded;
            TrySaveAccount();
        }
        return loaded;
    }

    private enum FileState
    {
        Missing,
        Whole,
        Broken,
    }

    private readonly record struct ReadFile(Dictionary<string, object> Values, string Reason);

    private static (ReadFile Read, FileState State) Read(string path, int maxBytes)
    {
        var empty = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes)
            {
                return (new ReadFile(empty, $"{stream.Length} bytes, more than the {maxBytes} a file of this kind holds"), FileState.Broken);
            }
            var content = new byte[stream.Length];
            stream.ReadExactly(content);
            return (new ReadFile(PreferencesFormat.Decode(content), string.Empty), FileState.Whole);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (new ReadFile(empty, string.Empty), FileState.Missing);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return (new ReadFile(empty, e.Message), FileState.Broken);
        }
    }

    /// <summary>The content, when a read takes a file of it.</summary>
    private static byte[] Within(byte[] content, int maxBytes, string name) => content.Length <= maxBytes
        ? content
        : throw new IOException($"{name} would hold {content.Length} bytes, more than the {maxBytes} a file of its kind holds, so nothing is written");

    private bool AccountWhole() => accountKeys.All(key => values.TryGetValue(key, out object? value) && value is not string { Length: 0 });

    /// <summary>Writes the account file when its content changed since it was last written or read.</summary>
    private void SaveAccount()
    {
        if (accountKeys.Length == 0)
        {
            return;
        }
        var account = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var key in accountKeys)
        {
            if (values.TryGetValue(key, out object? value))
            {
                account[key] = value;
            }
        }
        byte[] content = Within(PreferencesFormat.Encode(account), MaxAccountFileBytes, AccountFileName);
        if (accountWritten is not null && content.AsSpan().SequenceEqual(accountWritten))
        {
            return;
        }
        AtomicFile.Write(AccountFilePath, content, wrapWrite);
        accountWritten = content;
    }

    // A device whose files came from a build without the account file gets one at once.
    private void TrySaveAccount()
    {
        try
        {
            SaveAccount();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Account file \"{AccountFilePath}\" cannot be written ({e.GetType().Name}).");
        }
    }

    private void KeepBrokenFile()
    {
        try
        {
            File.Move(FilePath, FilePath + BrokenSuffix, overwrite: true);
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
