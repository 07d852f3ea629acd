using System.Text.Json;
using Engine.Device;

namespace Engine.Store;

/// <summary>
/// The store's open transactions, one small JSON file each ("&lt;transaction id&gt;.json") in one folder, each written
/// atomically when its purchase is paid for and deleted when it is confirmed, so a purchase paid for survives the
/// app being killed at any moment and one damaged record hides no other. A record that cannot be read is moved
/// aside as "&lt;name&gt;.broken", with a warning. The single file of earlier builds (a JSON array) is read once: its
/// records move into the folder, and what follows a damage in it is set aside with the file.
/// <para>
/// A record is written only once its purchase was paid for, through "&lt;name&gt;.tmp" moved over the record (see
/// <see cref="AtomicFile"/>); a run killed between the two leaves the ".tmp" behind. The next read finishes that write
/// when the leftover is a whole record of its own transaction, not yet in place, and removes it otherwise, so none
/// stays.
/// </para>
/// </summary>
public sealed class OpenTransactionFolder(string path, string legacyFile)
{
    public const string BrokenSuffix = ".broken";

    /// <summary>The largest record read; a receipt and two ids are a few kilobytes.</summary>
    public const int MaxRecordBytes = 64 << 10;

    /// <summary>The largest file of an earlier build read; it held a handful of records.</summary>
    public const int MaxLegacyFileBytes = 4 << 20;

    private const string Extension = ".json";
    private const string LeftoverSuffix = ".tmp";

    public string Path { get; } = path;

    /// <summary>
    /// The open transactions, oldest first; every damaged record found is set aside and named in <paramref name="setAside"/>,
    /// every leftover of a cut-off write that held no whole record is removed and named in <paramref name="dropped"/>.
    /// </summary>
    public List<OpenTransaction> Read(Action<string> setAside, Action<string> dropped)
    {
        ArgumentNullException.ThrowIfNull(setAside);
        ArgumentNullException.ThrowIfNull(dropped);
        var unmoved = MoveLegacyRecords(setAside);
        FinishLeftoverWrites(dropped);
        var read = new List<(DateTime Written, string Name, OpenTransaction Record)>();
        var files = Directory.Exists(Path) ? Directory.EnumerateFiles(Path, "*" + Extension) : [];
        foreach (var file in files)
        {
            if (ReadRecord(file) is { } record)
            {
                read.Add((File.GetLastWriteTimeUtc(file), System.IO.Path.GetFileName(file), record));
            }
            else
            {
                SetAside(file, setAside);
            }
        }
        return [.. unmoved.Concat(read.OrderBy(r => r.Written).ThenBy(r => r.Name, StringComparer.Ordinal).Select(r => r.Record)).DistinctBy(r => r.TransactionId)];
    }

    /// <exception cref="IOException">The record could not be written, or would be larger than a read takes; nothing of it is left.</exception>
    public void Add(OpenTransaction transaction)
    {
        var content = JsonSerializer.SerializeToUtf8Bytes(transaction);
        if (content.Length > MaxRecordBytes)
        {
            throw new IOException($"the record of {transaction.TransactionId} would hold {content.Length} bytes, more than the {MaxRecordBytes} a record is read with");
        }
        Directory.CreateDirectory(Path);
        AtomicFile.Write(FileOf(transaction.TransactionId), content);
    }

    /// <exception cref="IOException">The record could not be deleted.</exception>
    public void Remove(string transactionId) => File.Delete(FileOf(transactionId));

    private string FileOf(string transactionId)
    {
        if (!IsStoreId(transactionId))
        {
            throw new ArgumentException("The transaction id is not one the store issued.", nameof(transactionId));
        }
        return System.IO.Path.Combine(Path, transactionId + Extension);
    }

    // The store's own ids are "DS." and hexadecimal digits.
    private static bool IsStoreId(string id) => id.Length > 3 && id.StartsWith("DS.", StringComparison.Ordinal) && id[3..].All(char.IsAsciiHexDigit);

    private static OpenTransaction? ReadRecord(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxRecordBytes)
            {
                return null;
            }
            var content = new byte[stream.Length];
            stream.ReadExactly(content);
            return Whole(JsonSerializer.Deserialize<OpenTransaction>(content));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static OpenTransaction? Whole(OpenTransaction? record) =>
        record is { TransactionId.Length: > 0, ProductId.Length: > 0, Receipt: not null } && IsStoreId(record.TransactionId) ? record : null;

    /// <summary>Moves each whole leftover of a cut-off write over its missing record and removes every other one.</summary>
    private void FinishLeftoverWrites(Action<string> dropped)
    {
        var leftovers = Directory.Exists(Path) ? Directory.EnumerateFiles(Path, "*" + Extension + LeftoverSuffix).ToList() : [];
        foreach (var leftover in leftovers)
        {
            var record = leftover[..^LeftoverSuffix.Length];
            try
            {
                if (!File.Exists(record) && ReadRecord(leftover) is { } whole && FileOf(whole.TransactionId) == record)
                {
                    File.Move(leftover, record);
                    continue;
                }
                File.Delete(leftover);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Left where it is; the next read tries again.
                continue;
            }
            dropped(leftover);
        }
    }

    /// <summary>Moves the old file's records into the folder; those that cannot be written yet are returned, the file kept.</summary>
    private List<OpenTransaction> MoveLegacyRecords(Action<string> setAside)
    {
        if (!File.Exists(legacyFile))
        {
            return [];
        }
        var (records, whole) = ReadLegacy();
        try
        {
            foreach (var record in records.Where(r => !File.Exists(FileOf(r.TransactionId))))
            {
                Add(record);
            }
            if (whole)
            {
                File.Delete(legacyFile);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return records;
        }
        if (!whole)
        {
            SetAside(legacyFile, setAside);
        }
        return [];
    }

    /// <summary>The records of the old single file up to the first damage, and whether the whole file was read.</summary>
    private (List<OpenTransaction> Records, bool Whole) ReadLegacy()
    {
        var records = new List<OpenTransaction>();
        byte[] content;
        try
        {
            var size = new FileInfo(legacyFile).Length;
            if (size > MaxLegacyFileBytes)
            {
                return (records, false);
            }
            content = File.ReadAllBytes(legacyFile);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return (records, false);
        }
        try
        {
            var reader = new Utf8JsonReader(content);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            {
                return (records, false);
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
            {
                if (Whole(JsonSerializer.Deserialize<OpenTransaction>(ref reader)) is not { } record)
                {
                    return (records, false);
                }
                records.Add(record);
            }
            return (records, reader.TokenType == JsonTokenType.EndArray && !reader.Read());
        }
        catch (JsonException)
        {
            return (records, false);
        }
    }

    private static void SetAside(string file, Action<string> setAside)
    {
        try
        {
            File.Move(file, file + BrokenSuffix, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left where it is; it is found and told again at the next start.
        }
        setAside(file);
    }
}
