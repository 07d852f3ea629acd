/*
 * Finds the repository root by climbing from the test binaries' folder to the first one holding
 * Client.slnx, so the working directory has no say in where shots land.
 */
namespace App.Tests;

/// <summary>Where tests leave screenshots: artifacts/screenshots at the top of the repository.</summary>
internal static class Artifacts
{
    /// <summary>
    /// Creates the folder, not the file: an earlier run's shot stays until overwritten.
    /// </summary>
    public static string Screenshot(string name)
    {
        var folder = Path.Combine(RepositoryRoot(), "artifacts", "screenshots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Client.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("The repository root (Client.slnx) was not found above the test folder.");
    }
}
