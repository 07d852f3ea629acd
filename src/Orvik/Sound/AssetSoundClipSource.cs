using Engine.Audio;
using Orvik.AssetManagement;

namespace Orvik.Sound;

/// <summary>
/// The sound manager's clips from the asset manager: downloaded effects and music through asset loaders. The desktop
/// app builds no clips in, so every built-in path answers none.
/// </summary>
public sealed class AssetSoundClipSource : ISoundClipSource
{
    public AudioClip? LoadBuiltIn(string path) => null;

    public ISoundClipLoader GetLoader() => new AssetSoundClipLoader(AssetManager.GetLoader());
}
