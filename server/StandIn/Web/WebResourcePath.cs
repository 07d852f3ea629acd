namespace StandIn.Web;

/// <summary>Where a requested web-resource path lies in the served folder, and what kind of content a file is.</summary>
public static class WebResourcePath
{
    /// <summary>
    /// The full file path of <paramref name="path"/> below <paramref name="folder"/> (a full path), or null when the
    /// path is empty, rooted, holds a backslash or an empty, "." or ".." segment, a character outside letters, digits,
    /// '_', '-' and '.', or would leave the folder.
    /// </summary>
    public static string? Resolve(string folder, string path)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(path);
        var segments = path.Split('/');
        if (path.Length == 0 || !segments.All(IsPlainSegment))
        {
            return null;
        }
        var file = Path.GetFullPath(Path.Combine([folder, .. segments]));
        return file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }

    public static string ContentType(string file) => Path.GetExtension(file).ToUpperInvariant() switch
    {
        ".TXT" => "text/plain; charset=utf-8",
        ".HTML" => "text/html; charset=utf-8",
        ".PNG" => "image/png",
        ".JPG" => "image/jpeg",
        _ => "application/octet-stream",
    };

    private static bool IsPlainSegment(string segment) =>
        segment.Length > 0 && segment != "." && segment != ".." && segment.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
