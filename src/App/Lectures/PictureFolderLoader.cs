using System.Collections;
using Engine.Drawing;
using Orvik.AssetManagement;

namespace App.Lectures;

/// <summary>
/// Pictures from a folder of PNG files laid out by asset name (as the asset builder draws them), for the showcase
/// without an asset server; a missing or unreadable file has no picture, and nothing outside the folder is read.
/// </summary>
public sealed class PictureFolderLoader(string folder) : IAssetLoader
{
    private readonly List<string> queued = [];
    private readonly Dictionary<string, Sprite?> loaded = new(StringComparer.Ordinal);

    public Exception? Error { get; private set; }

    public void Add(string? assetName)
    {
        if (assetName is not null)
        {
            queued.Add(assetName);
        }
    }

    public void Add(IEnumerable<string?> assetNames)
    {
        foreach (var name in assetNames)
        {
            Add(name);
        }
    }

    public void UnLoad(string? assetName) => queued.Remove(assetName ?? "");

    public int GetTotalAssetCount() => loaded.Count + queued.Count;

    public int GetLoadedAssetCount() => loaded.Count;

    public IEnumerator Load()
    {
        foreach (var name in queued.Where(name => !loaded.ContainsKey(name)).ToArray())
        {
            loaded[name] = Read(name);
            yield return null;
        }
        queued.Clear();
    }

    public object? Get(string assetName) => loaded.GetValueOrDefault(assetName);

    public T? Get<T>(string assetName) where T : class => Get(assetName) as T;

    public void Dispose() => loaded.Clear();

    private Sprite? Read(string name)
    {
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Combine(root, name));
        if (!file.StartsWith(root, StringComparison.Ordinal) || !File.Exists(file))
        {
            return null;
        }
        try
        {
            return new Sprite(PngCodec.Decode(File.ReadAllBytes(file), name)) { Name = name };
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            Error = exception;
            return null;
        }
    }
}
