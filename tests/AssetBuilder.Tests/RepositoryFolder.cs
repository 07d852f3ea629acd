namespace AssetBuilder.Tests;

/// <summary>The repository the tests run from: the folder above the test's own that holds Client.slnx.</summary>
internal static class RepositoryFolder
{
    public static string Root()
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
