namespace Engine.Content;

/// <summary>
/// Loads prefab and scene files without running them, so a test or a build step can check every file: an unknown type
/// or field, a path that resolves to nothing or a value of the wrong kind throws a <see cref="TemplateException"/>.
/// Files named "*.broken.prefab.yaml" or "*.broken.scene.yaml" are broken on purpose (test fixtures) and are not listed.
/// </summary>
public static class TemplateFileCheck
{
    public const string BrokenMark = ".broken";

    private static readonly string[] skippedFolders = ["bin", "obj", "node_modules"];

    /// <summary>Every prefab and scene file under <paramref name="root"/>, in ordinal path order, skipping build output and hidden folders.</summary>
    public static IReadOnlyList<string> FindFiles(string root)
    {
        var files = new List<string>();
        Collect(new DirectoryInfo(root));
        files.Sort(StringComparer.Ordinal);
        return files;

        void Collect(DirectoryInfo folder)
        {
            foreach (var file in folder.EnumerateFiles())
            {
                var name = file.Name;
                if (IsTemplate(name) && !name.Contains(BrokenMark + ".", StringComparison.OrdinalIgnoreCase))
                {
                    files.Add(file.FullName);
                }
            }
            foreach (var child in folder.EnumerateDirectories())
            {
                if (!child.Name.StartsWith('.') && !skippedFolders.Contains(child.Name))
                {
                    Collect(child);
                }
            }
        }
    }

    /// <summary>Builds the file as inactive templates and destroys them again; needs a running world.</summary>
    public static void Check(string path) => Inspect(path, static _ => { });

    /// <summary>
    /// Builds the file as inactive templates, hands each root object (the prefab's one, or each of the scene's) to
    /// <paramref name="inspect"/>, and destroys them again; needs a running world.
    /// </summary>
    public static void Inspect(string path, Action<GameObject> inspect)
    {
        var name = Path.GetFileName(path);
        if (name.EndsWith(TemplateDocument.PrefabSuffix, StringComparison.OrdinalIgnoreCase))
        {
            using var prefab = Prefab.Load(path);
            inspect(prefab.Root);
            return;
        }
        if (!name.EndsWith(TemplateDocument.SceneSuffix, StringComparison.OrdinalIgnoreCase))
        {
            throw new ArgumentException($"'{path}' is neither a prefab file nor a scene file.", nameof(path));
        }
        var document = TemplateDocument.Parse(path, File.ReadAllText(path));
        var holder = TemplateBuild.CreateHolder(path);
        try
        {
            TemplateBuild.Scene(document, holder.Transform);
            foreach (var root in holder.Transform.Children.ToArray())
            {
                inspect(root.GameObject);
            }
        }
        finally
        {
            holder.DestroyImmediate();
        }
    }

    private static bool IsTemplate(string name) =>
        name.EndsWith(TemplateDocument.PrefabSuffix, StringComparison.OrdinalIgnoreCase)
        || name.EndsWith(TemplateDocument.SceneSuffix, StringComparison.OrdinalIgnoreCase);
}
