using Engine.Drawing;
using Orvik.AssetManagement;

namespace App.Lectures;

/// <summary>
/// Pictures from a folder of PNG files laid out by asset name (as the asset builder's preview writes them), for the
/// showcase without an asset server; a missing file has no picture, and nothing outside the folder is read.
/// </summary>
public static class PictureFolder
{
    public static IAssetLoader Loader(string folder) => new ReadingAssetLoader(name => Read(folder, name));

    /// <summary>An asset lookup that serves the folder's pictures (as textures or sprites) and hands every other path to <paramref name="next"/>.</summary>
    public static Func<string, Type, object?> Wrap(string folder, Func<string, Type, object?> next) => (path, type) =>
        (type == typeof(Texture) || type == typeof(Sprite)) && ReadTexture(folder, path) is { } texture
            ? (type == typeof(Sprite) ? new Sprite(texture) { Name = path } : texture)
            : next(path, type);

    /// <summary>The picture of the asset name in the folder, or none when the folder has no such file.</summary>
    public static Texture? ReadTexture(string folder, string name)
    {
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Combine(root, name));
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file) ? PngCodec.Decode(File.ReadAllBytes(file), name) : null;
    }

    private static Sprite? Read(string folder, string name) =>
        ReadTexture(folder, name) is { } texture ? new Sprite(texture) { Name = name } : null;
}
