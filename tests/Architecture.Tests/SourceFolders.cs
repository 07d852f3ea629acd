using System.Text.RegularExpressions;

namespace Architecture.Tests;

/// <summary>
/// The client's source files by project, read from the repository the tests were built in: where each file lies and
/// the namespace its `namespace` line names.
/// </summary>
internal static partial class SourceFolders
{
    private static readonly Lazy<DirectoryInfo> repository = new(FindRepository);

    /// <summary>
    /// The files of a project that lie outside the folder their namespace names, each with that folder. The project's
    /// root folder holds <paramref name="rootNamespace"/> ("" for a project whose root is the global namespace), a
    /// namespace outside it is its whole path from the root folder, and a file without a namespace lies at the root.
    /// </summary>
    public static IReadOnlyList<string> Misplaced(string project, string rootNamespace)
    {
        var root = new DirectoryInfo(Path.Combine(repository.Value.FullName, project));
        if (!root.Exists)
        {
            throw new DirectoryNotFoundException($"The project folder {project} is not in the repository.");
        }
        return [.. Sources(root)
            .Select(file => (File: Path.GetRelativePath(root.FullName, file.FullName).Replace('\\', '/'),
                Namespace: NamespaceLine().Match(File.ReadAllText(file.FullName)).Groups[1].Value))
            .Select(source => (source.File, Folder: Path.GetDirectoryName(source.File)!.Replace('\\', '/'),
                Wanted: FolderOf(source.Namespace, rootNamespace)))
            .Where(source => source.Folder != source.Wanted)
            .Select(source => $"{project}/{source.File} belongs in {project}/{source.Wanted}".TrimEnd('/'))
            .Order(StringComparer.Ordinal)];
    }

    private static string FolderOf(string name, string rootNamespace)
    {
        if (rootNamespace.Length > 0 && (name == rootNamespace || name.StartsWith(rootNamespace + ".", StringComparison.Ordinal)))
        {
            name = name[rootNamespace.Length..].TrimStart('.');
        }
        return name.Replace('.', '/');
    }

    private static IEnumerable<FileInfo> Sources(DirectoryInfo folder) =>
        folder.EnumerateFiles("*.cs").Concat(folder.EnumerateDirectories()
            .Where(child => child.Name is not ("bin" or "obj"))
            .SelectMany(Sources));

    private static DirectoryInfo FindRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Client.slnx")))
            {
                return folder;
            }
        }
        throw new DirectoryNotFoundException("The repository root (Client.slnx) was not found above the test folder.");
    }

    [GeneratedRegex(@"^\s*namespace\s+([A-Za-z_][\w.]*)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
