using System.Text;

namespace Engine.Bundles;

/// <summary>An asset given as its bytes: text, prefab and scene files, other data.</summary>
public sealed class TextAsset(string name, AssetKind kind, byte[] bytes)
{
    public string Name { get; } = name;

    public AssetKind Kind { get; } = kind;

    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);
}
