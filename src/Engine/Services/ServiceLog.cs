using System.Text.Json;

namespace Engine.Services;

/// <summary>
/// The local log of the desktop stand-ins for the phone's services (push, local notices, attribution, crash
/// reports): each call they receive is appended as one JSON line ("service_log.jsonl" in the persistent-data
/// folder), so what a run asked of the services can be read afterwards, by a test or a later run. Nothing is sent
/// anywhere, and keys and credentials are never written. Safe on any thread.
/// </summary>
public sealed class ServiceLog
{
    public const string FileName = "service_log.jsonl";

    private readonly Lock gate = new();
    private readonly TimeProvider clock;

    public ServiceLog(string folder, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>The folder the log and the stand-ins' own files lie in.</summary>
    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>Appends one call of <paramref name="service"/> with its arguments; a log that cannot be written is warned about once a call and skipped.</summary>
    public void Record(string service, string call, params (string Name, string Value)[] arguments)
    {
        var entry = new ServiceLogEntry(clock.GetUtcNow(), service, call, arguments.ToDictionary(a => a.Name, a => a.Value, StringComparer.Ordinal));
        var line = JsonSerializer.Serialize(entry) + "\n";
        lock (gate)
        {
            try
            {
                using var file = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
                // A run killed in the middle of a line leaves it unended; the next entry starts on a line of its own.
                var unended = file.Length > 0 && file.Seek(-1, SeekOrigin.End) >= 0 && file.ReadByte() != '\n';
                file.Seek(0, SeekOrigin.End);
                file.Write(System.Text.Encoding.UTF8.GetBytes(unended ? "\n" + line : line));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[ServiceLog] \"{FilePath}\" cannot be written: {exception.Message}");
            }
        }
    }

    /// <summary>Every entry so far, earlier runs' included, oldest first; a line that cannot be read (a run cut off mid-line) is skipped.</summary>
    public List<ServiceLogEntry> Read()
    {
        string[] lines;
        lock (gate)
        {
            if (!File.Exists(FilePath))
            {
                return [];
            }
            lines = File.ReadAllLines(FilePath);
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
}
