using System.Collections;
using Engine.Audio;
using Orvik.AssetManagement;

namespace Orvik.Sound;

/// <summary>A set of clips downloaded through one asset loader, which it owns.</summary>
internal sealed class AssetSoundClipLoader(IAssetLoader loader) : ISoundClipLoader
{
    public void Add(string assetName) => loader.Add(assetName);

    public IEnumerator Load() => loader.Load();

    public AudioClip? Get(string assetName) => loader.Get<AudioClip>(assetName);

    public void Dispose() => loader.Dispose();
}
