using System.Collections;
using Engine.Content;
using Engine.Drawing;

namespace Tutorial;

/// <summary>Pictures through <see cref="AssetLookup"/>: found at once, nothing held, so nothing to release.</summary>
public sealed class AssetLookupPictureLoader : ITutorialPictureLoader
{
    public void Add(string path)
    {
    }

    public IEnumerator Load()
    {
        yield break;
    }

    public Texture? Get(string path) => AssetLookup.Find(path, typeof(Texture)) as Texture;

    public void Dispose()
    {
    }
}
