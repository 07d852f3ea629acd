using Engine.Audio;

namespace Orvik.Sound;

/// <summary>
/// Where the sound manager finds its clips: those built into the app, by path under the sound base path
/// ("Sound/Work/se_3001_kettei"), and those downloaded, through loaders that take asset names ("Sound/se_3001_kettei.wav",
/// "BGM/bgm_1002_home.wav") as the asset manager's loaders do.
/// </summary>
public interface ISoundClipSource
{
    /// <summary>The clip built into the app at <paramref name="path"/> (case-sensitive), or null.</summary>
    AudioClip? LoadBuiltIn(string path);

    /// <summary>A new loader of downloaded clips; its owner disposes it.</summary>
    ISoundClipLoader GetLoader();
}
