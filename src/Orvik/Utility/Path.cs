namespace Orvik.Utility;

/// <summary>
/// An immutable file-system path with "/" as its separator. Segments joined to a base must stay
/// inside it: a rooted segment or a ".." step is refused.
/// </summary>
public sealed class Path
{
    public const char DirectorySeparator = '/';
    const string HiddenFilePrefix = ".";
    const string MetaFileExtension = ".meta";
    const string ParentStep = "..";

    static readonly char[] platformSeparators =
        [System.IO.Path.DirectorySeparatorChar, System.IO.Path.AltDirectorySeparatorChar];

    readonly string path;

    /// <summary>Joins the segments from left to right. The first is the base and may be rooted; the others must be relative and must not step up with "..".</summary>
    public Path(params string[] path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0)
        {
            throw new ArgumentException("empty path", nameof(path));
        }

        var joined = path[0] ?? throw new ArgumentNullException(nameof(path));
        for (var i = 1; i < path.Length; i++)
        {
            joined = System.IO.Path.Combine(joined, Inside(path[i], nameof(path)));
        }

        this.path = joined.Replace(System.IO.Path.DirectorySeparatorChar, DirectorySeparator);
    }

    public string FileName => System.IO.Path.GetFileName(path);

    public override string ToString() => path;

    public static implicit operator string(Path path) => path.path;

    public Path Child(string name) => new(path, name);

    public Path Parent() =>
        new(System.IO.Path.GetDirectoryName(path) ?? throw new InvalidOperationException($"\"{path}\" has no parent"));

    public bool IsFile() => File.Exists(path);

    public bool IsDirectory() => Directory.Exists(path);

    /// <summary>Deletes the file, or else the directory if it is empty; nothing when neither exists.</summary>
    public void Delete()
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
        else if (Directory.Exists(path))
        {
            Directory.Delete(path);
        }
    }

    public void CreateDirectory() => Directory.CreateDirectory(path);

    public byte[]? Read() => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public Stream? ReadStream() => File.Exists(path) ? File.OpenRead(path) : null;

    /// <summary>Replaces the file with <paramref name="data"/>, creating the parent directory when missing.</summary>
    public void Write(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CreateParentDirectory();
        File.WriteAllBytes(path, data);
    }

    /// <summary>Opens the file for writing from empty, creating the parent directory when missing.</summary>
    public Stream WriteStream()
    {
        CreateParentDirectory();
        return new FileStream(path, FileMode.Create, FileAccess.Write);
    }

    /// <summary>The files directly inside, skipping hidden names and ".meta" files (extension compared exactly). Read afresh by every enumeration.</summary>
    public IEnumerable<Path> Files()
    {
        if (!Directory.Exists(path))
        {
            yield break;
        }

        foreach (var file in Directory.GetFiles(path))
        {
            var name = System.IO.Path.GetFileName(file);
            if (!IsHidden(name) && !string.Equals(System.IO.Path.GetExtension(name), MetaFileExtension, StringComparison.Ordinal))
            {
                yield return Child(name);
            }
        }
    }

    /// <summary>The subdirectories directly inside, skipping hidden names. Read afresh by every enumeration.</summary>
    public IEnumerable<Path> Directories()
    {
        if (!Directory.Exists(path))
        {
            yield break;
        }

        foreach (var directory in Directory.GetDirectories(path))
        {
            var name = System.IO.Path.GetFileName(directory);
            if (!IsHidden(name))
            {
                yield return Child(name);
            }
        }
    }

    public IEnumerable<Path> Children() => Files().Concat(Directories());

    /// <summary>Every file beneath, depth first, the files of a directory before its subdirectories.</summary>
    public IEnumerable<Path> AllFiles()
    {
        foreach (var file in Files())
        {
            yield return file;
        }

        foreach (var directory in Directories())
        {
            foreach (var file in directory.AllFiles())
            {
                yield return file;
            }
        }
    }

    // A joined segment, refused as an error of the caller's parameter when it would lead out of the base.
    private static string Inside(string segment, string parameter)
    {
        ArgumentNullException.ThrowIfNull(segment, parameter);
        if (System.IO.Path.IsPathRooted(segment))
        {
            throw new ArgumentException($"path segment \"{segment}\" is rooted; a joined name must stay inside its base", parameter);
        }

        if (segment.Split(platformSeparators).Contains(ParentStep))
        {
            throw new ArgumentException($"path segment \"{segment}\" steps up with \"{ParentStep}\"; a joined name must stay inside its base", parameter);
        }

        return segment;
    }

    static bool IsHidden(string name) => name.StartsWith(HiddenFilePrefix, StringComparison.Ordinal);

    void CreateParentDirectory()
    {
        var parent = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(parent))
        {
            Directory.CreateDirectory(parent);
        }
    }
}
