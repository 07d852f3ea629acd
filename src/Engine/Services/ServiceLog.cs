using System.Text.Json;

namespace Engine.Services;

/// <summary>
/// The local log of the desktop stand-ins for the phone's services (push, local notices, attribution, crash
/// reports): each call they receive is appended as one JSON line ("service_log.jsonl" in the persistent-data
/// folder), so what a run asked of the services can be read afterwards, by a test or a later run. The file is kept
/// below <see cref="MaxFileBytes"/>: an entry that would pass it first rolls the file over to "service_log.jsonl.1"
/// (replacing the one before), so the log holds the latest entries and never grows without bound; an entry larger than
/// a whole file is not written, with a warning, as no read would take the file holding it. Nothing is sent
/// anywhere, and keys and credentials are never written. Safe on any thread.
/// </summary>
public sealed class ServiceLog
{
    public const string FileName = "service_log.jsonl";
    public const string RolledSuffix = ".1";

    /// <summary>The most one file of the log holds; with the rolled file, the log keeps at most twice as much.</summary>
    public const long MaxFileBytes = 4 << 20;

    private readonly Lock gate = new();
    private readonly TimeProvider clock;
    private readonly long maxFileBytes;
    private bool warned;

    public ServiceLog(string folder, TimeProvider? clock = null)
        : this(folder, clock, MaxFileBytes)
    {
    }

    /// <param name="maxFileBytes">The bound of one file (tests roll over small logs).</param>
    internal ServiceLog(string folder, TimeProvider? clock, long maxFileBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxFileBytes);
        this.maxFileBytes = maxFileBytes;
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>The folder the log and the stand-ins' own files lie in.</summary>
    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>Appends one call of <paramref name="service"/> with its arguments; a log that cannot be written is warned about once and skipped.</summary>
    public void Record(string service, string call, params (string Name, string Value)[] arguments)
    {
        var entry = new ServiceLogEntry(clock.GetUtcNow(), service, call, arguments.ToDictionary(a => a.Name, a => a.Value, StringComparer.Ordinal));
        var line = JsonSerializer.Serialize(entry) + "\n";
        // One more for the line end a cut-off line before it may need.
        var bytes = System.Text.Encoding.UTF8.GetByteCount(line) + 1;
        if (bytes > maxFileBytes)
        {
            Log.Warning($"[ServiceLog] the {service} call {call} is not logged: its entry of {bytes} bytes is more than the {maxFileBytes} a file of the log holds.");
            return;
        }
        lock (gate)
        {
            try
            {
                RollOverFor(bytes);
                using var file = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
                // A run killed in the middle of a line leaves it unended; the next entry starts on a line of its own.
                var unended = file.Length > 0 && file.Seek(-1, SeekOrigin.End) >= 0 && file.ReadByte() != '\n';
                file.Seek(0, SeekOrigin.End);
                file.Write(System.Text.Encoding.UTF8.GetBytes(unended ? "\n" + line : line));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                if (!warned)
                {
                    warned = true;
                    Log.Warning($"[ServiceLog] \"{FilePath}\" cannot be written: {exception.Message}");
                }
            }
        }
    }

    /// <summary>
    /// Every entry the log still holds (the rolled file's, then the current file's; earlier runs' included), oldest
    /// first; a line that cannot be read (a run cut off mid-line) is skipped, and so is a file larger than its bound.
    /// </summary>
    public List<ServiceLogEntry> Read()
    {
        var lines = new List<string>();
        lock (gate)
        {
            foreach (var path in new[] { FilePath + RolledSuffix, FilePath })
            {
                if (File.Exists(path) && new FileInfo(path).Length <= maxFileBytes + 1)
                {
                    lines.AddRange(File.ReadAllLines(path));
                }
            }
        }
        var entries = new List<ServiceLogEntry>();
        foreach (var line in lines)
        {
            try
            {
                if (JsonSerializer.Deserialize<ServiceLogEntry>(line) is { Service: not null, Call: not null } entry)
                {
                    entries.Add(entry);
                }
            }
            catch (JsonException)
            {
                // A line cut short when a run was killed while writing it.
            }
        }
        return entries;
    }

    // Called under the gate before an entry of `bytes` is appended.
    private void RollOverFor(long bytes)
    {
        var current = new FileInfo(FilePath);
        if (current.Exists && current.Length + bytes > maxFileBytes)
        {
            File.Move(FilePath, FilePath + RolledSuffix, overwrite: true);
        }
    }
}
