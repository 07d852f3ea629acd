using Engine.Drawing;

namespace Engine.Skeletons;

/// <summary>
/// The skeleton file format of the game's "*_SkeletonData.asset" files: UTF-8 JSON with "name", "bones" (each after
/// its parent), "slots" in draw order, "skins" (attachments as textured quads naming a texture and a pixel region),
/// "events" and "animations" (bone, slot and event keys). Numbers are written and read with the invariant culture.
/// </summary>
public static class SkeletonJson
{
    /// <summary>
    /// Reads a skeleton; <paramref name="textures"/> finds each texture an attachment names (null when missing).
    /// A malformed file, an unknown reference or a missing texture gives an <see cref="InvalidDataException"/> naming
    /// <paramref name="source"/> and the place.
    /// </summary>
    public static SkeletonData Read(ReadOnlySpan<byte> json, Func<string, Texture?> textures, string source = "skeleton") =>
        new SkeletonJsonReader(textures, source).Read(json);

    public static byte[] Write(SkeletonData data) => SkeletonJsonWriter.Write(data);
}
