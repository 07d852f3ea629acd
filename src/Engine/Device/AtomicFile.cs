namespace Engine.Device;

/// <summary>
/// Replaces a file so that a reader, or the next run after a crash, sees either the whole old content or the whole
/// new one: the content goes to "&lt;path&gt;.tmp" in the same folder, is flushed to disk, and the temporary file is
/// renamed over the old one. The file is readable and writable by the user only.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content) => Write(path, content, null);

    /// <param name="wrapStream">Wraps the stream to the temporary file (tests use it to cut a write short).</param>
    internal static void Write(string path, ReadOnlySpan<byte> content, Func<Stream, Stream>? wrapStream)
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
