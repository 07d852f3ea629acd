namespace TestSupport;

/// <summary>The temporary folders of a test, taken away once the test is over: every test suite removes them through here.</summary>
public static class TestFolders
{
    private static readonly TimeSpan retryLimit = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan pause = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// Deletes <paramref name="path"/> with all it holds; nothing when it is not there. A worker of the ended client or
    /// server may still be finishing a file in it (a cache write, a bundle build, a database's journal), which makes a
    /// single recursive delete fail on a folder that fills again as it empties, or on a file still held; the delete is
    /// tried again for up to five seconds of real time before the failure stands.
    /// </summary>
    public static void Delete(string path)
    {
        var deadline = DateTime.UtcNow + retryLimit;
        while (true)
        {
            try
            {
                if (Directory.Exists(path))
                {
                    Directory.Delete(path, recursive: true);
                }
                return;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(pause);
            }
        }
    }

    /// <inheritdoc cref="Delete(string)"/>
    public static void Delete(DirectoryInfo folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Delete(folder.FullName);
    }
}
