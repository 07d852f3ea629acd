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

    private static Sprite? Read(string folder, string name)
    {
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Combine(root, name));
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file)
            ? new Sprite(PngCodec.Decode(File.ReadAllBytes(file), name)) { Name = name }
            : null;
    }
}
