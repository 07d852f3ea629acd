/*
 * Finds the repository by climbing from the test binaries' folder to the nearest one holding
 * Client.slnx, once for the whole run, and builds fixture paths from it. An empty name gives the
 * fixture folder itself.
 */
namespace Engine.Tests.Content;

/// <summary>The repository's root (the folder of Client.slnx) and this folder's fixture files.</summary>
internal static class Fixtures
{
    public static string RepositoryRoot { get; } = FindRoot();

    public static string Path(string name) => System.IO.Path.Combine(RepositoryRoot, "tests", "Engine.Tests", "Content", "Fixtures", name);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(folder.FullName, "Client.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException($"No Client.slnx above {AppContext.BaseDirectory}.");
    }
}
