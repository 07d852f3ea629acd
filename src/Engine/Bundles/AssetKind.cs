namespace Engine.Bundles;

/// <summary>What an entry of an asset bundle holds; it decides the object the bundle gives for it.</summary>
public enum AssetKind : byte
{
    /// <summary>A PNG image, given as a <see cref="Drawing.Sprite"/> over its texture.</summary>
    Texture = 1,

    /// <summary>A WAV clip, given as an <see cref="Audio.AudioClip"/>.</summary>
    Audio = 2,

    /// <summary>UTF-8 text (talk scripts, tables).</summary>
    Text = 3,

    /// <summary>A skeleton's JSON data, given as a <see cref="Skeletons.SkeletonData"/>.</summary>
    Skeleton = 4,

    /// <summary>A prefab file.</summary>
    Prefab = 5,

    /// <summary>A scene file.</summary>
    Scene = 6,

    /// <summary>Any other bytes.</summary>
    Data = 7,

    /// <summary>The bundle manifest, given as an <see cref="AssetBundleManifest"/>.</summary>
    Manifest = 8,
}
