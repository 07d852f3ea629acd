using System.Collections;
using Raylib_cs;
using Tutorial;
using Texture = Engine.Drawing.Texture;

namespace App.Lectures;

/// <summary>
/// Lecture pictures from a folder of PNG files laid out by asset path (as the asset builder writes them), decoded
/// once per path on the CPU; a missing or broken file has no texture. It stands in for the asset manager's loader.
/// </summary>
public sealed class PictureFolderLoader(string folder) : ITutorialPictureLoader
{
    private readonly List<string> queued = [];
    private readonly Dictionary<string, Texture?> loaded = new(StringComparer.Ordinal);

    public void Add(string path) => queued.Add(path);

    public IEnumerator Load()
    {
        foreach (var path in queued.Where(path => !loaded.ContainsKey(path)).ToArray())
        {
            loaded[path] = Read(path);
            yield return null;
        }
        queued.Clear();
    }

    public Texture? Get(string path) => loaded.GetValueOrDefault(path);

    public void Dispose() => loaded.Clear();

    private Texture? Read(string path)
    {
        var file = Path.GetFullPath(Path.Combine(folder, path));
        // The path comes from the caller's page names: nothing outside the folder is read.
        if (!file.StartsWith(Path.GetFullPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file))
        {
            return null;
        }
        return Decode(File.ReadAllBytes(file), path);
    }

    private static unsafe Texture? Decode(byte[] png, string name)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        if (image.Data is null)
        {
            Engine.Log.Warning($"[PictureFolderLoader] {name} is not a readable PNG.");
            return null;
        }
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new Texture(image.Width, image.Height, pixels) { Name = name };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
