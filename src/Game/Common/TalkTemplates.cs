using Engine;
using Engine.Bundles;
using Engine.Content;
using Engine.Drawing;
using Orvik.AssetManagement;

namespace Common;

/// <summary>
/// Turns the templates a talk loaded (characters, effects) into objects to copy. A template shipped in a bundle is a
/// prefab file, built once per talk; the pictures it names by asset path come from the talk's loader, else from the
/// bundle the template came from, where its own pictures travel with it, else from the engine's lookup.
/// </summary>
public sealed class TalkTemplates : IDisposable
{
    private readonly Dictionary<string, Prefab> built = new(StringComparer.Ordinal);

    /// <summary>The template loaded under <paramref name="path"/>, or null when the loader has none or it is broken.</summary>
    public GameObject? Get(IAssetLoader? assets, string path)
    {
        switch (assets?.Get(path))
        {
            case GameObject template:
                return template;
            case Prefab prefab when !prefab.IsDisposed:
                return prefab.Root;
            case TextAsset text:
                return Build(assets, path, text);
            default:
                return null;
        }
    }

    public void Dispose()
    {
        foreach (var prefab in built.Values)
        {
            prefab.Dispose();
        }
        built.Clear();
    }

    private GameObject? Build(IAssetLoader assets, string path, TextAsset text)
    {
        if (built.TryGetValue(path, out var known) && !known.IsDisposed)
        {
            return known.Root;
        }
        var outer = AssetLookup.Resolver;
        AssetLookup.Resolver = (name, type) => Picture(assets, text.Name, path, name, type) ?? outer(name, type);
        try
        {
            var prefab = Prefab.FromText(path, text.Text);
            built[path] = prefab;
            return prefab.Root;
        }
        catch (TemplateException broken)
        {
            Log.Error("[EventTalkScene] " + broken.Message);
            return null;
        }
        finally
        {
            AssetLookup.Resolver = outer;
        }
    }

    private static object? Picture(IAssetLoader assets, string bundlePath, string path, string name, Type type)
    {
        if (type != typeof(Sprite) && type != typeof(Texture))
        {
            return null;
        }
        var sprite = assets.Get<Sprite>(name) ?? FromBundles(bundlePath, path, name);
        return type == typeof(Texture) ? sprite?.Texture : sprite;
    }

    /// <summary>The picture in the loaded bundles, under the root the template's own bundle path starts with.</summary>
    private static Sprite? FromBundles(string bundlePath, string path, string name)
    {
        if (!bundlePath.EndsWith(path, StringComparison.Ordinal))
        {
            return null;
        }
        var full = bundlePath[..^path.Length] + name;
        return AssetBundle.GetAllLoadedAssetBundles().Where(bundle => bundle.Contains(full)).Select(bundle => bundle.LoadAsset<Sprite>(full)).FirstOrDefault(found => found is not null);
    }
}
