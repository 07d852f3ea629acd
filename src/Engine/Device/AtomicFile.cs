namespace Engine.Device;

/// <summary>
/// Replaces a file so that a reader, or the next run after a crash, sees either the whole old content or the whole
/// new one: the content goes to "&lt;path&gt;.tmp" in the same folder, is flushed to disk, and the temporary file is
/// renamed over the old one. The file is readable and writable by the user only.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content) => Write(path, content, null, null);

    /// <param name="wrapStream">Wraps the stream to the temporary file (tests use it to cut a write short).</param>
    internal static void Write(string path, ReadOnlySpan<byte> content, Func<Stream, Stream>? wrapStream) => Write(path, content, null, wrapStream);

    /// <summary>
    /// Replaces the file with what <paramref name="write"/> puts in the stream it is handed, in steps of its own, so a
    /// large file needs no array of its whole size.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        Write(path, [], write, null);
    }

    /// <summary>Writes <paramref name="content"/>, then what <paramref name="write"/> writes, to the temporary file.</summary>
    private static void Write(string path, ReadOnlySpan<byte> content, Action<Stream>? write, Func<Stream, Stream>? wrapStream)
    {
        string temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using (var file = new FileStream(temporary, options))
            {
                var stream = wrapStream?.Invoke(file) ?? file;
                stream.Write(content);
                write?.Invoke(stream);
                stream.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write truncates it anyway.
        }
    }
}
