namespace BattleHarness;

/// <summary>The temporary folders of a test, taken away once the test is over.</summary>
public static class TestFolders
{
    /// <summary>
    /// Deletes <paramref name="path"/> with all it holds. A worker of the ended client or server may still be finishing
    /// a file in it (a cache write, a bundle build), which makes a single recursive delete fail on a folder that fills
    /// again as it empties; the delete is tried again for up to five seconds of real time before the failure stands.
    /// </summary>
    public static void Delete(string path)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(5);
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
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }
        }
    }
}
