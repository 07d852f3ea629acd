namespace Common;

/// <summary>
/// The prefab and scene files the game ships beside its assembly, by their path inside src/Game ("Common/…"):
/// the build copies them to the output folder with their folders.
/// </summary>
public static class GameFiles
{
    public static string Path(string relativePath) => System.IO.Path.Combine(AppContext.BaseDirectory, relativePath);
}
